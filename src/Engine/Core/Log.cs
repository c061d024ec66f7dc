namespace Emberwild.Engine.Core;

/// <summary>Severity of a log line.</summary>
public enum LogLevel { Debug, Warning, Error }

/// <summary>One recorded log line.</summary>
public readonly record struct LogEntry(LogLevel Level, string Text);

/// <summary>
/// The diagnostic log. Lines go to the current runtime's record (tests read it) and to an optional sink
/// (the desktop host prints them).
/// </summary>
public static class Log
{
    /// <summary>Where lines go besides the runtime's record; the desktop host sets it.</summary>
    public static Action<LogEntry>? Sink { get; set; }

    public static void Debug(string text) => Write(LogLevel.Debug, text);
    public static void Warning(string text) => Write(LogLevel.Warning, text);
    public static void Error(string text) => Write(LogLevel.Error, text);
    public static void Exception(Exception e) => Write(LogLevel.Error, e.ToString());

    private static void Write(LogLevel level, string text)
    {
        var entry = new LogEntry(level, text);
        if (Runtime.HasCurrent) Runtime.Current.LogRecord.Add(entry);
        Sink?.Invoke(entry);
    }
}

/// <summary>The lines logged while one runtime was current.</summary>
public sealed class LogRecord
{
    private const int Capacity = 10_000;
    private readonly List<LogEntry> _entries = new();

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
