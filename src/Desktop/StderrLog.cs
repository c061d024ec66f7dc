using Emberwild.Engine.Core;

namespace Emberwild.Desktop;

/// <summary>Prints the game's log to standard error, one line per entry, so stdout stays free for tools.</summary>
internal static class StderrLog
{
    public static void Install() => Log.Sink = Write;

    private static void Write(LogEntry entry)
    {
        string level = entry.Level switch { LogLevel.Warning => "warning", LogLevel.Error => "error", _ => "debug" };
        Console.Error.WriteLine($"[{level}] {entry.Text}");
    }
}
