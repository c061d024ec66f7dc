namespace Emberwild.Desktop.Tests;

/// <summary>Starts the real game in a window (a private Xvfb when there is no display) and looks at what it drew.</summary>
public sealed class DesktopWindowTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    [Fact]
    public void Plays_frames_and_saves_a_screenshot_of_the_window()
    {
        var shot = Path.Combine(Path.GetTempPath(), $"emberwild-shot-{Guid.NewGuid():N}.png");
        try
        {
            var run = GameProcess.Run(["--frames", "150", "--screenshot", shot], display.Name, Timeout);

            Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; stderr:\n{run.Stderr}");
            Assert.True(File.Exists(shot), $"no screenshot; stderr:\n{run.Stderr}");
            var image = PngImage.Load(shot);
            Assert.Equal((1280, 720), (image.Width, image.Height));

            var counts = new Dictionary<uint, int>();
            foreach (var p in image.Pixels) counts[p] = counts.GetValueOrDefault(p) + 1;
            int commonest = counts.Values.Max();
            Assert.True(counts.Count > 16, $"only {counts.Count} colours: the frame looks blank");
            Assert.True(commonest < image.Pixels.Length * 0.9, "one colour covers nine tenths of the frame");
        }
        finally
        {
            File.Delete(shot);
        }
    }
}
