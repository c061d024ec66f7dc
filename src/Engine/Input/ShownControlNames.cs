namespace Emberwild.Engine.Input;

/// <summary>
/// The words shown for controls, by their written names, one table per kind: a key and a pad button may share a
/// written name ("Back" is Backspace on a keyboard, the pad's Back button on a gamepad).
/// </summary>
public sealed class ShownControlNames(
    IReadOnlyDictionary<string, string> keys, IReadOnlyDictionary<string, string> pads, IReadOnlyDictionary<string, string> sticks)
{
    /// <summary>Every control shown by its written name.</summary>
    public static readonly ShownControlNames AsWritten = new(
        new Dictionary<string, string>(), new Dictionary<string, string>(), new Dictionary<string, string>());

    public string Key(string name) => keys.TryGetValue(name, out var shown) ? shown : name;
    public string Pad(string name) => pads.TryGetValue(name, out var shown) ? shown : name;
    public string Stick(string name) => sticks.TryGetValue(name, out var shown) ? shown : name;
}
