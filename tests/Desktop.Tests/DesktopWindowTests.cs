namespace Emberwild.Desktop.Tests;

/// <summary>
/// Starts the real game in a window (see <see cref="DrawingSurface"/> for where) and looks at what it drew.
/// Skipped, with the reason, where nothing can draw.
/// </summary>
public sealed class DesktopWindowTests(DrawingSurface surface) : IClassFixture<DrawingSurface>
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    [Fact]
    public void Plays_frames_and_saves_a_screenshot_of_the_window()
    {
        surface.Require();
        var image = Screenshot(150);

        Assert.Equal((1280, 720), (image.Width, image.Height));
        var counts = new Dictionary<uint, int>();
        foreach (var p in image.Pixels) counts[p] = counts.GetValueOrDefault(p) + 1;
        int commonest = counts.Values.Max();
        Assert.True(counts.Count > 16, $"only {counts.Count} colours: the frame looks blank");
        Assert.True(commonest < image.Pixels.Length * 0.9, "one colour covers nine tenths of the frame");
    }

    private PngImage Screenshot(int frames)
    {
        var shot = Path.Combine(Path.GetTempPath(), $"emberwild-shot-{Guid.NewGuid():N}.png");
        try
        {
            var run = GameProcess.Run(["--frames", frames.ToString(), "--screenshot", shot], surface.Environment, Timeout);
            Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode} on {surface.Description}; stderr:\n{run.Stderr}");
            Assert.True(File.Exists(shot), $"no screenshot on {surface.Description}; stderr:\n{run.Stderr}");
            return PngImage.Load(shot);
        }
        finally
        {
            File.Delete(shot);
        }
    }
}
