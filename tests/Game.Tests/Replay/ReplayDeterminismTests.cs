using Emberwild.Content;
using Emberwild.Engine.Input;
using Emberwild.Engine.Platform;
using Emberwild.Engine.Replay;
using Emberwild.Game.Names;
using Emberwild.Game.Player;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Emberwild.Game.Tests.Replay;

/// <summary>
/// A run of seeded random play in the real game scene, recorded, replays to the same state checks; the same
/// file with one frame's input changed reports where the state first differs.
/// </summary>
[Collection("Runtime")]
public sealed class ReplayDeterminismTests
{
    private const int Seed = 11, Frames = 3000;
    private static readonly ReplayHeader Header = new(Seed, 1280, 720, SceneNames.SampleScene);
    private static readonly Keys[] PlayKeys = [Keys.W, Keys.A, Keys.S, Keys.D, Keys.Up, Keys.Down, Keys.Left, Keys.Right, Keys.F];

    private static HeadlessHost StartGame(ReplayHeader header)
    {
        var host = new HeadlessHost(seed: header.Seed);
        GameContent.Install(host.Runtime);
        host.Runtime.Scenes.LoadNow(header.Scene);
        return host;
    }

    /// <summary>Random play: every few frames another set of movement and aim keys, now and then a click somewhere.</summary>
    private static byte[] Record()
    {
        var player = new System.Random(5);
        var file = new MemoryStream();
        using var host = StartGame(Header);
        using (var recorder = new InputRecorder(file, Header, PlayerStateHash.Part))
        {
            for (int i = 0; i < Frames; i++)
            {
                if (i % 20 == 0)
                    foreach (var key in PlayKeys) host.Input.SetKey(key, player.Next(4) == 0);
                host.Pointer(new Vector2(player.Next(1280), player.Next(720)), down: player.Next(50) == 0);
                recorder.BeforeStep(host.Runtime, host.FrameTime);
                host.Step();
                recorder.AfterStep(host.Runtime);
            }
        }
        return file.ToArray();
    }

    private static InputPlayback Replay(byte[] file)
    {
        var playback = new InputPlayback(new MemoryStream(file), PlayerStateHash.Part);
        using var host = StartGame(playback.Header);
        while (playback.BeforeStep(host.Runtime, out float dt))
        {
            host.Runtime.Step(dt);
            playback.AfterStep();
        }
        return playback;
    }

    /// <summary>The file again, with <paramref name="change"/> applied to the input of frame <paramref name="frame"/> (1-based).</summary>
    private static byte[] WithChangedFrame(byte[] file, long frame, Action<InputDeviceState> change)
    {
        using var reader = new ReplayReader(new MemoryStream(file));
        var output = new MemoryStream();
        using (var writer = new ReplayWriter(output, reader.Header))
        {
            var input = new InputDeviceState();
            long n = 0;
            for (var r = reader.Next(input); r is ReplayRecord.Frame or ReplayRecord.Hash; r = reader.Next(input))
            {
                if (r == ReplayRecord.Hash) { writer.WriteHash(reader.HashFrame, reader.Hash); continue; }
                if (++n == frame) change(input);
                writer.WriteFrame(reader.FrameSeconds, reader.WindowSize.X, reader.WindowSize.Y, input);
            }
        }
        return output.ToArray();
    }

    [Fact]
    public void A_recorded_run_replays_to_the_same_states_and_a_changed_input_shows_where_it_diverges()
    {
        var file = Record();

        var same = Replay(file);
        Assert.Null(same.FirstDivergence);
        Assert.Equal((Frames, Frames / InputRecorder.HashEvery, false), (same.FramesPlayed, same.Checks, same.CutOff));

        // One key press in one frame, while the player still lives (ghosts end this run at about frame 1400):
        // the inventory key, which random play never touches, slides the panel in.
        const int Changed = 700;
        var changed = Replay(WithChangedFrame(file, Changed, input => input.SetKey(Keys.I, true)));
        Assert.NotNull(changed.FirstDivergence);
        Assert.InRange(changed.FirstDivergence!.Value, Changed, Changed + InputRecorder.HashEvery - 1);
        Assert.Contains($"frame {changed.FirstDivergence}", changed.Summary());
    }
}
