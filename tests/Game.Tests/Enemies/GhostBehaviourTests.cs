/*
 * Checks single ghosts against a player in a live scene: when they wake, how they close in, what
 * they fire and what a hit does. Each test builds its own GhostFixture, places ghosts around the
 * player at the origin, then advances the host and reads positions, aim, sounds and shots. Some
 * tests let the chase run by itself, others call Move or Attack directly to isolate one action.
 * Stepping comes before those direct calls, because aim and activation are settled by the frames.
 */
using Emberwild.Content;
using Emberwild.Content.Enemies;
using Emberwild.Content.Scenes;
using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Game.Enemies;
using Emberwild.Game.Names;
using Emberwild.Game.Player;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Tests.Enemies;

/// <summary>A ghost's waking, aim, approach and shots.</summary>
[Collection("Runtime")]
public sealed class GhostBehaviourTests
{
    private static AIPathfindingScript Mover(GameObject ghost) => ghost.GetComponent<AIPathfindingScript>()!;

    /// <summary>
    /// Matches by name prefix, so "Basic" finds both kinds of shot. Looking only at root objects
    /// counts a shot once, by its root and not by the child that carries its Rigidbody2D.
    /// </summary>
    private static List<GameObject> Shots(GhostFixture f, string name)
    {
        var list = new List<GameObject>();
        foreach (var go in f.Host.Runtime.SceneObjects)
            if (!go.IsDestroyed && go.transform.parent == null && go.name.StartsWith(name, StringComparison.Ordinal)) list.Add(go);
        return list;
    }

    /// <summary>
    /// The second row shows that the stop distance is tested before the move and does not shorten
    /// it: 1.3 is more than 1.2, so the ghost moves, and 100 × 0.02 = 2 units is cut to the 1.3
    /// that remain.
    /// </summary>
    [Theory]
    [InlineData(6f, 1.5f, 6f - 1.5f * 0.02f)]   // one step of speed × 0.02 s
    [InlineData(1.3f, 100f, 0f)]               // a huge step lands on the player, never past
    [InlineData(1.2f, 1.5f, 1.2f)]             // close enough: it stays
    [InlineData(0.5f, 1.5f, 0.5f)]
    public void The_approach_step_moves_at_most_speed_times_the_step_and_stops_at_one_point_two(float from, float speed, float to)
    {
        using var f = GhostFixture.Started();
        var ghost = f.Ghost(EnemyNames.DarkGhost, from, 0f);
        // Switched off before the first step, or that step could already start a chase and shift
        // the ghost from its starting distance.
        ghost.Range().enabled = false;
        f.Host.Step();
        var mover = Mover(ghost);
        mover.speed = speed;
        // Its range is deaf, so only this call moves it.
        ghost.Range().enabled = false;
        var before = ghost.transform.position;
        mover.Move();
        Assert.Equal(to, ghost.transform.position.X, 4);
        Assert.Equal(0f, ghost.transform.position.Z);
        Assert.Equal(before.Y, ghost.transform.position.Y, 4);
    }

    [Fact]
    public void A_ghost_wakes_when_the_player_comes_near_drifts_up_to_one_point_two_and_shoots_along_its_aim()
    {
        using var f = GhostFixture.Started();
        // Six units is near enough to be switched on, below the seven of the registry, yet out of
        // sight, so the ghost idles in place.
        var ghost = f.Ghost(EnemyNames.DarkGhost, 6f, 0f);
        f.Host.Run(1f);
        var ai = ghost.Mind();
        Assert.False(ai.followingPlayer);
        Assert.True(ai.topAnim.GetCurrentAnimatorStateInfo(0).IsName(EnemyNames.DarkGhostIdle));
        Assert.Equal(6f, ghost.transform.position.X, 4);

        f.MovePlayer(2f, 0f);
        f.Host.Run(0.2f);
        Assert.True(ai.followingPlayer);
        Assert.True(ai.topAnim.GetCurrentAnimatorStateInfo(0).IsName("Shoot"));
        f.Host.Run(4f);
        // Compared to one decimal because the ghost advances in whole steps and may halt slightly
        // inside the stop distance.
        Assert.Equal(2f + GameContent.Data.Ghosts.StopDistance, ghost.transform.position.X, 1);
        Assert.Equal(new Vector3(-1f, 0f, 0f), ai.lastDirection);
        // About one shot per 1.2 s: three in the 4 s of the chase.
        Assert.InRange(f.Host.PlayedCount(SoundNames.EnemyAttack), 3, 4);
    }

