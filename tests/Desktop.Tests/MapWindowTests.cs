using static Emberwild.Desktop.Tests.XTools;

namespace Emberwild.Desktop.Tests;

/// <summary>The world map in the real window: M opens it over the game, and the frame with it open stays a handful of draw calls.</summary>
[Collection(DrawingSurface.Collection)]
public sealed class MapWindowTests(DrawingSurface surface)
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    [Fact]
    public void M_opens_the_map_and_its_frames_stay_within_the_draw_call_bound()
    {
        surface.Require();
        if (!surface.Environment.TryGetValue("DISPLAY", out var display))
            Assert.Skip($"pressing keys in the window needs an X display; only {surface.Description} is here");
        var shot = Path.Combine(Path.GetTempPath(), $"emberwild-map-{Guid.NewGuid():N}.png");
        try
        {
            var run = GameProcess.Run(["--scene", "SampleScene", "--frames", "600", "--verbose", "--screenshot", shot], surface.Environment, Timeout,
                whileRunning: () => PressMWhenShown(display));

            Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; stderr:\n{run.Stderr}");
            var image = PngImage.Load(shot);
            // Open, the map's dark unexplored ground fills most of the window (the game's world is all colour).
            int dark = 0;
            foreach (uint p in image.Pixels)
                if ((p >> 24) < 40 && ((p >> 16) & 0xFF) < 40 && ((p >> 8) & 0xFF) < 50) dark++;
            Assert.True(dark > image.Pixels.Length / 2, $"only {dark} of {image.Pixels.Length} pixels dark: the map is not open");
            var calls = System.Text.RegularExpressions.Regex.Match(run.Stderr, @"at most (\d+) draw calls per frame");
            Assert.True(calls.Success, run.Stderr);
            Assert.InRange(int.Parse(calls.Groups[1].Value), 1, 16);
        }
        finally
        {
            File.Delete(shot);
        }
    }

    private static void PressMWhenShown(string display)
    {
        string window = Xdotool(display, "search", "--sync", "--onlyvisible", "--name", "^Emberwild$").Split('\n')[0].Trim();
        Thread.Sleep(2500);
        // A bare X server sends keys to the window under the pointer.
        Xdotool(display, "mousemove", "--window", window, "640", "360");
        Thread.Sleep(200);
        Xdotool(display, "keydown", "m");
        Thread.Sleep(200);
        Xdotool(display, "keyup", "m");
    }
}
