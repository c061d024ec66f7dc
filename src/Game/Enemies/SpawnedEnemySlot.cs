using Emberwild.Engine.Core;

namespace Emberwild.Game.Enemies;

/// <summary>
/// Added by a spawner to each ghost it makes: when the ghost is destroyed its entry in the spawner's list
/// becomes null, so the spawner sees an empty place and keeps none of the dead ghost's objects alive.
/// </summary>
public sealed class SpawnedEnemySlot : Behaviour
{
    [NonSerialized] internal EnemySpawnSection? section;
    [NonSerialized] internal int index;

    protected override void OnDestroy()
    {
        if (section.Exists()) section.Vacate(index, gameObject);
        section = null;
    }
}
