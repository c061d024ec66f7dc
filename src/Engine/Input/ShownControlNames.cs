namespace Emberwild.Engine.Input;

/// <summary>
/// The words shown for controls, by their written names, one table per kind: a key and a pad button may share a
/// written name ("Back" is Backspace on a keyboard, the pad's Back button on a gamepad), and so may a key and a
/// mouse button ("Right"). The controls page's rows are looked up by their words as written ("Horizontal right").
/// </summary>
public sealed class ShownControlNames(
    IReadOnlyDictionary<string, string> keys, IReadOnlyDictionary<string, string> pads, IReadOnlyDictionary<string, string> sticks,
    IReadOnlyDictionary<string, string> mice, IReadOnlyDictionary<string, string> rows)
{
    /// <summary>Every control shown by its written name.</summary>
    public static readonly ShownControlNames AsWritten = new(
        new Dictionary<string, string>(), new Dictionary<string, string>(), new Dictionary<string, string>(),
        new Dictionary<string, string>(), new Dictionary<string, string>());

    public string Key(string name) => keys.TryGetValue(name, out var shown) ? shown : name;
    public string Pad(string name) => pads.TryGetValue(name, out var shown) ? shown : name;
    public string Stick(string name) => sticks.TryGetValue(name, out var shown) ? shown : name;
    public string Mouse(string name) => mice.TryGetValue(name, out var shown) ? shown : name;
    public string Row(ControlRow row) => rows.TryGetValue(row.Words, out var shown) ? shown : row.Words;
}
