using Emberwild.Engine.Core;

namespace Emberwild.Engine.Input;

/// <summary>
/// Lets the Aim action (the right mouse button) aim the shoot axes from this object towards the cursor while it is enabled.
/// </summary>
public sealed class MouseAimSource : Behaviour
{
    [NonSerialized] private MouseAim? _aim;

    protected internal override void OnEnable()
    {
        _aim ??= new MouseAim(transform);
        Runtime.Current.Input.AddAxisSource(_aim);
    }

    protected internal override void OnDisable()
    {
        if (_aim != null) Runtime.Current.Input.RemoveAxisSource(_aim);
    }
}
