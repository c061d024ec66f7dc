using Emberwild.Content;
using Emberwild.Engine.Platform;
using Emberwild.Engine.Replay;
using Emberwild.Game.Player;
using Microsoft.Xna.Framework.Input;

namespace Emberwild.Desktop.Tests;

/// <summary>
/// The crash report, written from a headless run of the real game: what it holds, where it goes, and that its
/// replay, played back the way the desktop host plays one, reaches the same crash in the same state.
/// </summary>
[Collection("Runtime")]
public sealed class CrashReportTests : IDisposable
{
    private const int Seed = 5;
    private static readonly string[] Args = ["--scene", "SampleScene", "--seed", "5", "--inject-fault"];
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "emberwild-crash-test-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private static HeadlessHost Game()
    {
        var host = new HeadlessHost(seed: Seed);
        GameContent.Install(host.Runtime);
        host.Runtime.Scenes.LoadNow("SampleScene");
        return host;
    }

    /// <summary>A run that walks and aims, then faults: a thrown fault escaping a frame, as the host would see it.</summary>
    private (CrashFiles Files, Exception Fault) CrashedRun(int ringFrames = RecentInput.DefaultFrames)
    {
        using var host = Game();
        var window = host.Runtime.Rendering.WindowSize;
        var ring = new RecentInput(new ReplayHeader(Seed, window.X, window.Y, "SampleScene"), ringFrames);
        try
        {
            for (int frame = 0; frame < 300; frame++)
            {
                host.Input.SetKey(Keys.D, frame is > 20 and < 80);
                host.Input.SetKey(Keys.S, frame is > 50 and < 120);
                host.Input.SetKey(Keys.Left, frame % 40 < 5);
                host.Input.MouseButtons[2] = frame == 150;
                ring.Add(host.Runtime, host.FrameTime);
                Fault(host);
                host.Step();
            }
        }
        catch (Exception e) when (e is not Xunit.Sdk.XunitException)
        {
            return (CrashReport.Write(_folder, e, ring, host.Runtime, Args, new DateTime(2027, 1, 4, 9, 30, 0, DateTimeKind.Utc)), e);
        }
        throw new InvalidOperationException("the run did not crash");
    }

    /// <summary>The fault switch where the host has it (Debug builds), else the same fault made here.</summary>
    private static void Fault(HeadlessHost host)
    {
#if DEBUG
        FaultSwitch.Check(host.Runtime);
#else
        if (host.Input.MouseButtons[2]) throw new InvalidOperationException($"fault on frame {host.Runtime.FrameCount}, game state {GameStateHash.Compute(host.Runtime, PlayerStateHash.Part):x16}");
#endif
    }

    [Fact]
    public void The_report_holds_the_error_the_run_the_machine_and_the_last_log_lines()
    {
        var (files, fault) = CrashedRun();
        var text = File.ReadAllText(files.Report);

        Assert.Equal(Path.Combine(_folder, "crash-20270104-093000.txt"), files.Report);
        Assert.Equal(Path.Combine(_folder, "crash-20270104-093000.rec"), files.Replay);
        Assert.Contains($"version: {BuildVersion.Line}", text);
        Assert.Contains("where: frame 150 of scene SampleScene", text);
        Assert.Contains("replay: crash-20270104-093000.rec (151 frames from the start", text);
        Assert.Contains(fault.GetType().FullName! + ": " + fault.Message, text);
        Assert.Contains("at Emberwild.Desktop.Tests.CrashReportTests", text); // the stack
        Assert.Contains("command line: --scene SampleScene --seed 5 --inject-fault", text);
        foreach (var basic in new[] { "system: ", "runtime: .NET", "processors: ", "memory: ", "graphics: " }) Assert.Contains(basic, text);
        Assert.Contains("[debug] Scene 'SampleScene' loaded", text[text.IndexOf("last log lines:", StringComparison.Ordinal)..]);
    }

    [Fact]
    public void A_second_crash_in_the_same_second_does_not_overwrite_the_first()
    {
        var first = CrashedRun().Files;
        var second = CrashedRun().Files;

        Assert.NotEqual(first.Report, second.Report);
        Assert.NotEqual(first.Replay, second.Replay);
        Assert.All(new[] { first.Report, second.Report, first.Replay!, second.Replay! }, f => Assert.True(File.Exists(f), f));
    }

    [Fact]
    public void The_replay_played_back_reaches_the_same_crash_in_the_same_state()
    {
        var (files, fault) = CrashedRun();

        using var host = Game();
        using var playback = new InputPlayback(File.OpenRead(files.Replay!), PlayerStateHash.Part);
        Assert.Equal((Seed, "SampleScene"), (playback.Header.Seed, playback.Header.Scene));
        var replayed = Assert.ThrowsAny<Exception>(() =>
        {
            while (playback.BeforeStep(host.Runtime, out float seconds))
            {
                Fault(host);
                host.FrameTime = seconds;
                host.Step();
                playback.AfterStep();
            }
        });
        Assert.Equal(fault.Message, replayed.Message); // the frame and the whole game state's hash
        Assert.Equal(150, playback.FramesPlayed);
    }

    [Fact]
    public void A_run_longer_than_the_ring_gets_a_report_that_says_it_has_no_replay()
    {
        var (files, _) = CrashedRun(ringFrames: 100);

        Assert.Null(files.Replay);
        Assert.Empty(Directory.GetFiles(_folder, "*.rec"));
        Assert.Contains("replay: none; the run was 151 frames long, more than the 100 kept", File.ReadAllText(files.Report));
    }
}
