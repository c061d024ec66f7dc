using System.Text;

namespace Emberwild.Engine.Input;

/// <summary>
/// Fills a prompt's text with the controls of the device in use, from the bindings in force (so a rebound key shows
/// at once). In a template, <c>{Use}</c> names an action's first control for the device ("E" or "A"; the mouse
/// button when it has no key), <c>{Inventory*}</c> every key ("I or Tab"), <c>{Horizontal Vertical}</c> an axis pair ("W A S D" or "the left stick"), <c>{MenuUp MenuDown
/// MenuLeft MenuRight}</c> four moves ("the arrow keys", "the d-pad"), and <c>[keyboard text|gamepad text]</c>
/// (optionally <c>|touch text</c>) picks the words for the device; touch without its own words reads the keyboard's.
/// </summary>
public static class Prompts
{
    public static string Fill(string template, ActionMap map, InputDevice device)
    {
        var sb = new StringBuilder(template.Length + 16);
        int i = 0;
        while (i < template.Length)
        {
            char c = template[i];
            int close = c == '[' ? template.IndexOf(']', i) : c == '{' ? template.IndexOf('}', i) : -1;
            if (close < 0)
            {
                sb.Append(c);
                i++;
                continue;
            }
            string inner = template[(i + 1)..close];
            if (c == '[') sb.Append(Fill(Choose(inner, device), map, device));
            else sb.Append(Name(inner.Split(' ', StringSplitOptions.RemoveEmptyEntries), map, device));
            i = close + 1;
        }
        return sb.ToString();
    }

    /// <summary>
    /// What is wrong with a template for <paramref name="map"/> (a name it lacks, a brace or bracket left open, a
    /// wrong count of names), or null when it is sound.
    /// </summary>
    public static string? Fault(string template, ActionMap map)
    {
        for (int i = 0; i < template.Length; i++)
        {
            char c = template[i];
            if (c is not ('[' or '{')) continue;
            int close = template.IndexOf(c == '[' ? ']' : '}', i);
            if (close < 0) return $"'{c}' is never closed";
            string inner = template[(i + 1)..close];
            if (c == '[')
            {
                foreach (var part in inner.Split('|'))
                    if (Fault(part, map) is { } inChoice) return inChoice;
                if (inner.Split('|').Length > 3) return "a [...] holds at most three choices: keys|gamepad|touch";
            }
            else if (Names(inner, map) is { } inNames) return inNames;
            i = close;
        }
        return null;
    }

    private static string? Names(string inner, ActionMap map)
    {
        var names = inner.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        bool Action(string n) => map.ActionNames.Contains(n);
        switch (names.Length)
        {
            case 1:
                string action = names[0].EndsWith('*') ? names[0][..^1] : names[0];
                return Action(action) ? null : $"no action named '{action}'";
            case 2:
                foreach (var n in names) if (map.AxisIndex(n) < 0) return $"no axis named '{n}'";
                return null;
            case 4:
                foreach (var n in names) if (!Action(n)) return $"no action named '{n}'";
                return null;
            default:
                return "{...} names one action, two axes (across, then up) or four actions (up, down, left, right)";
        }
    }

    private static string Choose(string choices, InputDevice device)
    {
        var parts = choices.Split('|');
        int pick = device == InputDevice.Gamepad ? 1 : device == InputDevice.Touch && parts.Length > 2 ? 2 : 0;
        return pick < parts.Length ? parts[pick] : parts[0];
    }

    private static string Name(string[] names, ActionMap map, InputDevice device)
    {
        bool pad = device == InputDevice.Gamepad;
        if (names.Length == 2 && map.AxisIndex(names[0]) >= 0 && map.AxisIndex(names[1]) >= 0)
            return pad ? Stick(map, names[0]) : Keys(Axis(map, names[1]).Positive, Axis(map, names[0]).Negative,
                Axis(map, names[1]).Negative, Axis(map, names[0]).Positive);
        if (names.Length == 4)
            return Moves(names.Select(n => First(map.Bindings(n), pad)).ToArray());
        if (names.Length != 1) return string.Join(' ', names);
        bool every = names[0].EndsWith('*');
        var bindings = map.Bindings(every ? names[0][..^1] : names[0]);
        if (pad) return First(bindings, pad: true) is { } b ? BindingNames.Shown(b) : "";
        var keys = bindings.Where(b => b.Kind == BindingKind.Key).Select(BindingNames.Shown).ToArray();
        if (keys.Length > 0) return every ? string.Join(" or ", keys) : keys[0];
        return First(bindings, pad: false) is { } m ? BindingNames.Label(m).ToLowerInvariant() + " mouse button" : "";
    }

    private static AxisBinding Axis(ActionMap map, string axis) => map.Axes[map.AxisIndex(axis)];

    /// <summary>Up, left, down, right keys: "W A S D", the arrows by that name.</summary>
    private static string Keys(params IReadOnlyList<InputBinding>[] sides)
    {
        var keys = sides.Select(s => s.FirstOrDefault(b => b.Kind == BindingKind.Key) is { Kind: BindingKind.Key } k ? k : (InputBinding?)null).ToArray();
        if (string.Join(' ', keys.Select(k => k is { } b ? BindingNames.Label(b) : "-")) == "Up Left Down Right") return "the arrow keys";
        return string.Join(' ', keys.Select(k => k is { } b ? BindingNames.Shown(b) : "-"));
    }

    private static string Stick(ActionMap map, string horizontal)
    {
        var sticks = Axis(map, horizontal).Sticks;
        if (sticks.Count == 0) return "";
        return sticks[0] is StickAxis.LeftStickX or StickAxis.LeftStickY ? "the left stick" : "the right stick";
    }

    /// <summary>Up, down, left, right: the arrow keys and the d-pad by those names, others as listed.</summary>
    private static string Moves(InputBinding?[] moves)
    {
        string written = string.Join(' ', moves.Select(m => m is { } b ? BindingNames.Label(b) : "-"));
        if (written == "Up Down Left Right") return "the arrow keys";
        if (written == "DPadUp DPadDown DPadLeft DPadRight") return "the d-pad";
        return string.Join(' ', moves.Select(m => m is { } b ? BindingNames.Shown(b) : "-"));
    }

    /// <summary>The first key or mouse button (keyboard) or gamepad control of an action.</summary>
    private static InputBinding? First(IReadOnlyList<InputBinding> bindings, bool pad)
    {
        foreach (var b in bindings)
        {
            bool isPad = b.Kind is BindingKind.Gamepad or BindingKind.StickPush;
            if (isPad == pad && (pad || b.Kind is BindingKind.Key)) return b;
        }
        if (!pad) foreach (var b in bindings) if (b.Kind == BindingKind.Mouse) return b;
        return null;
    }
}
