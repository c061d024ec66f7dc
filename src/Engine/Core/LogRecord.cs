namespace Emberwild.Engine.Core;

/// <summary>The lines logged while one runtime was current.</summary>
public sealed class LogRecord
{
    private const int Capacity = 10_000;
    // Full size from the start: growing it would allocate in whichever frame logged the line that filled it.
    private readonly List<LogEntry> _entries = new(Capacity);

    public IReadOnlyList<LogEntry> Entries => _entries;

    internal void Add(LogEntry e)
    {
        if (_entries.Count >= Capacity) _entries.RemoveRange(0, Capacity / 2);
        _entries.Add(e);
    }

    public int Count(LogLevel level, string text)
    {
        int n = 0;
        foreach (var e in _entries) if (e.Level == level && e.Text == text) n++;
        return n;
    }

    public bool Contains(string text)
    {
        foreach (var e in _entries) if (e.Text.Contains(text, StringComparison.Ordinal)) return true;
        return false;
    }

    public void Clear() => _entries.Clear();
}
