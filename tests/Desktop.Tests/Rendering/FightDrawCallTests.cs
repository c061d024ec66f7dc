using System.Text.RegularExpressions;

namespace Emberwild.Desktop.Tests.Rendering;

/// <summary>
/// The draw bench's fight in a real window (ghosts chasing and shooting, the player's arrows flying, with the
/// bursts, flashes and coins they leave): a frame takes as many draw calls as the bare scene, however many there are.
/// </summary>
[Collection(DrawingSurface.Collection)]
public sealed class FightDrawCallTests(DrawingSurface surface)
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(180);

    [Fact]
    public void Ghosts_shots_and_arrows_add_no_draw_calls()
    {
        surface.Require();
        int bare = MaxDrawCalls(ghosts: 0, arrows: 0);
        // Ghosts and shots drawn unlit among lit ones, overlapping every which way: each used to cost batches.
        Assert.Equal(bare, MaxDrawCalls(ghosts: 48, arrows: 200));
        // A sprite batch holds 5461 sprites at most, so a crowd this big may split the world's batch once.
        Assert.InRange(MaxDrawCalls(ghosts: 128, arrows: 600), bare, 16);
    }

    private int MaxDrawCalls(int ghosts, int arrows)
    {
        var run = GameProcess.Run(["draw", "SampleScene", "0", "40", ghosts.ToString(), arrows.ToString()],
            surface.Environment, Timeout, command: [GameProcess.DotnetHost(), BenchPath()]);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}; stderr:\n{run.Stderr}");
        var calls = Regex.Match(run.Stdout, @"max_draw_calls=(\d+)");
        Assert.True(calls.Success, run.Stdout);
        return int.Parse(calls.Groups[1].Value);
    }

    /// <summary>bench/Emberwild.Bench/bin/CONFIG/TFM/Emberwild.Bench.dll, built beside the desktop program.</summary>
    private static string BenchPath()
    {
        var program = new DirectoryInfo(Path.GetDirectoryName(GameProcess.ProgramPath())!);
        var dll = Path.Combine(GameProcess.RepositoryRoot(), "bench", "Emberwild.Bench", "bin", program.Parent!.Name, program.Name, "Emberwild.Bench.dll");
        return File.Exists(dll) ? dll : throw new FileNotFoundException($"the bench is not built at {dll}");
    }
}
