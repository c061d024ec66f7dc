namespace Emberwild.Desktop.Tests;

/// <summary>
/// Starts the real game in a window (see <see cref="DrawingSurface"/> for where) and looks at what it drew.
/// Skipped, with the reason, where nothing can draw.
/// </summary>
[Collection(DrawingSurface.Collection)]
public sealed class DesktopWindowTests(DrawingSurface surface)
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    [Fact]
    public void Plays_frames_and_saves_a_screenshot_of_the_window()
    {
        surface.Require();
        var (image, stderr) = Screenshot("--frames", "150", "--verbose");

        if (!surface.Offscreen) Assert.Equal((1280, 720), (image.Width, image.Height));
        var counts = new Dictionary<uint, int>();
        foreach (var p in image.Pixels) counts[p] = counts.GetValueOrDefault(p) + 1;
        int commonest = counts.Values.Max();
        Assert.True(counts.Count > 16, $"only {counts.Count} colours: the frame looks blank");
        Assert.True(commonest < image.Pixels.Length * 0.9, "one colour covers nine tenths of the frame");
        Assert.Contains("[debug] frame timing", stderr); // --verbose shows the debug lines
        // Pictures share a few atlas pages, so a frame of the game scene is a handful of batches.
        var calls = System.Text.RegularExpressions.Regex.Match(stderr, @"at most (\d+) draw calls per frame");
        Assert.True(calls.Success, stderr);
        Assert.InRange(int.Parse(calls.Groups[1].Value), 1, 16);
    }

    /// <summary>
    /// The very first frame drawn is the whole frame: at the window's real size, HUD and all. The host's first
    /// update comes before any draw and has no time in it, so the frame drawn first is the one after frame 2;
    /// that one runs 60 game frames (a second), so the scene's fade-in is over.
    /// </summary>
    [Fact]
    public void The_first_frame_is_whole_with_its_hud()
    {
        surface.Require();
        var (image, stderr) = Screenshot("--scene", "SampleScene", "--frames", "2", "--fast-forward", "60");

        Assert.True(HudBarShare(image, 42, IsHealthRed) > 0.6, $"no health bar in the first frame ({image.Width}×{image.Height})");
        Assert.True(HudBarShare(image, 94, IsHungerOrange) > 0.6, $"no hunger bar in the first frame ({image.Width}×{image.Height})");
        Assert.DoesNotContain("[debug]", stderr); // quiet without --verbose
    }

    /// <summary>--log-sounds alone names each sound as it starts (the title's music), without the other debug lines.</summary>
    [Fact]
    public void Log_sounds_prints_the_sounds_without_verbose()
    {
        surface.Require();
        var run = GameProcess.Run(["--scene", "MainMenu", "--frames", "60", "--log-sounds"], surface.Environment, Timeout);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}; stderr:\n{run.Stderr}");
        Assert.Contains("[debug] sound Ambience", run.Stderr);
        Assert.DoesNotContain("[debug] frame timing", run.Stderr);
    }

    /// <summary>The real program records a run and plays it back to the same state checks.</summary>
    [Fact]
    public void A_recorded_run_replays_to_the_same_states()
    {
        surface.Require();
        var file = Path.Combine(Path.GetTempPath(), $"emberwild-run-{Guid.NewGuid():N}.rec");
        try
        {
            var recorded = GameProcess.Run(["--scene", "SampleScene", "--seed", "9", "--frames", "150", "--record", file], surface.Environment, Timeout);
            Assert.True(recorded.ExitCode == 0, $"recording: exit {recorded.ExitCode}; stderr:\n{recorded.Stderr}");

            var replayed = GameProcess.Run(["--replay", file], surface.Environment, Timeout);
            Assert.True(replayed.ExitCode == 0, $"replay: exit {replayed.ExitCode}; stdout:\n{replayed.Stdout}\nstderr:\n{replayed.Stderr}");
            Assert.Contains("replay matched: 150 frames, 2 state checks", replayed.Stdout);
        }
        finally { File.Delete(file); }
    }

    private static bool IsHealthRed(uint p) => R(p) > 150 && G(p) < 90 && B(p) < 100;
    private static bool IsHungerOrange(uint p) => R(p) > 200 && G(p) is > 100 and < 180 && B(p) < 90;
    private static int R(uint p) => (int)(p >> 24);
    private static int G(uint p) => (int)(p >> 16) & 0xFF;
    private static int B(uint p) => (int)(p >> 8) & 0xFF;

    /// <summary>
    /// Share of one row through a HUD bar (its fill spans UI x 80..350 on the 1280×720 UI canvas) that has the
    /// bar's colour; the UI canvas sits on the world picture: whole-number scale, centred.
    /// </summary>
    private static double HudBarShare(PngImage image, int uiY, Func<uint, bool> isBar)
    {
        int scale = Math.Max(1, Math.Min(image.Width / 320, image.Height / 180));
        float ui = scale * 320 / 1280f;
        int left = (image.Width - 320 * scale) / 2, top = (image.Height - 180 * scale) / 2;
        int y = top + (int)(uiY * ui), hits = 0, total = 0;
        for (int uiX = 80; uiX <= 350; uiX++, total++)
            if (isBar(image.Pixels[y * image.Width + left + (int)(uiX * ui)])) hits++;
        return hits / (double)total;
    }

    private (PngImage Image, string Stderr) Screenshot(params string[] args)
    {
        var shot = Path.Combine(Path.GetTempPath(), $"emberwild-shot-{Guid.NewGuid():N}.png");
        try
        {
            var run = GameProcess.Run([.. args, "--screenshot", shot], surface.Environment, Timeout);
            Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode} on {surface.Description}; stderr:\n{run.Stderr}");
            Assert.True(File.Exists(shot), $"no screenshot on {surface.Description}; stderr:\n{run.Stderr}");
            return (PngImage.Load(shot), run.Stderr);
        }
        finally
        {
            File.Delete(shot);
        }
    }
}
