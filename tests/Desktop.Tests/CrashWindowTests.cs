#if DEBUG
using System.Text.RegularExpressions;

using static Emberwild.Desktop.Tests.XTools;

namespace Emberwild.Desktop.Tests;

/// <summary>
/// Debug builds only, where the fault switch is. The real program crashes (the switch struck by a live middle click
/// in the window), says where its report is, leaves the report and the replay in the settings folder, and the
/// replay reaches the same crash.
/// </summary>
[Collection(DrawingSurface.Collection)]
public sealed partial class CrashWindowTests(DrawingSurface surface)
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    [GeneratedRegex(@"A crash report is in (.+\.txt)")]
    private static partial Regex ReportLine();

    [GeneratedRegex(@"Emberwild crashed: (.+)")]
    private static partial Regex CrashLine();

    [Fact]
    public void A_crash_leaves_a_report_in_the_settings_folder_whose_replay_crashes_the_same_way()
    {
        surface.Require();
        if (!surface.Environment.TryGetValue("DISPLAY", out var display))
            Assert.Skip($"clicking the window needs an X display; only {surface.Description} is here");
        var config = Path.Combine(Path.GetTempPath(), "emberwild-crash-" + Guid.NewGuid().ToString("N"));
        var env = new Dictionary<string, string>(surface.Environment) { ["EMBERWILD_CONFIG_DIR"] = config };
        try
        {
            var crashed = GameProcess.Run(["--scene", "SampleScene", "--frames", "1200", "--inject-fault"], env, Timeout,
                whileRunning: () => MiddleClick(display));
            Assert.True(crashed.ExitCode == CrashReport.ExitCode, $"exit {crashed.ExitCode}; stderr:\n{crashed.Stderr}");
            var report = ReportLine().Match(crashed.Stderr).Groups[1].Value;
            Assert.Equal(config, Path.GetDirectoryName(report));
            var replay = Path.ChangeExtension(report, ".rec");
            Assert.True(File.Exists(report) && File.Exists(replay), $"no report and replay in {config}: {string.Join(", ", Directory.GetFiles(config))}");
            Assert.Contains($"with a replay of the run beside it: {replay}", crashed.Stderr);

            var replayed = GameProcess.Run(["--replay", replay, "--inject-fault"], env, Timeout);
            Assert.True(replayed.ExitCode == CrashReport.ExitCode, $"exit {replayed.ExitCode}; stderr:\n{replayed.Stderr}");
            // Same frame, same game state hash: the message pins both.
            Assert.Equal(CrashLine().Match(crashed.Stderr).Groups[1].Value, CrashLine().Match(replayed.Stderr).Groups[1].Value);
        }
        finally
        {
            if (Directory.Exists(config)) Directory.Delete(config, recursive: true);
        }
    }

    /// <summary>Waits for the game to be under way, then presses the middle button inside the window.</summary>
    private static void MiddleClick(string display)
    {
        string window = Xdotool(display, "search", "--sync", "--onlyvisible", "--name", "^Emberwild$").Split('\n')[0].Trim();
        Thread.Sleep(2500);
        Xdotool(display, "mousemove", "--window", window, "600", "300");
        Thread.Sleep(300);
        Xdotool(display, "mousedown", "2");
        Thread.Sleep(200);
        Xdotool(display, "mouseup", "2");
    }
}
#endif
