namespace Emberwild.Engine.Core;

/// <summary>
/// The diagnostic log. Lines go to the current runtime's record (tests read it) and to an optional sink
/// (the desktop host prints them).
/// </summary>
public static class Log
{
    /// <summary>Where lines go besides the runtime's record; the desktop host sets it.</summary>
    public static Action<LogEntry>? Sink { get; set; }

    /// <summary>
    /// Whether debug lines are shown (the desktop host's --verbose). A debug line that has to be built from values
    /// is made only while this is on, so that it costs nothing in a normal game; fixed lines are recorded either way.
    /// </summary>
    public static bool DebugOutput { get; set; }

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
