using Microsoft.Xna.Framework.Input;

namespace Emberwild.Desktop;

/// <summary>
/// The keyboard as the game sees it each frame: the polled state, plus every key that went down since the last
/// sample. A tap that starts and ends between two frames (a quick finger, a synthetic key event) would otherwise
/// never be seen; here it reads held for one frame, and up the frame after so its release is seen too.
/// Fed by the window's key events; keys held across frames read exactly as polled.
/// </summary>
public sealed class KeyLatch
{
    public const int KeyCount = 256;
    private readonly bool[] _pressedSinceSample = new bool[KeyCount];
    // What the events say is down now: a key-down for a key already down is a key repeat, not a new press.
    private readonly bool[] _downByEvents = new bool[KeyCount];
    // Read held last frame only through the latch (it was already up): this frame it reads up.
    private readonly bool[] _shownAsTap = new bool[KeyCount];

    public void KeyDown(Keys key)
    {
        int k = (int)key;
        if ((uint)k >= KeyCount || _downByEvents[k]) return;
        _downByEvents[k] = true;
        _pressedSinceSample[k] = true;
    }

    public void KeyUp(Keys key)
    {
        int k = (int)key;
        if ((uint)k < KeyCount) _downByEvents[k] = false;
    }

    /// <summary>
    /// Writes this frame's keys into <paramref name="down"/> (<see cref="KeyCount"/> entries) from the polled
    /// state and the presses latched since the last call. Without focus nothing is held and nothing stays latched.
    /// </summary>
    public void Sample(in KeyboardState polled, bool focused, bool[] down)
    {
        for (int k = 0; k < KeyCount; k++)
        {
            bool polledDown = focused && polled.IsKeyDown((Keys)k);
            bool now = polledDown;
            if (!focused)
            {
                _pressedSinceSample[k] = false;
                _shownAsTap[k] = false;
            }
            else if (_shownAsTap[k])
            {
                // A tap's release gets its own frame; a press made meanwhile waits for the next one, so its edge shows.
                now = false;
                _shownAsTap[k] = false;
            }
            else if (_pressedSinceSample[k])
            {
                _shownAsTap[k] = !now;
                now = true;
                _pressedSinceSample[k] = false;
            }
            // The polled state is the truth at a sample; it also mends a key-up lost while the window was away.
            _downByEvents[k] = polledDown;
            down[k] = now;
        }
    }
}
