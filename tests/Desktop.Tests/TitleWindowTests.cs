using static Emberwild.Desktop.Tests.XTools;

namespace Emberwild.Desktop.Tests;

/// <summary>Plays the real program from its title screen: a click on PLAY must bring up the game.</summary>
[Collection(DrawingSurface.Collection)]
public sealed class TitleWindowTests(DrawingSurface surface)
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);
    // The play button's centre on the 1280×720 window (the UI canvas is drawn one to one at that size).
    private const int PlayX = 640, PlayY = 322;

    [Fact]
    public void Clicking_play_on_the_title_fades_into_the_game() => ClickPlayIntoTheGame(surface, command: null);

    /// <summary>A touchpad tap: the press and release reach the window inside one frame.</summary>
    [Fact]
    public void A_click_released_inside_one_frame_still_presses_play() =>
        ClickPlayIntoTheGame(surface, command: null, holdMilliseconds: 0);

    /// <summary>Starts the game (the built program, or <paramref name="command"/>), clicks PLAY and looks for the game's HUD.</summary>
    internal static void ClickPlayIntoTheGame(DrawingSurface surface, IReadOnlyList<string>? command, int holdMilliseconds = 200)
    {
        surface.Require();
        if (!surface.Environment.TryGetValue("DISPLAY", out var display))
            Assert.Skip($"clicking the window needs an X display; only {surface.Description} is here");
        var shot = Path.Combine(Path.GetTempPath(), $"emberwild-title-{Guid.NewGuid():N}.png");
        try
        {
            var run = GameProcess.Run(["--frames", "420", "--verbose", "--screenshot", shot], surface.Environment, Timeout,
                whileRunning: () => ClickWhenShown(display, PlayX, PlayY, holdMilliseconds), command: command);

            Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; stderr:\n{run.Stderr}");
            Assert.Contains("Scene 'MainMenu' loaded", run.Stderr);
            Assert.Contains("Scene 'SampleScene' loaded", run.Stderr);
            var image = PngImage.Load(shot);
            // The game's health bar (red fill) sits at the top left; the title has none.
            int red = 0;
            for (int y = 20; y < 64; y++)
                for (int x = 72; x < 360; x++)
                {
                    uint p = image.Pixels[y * image.Width + x];
                    byte r = (byte)(p >> 24), g = (byte)(p >> 16), b = (byte)(p >> 8);
                    if (r > 150 && g < 110 && b < 110) red++;
                }
            Assert.True(red > 500, $"no health bar in the screenshot ({red} red pixels)");
        }
        finally
        {
            File.Delete(shot);
        }
    }

    /// <summary>Waits for the window, lets the title fade in, then clicks inside it (0 ms: one xdotool click).</summary>
    private static void ClickWhenShown(string display, int x, int y, int holdMilliseconds)
    {
        string window = Xdotool(display, "search", "--sync", "--onlyvisible", "--name", "^Emberwild$").Split('\n')[0].Trim();
        Thread.Sleep(2500);
        // SDL notices the pointer once it moves over the window; the press is held for a few frames.
        Xdotool(display, "mousemove", "--window", window, (x - 40).ToString(), (y - 20).ToString());
        Thread.Sleep(200);
        Xdotool(display, "mousemove", "--window", window, x.ToString(), y.ToString());
        Thread.Sleep(300);
        if (holdMilliseconds == 0)
        {
            Xdotool(display, "click", "1");
            return;
        }
        Xdotool(display, "mousedown", "1");
        Thread.Sleep(holdMilliseconds);
        Xdotool(display, "mouseup", "1");
    }
}
