namespace Emberwild.Engine.Input;

/// <summary>
/// One physical control an action listens to: a key (with the modifiers that must be held), a mouse button, a
/// gamepad button or a stick push. <see cref="Code"/> is the key, button or push number.
/// </summary>
public readonly record struct InputBinding(BindingKind Kind, int Code, KeyModifiers Modifiers = KeyModifiers.None)
{
    /// <summary>How far a stick must lean (0..1) to count as pushed; menus step on the push, not while it is held.</summary>
    public const float PushThreshold = 0.5f;

    /// <summary>Whether the control itself is down, modifiers aside.</summary>
    public bool IsDown(InputDeviceState s) => Kind switch
    {
        BindingKind.Key => s.Keys[Code & 0xFF],
        BindingKind.Mouse => (uint)Code < (uint)s.MouseButtons.Length && s.MouseButtons[Code],
        BindingKind.Gamepad => (uint)Code < (uint)s.GamepadButtons.Length && s.GamepadButtons[Code],
        _ => Lean(s, (StickPush)Code) > PushThreshold,
    };

    /// <summary>Whether every modifier the binding names is held.</summary>
    public bool ModifiersHeld(InputDeviceState s) =>
        Modifiers == KeyModifiers.None || BindingNames.ModifiersHeld(Modifiers, s);

    public bool Held(InputDeviceState now) => IsDown(now) && ModifiersHeld(now);

    /// <summary>The control went down this frame with its modifiers held (pressing a modifier late is no press).</summary>
    public bool Pressed(InputDeviceState now, InputDeviceState before) => IsDown(now) && !IsDown(before) && ModifiersHeld(now);

    public bool Released(InputDeviceState now, InputDeviceState before) => !IsDown(now) && IsDown(before) && ModifiersHeld(before);

    private static float Lean(InputDeviceState s, StickPush push) => push switch
    {
        StickPush.LeftStickUp => s.LeftStick.Y,
        StickPush.LeftStickDown => -s.LeftStick.Y,
        StickPush.LeftStickLeft => -s.LeftStick.X,
        StickPush.LeftStickRight => s.LeftStick.X,
        StickPush.RightStickUp => s.RightStick.Y,
        StickPush.RightStickDown => -s.RightStick.Y,
        StickPush.RightStickLeft => -s.RightStick.X,
        _ => s.RightStick.X,
    };

    /// <summary>A stick's value along one axis this frame.</summary>
    public static float Read(InputDeviceState s, StickAxis axis) => axis switch
    {
        StickAxis.LeftStickX => s.LeftStick.X,
        StickAxis.LeftStickY => s.LeftStick.Y,
        StickAxis.RightStickX => s.RightStick.X,
        _ => s.RightStick.Y,
    };

    public override string ToString() => BindingNames.Label(this);
}
