namespace Emberwild.Desktop.Tests;

/// <summary>The desktop program's flags: what parses, what is refused, and the exit codes the program gives.</summary>
public sealed class CommandLineTests
{
    [Fact]
    public void Parses_every_flag()
    {
        var o = CommandLine.Parse(["--scene", "Tutorial", "--seed", "-7", "--frames", "30", "--screenshot", "a b.png", "--verbose"], out var error);

        Assert.Null(error);
        Assert.NotNull(o);
        Assert.Equal(("Tutorial", -7, (int?)30, "a b.png", true, true), (o.Scene, o.Seed, o.Frames, o.Screenshot, o.Automated, o.Verbose));
    }

    [Fact]
    public void Defaults_to_the_game_scene_and_an_interactive_run()
    {
        var o = CommandLine.Parse([], out _)!;

        Assert.Equal((DesktopOptions.DefaultScene, 1, false, false, false), (o.Scene, o.Seed, o.Automated, o.Help, o.Verbose));
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames")]
    [InlineData("--frames", "ten")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "1.5")]
    [InlineData("--seed", "99999999999")]
    [InlineData("--scene", "--frames", "3")]
    [InlineData("--screenshot")]
    [InlineData("-frames", "3")]
    [InlineData("--record", "a.rec", "--replay", "b.rec")]
    [InlineData("--replay", "b.rec", "--seed", "3")]
    [InlineData("--replay")]
    public void Refuses_unknown_or_malformed_flags(params string[] args)
    {
        Assert.Null(CommandLine.Parse(args, out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Theory]
    [InlineData(2, "--frames", "x")]
    [InlineData(2, "--nonsense")]
    [InlineData(2, "--scene", "NoSuchScene")]
    [InlineData(0, "--help")]
    public void The_program_exits_with_usage_codes(int expected, params string[] args)
    {
        var run = GameProcess.Run(args, env: null, TimeSpan.FromSeconds(60));

        Assert.True(run.ExitCode == expected, $"exit {run.ExitCode}; stderr:\n{run.Stderr}");
        Assert.Contains("Usage:", expected == 0 ? run.Stdout : run.Stderr);
    }

    [Theory]
    [InlineData("")]
    [InlineData("EWREPLAY")]
    [InlineData("a text file")]
    public void A_file_that_is_no_replay_is_an_error_message(string contents)
    {
        var file = Path.Combine(Path.GetTempPath(), $"emberwild-bad-{Guid.NewGuid():N}.rec");
        File.WriteAllText(file, contents);
        try
        {
            var run = GameProcess.Run(["--replay", file], env: null, TimeSpan.FromSeconds(60));

            Assert.True(run.ExitCode == 2, $"exit {run.ExitCode}; stderr:\n{run.Stderr}");
            Assert.Contains("cannot replay", run.Stderr);
            Assert.DoesNotContain("Unhandled", run.Stderr);
        }
        finally { File.Delete(file); }
    }

#if !DEBUG
    [Fact]
    public void Release_builds_have_no_fault_switch()
    {
        Assert.Null(CommandLine.Parse(["--inject-fault"], out var error));
        Assert.Equal("unknown option '--inject-fault'", error);
        Assert.DoesNotContain("--inject-fault", CommandLine.Usage);
    }
#endif
}
