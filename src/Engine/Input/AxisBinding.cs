namespace Emberwild.Engine.Input;

/// <summary>
/// The devices behind one named axis: controls that push it to +1 and to -1 (keys, buttons) and sticks read as
/// they lean. The stronger of the two wins, and an axis source (an on-screen joystick) beats both when stronger.
/// </summary>
public sealed record AxisBinding(string Name, IReadOnlyList<InputBinding> Positive, IReadOnlyList<InputBinding> Negative,
    IReadOnlyList<StickAxis> Sticks);
