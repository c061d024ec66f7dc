using Emberwild.Engine.Core;

namespace Emberwild.Game.Enemies;

/// <summary>
/// Sits on a ghost's top sprite, two levels below its body, so the shooting animation's event can fire the shot.
/// </summary>
public sealed class EnemyAttack : Behaviour
{
    /// <summary>Called by the shooting animation's event.</summary>
    public void Attack() => transform.parent!.parent!.GetComponent<BasicEnemyAI>()!.Attack();

    /// <summary>Called by the shooting animation's event a little before the shot: shows the ghost's tell.</summary>
    public void Tell() => transform.parent!.parent!.GetComponent<BasicEnemyAI>()!.Tell();
}
