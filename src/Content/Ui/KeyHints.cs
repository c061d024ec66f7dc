using Emberwild.Engine.Input;

namespace Emberwild.Content.Ui;

/// <summary>The key and the gamepad button a button's corners name for its action: the first of each the bindings give.</summary>
public static class KeyHints
{
    public static (string Key, string Pad) For(string action)
    {
        string key = "", pad = "";
        foreach (var b in GameContent.Data.Bindings.Bindings(action))
        {
            if (key.Length == 0 && b.Kind == BindingKind.Key) key = BindingNames.Label(b);
            if (pad.Length == 0 && b.Kind == BindingKind.Gamepad) pad = BindingNames.Label(b);
        }
        return (key, pad);
    }
}
