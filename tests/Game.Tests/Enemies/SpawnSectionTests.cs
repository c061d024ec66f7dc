/*
 * Pins down how a section fills its spawn points, how it refills them after kills, and where the
 * player starts. Section builds a ring of points and runs the first spawn, SeedWith searches for a
 * seed that gives a wanted number of ghosts, and Kill empties an entry. The rule behind most cases
 * is that a refill appends a ghost for an emptied entry and leaves that entry null, so the list
 * only grows until it is as long as the points. The last tests place the player through
 * SpawnSystem in the same way.
 */
using Emberwild.Content;
using Emberwild.Engine.Core;
using Emberwild.Game.Enemies;
using Emberwild.Game.Names;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Tests.Enemies;

/// <summary>The first spawn and the refill pass of a section, and the player's start point.</summary>
[Collection("Runtime")]
public sealed class SpawnSectionTests
{
    /// <summary>
    /// Sets every field before the step, because the first spawn happens in that step and reads
    /// them.
    /// </summary>
    private static EnemySpawnSection Section(GhostFixture f, int points)
    {
        var go = new GameObject("Section");
        var s = go.AddComponent<EnemySpawnSection>();
        s.enemyPrefab = f.Template(EnemyNames.DarkGhost);
        s.allEnemiesParent = f.Registry.transform;
        s.refillSeconds = GameContent.Data.Ghosts.RefillSeconds;
        s.spawnPoints = new GameObject[points];
        for (int i = 0; i < points; i++)
        {
            s.spawnPoints[i] = new GameObject("Point" + i);
            // Within the 7 units that keep ghosts switched on, yet out of their sight.
            float angle = i * MathF.Tau / points;
            // Spreads the points evenly on a circle of radius 6 about the origin: four points land
            // at (6, 0), (0, 6), (-6, 0) and (0, -6).
            s.spawnPoints[i].transform.position = new Vector3(6f * MathF.Cos(angle), 6f * MathF.Sin(angle), 0f);
        }
        f.Host.Step();
        return s;
    }

    /// <summary>
    /// Takes off far more health than a ghost has, then runs two frames so that the object is gone
    /// and its entry reads null when the caller looks.
    /// </summary>
    private static void Kill(GhostFixture f, GameObject ghost)
    {
        ghost.Health().ChangeHealth(-1000f);
        f.Host.Step(2);
    }

    private static Vector3 At(GameObject ghost) => ghost.transform.position;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void The_first_spawn_fills_fewer_points_than_there_are_always_the_first_ones(int points)
    {
        // Gathers the different counts over 24 seeds. Five points allow 0 to 4 ghosts, which is
        // five different counts, so the set must end up as large as the number of points.
        var seen = new HashSet<int>();
        for (int seed = 1; seed <= 24; seed++)
        {
            using var f = GhostFixture.Started(seed);
            var s = Section(f, points);
            int count = s.enemies.Count;
            seen.Add(count);
            Assert.InRange(count, 0, points - 1);
            for (int i = 0; i < count; i++)
            {
                // Entry i stands on point i, so the points are filled from the first on, without
                // gaps.
                Assert.Equal(s.spawnPoints[i].transform.position, At(s.enemies[i]!));
                Assert.Same(f.Registry.transform, s.enemies[i]!.transform.parent);
                Assert.Contains(s.enemies[i]!.transform, f.Registry.enemies);
            }
        }
        // Every count the draw allows turns up over enough seeds.
        Assert.Equal(points, seen.Count);
    }

    [Fact]
    public void One_point_never_gets_a_ghost_not_even_after_refills()
    {
        // The first spawn always stays below the number of points, so one point allows only zero;
        // with no entry to replace, neither the direct refill nor the timed one can add a ghost.
        using var f = GhostFixture.Started();
        var s = Section(f, 1);
        s.UpdateEnemies();
        f.Host.Run(121f);
        Assert.Empty(s.enemies);
        Assert.Equal(0, f.Count<BasicEnemyAI>());
    }

    [Fact]
    public void Two_points_refill_point_zero_once_and_then_never_again()
    {
        using var f = SeedWith(points: 2, count: 1, out var s);
        var first = s.enemies[0]!;
        Kill(f, first);
        Assert.Single(s.enemies);
        // The dead ghost's entry stays in the list as null, which is what the refill looks for.
        Assert.Null(s.enemies[0]);

        s.UpdateEnemies();
        Assert.Equal(2, s.enemies.Count);
        Assert.Null(s.enemies[0]);
        // The new ghost stands on point 0, where the dead one stood, but is appended as entry 1.
        Assert.Equal(s.spawnPoints[0].transform.position, At(s.enemies[1]!));

        // Both entries are now empty, yet the list is as long as the points, so the next refill
        // adds nothing.
        Kill(f, s.enemies[1]!);
        s.UpdateEnemies();
        Assert.Equal(2, s.enemies.Count);
        Assert.Equal(0, f.Count<BasicEnemyAI>());
    }

    [Fact]
    public void A_section_that_starts_empty_never_refills()
    {
        // Four points are free, but a refill replaces emptied entries and there are none.
        using var f = SeedWith(points: 4, count: 0, out var s);
        s.UpdateEnemies();
        Assert.Empty(s.enemies);
    }

