/*
 * Records a short session of synthetic input from a seeded headless host into memory, then checks
 * those bytes in three ways: read record by record, played back after being cut short, and played
 * back after a few bytes are overwritten. The tests all start from Recording(), which derives each
 * input from the frame index. The read-back test recomputes the same formulas, so the two must
 * change together. The damage table addresses bytes by fixed offset, which ties it to the header's
 * layout and to the length of the scene name.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.Input;
using Emberwild.Engine.Platform;
using Emberwild.Engine.Replay;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Emberwild.Engine.Tests.Replay;

/// <summary>The replay file: what is written reads back as it was; a damaged file is a message, never a crash.</summary>
[Collection("Runtime")]
public sealed class ReplayFileTests : IDisposable
{
    private const int Frames = 130;
    private static readonly ReplayHeader Header = new(42, 1280, 720, "SampleScene");
    private readonly HeadlessHost _host = new(seed: 42);

    public void Dispose() => _host.Dispose();

    /// <summary>A short recording whose frames each hold some keys, a pointer, a stick and a touch.</summary>
    private byte[] Recording()
    {
        var file = new MemoryStream();
        // The recorder's scope ends before the bytes are taken, so whatever it writes on disposal
        // is included. ToArray still works if that disposal closed the stream.
        using (var recorder = new InputRecorder(file, Header, gamePart: null))
        {
            for (int i = 0; i < Frames; i++)
            {
                // The inputs repeat at different periods, so their combinations vary: frame 0 sets
                // them all, frame 6 has D and button 15 but no Up, and frame 9 has D alone.
                _host.Input.SetKey(Keys.D, i % 3 == 0);
                _host.Input.SetKey(Keys.Up, i % 5 == 0);
                _host.Pointer(new Vector2(i * 3.5f, 720 - i), down: i % 7 == 0);
                _host.Input.LeftStick = new Vector2(0.25f, -i / (float)Frames);
                _host.Input.GamepadButtons[15] = i % 2 == 0;
                // The touch list lives on between frames; without the clear, touches would pile up
                // and the expected count of 0 or 1 would fail.
                _host.Input.Touches.Clear();
                if (i % 4 == 0) _host.Input.Touches.Add(new Touch { fingerId = i, position = new Vector2(i, 2 * i), phase = TouchPhase.Moved });
                recorder.BeforeStep(_host.Runtime, 1f / 60f);
                _host.Step();
                recorder.AfterStep(_host.Runtime);
            }
        }
        return file.ToArray();
    }

    [Fact]
    public void Every_frame_reads_back_as_it_was_recorded()
    {
        var bytes = Recording();
        var read = new InputDeviceState();
        using var reader = new ReplayReader(new MemoryStream(bytes));
        Assert.Equal(Header, reader.Header);
        int frames = 0, checks = 0;
        for (var r = reader.Next(read); r != ReplayRecord.End; r = reader.Next(read))
        {
            Assert.NotEqual(ReplayRecord.CutOff, r);
            // A hash record is not a frame: it must name the number of frames read so far, and is
            // skipped before the index advances.
            if (r == ReplayRecord.Hash) { checks++; Assert.Equal(frames, reader.HashFrame); continue; }
            int i = frames++;
            Assert.Equal((i % 3 == 0, i % 5 == 0, i % 7 == 0, i % 2 == 0), (read.IsKeyDown(Keys.D), read.IsKeyDown(Keys.Up), read.MouseButtons[0], read.GamepadButtons[15]));
            Assert.Equal(new Vector2(i * 3.5f, 720 - i), read.MousePosition);
            Assert.Equal(new Vector2(0.25f, -i / (float)Frames), read.LeftStick);
            Assert.Equal(i % 4 == 0 ? 1 : 0, read.Touches.Count);
            Assert.Equal((1f / 60f, new Point(1280, 720)), (reader.FrameSeconds, reader.WindowSize));
        }
        // Integer division: only full intervals of HashEvery frames produce a check.
        Assert.Equal((Frames, Frames / InputRecorder.HashEvery), (frames, checks));
    }

    /// <summary>A file cut anywhere is either refused at its header or replays its whole frames and says it was cut off.</summary>
    [Fact]
    public void A_file_cut_anywhere_is_refused_or_plays_what_it_holds()
    {
        var bytes = Recording();
        // The cut stops one byte short of the full length, so each attempt really is incomplete.
        for (int cut = 0; cut < bytes.Length; cut++)
        {
            // A fresh host with the recording's seed for each cut; state left by an earlier
            // playback could show up as a divergence.
            using var host = new HeadlessHost(seed: 42);
            try
            {
                using var playback = new InputPlayback(new MemoryStream(bytes[..cut]), gamePart: null);
                while (playback.BeforeStep(host.Runtime, out float dt)) { host.Runtime.Step(dt); playback.AfterStep(); }
                Assert.True(playback.CutOff, $"cut at {cut} of {bytes.Length} read as whole");
                Assert.InRange(playback.FramesPlayed, 0, Frames);
                Assert.Null(playback.FirstDivergence);
            }
            catch (ReplayFormatException e)
            {
                Assert.Contains("header", e.Message);
            }
        }
    }

    /// <summary>
    /// Each row gives a label, an offset, the bytes to write there and a piece of the expected
    /// message. The name length sits at 18 and its 11 characters follow, so the first record's tag
    /// is at 18 + 1 + 11 = 30 and its frame time at 31.
    /// </summary>
    public static TheoryData<string, int, byte[], string> Damage => new()
    {
        { "not a replay", 0, "GARBAGE!"u8.ToArray(), "not a replay file" },
        { "a newer version", 8, [9, 0], "version 9" },
        { "an empty scene name", 18, [0], "scene name" },
        { "a frame time that is not a number", 31, BitConverter.GetBytes(float.NaN), "frame time" },
        { "a frame of two minutes", 31, BitConverter.GetBytes(120f), "frame time" },
        { "too many touches", 30 + 68, [200], "touches" },
        { "an unknown record", 30, [(byte)'Z'], "unknown record" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_refused_with_what_is_wrong(string what, int at, byte[] patch, string message)
    {
        var bytes = Recording();
        Assert.Equal(11, bytes[18]); // "SampleScene": the first frame record starts at byte 30
        patch.CopyTo(bytes, at);

        var e = Assert.Throws<ReplayFormatException>(() =>
        {
            // Construction and the reading loop are both inside the lambda, so a refusal counts
            // whether it comes from the header or from a later record.
            using var playback = new InputPlayback(new MemoryStream(bytes), gamePart: null);
            while (playback.BeforeStep(_host.Runtime, out _)) playback.AfterStep();
        });
        Assert.True(e.Message.Contains(message), $"{what}: {e.Message}");
    }
}
