using Emberwild.Engine.Core;

namespace Emberwild.Game.Combat;

/// <summary>
/// On the upper body, whose clips carry the events: hands the strike, the release and the hammer blow on to the
/// player's <see cref="ShootingAndToolSystem"/>, which lives on the player itself.
/// </summary>
public sealed class TopAnimationEvents : Behaviour
{
    public ShootingAndToolSystem system = null!;

    public void UseTool() => system.UseTool();

    public void Shoot() => system.Shoot();

    public void Place() => system.StartCoroutine(system.Place());
}
