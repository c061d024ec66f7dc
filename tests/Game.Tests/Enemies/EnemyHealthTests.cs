/*
 * Damages ghosts through EnemyHealth and follows what comes of it over the next frames. A lethal
 * hit gives its burst and coins at once, leaves the chase list and registry after one frame and
 * destroys the ghost after the second, so most tests step twice before looking. GhostFixture
 * supplies the player, the ghosts, the quest holder and the frame stepping, and Coins finds the
 * drops in the scene.
 */
using Emberwild.Content;
using Emberwild.Content.Combat;
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Rendering;
using Emberwild.Game.Enemies;
using Emberwild.Game.Names;
using Emberwild.Game.Quests;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Tests.Enemies;

/// <summary>Hits, the white flash, death with its coins, the kill quest and the chase list on death.</summary>
[Collection("Runtime")]
public sealed class EnemyHealthTests
{
    /// <summary>
    /// Collects the root objects whose names begin with Money, leaving out destroyed ones that the
    /// scene list may still hold.
    /// </summary>
    private static List<GameObject> Coins(GhostFixture f)
    {
        var list = new List<GameObject>();
        foreach (var go in f.Host.Runtime.SceneObjects)
            if (!go.IsDestroyed && go.transform.parent == null && go.name.StartsWith("Money", StringComparison.Ordinal)) list.Add(go);
        return list;
    }

    /// <summary>
    /// A dark ghost starts with 20 health, so 19.9 damage leaves 0.1 and it lives, while 20 reaches
    /// exactly zero and kills.
    /// </summary>
    [Theory]
    [InlineData(-19.9f, false)]
    [InlineData(-20f, true)]
    [InlineData(-35f, true)]
    public void A_hit_that_brings_health_to_zero_or_below_kills(float damage, bool dies)
    {
        using var f = GhostFixture.Started();
        var ghost = f.Ghost(EnemyNames.DarkGhost, 5f, 3f);
        f.Host.Step();
        ghost.Health().ChangeHealth(damage);
        f.Host.Step(2);
        Assert.Equal(!dies, ghost.Exists());
        Assert.Equal(dies ? GameContent.Data.Ghosts.CoinsPerKill : 0, Coins(f).Count);
    }

    [Fact]
    public void A_kill_bursts_drops_three_coins_around_the_body_and_clears_both_lists_a_frame_later()
    {
        using var f = GhostFixture.Started();
        var ghost = f.Ghost(EnemyNames.SnowGhost, 3f, 0f);
        // The ghost needs a moment to start its chase; otherwise the list would be empty from the
        // start and its clearing would prove nothing.
        f.Host.Run(0.3f);
        Assert.Contains(ghost, f.Chase.followingEnemies);
        // The position is read before the hit, as the centre of the one-unit square in which the
        // coins must land.
        var at = ghost.Body().position;
        ghost.Health().ChangeHealth(-100f);

        // No frame has run since the hit, so burst and coins come from the damage call itself
        // while the ghost is still there.
        Assert.True(ghost.Exists());
        Assert.Equal(1, f.Count<ParticleBurst>());
        var coins = Coins(f);
        Assert.Equal(3, coins.Count);
        foreach (var coin in coins)
        {
            var c = coin.transform.position;
            Assert.InRange(c.X, at.X - 0.5f, at.X + 0.5f);
            Assert.InRange(c.Y, at.Y - 0.5f, at.Y + 0.5f);
        }
        f.Host.Step();
        Assert.Empty(f.Chase.followingEnemies);
        Assert.DoesNotContain(ghost.transform, f.Registry.enemies);
        f.Host.Step();
        Assert.False(ghost.Exists());
        // The only chaser is gone: the music heads back to the ambience.
        f.Host.Run(15f);
        Assert.Equal(SoundNames.Ambience, f.MusicClip);
    }

    [Fact]
    public void The_coins_pay_when_the_player_walks_over_them()
    {
        using var f = GhostFixture.Started();
        var ghost = f.Ghost(EnemyNames.DarkGhost, 5f, 3f);
        f.Host.Step();
        ghost.Health().ChangeHealth(-100f);
        f.Host.Step(2);
        // The coins' worth is added up beforehand, because they are gone once picked up.
        int paid = 0;
        foreach (var coin in Coins(f)) paid += coin.GetComponentInChildren<Game.Inventory.PickUp>(true)!.moneyAmount;
        f.MovePlayer(5f, 3f);
        f.Host.Run(0.5f);
        Assert.Empty(Coins(f));
        Assert.Equal(paid, f.Player.money);
        // With three coins, 15 to 57 in total means an average of 5 to 19 a coin.
        Assert.InRange(paid, 15, 57);
    }

