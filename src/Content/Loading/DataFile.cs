/*
 * Turns the text of a content file into blocks and keeps count of which kinds its readers have
 * asked for. Parse walks the lines once: a header opens a block, and each field joins the block
 * opened last. The first malformed line throws, so no half-read file gets out. Blocks and Single
 * then hand blocks out by kind and record that kind in a shared set, which Done compares with what
 * the file holds; call Done only after the last request, or kinds still to be read count as
 * unknown.
 */
namespace Emberwild.Content.Loading;

/// <summary>
/// A content file read into blocks. Readers ask for blocks by kind and then call <see cref="Done"/>, which faults
/// on any block of a kind nobody asked for.
/// </summary>
public sealed class DataFile
{
    private readonly List<DataBlock> blocks;
    private readonly HashSet<string> asked = new(StringComparer.Ordinal);

    private DataFile(string name, List<DataBlock> blocks)
    {
        Name = name;
        this.blocks = blocks;
    }

    /// <summary>The file's name as faults report it.</summary>
    public string Name { get; }

    public static DataFile Load(string path) => Parse(File.ReadAllText(path), Path.GetFileName(path));

    public static DataFile Parse(string text, string name)
    {
        var blocks = new List<DataBlock>();
        DataBlock? current = null;
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            // Splitting on '\n' and dropping a trailing '\r' makes both line-ending styles read
            // alike.
            string line = lines[i].TrimEnd('\r');
            var lineStart = new DataPlace(name, i + 1, 1);
            int end = DataText.ContentEnd(line, out bool openQuote);
            if (openQuote) throw (lineStart with { Column = line.IndexOf('"') + 1 }).Fault("a quote is not closed");
            int start = 0;
            while (start < end && char.IsWhiteSpace(line[start])) start++;
            while (end > start && char.IsWhiteSpace(line[end - 1])) end--;
            // A blank line is skipped without closing the current block, so fields after it still
            // belong there.
            if (start == end) continue;
            var place = lineStart with { Column = start + 1 };
            if (line[start] == '[')
            {
                current = Header(line, start, end, lineStart);
                blocks.Add(current);
                continue;
            }
            // The first '=' splits the line, so a value may hold more of them: in "text = a=b" the
            // split is at index 5 and the value begins at 6.
            int equals = line.IndexOf('=', start, end - start);
            if (equals < 0) throw place.Fault("expected 'key = value' or a '[kind Name]' header");
            var key = DataText.Value(line, start, equals, lineStart);
            if (key.Text.Length == 0) throw place.Fault("a field needs a key before '='");
            if (key.Text.Any(char.IsWhiteSpace)) throw key.Fault($"'{key.Text}' is not a key: keys hold no spaces");
            if (current == null) throw key.Fault($"field '{key.Text}' stands before any '[kind Name]' header");
            current.Add(new DataField(key, line, equals + 1, end, lineStart));
        }
        return new DataFile(name, blocks);
    }

    /// <summary>Every block of a kind, in file order; two blocks of one kind with the same name fault.</summary>
    public IReadOnlyList<DataBlock> Blocks(string kind)
    {
        // Recorded even when nothing matches.
        asked.Add(kind);
        var found = new List<DataBlock>();
        foreach (var b in blocks)
        {
            if (b.Kind != kind) continue;
            // Unnamed blocks share the name "", so a second one of the same kind faults here too.
            var twin = found.Find(f => f.Name == b.Name);
            if (twin != null)
                throw b.Header.Fault($"{b.Describe()} is given twice (first on line {twin.Place.Line})");
            found.Add(b);
        }
        return found;
    }

    /// <summary>The one block of a kind, such as [survival].</summary>
    public DataBlock Single(string kind)
    {
        var found = Blocks(kind);
        if (found.Count == 0) throw new DataPlace(Name, 1, 1).Fault($"missing block [{kind}]");
        // Reached only when the names differ, as with [survival] and [survival X]; equal names
        // have already faulted in Blocks.
        if (found.Count > 1) throw found[1].Place.Fault($"[{kind}] is given twice (first on line {found[0].Place.Line})");
        return found[0];
    }

    /// <summary>Faults on the first block whose kind no reader asked for.</summary>
    public void Done()
    {
        foreach (var b in blocks)
            if (!asked.Contains(b.Kind)) throw b.Place.Fault($"unknown block '{b.Kind}'");
    }

    public DataFormatException Fault(string problem) => new DataPlace(Name, 1, 1).Fault(problem);

    /// <summary>
    /// Takes the trimmed span from start up to but excluding end. For "[item Wood log]" that is 0
    /// to 15: the kind is 1 to 5, and the name is read from 5 to 14.
    /// </summary>
    private static DataBlock Header(string line, int start, int end, DataPlace lineStart)
    {
        var place = lineStart with { Column = start + 1 };
        if (line[end - 1] != ']') throw place.Fault("a '[kind Name]' header must end with ']'");
        int from = start + 1;
        int to = end - 1;
        while (from < to && char.IsWhiteSpace(line[from])) from++;
        int kindEnd = from;
        while (kindEnd < to && !char.IsWhiteSpace(line[kindEnd])) kindEnd++;
        if (kindEnd == from) throw place.Fault("a header needs a kind: '[kind Name]'");
        string kind = line[from..kindEnd];
        var name = DataText.Value(line, kindEnd, to, lineStart);
        // Gives a nameless header a definite column for faults, just past its kind: 10 for
        // "[survival]".
        if (name.Text.Length == 0) name = new DataValue("", lineStart with { Column = kindEnd + 1 });
        return new DataBlock(kind, name, place);
    }
}
