namespace Emberwild.Content.Loading;

/// <summary>One "key = value" line of a block; the raw line is kept so a list can be split with its own columns.</summary>
internal sealed class DataField
{
    private readonly string line;
    private readonly int valueStart;
    private readonly int valueEnd;

    public DataField(DataValue key, string line, int valueStart, int valueEnd, DataPlace lineStart)
    {
        Key = key;
        this.line = line;
        this.valueStart = valueStart;
        this.valueEnd = valueEnd;
        Value = DataText.Value(line, valueStart, valueEnd, lineStart);
        LineStart = lineStart;
    }

    public DataValue Key { get; }

    public DataValue Value { get; }

    private DataPlace LineStart { get; }

    public List<DataValue> Items() => DataText.SplitCommas(line, valueStart, valueEnd, LineStart);
}
