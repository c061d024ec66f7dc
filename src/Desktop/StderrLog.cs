using Emberwild.Engine.Audio;
using Emberwild.Engine.Core;

namespace Emberwild.Desktop;

/// <summary>
/// Prints the game's log to standard error, one line per entry, so stdout stays free for tools. Debug lines are
/// printed only when asked for (<c>--verbose</c>), the sound lines also on their own (<c>--log-sounds</c>); tests
/// read every line from the runtime's record either way.
/// </summary>
internal static class StderrLog
{
    public static void Install(bool verbose, bool sounds = false)
    {
        Log.Sink = verbose ? Write : sounds ? WriteWarningsErrorsAndSounds : WriteWarningsAndErrors;
        Log.DebugOutput = verbose;
    }

    private static void WriteWarningsAndErrors(LogEntry entry)
    {
        if (entry.Level != LogLevel.Debug) Write(entry);
    }

    private static void WriteWarningsErrorsAndSounds(LogEntry entry)
    {
        if (entry.Level != LogLevel.Debug || entry.Text.StartsWith(AudioSystem.PlayLogPrefix, StringComparison.Ordinal))
            Write(entry);
    }

    private static void Write(LogEntry entry)
    {
        string level = entry.Level switch { LogLevel.Warning => "warning", LogLevel.Error => "error", _ => "debug" };
        Console.Error.WriteLine($"[{level}] {entry.Text}");
    }
}
