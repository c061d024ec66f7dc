namespace Emberwild.Engine.Input;

/// <summary>
/// Which device a frame's input shows being used: a key or mouse button going down or the mouse moving, a gamepad
/// button going down or a stick leaving its dead zone, a finger on the screen. Null when nothing was used (a held
/// key or a resting stick says nothing new). A touch comes first: the window also moves the mouse for it.
/// </summary>
public static class DeviceInUse
{
    public static InputDevice? Used(InputDeviceState now, InputDeviceState before, float deadZone)
    {
        if (now.Touches.Count > 0) return InputDevice.Touch;
        if (WentDown(now.GamepadButtons, before.GamepadButtons)
            || Leaves(now.LeftStick.Length(), before.LeftStick.Length(), deadZone)
            || Leaves(now.RightStick.Length(), before.RightStick.Length(), deadZone))
            return InputDevice.Gamepad;
        if (WentDown(now.Keys, before.Keys) || WentDown(now.MouseButtons, before.MouseButtons)
            || now.MousePosition != before.MousePosition)
            return InputDevice.Keyboard;
        return null;
    }

    private static bool Leaves(float now, float before, float deadZone) => now >= deadZone && before < deadZone;

    private static bool WentDown(bool[] now, bool[] before)
    {
        for (int i = 0; i < now.Length; i++)
            if (now[i] && !before[i]) return true;
        return false;
    }
}
