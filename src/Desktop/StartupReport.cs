using System.Diagnostics;
using System.Text;
using Emberwild.Engine.Core;

namespace Emberwild.Desktop;

/// <summary>
/// Where the time to the first frame goes: each start-up step as it ends, then, once the first frame is on
/// screen, one debug line (shown with <c>--verbose</c>) with the steps, the compiler's share, the sound
/// synthesis (beside the main thread, so it overlaps the rest) and the texture packing.
/// </summary>
internal static class StartupReport
{
    private static readonly Stopwatch Clock = Stopwatch.StartNew();
    private static readonly List<(string Step, double Ms)> Steps = new(8);
    private static double _last;
    private static bool _reported;

    /// <summary>The work started beside the main thread, whose time is reported with the rest.</summary>
    public static StartupWork? Work { get; set; }

    /// <summary>Marks the end of a step that began where the previous one ended.</summary>
    public static void Step(string name)
    {
        if (_reported) return;
        double now = Clock.Elapsed.TotalMilliseconds;
        Steps.Add((name, now - _last));
        _last = now;
    }

    /// <summary>Called once the first frame is presented.</summary>
    public static void FirstFrame(TimeSpan textureTime)
    {
        if (_reported) return;
        Step("first frame");
        _reported = true;
        double beforeMain = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds - Clock.Elapsed.TotalMilliseconds;
        var line = new StringBuilder("start-up: ");
        line.Append($"runtime boot {beforeMain:0} ms");
        foreach (var (step, ms) in Steps) line.Append($", {step} {ms:0} ms");
        line.Append($"; first frame after {beforeMain + Clock.Elapsed.TotalMilliseconds:0} ms");
        line.Append($"; of which compiling code {System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds:0} ms");
        line.Append($" ({System.Runtime.JitInfo.GetCompiledMethodCount()} methods)");
        line.Append($", packing textures {textureTime.TotalMilliseconds:0} ms");
        if (Work != null) line.Append($"; sound synthesis {Work.SoundTime.TotalMilliseconds:0} ms beside it");
        Log.Debug(line.ToString());
    }
}
