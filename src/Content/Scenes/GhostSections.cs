using Emberwild.Content.Enemies;
using Emberwild.Engine.Core;
using Emberwild.Game.Enemies;
using Emberwild.Game.Names;
using Emberwild.Game.Player;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Scenes;

/// <summary>
/// The game scene's ghosts: map sections with their spawn points (dark ghosts in the woods, snow ghosts in
/// the north), the registry that switches ghosts by distance, and on the player the chase list and the
/// random start point in the middle of the meadow.
/// </summary>
public static class GhostSections
{
    /// <summary>A section: its ghost kind, anchor and spawn points (world units).</summary>
    private sealed record Section(string Name, string Kind, Vector2 Anchor, Vector2[] Points);

    // Each section starts with fewer ghosts than points (possibly none), so there are many of them.
    private static readonly Section[] Sections =
    [
        new("WestWoods", EnemyNames.DarkGhost, new(-15f, 6f),
            [new(-13f, 4f), new(-16f, 7.5f), new(-18.5f, 3.5f), new(-14f, 10f), new(-19f, 9f), new(-11f, 8f)]),
        new("WestEdge", EnemyNames.DarkGhost, new(-19f, -3f), [new(-18f, -2f), new(-20f, -5f), new(-17f, 0.5f), new(-20.5f, 1f)]),
        new("SouthHollow", EnemyNames.DarkGhost, new(-8f, -10f),
            [new(-6f, -9f), new(-10f, -11f), new(-13f, -8f), new(-3f, -12f), new(-16f, -12f)]),
        new("SouthGlade", EnemyNames.DarkGhost, new(7f, -11f), [new(5f, -9.5f), new(8f, -12f), new(10f, -10f)]),
        new("EastWoods", EnemyNames.DarkGhost, new(15f, -7f),
            [new(12.5f, -6f), new(15.5f, -9.5f), new(18f, -5f), new(14f, -12f), new(19f, -11f)]),
        new("NorthWestSnow", EnemyNames.SnowGhost, new(-6f, 11f), [new(-5f, 10f), new(-8f, 12.5f), new(-2f, 12f), new(-10f, 11.5f)]),
        new("NorthSnow", EnemyNames.SnowGhost, new(8f, 11f),
            [new(6f, 10.5f), new(9.5f, 12f), new(12.5f, 10f), new(3.5f, 12.5f), new(16f, 11.5f)]),
        new("NorthEastSnow", EnemyNames.SnowGhost, new(18f, 6f), [new(17f, 5f), new(20f, 7.5f), new(19.5f, 2.5f), new(15f, 7f)]),
    ];

    /// <summary>Where a run may begin; the last point is never drawn, so it is the meadow's centre again.</summary>
    private static readonly Vector2[] StartPoints = [new(0f, 0f), new(-1.5f, 1f), new(1.5f, -1f), new(1f, 1.5f), new(0f, 0f)];

    public static void Build(PlayerController player)
    {
        var all = new GameObject("AllEnemies");
        all.AddComponent<EnableDisableEnemies>();
        foreach (var section in Sections) BuildSection(section, all.transform);

        player.gameObject.AddComponent<FollowingEnemies>();
        var spawn = player.gameObject.AddComponent<SpawnSystem>();
        var starts = new GameObject("StartPoints");
        spawn.spawnPoints = new GameObject[StartPoints.Length];
        for (int i = 0; i < StartPoints.Length; i++)
            spawn.spawnPoints[i] = Point("Start" + i, starts.transform, StartPoints[i]);
    }

    private static void BuildSection(Section s, Transform enemiesParent)
    {
        var go = new GameObject(s.Name);
        go.transform.position = new Vector3(s.Anchor, 0f);
        var spawner = go.AddComponent<EnemySpawnSection>();
        spawner.enemyPrefab = Resources.Load<GameObject>(GhostTemplates.PathOf(s.Kind))!;
        spawner.allEnemiesParent = enemiesParent;
        spawner.spawnPoints = new GameObject[s.Points.Length];
        for (int i = 0; i < s.Points.Length; i++)
            spawner.spawnPoints[i] = Point("SpawnPoint" + i, go.transform, s.Points[i]);
    }

    private static GameObject Point(string name, Transform parent, Vector2 at)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.position = new Vector3(at, 0f);
        return go;
    }
}
