using Microsoft.Xna.Framework.Input;

namespace Emberwild.Desktop.Tests.Input;

/// <summary>
/// The keyboard latch fed key events between frames, the way the window delivers them: what each frame reads,
/// for taps inside a frame, holds across frames and key repeats.
/// </summary>
public sealed class KeyLatchTests
{
    /// <summary>
    /// One script step per frame: the events that arrive before the frame's sample ("d" down, "u" up, in order),
    /// then what Escape reads that frame.
    /// </summary>
    [Theory]
    [InlineData("tap inside one frame", "du,-,-", "100")]
    [InlineData("held over frames, then released", "d,-,-,u,-", "11100")]
    [InlineData("held with key repeats, then released", "d,d,dd,du,-", "11100")]
    [InlineData("press, release, press inside one frame", "dud,-,u,-", "1100")]
    [InlineData("released while a tap is latched", "du,u,-", "100")]
    [InlineData("taps in two frames in a row each show their press", "du,du,-,-", "1010")]
    [InlineData("pressed again while a tap is latched: the new press waits a frame", "du,d,-,u,-", "10100")]
    [InlineData("a held key tapped again inside a frame stays held", "d,ud,-,u", "1110")]
    public void Each_frame_reads_the_latched_key(string _, string frames, string expected)
    {
        var latch = new KeyLatch();
        var down = new bool[KeyLatch.KeyCount];
        bool held = false;
        var read = "";
        foreach (var events in frames.Split(','))
        {
            foreach (char e in events)
            {
                if (e == 'd') { latch.KeyDown(Keys.Escape); held = true; }
                if (e == 'u') { latch.KeyUp(Keys.Escape); held = false; }
            }
            latch.Sample(held ? new KeyboardState(Keys.Escape) : default, focused: true, down);
            read += down[(int)Keys.Escape] ? '1' : '0';
        }

        Assert.Equal(expected, read);
    }

    [Fact]
    public void Keys_are_latched_apart_and_polled_keys_pass_through()
    {
        var latch = new KeyLatch();
        var down = new bool[KeyLatch.KeyCount];
        latch.KeyDown(Keys.Escape);
        latch.KeyUp(Keys.Escape);

        latch.Sample(new KeyboardState(Keys.W), focused: true, down);

        Assert.Equal((true, true, false), (down[(int)Keys.Escape], down[(int)Keys.W], down[(int)Keys.A]));
    }

    [Fact]
    public void Without_focus_nothing_is_held_and_no_tap_is_kept()
    {
        var latch = new KeyLatch();
        var down = new bool[KeyLatch.KeyCount];
        latch.KeyDown(Keys.Escape);
        latch.KeyUp(Keys.Escape);
        latch.KeyDown(Keys.W); // its key-up is lost while the window is away

        latch.Sample(new KeyboardState(Keys.W), focused: false, down);
        Assert.DoesNotContain(true, down);

        // Back in focus: the stale tap is gone, and W (now up) can be tapped again.
        latch.KeyDown(Keys.W);
        latch.KeyUp(Keys.W);
        latch.Sample(default, focused: true, down);
        Assert.Equal((false, true), (down[(int)Keys.Escape], down[(int)Keys.W]));
    }
}
