/*
 * Turns map text into a WorldMap in two steps: Read sorts the lines by the block they stand in,
 * then Build checks the collected rows and resolves their characters through the legends. Since
 * characters are looked up only in Build, the blocks may come in any order, even a grid before its
 * legend, but settings must precede the first header. The vocabulary decides which kinds a legend
 * may name. A fault throws at once, so no partial map is returned. Each Reader holds the state of
 * a single parse.
 */
using System.Globalization;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Maps;

/// <summary>
/// Reads a map text file: settings (<c>origin</c>, <c>sections</c>), the two legends, then the ground and things
/// grids, one character per cell, the north edge first. Any fault stops the read with the line and column.
/// </summary>
public static class MapParser
{
    /// <summary>In the things grid, a cell with nothing on it.</summary>
    public const char Empty = '.';

    private const string GroundLegend = "[ground legend]", ThingsLegend = "[things legend]";
    private const string GroundGrid = "[ground]", ThingsGrid = "[things]";

    public static WorldMap Parse(string text, string file, MapVocabulary vocabulary)
    {
        // Windows line ends are reduced first, so a carriage return does not count towards a row's
        // width.
        var lines = text.Replace("\r\n", "\n").Split('\n');
        var reader = new Reader(lines, file, vocabulary);
        return reader.Read();
    }

    /// <summary>One parse of one map file: the legend, the ground and things rows, and the faults found on the way.</summary>
    private sealed class Reader(string[] lines, string file, MapVocabulary vocabulary)
    {
        private readonly Dictionary<char, MapLegendEntry> _ground = new(), _things = new();
        private readonly List<(int Line, string Row)> _groundRows = new(), _thingRows = new();
        /// <summary>
        /// Null means the setting was not seen, which keeps a missing origin apart from a real one
        /// at 0, 0.
        /// </summary>
        private Point? _origin, _sections;
        /// <summary>
        /// Line numbers of the grid headers; lines count from 1, so 0 means the block is absent.
        /// </summary>
        private int _groundHeader, _thingsHeader;

        public WorldMap Read()
        {
            string? block = null;
            for (int i = 0; i < lines.Length; i++)
            {
                string raw = lines[i];
                int line = i + 1;
                // This test comes before the grid test, because a header is what ends a grid. So
                // '[' cannot begin a grid row or serve as a legend character.
                if (raw.StartsWith('['))
                {
                    block = Header(raw.TrimEnd(), line);
                    continue;
                }
                // Grid rows are kept whole: a '#' there is a cell, not a comment, and blank lines
                // are stored too, to be trimmed or rejected in Build.
                if (block is GroundGrid or ThingsGrid)
                {
                    (block == GroundGrid ? _groundRows : _thingRows).Add((line, raw.TrimEnd('\r')));
                    continue;
                }
                // The stripped text only decides whether the line is empty and feeds the settings;
                // the legend gets the raw line so it can count columns.
                string content = StripComment(raw);
                if (content.Length == 0) continue;
                if (block == null) Setting(content, line);
                else Legend(block == GroundLegend ? _ground : _things, block == GroundLegend, raw, line);
            }
            return Build();
        }

        /// <summary>
        /// The header must match exactly apart from trailing blanks, so a comment after it is a
        /// fault.
        /// </summary>
        private string Header(string header, int line)
        {
            switch (header)
            {
                case GroundLegend: case ThingsLegend: return header;
                case GroundGrid: _groundHeader = line; return header;
                case ThingsGrid: _thingsHeader = line; return header;
                default: throw Fault(line, 1, $"unknown block {header}; expected {GroundLegend}, {ThingsLegend}, {GroundGrid} or {ThingsGrid}");
            }
        }