    [Fact]
    public void A_tool_hit_flashes_white_for_one_frame()
    {
        using var f = GhostFixture.Started();
        var ghost = f.Ghost(EnemyNames.DarkGhost, 5f, 3f);
        f.Host.Step();
        var top = ghost.TopSprite();
        ghost.Health().ChangeHealth(-4f);
        // The flash is asked for separately; ChangeHealth by itself only takes the health, here
        // from 20 to 16.
        ghost.Health().HitEffect();
        Assert.Equal(ShaderRole.FlatColor, top.shader);
        Assert.Equal(Color.White, top.color);
        f.Host.Step();
        Assert.Equal(ShaderRole.Lit, top.shader);
        Assert.Equal(16f, ghost.Health().health);
    }

    [Fact]
    public void An_arrow_kill_gives_no_flash_and_one_death()
    {
        using var f = GhostFixture.Started();
        var ghost = f.Ghost(EnemyNames.DarkGhost, 3f, 0f);
        // Health is lowered to 5 so that a single arrow kills.
        ghost.Health().health = 5f;
        f.Host.Step();
        var top = ghost.TopSprite();
        var arrow = EngineObject.Instantiate(Resources.Load<GameObject>(CombatTemplates.ArrowPath)!, new Vector3(1f, 0f, 0f));
        // The body sits on the arrow's first child. At 10 units a second it covers the two units
        // to the ghost in about 0.2 seconds, well within the 30 frames stepped below.
        arrow.transform.GetChild(0).GetComponent<Rigidbody2D>()!.velocity = new Vector2(10f, 0f);
        bool flashed = false;
        for (int i = 0; i < 30; i++)
        {
            f.Host.Step();
            // The sprite goes with the ghost, so its existence is checked before its shader is
            // read; a flash in any one frame is remembered.
            flashed |= top.Exists() && top.shader == ShaderRole.FlatColor;
        }
        Assert.False(flashed);
        Assert.False(ghost.Exists());
        Assert.False(arrow.Exists());
        Assert.Equal(3, Coins(f).Count);
    }

    [Fact]
    public void Two_lethal_hits_in_one_frame_run_two_deaths_six_coins_and_two_kill_counts()
    {
        using var f = GhostFixture.Started();
        var quest = GhostFixture.Quest(GoalType.kill, EnemyNames.DarkGhost);
        f.Hold(quest);
        var ghost = f.Ghost(EnemyNames.DarkGhost, 3f, 0f);
        f.Host.Run(0.3f);
        ghost.Health().ChangeHealth(-30f);
        // The ghost is already at -10 but still exists, so this hit runs a death of its own: twice
        // three coins, and the quest counts 2.
        ghost.Health().ChangeHealth(-30f);
        f.Host.Step(2);
        Assert.False(ghost.Exists());
        Assert.Equal(6, Coins(f).Count);
        Assert.Equal(2, quest.goal.currentAmount);
        Assert.Empty(f.Chase.followingEnemies);
        Assert.Empty(f.Registry.enemies);
    }

    [Theory]
    [InlineData(GoalType.kill, EnemyNames.SnowGhost, EnemyNames.SnowGhost, 1)]
    [InlineData(GoalType.kill, EnemyNames.SnowGhost, EnemyNames.DarkGhost, 0)]
    [InlineData(GoalType.kill, EnemyNames.DarkGhost, EnemyNames.DarkGhost, 1)]
    [InlineData(GoalType.gathering, EnemyNames.DarkGhost, EnemyNames.DarkGhost, 0)]
    public void A_kill_counts_only_for_a_kill_quest_naming_its_kind(GoalType type, string wanted, string killed, int counted)
    {
        // Both the goal type and the ghost's kind must match for the count to move; each of the
        // two cases that expect 0 breaks just one of them.
        using var f = GhostFixture.Started();
        var quest = GhostFixture.Quest(type, wanted);
        f.Hold(quest);
        var ghost = f.Ghost(killed, 5f, 3f);
        f.Host.Step();
        ghost.Health().ChangeHealth(-100f);
        f.Host.Step(2);
        Assert.Equal(counted, quest.goal.currentAmount);
    }

    [Fact]
    public void A_ghost_killed_just_before_it_is_switched_off_still_goes()
    {
        using var f = GhostFixture.Started();
        var ghost = f.Ghost(EnemyNames.DarkGhost, 6.9f, 0f);
        f.Host.Step();
        ghost.Health().ChangeHealth(-100f);
        // The next frame's distance pass switches it off before the death routine resumes.
        f.MovePlayer(-0.2f, 0f);
        f.Host.Step(2);
        Assert.False(ghost.Exists());
        Assert.Empty(f.Registry.enemies);
        Assert.Equal(3, Coins(f).Count);
    }
}
