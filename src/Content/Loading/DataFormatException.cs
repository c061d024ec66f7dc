namespace Emberwild.Content.Loading;

/// <summary>A content file that cannot be read; the message names the file, line and column of the fault.</summary>
public sealed class DataFormatException : Exception
{
    public DataFormatException(string file, int line, int column, string problem)
        : base($"{file} line {line}, column {column}: {problem}")
    {
        File = file;
        Line = line;
        Column = column;
        Problem = problem;
    }

    /// <summary>The file's name as the reader was given it, such as "items.txt".</summary>
    public string File { get; }

    /// <summary>1-based line of the fault.</summary>
    public int Line { get; }

    /// <summary>1-based column of the fault.</summary>
    public int Column { get; }

    /// <summary>What is wrong, without the place.</summary>
    public string Problem { get; }
}
