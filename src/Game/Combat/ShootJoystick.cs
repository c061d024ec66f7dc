using Emberwild.Engine.Core;

namespace Emberwild.Game.Combat;

/// <summary>Marks the shoot joystick, whose axes "HorizontalShoot" and "VerticalShoot" aim every action.</summary>
public sealed class ShootJoystick : Behaviour
{
}
