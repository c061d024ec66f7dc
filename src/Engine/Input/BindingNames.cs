using Microsoft.Xna.Framework.Input;

namespace Emberwild.Engine.Input;

/// <summary>
/// The names bindings are written with, and read back by: MonoGame's key names (with "Shift+", "Ctrl+" or "Alt+" in
/// front for a chord), the gamepad's button names (shoulders and triggers as LB, RB, LT, RT), stick pushes
/// ("LeftStickUp"), stick axes ("LeftStickX") and the mouse buttons (Left, Right, Middle).
/// </summary>
public static class BindingNames
{
    private static readonly (string Name, GamepadButton Button)[] PadShortNames =
    [
        ("LB", GamepadButton.LeftShoulder), ("RB", GamepadButton.RightShoulder),
        ("LT", GamepadButton.LeftTrigger), ("RT", GamepadButton.RightTrigger),
    ];

    private static readonly (string Name, KeyModifiers Modifier, Keys Left, Keys Right)[] ModifierKeys =
    [
        ("Shift", KeyModifiers.Shift, Keys.LeftShift, Keys.RightShift),
        ("Ctrl", KeyModifiers.Ctrl, Keys.LeftControl, Keys.RightControl),
        ("Alt", KeyModifiers.Alt, Keys.LeftAlt, Keys.RightAlt),
    ];

    /// <summary>A key such as "E", "F11" or "Alt+Enter"; null when the name is none the game knows.</summary>
    public static InputBinding? Key(string name)
    {
        var modifiers = KeyModifiers.None;
        int plus;
        while ((plus = name.IndexOf('+')) > 0)
        {
            var modifier = Modifier(name[..plus]);
            if (modifier == KeyModifiers.None || (modifiers & modifier) != 0) return null;
            modifiers |= modifier;
            name = name[(plus + 1)..];
        }
        if (!IsEnumName<Keys>(name, out var key) || key == Keys.None) return null;
        return new InputBinding(BindingKind.Key, (int)key, modifiers);
    }

    /// <summary>A gamepad button ("A", "RB", "DPadUp") or stick push ("LeftStickUp"); null when unknown.</summary>
    public static InputBinding? Gamepad(string name)
    {
        foreach (var (shortName, button) in PadShortNames)
            if (name == shortName) return new InputBinding(BindingKind.Gamepad, (int)button);
        if (IsEnumName<GamepadButton>(name, out var pad) && ShortName(pad) == null) // one name each: RB, not RightShoulder
            return new InputBinding(BindingKind.Gamepad, (int)pad);
        if (IsEnumName<StickPush>(name, out var push)) return new InputBinding(BindingKind.StickPush, (int)push);
        return null;
    }

    /// <summary>"Left", "Right" or "Middle"; null when unknown.</summary>
    public static InputBinding? Mouse(string name) =>
        IsEnumName<MouseButton>(name, out var button) ? new InputBinding(BindingKind.Mouse, (int)button) : null;

    /// <summary>"LeftStickX" and the like; null when unknown.</summary>
    public static StickAxis? Stick(string name) => IsEnumName<StickAxis>(name, out var axis) ? axis : null;

    /// <summary>The name a binding is written with (and shown by, on a button's corner or in the README).</summary>
    public static string Label(InputBinding b) => b.Kind switch
    {
        BindingKind.Key => Prefix(b.Modifiers) + ((Keys)b.Code).ToString(),
        BindingKind.Mouse => ((MouseButton)b.Code).ToString(),
        BindingKind.Gamepad => ShortName((GamepadButton)b.Code) ?? ((GamepadButton)b.Code).ToString(),
        _ => ((StickPush)b.Code).ToString(),
    };

    /// <summary>
    /// What a player reads for a control whose written name is not plain words ("OemPlus" reads "+"): filled from the
    /// content at start; a control it lacks is shown as written.
    /// </summary>
    public static ShownControlNames ShownNames { get; set; } = ShownControlNames.AsWritten;

    /// <summary>A binding as the controls page, the cards and the info panel show it; chords keep their "Shift+".</summary>
    public static string Shown(InputBinding b) => b.Kind switch
    {
        BindingKind.Key => Prefix(b.Modifiers) + ShownNames.Key(((Keys)b.Code).ToString()),
        BindingKind.Gamepad or BindingKind.StickPush => ShownNames.Pad(Label(b)),
        BindingKind.Mouse => ShownNames.Mouse(Label(b)),
        _ => Label(b),
    };

    /// <summary>A stick axis as a player reads it.</summary>
    public static string Shown(StickAxis axis) => ShownNames.Stick(axis.ToString());

    internal static bool ModifiersHeld(KeyModifiers wanted, InputDeviceState s)
    {
        foreach (var (_, modifier, left, right) in ModifierKeys)
            if ((wanted & modifier) != 0 && !s.IsKeyDown(left) && !s.IsKeyDown(right)) return false;
        return true;
    }

    private static KeyModifiers Modifier(string name)
    {
        foreach (var m in ModifierKeys)
            if (m.Name == name) return m.Modifier;
        return KeyModifiers.None;
    }

    private static string Prefix(KeyModifiers modifiers)
    {
        string prefix = "";
        foreach (var m in ModifierKeys)
            if ((modifiers & m.Modifier) != 0) prefix += m.Name + "+";
        return prefix;
    }

    private static string? ShortName(GamepadButton button)
    {
        foreach (var (name, b) in PadShortNames)
            if (b == button) return name;
        return null;
    }

    /// <summary>Only a member's exact name counts: no numbers, no other letter case, no comma lists.</summary>
    private static bool IsEnumName<T>(string name, out T value) where T : struct, Enum
    {
        value = default;
        return name.Length > 0 && char.IsLetter(name[0]) && name.All(char.IsLetterOrDigit)
            && Enum.TryParse(name, ignoreCase: false, out value) && Enum.IsDefined(value);
    }
}
