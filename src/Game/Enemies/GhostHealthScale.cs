using Emberwild.Engine.Core;

namespace Emberwild.Game.Enemies;

/// <summary>A new ghost's health scaled by the run's difficulty; a scale of 1 leaves the template's number as it is.</summary>
internal static class GhostHealthScale
{
    public static void Apply(GameObject ghost, float scale)
    {
        if (scale == 1f) return;
        var health = ghost.GetComponentInChildren<EnemyHealth>(includeInactive: true);
        if (health != null) health.health *= scale;
    }
}
