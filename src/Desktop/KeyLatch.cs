using Microsoft.Xna.Framework.Input;

namespace Emberwild.Desktop;

/// <summary>
/// The keyboard as the game sees it each frame: the polled state, plus every key that went down since the last
/// sample (see <see cref="PressLatch"/>). Fed by the window's key events.
/// </summary>
public sealed class KeyLatch
{
    public const int KeyCount = 256;
    private readonly PressLatch _latch = new(KeyCount);

    public void KeyDown(Keys key) => _latch.Down((int)key);

    public void KeyUp(Keys key) => _latch.Up((int)key);

    /// <summary>
    /// Writes this frame's keys into <paramref name="down"/> (<see cref="KeyCount"/> entries) from the polled
    /// state and the presses latched since the last call. Without focus nothing is held and nothing stays latched.
    /// </summary>
    public void Sample(in KeyboardState polled, bool focused, bool[] down)
    {
        for (int k = 0; k < KeyCount; k++) down[k] = _latch.Sample(k, polled.IsKeyDown((Keys)k), focused);
    }
}