        /// <summary>
        /// Takes exactly a name and two integers; a number too large for an int is a fault as well.
        /// A repeated setting replaces the earlier one.
        /// </summary>
        private void Setting(string content, int line)
        {
            var words = content.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words.Length != 3 || !int.TryParse(words[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int a)
                || !int.TryParse(words[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out int b))
                throw Fault(line, 1, $"expected 'origin X Y' or 'sections WIDTH HEIGHT', found '{content}'");
            switch (words[0])
            {
                case "origin": _origin = new Point(a, b); break;
                // The guard lets only positive sizes through, since WorldMap divides by them; zero
                // or less drops to the next case.
                case "sections" when a > 0 && b > 0: _sections = new Point(a, b); break;
                case "sections": throw Fault(line, 1, "section sizes must be positive");
                default: throw Fault(line, 1, $"unknown setting '{words[0]}'");
            }
        }

        private void Legend(Dictionary<char, MapLegendEntry> legend, bool ground, string raw, int line)
        {
            char symbol = raw[0];
            if (char.IsWhiteSpace(symbol))
                throw Fault(line, 1, "a legend line starts with its character");
            if (!ground && symbol == Empty)
                throw Fault(line, 1, $"'{Empty}' is the empty cell of the things grid and needs no entry");
            if (legend.TryGetValue(symbol, out var earlier))
                throw Fault(line, 1, $"'{symbol}' is already in the legend (line {earlier.Line})");
            // For "T Tree # tall" this leaves "Tree"; for "T # tall" it leaves nothing, which is
            // reported below.
            string rest = StripComment(raw[1..]);
            // Finds where the kind starts in the raw line, so that faults can point at it: index
            // 2, column 3, for "T Tree".
            int kindAt = 1;
            while (kindAt < raw.Length && char.IsWhiteSpace(raw[kindAt])) kindAt++;
            int kindColumn = kindAt + 1;
            // The length test must come first: a line of one character has no raw[1] to look at.
            if (rest.Length == 0 || !char.IsWhiteSpace(raw[1]))
                throw Fault(line, 2, $"the legend entry for '{symbol}' names nothing; write the character, a space and a kind");
            // Splits at the first space only, so an argument may itself contain spaces. As rest is
            // trimmed, an argument is never empty here.
            int space = rest.IndexOf(' ');
            string kind = space < 0 ? rest : rest[..space];
            string? argument = space < 0 ? null : rest[(space + 1)..].Trim();
            CheckKind(ground, kind, argument, line, kindColumn);
            legend.Add(symbol, new MapLegendEntry(symbol, kind, argument, line));
        }

        /// <summary>
        /// Rejects unknown names while the legend is read, so Build can take each entry's kind and
        /// argument as they are. Named kinds are tried first, so a kind listed in both sets needs
        /// an argument.
        /// </summary>
        private void CheckKind(bool ground, string kind, string? argument, int line, int column)
        {
            if (ground)
            {
                if (!vocabulary.GroundKinds.Contains(kind))
                    throw Fault(line, column, $"'{kind}' is not a ground kind; known: {string.Join(", ", vocabulary.GroundKinds)}");
                if (argument != null)
                    throw Fault(line, column + kind.Length + 1, $"ground kind '{kind}' takes no argument");
                return;
            }
            if (vocabulary.NamedThingKinds.TryGetValue(kind, out var names))
            {
                if (argument == null)
                    throw Fault(line, column + kind.Length, $"'{kind}' needs a name after it");
                if (!names.Contains(argument))
                    throw Fault(line, column + kind.Length + 1, $"'{argument}' is not something '{kind}' can place");
                return;
            }
            if (!vocabulary.ThingKinds.Contains(kind))
            {
                var known = vocabulary.ThingKinds.Concat(vocabulary.NamedThingKinds.Keys);
                throw Fault(line, column, $"'{kind}' is not a thing kind; known: {string.Join(", ", known)}");
            }
            if (argument != null)
                throw Fault(line, column + kind.Length + 1, $"'{kind}' takes no argument");
        }

        private WorldMap Build()
        {
            // A missing setting or block has no line of its own, so the last line is reported,
            // with column 0 for the whole line.
            int end = lines.Length;
            var origin = _origin ?? throw Fault(end, 0, "the map has no 'origin X Y' line");
            var sections = _sections ?? throw Fault(end, 0, "the map has no 'sections WIDTH HEIGHT' line");
            if (_groundHeader == 0) throw Fault(end, 0, $"the map has no {GroundGrid} block");
            if (_thingsHeader == 0) throw Fault(end, 0, $"the map has no {ThingsGrid} block");
            // Blank lines before the next header or the end of the file were stored as rows and
            // must go before the height is counted. Blank rows higher up stay.
            TrimBlankEnd(_groundRows);
            TrimBlankEnd(_thingRows);
            if (_groundRows.Count == 0) throw Fault(_groundHeader, 0, "the ground grid has no rows");
            // The first ground row sets the width that both grids must keep.
            int width = _groundRows[0].Row.Length, height = _groundRows.Count;
            // These checks must precede the loop below, which indexes both grids with the same row
            // and column.
            CheckShape(_groundRows, width, "ground");
            CheckShape(_thingRows, width, "things");
            if (_thingRows.Count != height)
                throw Fault(_thingsHeader, 0, $"the things grid has {_thingRows.Count} rows; the ground grid has {height}");

            var ground = new string[width * height];
            var things = new List<MapThing>();
            for (int r = 0; r < height; r++)
            {
                // The first row is the northernmost: with origin Y -3 and height 4, row 0 is y 0
                // and row 3 is y -3.
                int y = origin.Y + height - 1 - r;
                var (gLine, gRow) = _groundRows[r];
                var (tLine, tRow) = _thingRows[r];
                for (int c = 0; c < width; c++)
                {
                    // Ground is stored from the south, as WorldMap.GroundAt expects: at width 5
                    // and height 4, row 0 column 2 goes to 3 * 5 + 2 = 17. Every ground cell needs
                    // a legend entry, '.' included.
                    ground[(height - 1 - r) * width + c] = Lookup(_ground, gRow[c], gLine, c, "ground").Kind;
                    if (tRow[c] == Empty) continue;
                    var entry = Lookup(_things, tRow[c], tLine, c, "things");
                    things.Add(new MapThing(entry.Kind, entry.Argument, origin.X + c, y));
                }
            }
            return new WorldMap
            {
                Origin = origin, Width = width, Height = height, SectionSize = sections,
                Ground = ground, Things = things,
            };
        }

        private MapLegendEntry Lookup(Dictionary<char, MapLegendEntry> legend, char symbol, int line, int index, string grid) =>
            legend.TryGetValue(symbol, out var entry)
                ? entry
                : throw Fault(line, index + 1, $"'{symbol}' is not in the {grid} legend");

        /// <summary>
        /// Reports the first missing or first surplus cell: at width 5, a row of 3 faults at column
        /// 4 and a row of 7 at column 6.
        /// </summary>
        private void CheckShape(List<(int Line, string Row)> rows, int width, string grid)
        {
            foreach (var (line, row) in rows)
            {
                if (row.Length < width)
                    throw Fault(line, row.Length + 1, $"the {grid} row ends after {row.Length} characters; rows are {width} wide");
                if (row.Length > width)
                    throw Fault(line, width + 1, $"the {grid} row is {row.Length} characters wide; rows are {width} wide");
            }
        }

        private static void TrimBlankEnd(List<(int Line, string Row)> rows)
        {
            while (rows.Count > 0 && rows[^1].Row.Trim().Length == 0) rows.RemoveAt(rows.Count - 1);
        }

        /// <summary>Drops a comment (a '#' at the start or after a space) and surrounding blanks.</summary>
        private static string StripComment(string text)
        {
            // A '#' straight after another character is kept as text, so "a#b" stays whole while
            // "a #b" becomes "a".
            int hash = text.StartsWith('#') ? 0 : text.IndexOf(" #", StringComparison.Ordinal);
            return (hash < 0 ? text : text[..hash]).Trim();
        }

        /// <summary>
        /// Returns the exception instead of throwing it, so callers can write throw inside
        /// expressions such as the ?? checks in Build.
        /// </summary>
        private MapFormatException Fault(int line, int column, string problem) => new(file, line, column, problem);
    }
}
