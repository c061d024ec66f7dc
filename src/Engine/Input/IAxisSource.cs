namespace Emberwild.Engine.Input;

/// <summary>
/// Something besides keyboard and gamepad that moves a named axis (an on-screen joystick, aiming with the
/// mouse). The strongest source wins.
/// </summary>
public interface IAxisSource
{
    /// <summary>The source's value for <paramref name="axis"/> in -1..1, or 0 when it does not drive it.</summary>
    float Read(string axis);
}
