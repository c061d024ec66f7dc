namespace Emberwild.Content.Loading;

/// <summary>
/// One "[kind Name]" block and its fields. Every getter marks its key as read; <see cref="Done"/> then faults on
/// any key nobody asked for, so a misspelt field never passes silently.
/// </summary>
public sealed class DataBlock
{
    private readonly List<DataField> fields = new();
    private readonly HashSet<string> asked = new(StringComparer.Ordinal);

    internal DataBlock(string kind, DataValue header, DataPlace place)
    {
        Kind = kind;
        Header = header;
        Place = place;
    }

    public string Kind { get; }

    /// <summary>The block's name ("" for a one-off block such as [survival]).</summary>
    public string Name => Header.Text;

    /// <summary>The name as written, for faults that concern the whole block.</summary>
    public DataValue Header { get; }

    /// <summary>Where the block's '[' stands.</summary>
    public DataPlace Place { get; }

    internal void Add(DataField field) => fields.Add(field);

    public bool Has(string key)
    {
        asked.Add(key);
        return fields.Exists(f => f.Key.Text == key);
    }

    /// <summary>The value of a key given at most once, or null when it is absent.</summary>
    public DataValue? Optional(string key) => Field(key)?.Value;

    public DataValue Value(string key) => Optional(key) ?? throw Missing(key);

    public string Text(string key) => Value(key).Text;

    public string Text(string key, string fallback) => Optional(key)?.Text ?? fallback;

    public float Number(string key, float min, float max) => Value(key).Number(min, max);

    public float Number(string key, float min, float max, float fallback) => Optional(key)?.Number(min, max) ?? fallback;

    public int Whole(string key, int min, int max) => Value(key).Whole(min, max);

    public int Whole(string key, int min, int max, int fallback) => Optional(key)?.Whole(min, max) ?? fallback;

    public bool YesNo(string key) => Value(key).YesNo();

    public bool YesNo(string key, bool fallback) => Optional(key)?.YesNo() ?? fallback;

    public T Choice<T>(string key) where T : struct, Enum => Value(key).Choice<T>();

    public T Choice<T>(string key, T fallback) where T : struct, Enum => Optional(key)?.Choice<T>() ?? fallback;

    public float[] Numbers(string key, int count, float min = float.MinValue, float max = float.MaxValue) =>
        Value(key).Numbers(count, min, max);

    /// <summary>The comma-separated items of a key (empty when the key is absent or its value is empty).</summary>
    public IReadOnlyList<DataValue> List(string key) => Field(key)?.Items() ?? [];

    /// <summary>Every value of a key that may be given more than once, in file order.</summary>
    public IReadOnlyList<DataValue> All(string key)
    {
        asked.Add(key);
        var values = new List<DataValue>();
        foreach (var f in fields)
            if (f.Key.Text == key) values.Add(f.Value);
        return values;
    }

    /// <summary>Faults on the first field that no getter asked for.</summary>
    public void Done()
    {
        foreach (var f in fields)
            if (!asked.Contains(f.Key.Text)) throw f.Key.Fault($"unknown field '{f.Key.Text}' in {Describe()}");
    }

    public DataFormatException Fault(string problem) => Place.Fault(problem);

    public string Describe() => Name.Length == 0 ? Kind : $"{Kind} {Name}";

    private DataField? Field(string key)
    {
        asked.Add(key);
        DataField? found = null;
        foreach (var f in fields)
        {
            if (f.Key.Text != key) continue;
            if (found != null) throw f.Key.Fault($"'{key}' is given twice in {Describe()} (first on line {found.Key.Line})");
            found = f;
        }
        return found;
    }

    private DataFormatException Missing(string key) => Place.Fault($"missing field '{key}' in {Describe()}");
}