    [Fact]
    public void Many_points_refill_each_empty_entry_up_to_the_points_and_stop_there()
    {
        using var f = SeedWith(points: 5, count: 3, out var s);
        var alive = s.enemies[1]!;
        Kill(f, s.enemies[0]!);
        Kill(f, s.enemies[2]!);

        // Entries 0 and 2 are empty: one new ghost each on their points, appended; entry 3 is the first of them.
        s.UpdateEnemies();
        Assert.Equal(5, s.enemies.Count);
        Assert.Same(alive, s.enemies[1]);
        Assert.Equal(s.spawnPoints[0].transform.position, At(s.enemies[3]!));
        Assert.Equal(s.spawnPoints[2].transform.position, At(s.enemies[4]!));
        Assert.Equal(3, f.Count<BasicEnemyAI>());

        // Entry 1 is emptied too, but the list already holds five; the two ghosts left are entries
        // 3 and 4.
        Kill(f, alive);
        s.UpdateEnemies();
        Assert.Equal(5, s.enemies.Count);
        Assert.Equal(2, f.Count<BasicEnemyAI>());
    }

    /// <summary>Refill after refill, kills or none, a section never holds more ghosts than it has points.</summary>
    [Fact]
    public void Refills_never_grow_a_section_past_its_points()
    {
        // Three entries on four points leave room for one more, so with two ghosts killed the
        // first refill can replace only one of them.
        using var f = SeedWith(points: 4, count: 3, out var s);
        Kill(f, s.enemies[0]!);
        Kill(f, s.enemies[1]!);
        for (int pass = 0; pass < 6; pass++)
        {
            s.UpdateEnemies();
            f.Host.Step();
            Assert.InRange(s.enemies.Count, 0, 4);
            Assert.InRange(f.Count<BasicEnemyAI>(), 0, 4);
            // Kills the newest ghost halfway, so the remaining passes meet a full list with a
            // fresh gap in it.
            if (pass == 2 && s.enemies[^1] is { } last) Kill(f, last);
        }
        Assert.Equal(4, s.enemies.Count);
        Assert.True(f.Registry.enemies.Count <= 4);
    }

    [Fact]
    public void The_refill_runs_on_its_own_every_two_minutes_of_game_time()
    {
        using var f = SeedWith(points: 3, count: 2, out var s);
        Kill(f, s.enemies[0]!);
        // Quarter-second frames keep the long wait short: two minutes take 480 steps.
        f.Host.FrameTime = 0.25f;
        // Stops three seconds before the refill is due, where nothing may have changed; the four
        // seconds after that carry the clock past it.
        f.Host.Run(GameContent.Data.Ghosts.RefillSeconds - 3f);
        Assert.Equal(2, s.enemies.Count);
        f.Host.Run(4f);
        Assert.Equal(3, s.enemies.Count);
        Assert.True(s.enemies[2].Exists());
    }

    [Fact]
    public void A_destroyed_entry_holds_nothing_of_its_ghost()
    {
        using var f = SeedWith(points: 3, count: 1, out var s);
        var ghost = s.enemies[0]!;
        Kill(f, ghost);
        Assert.False(ghost.Exists());
        Assert.Null(s.enemies[0]);
        Assert.DoesNotContain(ghost.transform, f.Registry.enemies);
    }

    // Finds a seed whose first spawn gives the wanted count.
    private static GhostFixture SeedWith(int points, int count, out EnemySpawnSection section)
    {
        // Tries seeds 1 to 199 and disposes each fixture that misses. The one that fits goes to
        // the caller, who must dispose it. A count equal to the number of points or above never
        // comes up, so asking for one ends in the exception.
        for (int seed = 1; seed < 200; seed++)
        {
            var f = GhostFixture.Started(seed);
            section = Section(f, points);
            if (section.enemies.Count == count) return f;
            f.Dispose();
        }
        throw new InvalidOperationException($"no seed gives {count} of {points}");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void The_player_starts_on_a_point_other_than_the_last_and_the_camera_comes_along(int points)
    {
        for (int seed = 1; seed <= 12; seed++)
        {
            using var f = GhostFixture.Started(seed);
            // The camera must exist with its tag before the step that places the player, or it
            // could not be brought along.
            var camera = new GameObject("Main Camera") { tag = "MainCamera" };
            camera.AddComponent<Engine.Rendering.Camera>();
            var spawn = StartPoints(f, points);
            f.Host.Step();
            var at = f.Player.transform.position;
            int index = Array.FindIndex(spawn.spawnPoints, p => p.transform.position == at);
            // The last point is left out: four points allow 0 to 2. A single point is the
            // exception and is used itself, hence the floor of 0. A player on no point gives -1
            // and fails.
            Assert.InRange(index, 0, Math.Max(0, points - 2));
            Assert.Equal(new Vector3(at.X, at.Y, -10f), camera.transform.position);
        }
    }

    [Fact]
    public void In_the_tutorial_the_player_stays_put()
    {
        using var host = new Engine.Platform.HeadlessHost();
        var scene = SurvivalScene.Load(host.Runtime, new SurvivalOptions { SceneName = SceneNames.Tutorial });
        scene.Player.transform.position = new Vector3(2f, 3f, 0f);
        var spawn = scene.Player.gameObject.AddComponent<SpawnSystem>();
        // Two points would be enough to move the player in another scene, so staying put is down
        // to the tutorial.
        spawn.spawnPoints = [new GameObject("A"), new GameObject("B")];
        host.Step();
        Assert.Equal(new Vector3(2f, 3f, 0f), scene.Player.transform.position);
    }

    /// <summary>
    /// Each point gets a place of its own, (5, -4), (6, -5) and so on, so that a position names
    /// exactly one point.
    /// </summary>
    private static SpawnSystem StartPoints(GhostFixture f, int points)
    {
        var spawn = f.Player.gameObject.AddComponent<SpawnSystem>();
        spawn.spawnPoints = new GameObject[points];
        for (int i = 0; i < points; i++)
        {
            spawn.spawnPoints[i] = new GameObject("Start" + i);
            spawn.spawnPoints[i].transform.position = new Vector3(5f + i, -4f - i, 0f);
        }
        return spawn;
    }
}
