using Emberwild.Content.Loading;
using Emberwild.Engine.Input;

namespace Emberwild.Content.Input;

/// <summary>Reads control-names.txt: the words shown for keys, pad buttons and sticks whose written names are not words.</summary>
public static class ControlNamesFile
{
    public const string Name = "control-names.txt";

    public static ShownControlNames Read(DataFile file) => new(
        Table(file, "key", name => BindingNames.Key(name) is { Modifiers: KeyModifiers.None }, "key"),
        Table(file, "pad", name => BindingNames.Gamepad(name) != null, "gamepad button or stick push"),
        Table(file, "stick", name => BindingNames.Stick(name) != null, "stick axis"));

    private static Dictionary<string, string> Table(DataFile file, string kind, Func<string, bool> known, string what)
    {
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var block in file.Blocks(kind))
        {
            if (!known(block.Name)) throw block.Header.Fault($"no {what} is named '{block.Name}'");
            var shown = block.Value("as");
            if (shown.Text.Trim().Length == 0) throw shown.Fault("the words shown are empty");
            block.Done();
            table.Add(block.Name, shown.Text);
        }
        return table;
    }
}
