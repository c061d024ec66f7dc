using Emberwild.Engine.Core;

namespace Emberwild.Game.Enemies;

/// <summary>Marks the object of an enemy template that carries its animation; it has no state or behaviour.</summary>
public sealed class EnemyAnimatorController : Behaviour
{
}
