namespace Emberwild.Content.Loading;

/// <summary>A place in a content file (1-based line and column), where a fault is reported.</summary>
public readonly record struct DataPlace(string File, int Line, int Column)
{
    public DataFormatException Fault(string problem) => new(File, Line, Column, problem);
}
