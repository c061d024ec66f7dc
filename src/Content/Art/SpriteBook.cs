using System.Runtime.CompilerServices;
using Emberwild.Content.Loading;
using Emberwild.Engine.Rendering;

namespace Emberwild.Content.Art;

/// <summary>
/// Every sprite the sheets hold, by name: read once and changed only by a debug reload of edited sheets, which
/// redraws the same sprite objects. A name nobody drew faults where it is asked for, so a sprite renamed in an
/// index shows up at once with the line of code (or data) that wants it.
/// </summary>
public sealed class SpriteBook
{
    private readonly Dictionary<string, Sprite> _sprites;
    private readonly Dictionary<string, List<string>> _bySheet;
    private readonly Dictionary<string, int> _borders;

    internal SpriteBook(Dictionary<string, Sprite> sprites, Dictionary<string, List<string>> bySheet, Dictionary<string, int> borders, string folder)
    {
        _sprites = sprites;
        _bySheet = bySheet;
        _borders = borders;
        Folder = folder;
    }

    /// <summary>Where the sheets were read from, for faults.</summary>
    public string Folder { get; }

    public int Count => _sprites.Count;

    public bool Has(string name) => _sprites.ContainsKey(name);

    /// <summary>The sprite the code asks for by name; a missing one faults at the caller's file and line.</summary>
    public Sprite Get(string name, [CallerFilePath] string file = "", [CallerLineNumber] int line = 0) =>
        _sprites.TryGetValue(name, out var sprite)
            ? sprite
            : throw new DataFormatException(Path.GetFileName(file), line, 1, $"no sprite named '{name}' in the sheets of {Folder}");

    /// <summary>The sprite a data file names; a missing one faults at that value.</summary>
    public Sprite Get(DataValue name) =>
        _sprites.TryGetValue(name.Text, out var sprite) ? sprite : throw name.Fault($"no sprite named '{name.Text}' in the sheets");

    /// <summary>The nine-slice border of a sprite whose index gives one: the pixels along each edge kept as drawn.</summary>
    public int Border(string name, [CallerFilePath] string file = "", [CallerLineNumber] int line = 0)
    {
        Get(name, file, line);
        return _borders.TryGetValue(name, out int border)
            ? border
            : throw new DataFormatException(Path.GetFileName(file), line, 1, $"sprite {name} has no border in its index; the code stretches it as a nine-slice");
    }

    /// <summary>The numbered frames <paramref name="prefix"/>0, 1, 2 ... up to the first number missing; at least one.</summary>
    public Sprite[] Series(string prefix, [CallerFilePath] string file = "", [CallerLineNumber] int line = 0)
    {
        var frames = new List<Sprite>();
        while (_sprites.TryGetValue(prefix + frames.Count, out var sprite)) frames.Add(sprite);
        if (frames.Count == 0)
            throw new DataFormatException(Path.GetFileName(file), line, 1, $"no sprite named '{prefix}0' in the sheets of {Folder}");
        return [.. frames];
    }

    /// <summary>
    /// Takes the pictures of <paramref name="edited"/>: a sprite both hold is redrawn in place, a new one joins;
    /// one the edit dropped stays as it was, so nothing that holds it breaks before the next start.
    /// </summary>
    public void Redraw(SpriteBook edited)
    {
        foreach (var (name, sprite) in edited._sprites)
        {
            if (_sprites.TryGetValue(name, out var mine)) mine.Redraw(sprite);
            else _sprites[name] = sprite;
        }
        foreach (var (sheet, names) in edited._bySheet) _bySheet[sheet] = names;
    }

    /// <summary>The names of one sheet's sprites in index order (the sheet's file name without its extension).</summary>
    public IReadOnlyList<string> NamesIn(string sheet) =>
        _bySheet.TryGetValue(sheet, out var names) ? names : throw new KeyNotFoundException($"no sheet '{sheet}' in {Folder}");
}
