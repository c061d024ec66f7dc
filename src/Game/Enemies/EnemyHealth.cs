using Emberwild.Engine.Core;

namespace Emberwild.Game.Enemies;

/// <summary>
/// A ghost's health on its body. Weapons call <see cref="ChangeHealth"/> and, for tool hits, <see cref="HitEffect"/>;
/// the ghost subsystem gives these their behaviour.
/// </summary>
public sealed class EnemyHealth : Behaviour
{
    public void ChangeHealth(float value)
    {
    }

    public void HitEffect()
    {
    }
}
