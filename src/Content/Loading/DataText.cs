namespace Emberwild.Content.Loading;

/// <summary>
/// The lexical rules of content files: '#' starts a comment outside double quotes, commas split lists outside
/// quotes, and a value wholly in quotes loses them. Columns are 1-based character positions.
/// </summary>
internal static class DataText
{
    /// <summary>The line up to its comment, or null when a quote is left open.</summary>
    public static int ContentEnd(string line, out bool openQuote)
    {
        bool quoted = false;
        for (int i = 0; i < line.Length; i++)
        {
            if (line[i] == '"') quoted = !quoted;
            else if (line[i] == '#' && !quoted)
            {
                openQuote = false;
                return i;
            }
        }
        openQuote = quoted;
        return line.Length;
    }

    /// <summary>The text between <paramref name="start"/> and <paramref name="end"/>, trimmed and unquoted, with its column.</summary>
    public static DataValue Value(string line, int start, int end, DataPlace lineStart)
    {
        while (start < end && char.IsWhiteSpace(line[start])) start++;
        while (end > start && char.IsWhiteSpace(line[end - 1])) end--;
        int column = start + 1;
        if (end - start >= 2 && line[start] == '"' && line[end - 1] == '"' && line.IndexOf('"', start + 1) == end - 1)
        {
            start++;
            end--;
        }
        return new DataValue(line.Substring(start, end - start), lineStart with { Column = column });
    }

    /// <summary>A comma list of one value's text; every item keeps its own column.</summary>
    public static List<DataValue> SplitCommas(string line, int start, int end, DataPlace lineStart)
    {
        var items = new List<DataValue>();
        bool quoted = false;
        int from = start;
        for (int i = start; i <= end; i++)
        {
            if (i < end && line[i] == '"') quoted = !quoted;
            if (i == end || (line[i] == ',' && !quoted))
            {
                var item = Value(line, from, i, lineStart);
                if (item.Text.Length == 0 && !(i == end && items.Count == 0 && from == start))
                    throw item.Fault("empty item in the list");
                if (item.Text.Length > 0) items.Add(item);
                from = i + 1;
            }
        }
        return items;
    }

    public static List<DataValue> SplitSpaces(string text, DataPlace place)
    {
        var parts = new List<DataValue>();
        int i = 0;
        while (i < text.Length)
        {
            while (i < text.Length && char.IsWhiteSpace(text[i])) i++;
            int from = i;
            while (i < text.Length && !char.IsWhiteSpace(text[i])) i++;
            if (i > from) parts.Add(new DataValue(text[from..i], place with { Column = place.Column + from }));
        }
        return parts;
    }
}
