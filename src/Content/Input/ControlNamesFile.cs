using Emberwild.Content.Loading;
using Emberwild.Engine.Input;

namespace Emberwild.Content.Input;

/// <summary>
/// Reads control-names.txt: the words shown for keys, pad buttons, sticks and mouse buttons whose written names are
/// not words, and for the controls page's rows whose written names say little to a player.
/// </summary>
public static class ControlNamesFile
{
    public const string Name = "control-names.txt";

    /// <summary>Reads the file; a [row] must name one of <paramref name="bindings"/>' rows by its words as written.</summary>
    public static ShownControlNames Read(DataFile file, ActionMap bindings)
    {
        var rows = Rebinding.Rows(bindings).Select(r => r.Words).ToHashSet(StringComparer.Ordinal);
        return new(
            Table(file, "key", name => BindingNames.Key(name) is { Modifiers: KeyModifiers.None }, "key"),
            Table(file, "pad", name => BindingNames.Gamepad(name) != null, "gamepad button or stick push"),
            Table(file, "stick", name => BindingNames.Stick(name) != null, "stick axis"),
            Table(file, "mouse", name => BindingNames.Mouse(name) != null, "mouse button"),
            Table(file, "row", rows.Contains, "row of the controls page"));
    }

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
