using Emberwild.Engine.Input;
using Emberwild.Engine.Platform;
using Emberwild.Engine.Replay;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Emberwild.Engine.Tests.Replay;

/// <summary>The crash recorder's ring: it writes a readable replay of the frames it holds, and only the newest.</summary>
[Collection("Runtime")]
public sealed class RecentInputTests : IDisposable
{
    private static readonly ReplayHeader Header = new(7, 1280, 720, "SampleScene");
    private readonly HeadlessHost _host = new(seed: 7);

    public void Dispose() => _host.Dispose();

    /// <summary>Frame i: the mouse at x = i, D held on every third frame, <paramref name="touches"/> touches.</summary>
    private void Feed(RecentInput ring, int from, int to, int touches = 0)
    {
        for (int i = from; i < to; i++)
        {
            _host.Input.MousePosition = new Vector2(i, 0);
            _host.Input.SetKey(Keys.D, i % 3 == 0);
            _host.Input.Touches.Clear();
            for (int t = 0; t < touches; t++) _host.Input.Touches.Add(new Touch { fingerId = t, position = new Vector2(i, t), phase = TouchPhase.Moved });
            ring.Add(_host.Runtime, 1f / 60f);
        }
    }

    /// <summary>The frames of the ring's replay file, as the mouse x each one holds, with the file's header.</summary>
    private static (ReplayHeader Header, List<int> Frames, ReplayRecord Last) Replay(RecentInput ring)
    {
        var file = new MemoryStream();
        ring.WriteTo(file);
        file.Position = 0;
        using var reader = new ReplayReader(file);
        var input = new InputDeviceState();
        var frames = new List<int>();
        ReplayRecord record;
        while ((record = reader.Next(input)) == ReplayRecord.Frame)
        {
            Assert.Equal((int)input.MousePosition.X % 3 == 0, input.IsKeyDown(Keys.D));
            frames.Add((int)input.MousePosition.X);
        }
        return (reader.Header, frames, record);
    }

    [Fact]
    public void A_run_shorter_than_the_ring_replays_whole_from_its_seed()
    {
        var ring = new RecentInput(Header, frames: 100);
        Feed(ring, 0, 40, touches: 1);

        var (header, frames, last) = Replay(ring);
        Assert.Equal(Header, header);
        Assert.Equal(Enumerable.Range(0, 40), frames);
        Assert.Equal(ReplayRecord.CutOff, last); // no end mark: the run did not finish
        Assert.True(ring.FromStart);
    }

    [Theory]
    [InlineData(0, 10)] // frames without touches: the frame count is the limit
    [InlineData(16, 2)] // frames full of touches fill the bytes first, so fewer are kept
    public void A_longer_run_keeps_only_its_newest_frames_in_order(int touches, int atLeast)
    {
        var ring = new RecentInput(Header, frames: 10);
        Feed(ring, 0, 57, touches);

        var (_, frames, _) = Replay(ring);
        Assert.InRange(frames.Count, atLeast, 10);
        Assert.Equal(Enumerable.Range(57 - frames.Count, frames.Count), frames);
        Assert.Equal((57L, frames.Count, false), (ring.Frames, ring.Kept, ring.FromStart));
    }

    [Fact]
    public void Frames_of_mixed_sizes_wrap_without_tearing_a_record()
    {
        var ring = new RecentInput(Header, frames: 30);
        for (int i = 0; i < 400; i += 7) Feed(ring, i, i + 7, touches: i % 3 * 5);

        var (_, frames, _) = Replay(ring);
        Assert.Equal(Enumerable.Range(406 - frames.Count, frames.Count), frames);
    }

    [Fact]
    public void Keeping_a_frame_allocates_nothing()
    {
        var ring = new RecentInput(Header);
        Feed(ring, 0, 100, touches: 2);
        Assert.Equal(0, AllocationMeter.Least(() =>
        {
            for (int i = 0; i < 1000; i++) ring.Add(_host.Runtime, 1f / 60f);
        }));
    }
}
