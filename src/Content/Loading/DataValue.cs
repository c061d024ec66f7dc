using System.Globalization;

namespace Emberwild.Content.Loading;

/// <summary>
/// One value as written in a content file, with its place: a whole field's value or one item of a list.
/// Conversions check the value and fault at its place.
/// </summary>
public sealed class DataValue
{
    internal DataValue(string text, DataPlace place)
    {
        Text = text;
        Place = place;
    }

    /// <summary>The value, quotes removed.</summary>
    public string Text { get; }

    public DataPlace Place { get; }

    public int Line => Place.Line;

    public int Column => Place.Column;

    public DataFormatException Fault(string problem) => Place.Fault(problem);

    public float Number(float min, float max)
    {
        if (!float.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || !float.IsFinite(v))
            throw Fault($"'{Text}' is not a number");
        if (v < min || v > max) throw Fault($"{Text} is out of range ({Show(min)} to {Show(max)})");
        return v;
    }

    public int Whole(int min, int max)
    {
        if (!int.TryParse(Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v))
            throw Fault($"'{Text}' is not a whole number");
        if (v < min || v > max) throw Fault($"{Text} is out of range ({min} to {max})");
        return v;
    }

    public bool YesNo() => Text switch
    {
        "yes" => true,
        "no" => false,
        _ => throw Fault($"'{Text}' is neither yes nor no"),
    };

    public T Choice<T>() where T : struct, Enum
    {
        foreach (var name in Enum.GetNames<T>())
            if (string.Equals(name, Text, StringComparison.Ordinal)) return Enum.Parse<T>(name);
        throw Fault($"'{Text}' is not one of: {string.Join(", ", Enum.GetNames<T>())}");
    }

    /// <summary>The value split at spaces into exactly <paramref name="count"/> numbers (a rectangle, a pivot, a colour).</summary>
    public float[] Numbers(int count, float min = float.MinValue, float max = float.MaxValue)
    {
        var parts = DataText.SplitSpaces(Text, Place);
        if (parts.Count != count) throw Fault($"expected {count} numbers, found {parts.Count}");
        var numbers = new float[count];
        for (int i = 0; i < count; i++) numbers[i] = parts[i].Number(min, max);
        return numbers;
    }

    /// <summary>"Name 3": a name (which may hold spaces) and a whole amount, the last word.</summary>
    public (string Name, int Amount) Amount(int min, int max)
    {
        int cut = Text.LastIndexOf(' ');
        if (cut <= 0) throw Fault($"'{Text}' is not a name followed by an amount");
        var amount = new DataValue(Text[(cut + 1)..], Place with { Column = Column + cut + 1 });
        return (Text[..cut].TrimEnd(), amount.Whole(min, max));
    }

    public override string ToString() => Text;

    private static string Show(float v) => v.ToString(CultureInfo.InvariantCulture);
}
