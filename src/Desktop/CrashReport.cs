using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Engine.Replay;

namespace Emberwild.Desktop;

/// <summary>The files a crash left: the report, and the replay of the run (null when the run outgrew the ring).</summary>
internal sealed record CrashFiles(string Report, string? Replay);

/// <summary>
/// What a fault that escaped the game leaves for the player to send: in the settings folder, a text report (the
/// error and its stack, the version, where in the run it struck, the machine's basics, the last log lines) and
/// beside it a replay of the run so far, which <c>--replay</c> plays back to the same crash.
/// </summary>
internal static class CrashReport
{
    public const int LogLines = 40;
    /// <summary>The program's exit code after a crash (2 is a usage error, 1 a failed replay or no window).</summary>
    public const int ExitCode = 3;

    /// <summary>The graphics adapter, once the window has one; for the machine's basics.</summary>
    public static string? Graphics { get; set; }

    /// <summary>Writes the report and its replay into <paramref name="folder"/>, named by the time of the crash.</summary>
    public static CrashFiles Write(string folder, Exception fault, RecentInput? input, Runtime? runtime, IReadOnlyList<string> args, DateTime utc)
    {
        Directory.CreateDirectory(folder);
        string stem = Path.Combine(folder, "crash-" + utc.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture));
        for (int n = 2; File.Exists(stem + ".txt"); n++) stem = stem.Split('~')[0] + "~" + n;
        string? replay = null;
        if (input is { FromStart: true })
        {
            replay = stem + ".rec";
            using var file = File.Create(replay);
            input.WriteTo(file);
        }
        string report = stem + ".txt";
        File.WriteAllText(report, Text(fault, input, replay, runtime, args, utc));
        return new CrashFiles(report, replay);
    }

    public static string Text(Exception fault, RecentInput? input, string? replay, Runtime? runtime, IReadOnlyList<string> args, DateTime utc)
    {
        var t = new StringBuilder();
        t.AppendLine("Emberwild crash report");
        t.AppendLine($"version: {BuildVersion.Line}");
        t.AppendLine($"time: {utc.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)} UTC");
        t.AppendLine($"command line: {string.Join(' ', args)}");
        if (runtime != null) t.AppendLine($"where: frame {runtime.FrameCount} of scene {runtime.Scenes.Active.name}");
        if (replay != null)
            t.AppendLine($"replay: {Path.GetFileName(replay)} ({input!.Frames} frames from the start; play it with: Emberwild --replay \"{replay}\")");
        else if (input != null)
            t.AppendLine($"replay: none; the run was {input.Frames} frames long, more than the {input.Kept} kept for a replay");
        else
            t.AppendLine("replay: none; the game had not started its first frame");
        t.AppendLine();
        t.AppendLine("error:");
        t.AppendLine(fault.ToString());
        t.AppendLine();
        t.AppendLine("machine:");
        t.AppendLine($"  system: {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture})");
        t.AppendLine($"  runtime: {RuntimeInformation.FrameworkDescription}, {RuntimeInformation.RuntimeIdentifier}, {RuntimeInformation.ProcessArchitecture} process");
        t.AppendLine($"  processors: {Environment.ProcessorCount}");
        t.AppendLine($"  memory: {GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024)} MiB");
        t.AppendLine($"  graphics: {Graphics ?? "not opened"}");
        if (runtime != null) t.AppendLine($"  window: {runtime.Rendering.WindowSize.X}×{runtime.Rendering.WindowSize.Y}");
        t.AppendLine();
        t.AppendLine($"last log lines:");
        if (runtime != null)
        {
            var entries = runtime.LogRecord.Entries;
            for (int i = Math.Max(0, entries.Count - LogLines); i < entries.Count; i++)
                t.AppendLine($"  [{entries[i].Level.ToString().ToLowerInvariant()}] {entries[i].Text}");
        }
        return t.ToString();
    }

    /// <summary>
    /// Writes the report where the settings live and tells the player where: on stderr, and in a message box when
    /// a player (not a tool) was playing. A report that cannot be written is printed instead.
    /// </summary>
    public static void Handle(Exception fault, RecentInput? input, Runtime? runtime, IReadOnlyList<string> args, bool interactive)
    {
        string message;
        try
        {
            var files = Write(ConfigDirectory.Find(), fault, input, runtime, args, DateTime.UtcNow);
            message = $"Emberwild crashed: {fault.GetType().Name}: {fault.Message}\n" +
                      $"A crash report is in {files.Report}" +
                      (files.Replay != null ? $"\nwith a replay of the run beside it: {files.Replay}" : "") +
                      "\nPlease send them with a word on what you were doing.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            message = $"Emberwild crashed, and the crash report could not be written ({e.Message}):\n" +
                      Text(fault, input, null, runtime, args, DateTime.UtcNow);
        }
        Console.Error.WriteLine(message);
        if (interactive) CrashMessageBox.Show("Emberwild crashed", message);
    }
}
