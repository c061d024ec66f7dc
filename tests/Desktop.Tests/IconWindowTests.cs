using static Emberwild.Desktop.Tests.XTools;

namespace Emberwild.Desktop.Tests;

/// <summary>The real window carries the game's icon, read from the shipped picture, not the framework's own.</summary>
[Collection(DrawingSurface.Collection)]
public sealed class IconWindowTests(DrawingSurface surface)
{
    [Fact]
    public void The_window_shows_the_shipped_icon()
    {
        surface.Require();
        if (!surface.Environment.TryGetValue("DISPLAY", out var display))
            Assert.Skip($"reading the window's icon needs an X display; only {surface.Description} is here");
        string? property = null;
        var run = GameProcess.Run(["--frames", "240"], surface.Environment, TimeSpan.FromSeconds(120),
            whileRunning: () => property = ReadIcon(display));
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}; stderr:\n{run.Stderr}");
        if (property == null) Assert.Skip("xprop (Debian: x11-utils) is not installed");

        // _NET_WM_ICON: width, height, then one 0xAARRGGBB number per pixel.
        var numbers = property[(property.IndexOf('=') + 1)..].Split(',', StringSplitOptions.TrimEntries).Select(uint.Parse).ToArray();
        var icon = PngImage.Load(Path.Combine(Path.GetDirectoryName(GameProcess.ProgramPath())!, "Art", "Icon.png"));
        Assert.Equal((icon.Width, icon.Height), ((int)numbers[0], (int)numbers[1]));
        var expected = icon.Pixels.Select(p => (p >> 8) | (p << 24)).ToArray();
        Assert.Equal(expected, numbers[2..]);
    }

    /// <summary>The game window's icon property as xprop prints it, or null without xprop.</summary>
    private static string? ReadIcon(string display)
    {
        string window = Xdotool(display, "search", "--sync", "--onlyvisible", "--name", "^Emberwild$").Split('\n')[0].Trim();
        Thread.Sleep(1000); // the icon is set as the game initialises, just after the window appears
        return Run(display, "xprop", "-id", window, "-notype", "-f", "_NET_WM_ICON", "32c", "=$0+", "_NET_WM_ICON");
    }
}