    [Fact]
    public void A_shot_flies_along_the_aim_turned_to_face_it()
    {
        using var f = GhostFixture.Started();
        var ghost = f.Ghost(EnemyNames.SnowGhost, 0f, 3f);
        f.Host.Run(0.2f);
        ghost.Mind().Attack();
        var shot = Assert.Single(Shots(f, "BasicSnowBall"));
        // The ghost stands straight above the player, so its aim is (0, -1), which is an angle of
        // -90 degrees.
        Assert.Equal(-90f, shot.transform.rotation, 3);
        var v = shot.transform.GetChild(0).GetComponent<Rigidbody2D>()!.velocity;
        Assert.Equal(0f, v.X, 3);
        Assert.Equal(-GameContent.Data.Ghosts.Shots["BasicMagicBall"].Speed, v.Y, 3);
    }

    [Fact]
    public void A_shot_before_any_aim_stands_still_unturned_and_is_gone_after_half_a_second()
    {
        using var f = GhostFixture.Started();
        // (5, 5) is about 7.07 units away, just past the activation distance, so the step leaves
        // the ghost switched off and without an aim.
        var ghost = f.Ghost(EnemyNames.DarkGhost, 5f, 5f);
        f.Host.Step();
        Assert.Equal(Vector3.Zero, ghost.Mind().lastDirection);
        ghost.Mind().Attack();
        var shot = Assert.Single(Shots(f, "BasicMagicBall"));
        Assert.Equal(0f, shot.transform.rotation);
        Assert.Equal(Vector2.Zero, shot.transform.GetChild(0).GetComponent<Rigidbody2D>()!.velocity);
        Assert.Equal(1, f.Host.PlayedCount(SoundNames.EnemyAttack));
        // The two runs bracket the half second: still there at 0.45 s, gone by 0.55 s.
        f.Host.Run(0.45f);
        Assert.True(shot.Exists());
        f.Host.Run(0.1f);
        Assert.False(shot.Exists());
    }

    [Fact]
    public void A_ghost_of_another_kind_follows_but_never_shoots_or_idles()
    {
        using var f = GhostFixture.Started();
        var ghost = f.Ghost(EnemyNames.DarkGhost, 3f, 0f);
        ghost.Mind().enemyType = "Wraith";
        f.Host.Run(3f);
        Assert.True(ghost.Mind().followingPlayer);
        Assert.True(ghost.transform.position.X < 3f);
        Assert.Equal(0, f.Host.PlayedCount(SoundNames.EnemyAttack));
        // Shots vanish after half a second, so this sees only the latest ones; the sound count
        // above covers the whole run.
        Assert.Empty(Shots(f, "Basic"));
    }

    [Fact]
    public void A_snowball_hit_hurts_and_freezes_the_player_a_magic_ball_only_hurts()
    {
        using var f = GhostFixture.Started();
        var movement = f.Player.gameObject.AddComponent<PlayerMovement>();
        movement.topAnim = f.Player.spriteRendererTop.gameObject.AddComponent<Animator>();
        movement.bottomAnim = f.Player.spriteRendererBottom.gameObject.AddComponent<Animator>();
        PlayerBuilder.SetWalking(movement, GameContent.Data);
        var feet = f.Player.gameObject.AddComponent<CircleCollider2D>();
        feet.radius = 0.3f;
        f.Host.Step();

        var dark = f.Ghost(EnemyNames.DarkGhost, 2f, 0f);
        // Stops on the first frame that health drops, so the loss can be compared with the damage
        // of a single shot.
        Assert.True(f.Host.StepUntil(() => f.Player.health.CurrentVal < 100f, 180));
        Assert.Equal(100f - GameContent.Data.Ghosts.Shots["BasicMagicBall"].Damage, f.Player.health.CurrentVal);
        Assert.Equal(GameContent.Data.Survival.WalkSpeed, movement.speed);
        // The dark ghost must die before the second half, or its magic balls could be taken for
        // the snowball's damage.
        dark.Health().ChangeHealth(-1000f);
        f.Host.Step(2);

        f.Ghost(EnemyNames.SnowGhost, -2f, 0f);
        float before = f.Player.health.CurrentVal;
        Assert.True(f.Host.StepUntil(() => f.Player.health.CurrentVal < before, 180));
        Assert.Equal(before - GameContent.Data.Ghosts.Shots["BasicSnowBall"].Damage, f.Player.health.CurrentVal);
        Assert.Equal(GameContent.Data.Ghosts.FrozenSpeed, movement.speed);
    }
}
