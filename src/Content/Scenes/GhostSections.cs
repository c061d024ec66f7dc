using Emberwild.Content.Enemies;
using Emberwild.Engine.Core;
using Emberwild.Game.Enemies;
using Emberwild.Game.Player;
using Emberwild.Game.World;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Scenes;

/// <summary>
/// The game scene's ghost machinery: the registry that switches ghosts by distance, a spawner for a group of
/// spawn points of one ghost kind, and on the player the chase list and the random start point. Where the
/// points are is map data.
/// </summary>
public static class GhostSections
{
    /// <summary>The parent of every spawned ghost, carrying the distance switch.</summary>
    public static Transform Registry()
    {
        var all = new GameObject("AllEnemies");
        all.AddComponent<EnableDisableEnemies>().activeDistance = GameContent.Data.Ghosts.ActiveDistance;
        return all.transform;
    }

    /// <summary>
    /// A spawner at the middle of its points, under <paramref name="parent"/>. Each starts with fewer ghosts than
    /// points (possibly none), so a group needs two points at least to ever hold one.
    /// </summary>
    public static EnemySpawnSection Spawner(string name, string kind, Transform parent, Transform enemiesParent, IReadOnlyList<Vector3> points)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var middle = Vector3.Zero;
        foreach (var p in points) middle += p / points.Count;
        go.transform.position = middle;
        var spawner = go.AddComponent<EnemySpawnSection>();
        spawner.enemyPrefab = Resources.Load<GameObject>(GhostTemplates.PathOf(kind))!;
        spawner.allEnemiesParent = enemiesParent;
        spawner.refillSeconds = GameContent.Data.Ghosts.RefillSeconds;
        spawner.spawnPoints = new GameObject[points.Count];
        for (int i = 0; i < points.Count; i++)
        {
            var point = new GameObject("SpawnPoint" + i);
            point.transform.SetParent(go.transform, false);
            point.transform.position = points[i];
            spawner.spawnPoints[i] = point;
        }
        return spawner;
    }

    /// <summary>The chase list and the start placement on the player; the last start point is never drawn.</summary>
    public static void OnPlayer(PlayerController player, IReadOnlyList<GameObject> startPoints)
    {
        SetChaseMusic(player.gameObject.AddComponent<FollowingEnemies>(), GameContent.Data.Ghosts);
        player.gameObject.AddComponent<SpawnSystem>().spawnPoints = [.. startPoints];
    }

    /// <summary>The night ghosts, beside the light clock whose hours they keep (ghosts.txt's night-ghosts).</summary>
    public static NightGhosts Night(DayNightCycle clock)
    {
        var ghosts = GameContent.Data.Ghosts;
        var night = ghosts.Night;
        var spawner = clock.gameObject.AddComponent<NightGhosts>();
        spawner.template = Resources.Load<GameObject>(GhostTemplates.PathOf(night.Kind))!;
        spawner.clock = clock;
        spawner.count = night.Count;
        spawner.firstDay = night.FirstDay;
        spawner.fromHour = night.FromHour;
        spawner.untilHour = night.UntilHour;
        spawner.spawnDistance = night.SpawnDistance;
        spawner.spawnSeconds = night.SpawnSeconds;
        spawner.speed = night.Speed;
        spawner.stopDistance = ghosts.StopDistance;
        spawner.sight = night.Sight;
        spawner.lightMargin = night.LightMargin;
        spawner.fadeSeconds = night.FadeSeconds;
        spawner.warning = night.Warning;
        return spawner;
    }

    /// <summary>The chase music's fades, as ghosts.txt gives them.</summary>
    public static void SetChaseMusic(FollowingEnemies chase, GhostNumbers ghosts)
    {
        chase.chaseStartFadeStep = ghosts.ChaseStartFade;
        chase.chaseEndFadeStep = ghosts.ChaseEndFade;
        chase.jingleEndFadeStep = ghosts.JingleEndFade;
    }
}
