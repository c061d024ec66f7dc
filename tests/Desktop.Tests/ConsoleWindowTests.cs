namespace Emberwild.Desktop.Tests;

/// <summary>What the real game prints on a plain run: its own lines only, whatever the sound hardware.</summary>
[Collection(DrawingSurface.Collection)]
public sealed class ConsoleWindowTests(DrawingSurface surface)
{
    [Fact]
    public void A_plain_run_prints_none_of_the_sound_librarys_own_lines()
    {
        surface.Require();
        var run = GameProcess.Run(["--frames", "30"], surface.Environment, TimeSpan.FromSeconds(120));

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}; stderr:\n{run.Stderr}");
        Assert.DoesNotContain("ALSA lib", run.Stderr);
        // Without a sound card the game's own one-line warning is all there is; with one, nothing at all.
        var lines = run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.All(lines, line => Assert.StartsWith("[warning] No audio device", line));
        Assert.True(lines.Length <= 1, run.Stderr);
    }
}
