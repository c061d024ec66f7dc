using Emberwild.Content;
using Emberwild.Game.Names;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Tests.Enemies;

/// <summary>Ghosts switched on and off by their distance to the player.</summary>
[Collection("Runtime")]
public sealed class GhostActivationTests
{
    [Theory]
    [InlineData(6.99f, true)]
    [InlineData(7f, false)]
    [InlineData(12f, false)]
    public void A_ghost_is_on_only_below_seven_units(float distance, bool on)
    {
        using var f = GhostFixture.Started();
        // Straight up from the player, so only one axis carries the distance.
        var ghost = f.Ghost(EnemyNames.DarkGhost, 0f, distance);
        f.Host.Step();
        Assert.Equal(on, ghost.activeSelf);
        f.MovePlayer(0f, distance - 3f);
        f.Host.Step();
        Assert.True(ghost.activeSelf);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void A_moved_ghost_is_switched_by_where_it_now_stands(bool movedWhileOn, bool byItsParent)
    {
        using var f = GhostFixture.Started();
        var ghost = f.Ghost(EnemyNames.DarkGhost, movedWhileOn ? 3f : 60f, 0f);
        f.Host.Step();
        Assert.Equal(movedWhileOn, ghost.activeSelf);

        // Far from the player and from where it stood: switched off there.
        var shift = new Vector3(100f - ghost.transform.position.X, 0f, 0f);
        if (byItsParent) f.Registry.transform.position += shift;
        else ghost.transform.position += shift;
        f.Host.Step(2);
        Assert.False(ghost.activeSelf);

        // The player walking up to where it is now finds it, however it got there.
        f.MovePlayer(97f, 0f);
        f.Host.Step();
        Assert.True(ghost.activeSelf);
        f.MovePlayer(60f, 0f);
        f.Host.Step();
        Assert.False(ghost.activeSelf);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-0.001f, -0.001f)]
    [InlineData(6.999f, 7.001f)]
    [InlineData(7.07f, -7.07f)]
    [InlineData(14.14f, 21.21f)]
    [InlineData(-21.21f, -14.14f)]
    [InlineData(1000.3f, -999.7f)]
    public void Ghosts_just_within_reach_across_any_edge_come_on_and_those_just_beyond_stay_off(float x, float y)
    {
        using var f = GhostFixture.Started();
        f.MovePlayer(x + 300f, y + 300f);
        (float dx, float dy)[] around = [(6.99f, 0f), (-6.99f, 0f), (0f, 6.99f), (0f, -6.99f), (4.9f, 4.9f), (-4.9f, -4.9f), (4.9f, -4.9f),
            (7f, 0f), (-7f, 0f), (0f, 7f), (0f, -7f), (4.95f, 4.95f), (-4.95f, 4.95f), (13.9f, 0f)];
        var ghosts = around.Select(d => f.Ghost(EnemyNames.DarkGhost, x + d.dx, y + d.dy)).ToList();
        f.Host.Step(2);
        Assert.All(ghosts, g => Assert.False(g.activeSelf));

        f.MovePlayer(x, y);
        f.Host.Step();
        var player = new Vector2(x, y);
        foreach (var g in ghosts)
        {
            var at = new Vector2(g.transform.position.X, g.transform.position.Y);
            Assert.True(Vector2.Distance(at, player) < GameContent.Data.Ghosts.ActiveDistance == g.activeSelf, $"ghost at {at}, player at {player}");
        }
        Assert.All(ghosts.Take(7), g => Assert.True(g.activeSelf));
    }

    [Fact]
    public void A_switched_off_ghost_stands_still_and_comes_back_as_it_was()
    {
        using var f = GhostFixture.Started();
        var ghost = f.Ghost(EnemyNames.DarkGhost, 3f, 0f);
        f.Host.Run(0.5f);
        Assert.True(ghost.Mind().followingPlayer);
        var at = ghost.transform.position;
        f.MovePlayer(20f, 0f);
        f.Host.Run(1f);
        Assert.False(ghost.activeSelf);
        Assert.Equal(at, ghost.transform.position);
    }

    [Fact]
    public void Being_switched_off_counts_as_the_player_leaving_the_sight_range()
    {
        using var f = GhostFixture.Started();
        var ghost = f.Ghost(EnemyNames.DarkGhost, 3f, 0f);
        f.Host.Run(0.3f);
        Assert.Contains(ghost, f.Chase.followingEnemies);

        // Too far in one jump for the range to report the exit while the ghost is still on.
        f.MovePlayer(-20f, 0f);
        f.Host.Step();
        Assert.False(ghost.activeSelf);
        Assert.Empty(f.Chase.followingEnemies);
        Assert.False(ghost.Mind().followingPlayer);

        // Coming back in sight starts a fresh chase, with the ghost listed once.
        f.MovePlayer(1.5f, 0f);
        f.Host.Run(0.3f);
        Assert.Single(f.Chase.followingEnemies);
    }

    [Fact]
    public void An_awake_ghost_idling_out_of_sight_allocates_nothing()
    {
        using var f = GhostFixture.Started();
        var ghost = f.Ghost(EnemyNames.DarkGhost, 0f, 6f);
        f.Host.Run(1f);
        // The quieter of two windows: a one-off cost (the hunger bar's new text every 20 s, a method reaching
        // its next tier) lands in one of them, a steady allocation lands in both. Each frame is measured on
        // its own, so a failure names the frames that allocated and how much.
        const int Frames = 600;
        var bytes = new long[2, Frames];
        long perFrame = long.MaxValue;
        for (int window = 0; window < 2; window++)
        {
            long total = 0;
            for (int i = 0; i < Frames; i++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                f.Host.Step();
                total += bytes[window, i] = GC.GetAllocatedBytesForCurrentThread() - before;
            }
            perFrame = Math.Min(perFrame, total / Frames);
        }
        Assert.True(ghost.activeSelf);
        Assert.True(perFrame < 8, $"{perFrame} bytes per frame; frames that allocated: {Allocating(bytes)}");
    }

    private static string Allocating(long[,] bytes)
    {
        var frames = new List<string>();
        for (int w = 0; w < bytes.GetLength(0); w++)
            for (int i = 0; i < bytes.GetLength(1); i++)
                if (bytes[w, i] != 0) frames.Add($"window {w} frame {i}: {bytes[w, i]} B");
        return frames.Count == 0 ? "none" : string.Join(", ", frames.Take(20)) + (frames.Count > 20 ? $" and {frames.Count - 20} more" : "");
    }
}
