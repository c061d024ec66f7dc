using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Emberwild.Engine.Input;

/// <summary>
/// Raw device state for one frame, written by the host (desktop devices or a test script) before the frame runs.
/// Positions are window pixels, origin top left.
/// </summary>
public sealed class InputDeviceState
{
    public readonly bool[] Keys = new bool[256];
    public Vector2 MousePosition;
    public readonly bool[] MouseButtons = new bool[3];
    /// <summary>The mouse wheel's position as the device counts it (120 a notch, up positive); only its change means anything.</summary>
    public int ScrollWheel;
    public readonly List<Touch> Touches = new(4);
    public Vector2 LeftStick;
    public Vector2 RightStick;
    public readonly bool[] GamepadButtons = new bool[16];

    public void SetKey(Keys key, bool down) => Keys[(int)key & 0xFF] = down;
    public bool IsKeyDown(Keys key) => Keys[(int)key & 0xFF];

    public void CopyFrom(InputDeviceState other)
    {
        Array.Copy(other.Keys, Keys, Keys.Length);
        Array.Copy(other.MouseButtons, MouseButtons, MouseButtons.Length);
        Array.Copy(other.GamepadButtons, GamepadButtons, GamepadButtons.Length);
        MousePosition = other.MousePosition;
        ScrollWheel = other.ScrollWheel;
        LeftStick = other.LeftStick;
        RightStick = other.RightStick;
        Touches.Clear();
        Touches.AddRange(other.Touches);
    }
}
