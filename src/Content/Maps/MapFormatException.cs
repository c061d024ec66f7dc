namespace Emberwild.Content.Maps;

/// <summary>A map file that cannot be read; the message names the file, line and column of the fault.</summary>
public sealed class MapFormatException : Exception
{
    public MapFormatException(string file, int line, int column, string problem)
        : base(column > 0 ? $"{file} line {line}, column {column}: {problem}" : $"{file} line {line}: {problem}")
    {
        Line = line;
        Column = column;
    }

    /// <summary>1-based line of the fault.</summary>
    public int Line { get; }

    /// <summary>1-based column of the fault, 0 when the whole line is at fault.</summary>
    public int Column { get; }
}
