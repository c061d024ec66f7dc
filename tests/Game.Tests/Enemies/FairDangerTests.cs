/*
 * Plays ghosts against the player in the full game scene, frame by frame, and measures health,
 * sounds, speed, sprites and shots. Ghost and Ring place enemies relative to the player, and the
 * expected figures come from GameContent.Data, so the tests follow the data when it is retuned.
 * Steps run at 60 frames a second, which is how the loops turn seconds into frame counts.
 */
using Emberwild.Content;
using Emberwild.Content.Enemies;
using Emberwild.Engine.Core;
using Emberwild.Game.Enemies;
using Emberwild.Game.Names;
using Emberwild.Game.Player;
using Emberwild.Game.Tests.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Emberwild.Game.Tests.Enemies;

/// <summary>Ghosts in the real game scene: what a crowd can take, what a blow sounds like, and a frozen player among them.</summary>
[Collection("Runtime")]
public sealed class FairDangerTests
{
    private static GameObject Ghost(string kind, Vector3 at) =>
        EngineObject.Instantiate(Resources.Load<GameObject>(GhostTemplates.PathOf(kind))!, at);

    /// <summary>
    /// Spaces the ghosts evenly round the player. With eight of them at radius 2, number 2 has the
    /// angle 2 * Tau / 8, a quarter turn, and stands at offset (0, 2).
    /// </summary>
    private static void Ring(PlayerController player, int count, float radius)
    {
        for (int i = 0; i < count; i++)
        {
            float a = i * MathF.Tau / count;
            Ghost(EnemyNames.DarkGhost, player.transform.position + new Vector3(radius * MathF.Cos(a), radius * MathF.Sin(a), 0f));
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(8)]
    public void Over_any_stretch_a_crowd_takes_no_more_than_the_cap_and_a_lone_ghost_hits_in_full(int ghosts)
    {
        using var flow = new GameFlow("SampleScene");
        var player = PlayerController.instance!;
        float cap = GameContent.Data.Ghosts.DamagePerSecond;
        float shot = GameContent.Data.Ghosts.Shots["BasicMagicBall"].Damage;
        Ring(player, ghosts, 2f);
        // Health after every frame for four seconds: no stretch of one second loses more than the cap.
        var health = new List<(float Time, float Health)>();
        // 240 frames make four seconds; sampling stops early if the player dies.
        for (int i = 0; i < 240 && !player.dead; i++)
        {
            flow.Host.Step();
            health.Add((Time.time, player.health.CurrentVal));
        }
        foreach (var (t, h) in health)
        {
            // Takes the last sample inside a window just short of one second, so damage landing a
            // full second later counts towards the next stretch. Near the end the window simply
            // holds fewer samples.
            float later = health.Last(e => e.Time <= t + 0.999f).Health;
            Assert.True(h - later <= cap + 0.01f, $"{h - later} lost in the second after {t}");
        }
        float lost = 100f - player.health.CurrentVal;
        // A lone ghost's total must be a multiple of one shot, showing that the cap trims nothing.
        // For a crowd the lower bound of 2.5 caps shows that damage is limited, not shut off.
        if (ghosts == 1) Assert.True(lost > 0f && lost % shot < 0.01f, $"a lone ghost took {lost}, not whole shots");
        else Assert.True(lost >= 2.5f * cap, $"a crowd took only {lost} in four seconds");
    }

    [Fact]
    public void A_blow_that_hurts_sounds_hit_and_hurt_and_the_killing_one_hit_and_death_once()
    {
        using var flow = new GameFlow("SampleScene");
        var player = PlayerController.instance!;
        var ghost = Ghost(EnemyNames.DarkGhost, player.transform.position + new Vector3(20f, 0f, 0f));
        flow.Host.Step();
        var health = ghost.GetComponentInChildren<EnemyHealth>()!;
        // Takes everything but 1 health, so this blow hurts without killing and the next one is
        // sure to kill.
        health.ChangeHealth(-(health.health - 1f));
        flow.Host.Step();
        Assert.Equal((1, 1, 0), (flow.Played(SoundNames.GhostHit), flow.Played(SoundNames.GhostHurt), flow.Played(SoundNames.GhostDeath)));
        health.ChangeHealth(-4f);
        health.ChangeHealth(-4f); // overkill in the same frame
        flow.Host.Step(2);
        Assert.False(ghost.Exists());
        // Two blows in one frame add a single hit sound and a single death sound, and the hurt
        // count stays at 1 because neither blow left the ghost alive.
        Assert.Equal((2, 1, 1), (flow.Played(SoundNames.GhostHit), flow.Played(SoundNames.GhostHurt), flow.Played(SoundNames.GhostDeath)));
    }

    [Fact]
    public void A_frozen_player_inside_a_ghost_still_walks_at_the_freeze_speed_and_its_blows_land()
    {
        using var flow = new GameFlow("SampleScene");
        var player = PlayerController.instance!;
        var move = player.GetComponent<PlayerMovement>()!;
        var ghost = Ghost(EnemyNames.SnowGhost, player.transform.position + new Vector3(0.3f, 0f, 0f));
        var health = ghost.GetComponentInChildren<EnemyHealth>()!;
        float full = health.health;
        flow.Host.Run(2f); // its snowballs have frozen the player
        Assert.Equal(GameContent.Data.Ghosts.FrozenSpeed, move.speed);

        var from = player.transform.position;
        flow.Host.Press(Keys.A);
        flow.Host.Run(0.5f);
        flow.Host.Release(Keys.A);
        // A walks towards negative X, so the distance is the start minus the end. Half a second at
        // the frozen speed should give 0.5 * speed, with 80 to 110 percent of that accepted.
        Assert.InRange(from.X - player.transform.position.X, 0.8f * 0.5f * move.speed, 1.1f * 0.5f * move.speed);

        // The walk has changed the distance, so the ghost is put back within reach on the right,
        // the side the Right key strikes towards.
        ghost.transform.position = player.transform.position + new Vector3(0.6f, 0f, 0f);
        flow.Host.Press(Keys.Right);
        flow.Host.Run(1f);
        flow.Host.Release(Keys.Right);
        Assert.True(health.health < full, "the frozen player's blows did not land");
    }

    [Fact]
    public void A_frozen_player_is_white_with_a_dark_ring_and_the_snowflake_sign_shows_until_the_freeze_ends()
    {
        using var flow = new GameFlow("SampleScene");
        var move = PlayerController.instance!.GetComponent<PlayerMovement>()!;
        var ring = GameContent.Data.Ghosts.FrozenOutline;
        // The casts choose the Color constructor whose channels run from 0 to 255; the one for
        // floats expects 0 to 1.
        var dark = new Color((int)ring[0], (int)ring[1], (int)ring[2]);
        // Counted before the first freeze, so the last check can show that two freezes add at most
        // three objects to the scene.
        int objects = flow.Runtime.SceneObjects.Count;
        Assert.Null(move.frozenSign); // a run that never freezes has no sign

        move.FreezePlayer();
        flow.Host.Step();
        var sign = move.frozenSign!;
        Assert.StartsWith("FrozenIndicator", sign.name, StringComparison.Ordinal);
        foreach (var half in new[] { move.spriteRendererTop, move.spriteRendererBottom })
        {
            Assert.Equal(Engine.Rendering.ShaderRole.FlatColor, half.shader);
            Assert.Equal(dark, half.outline);
        }
        Assert.True(sign.activeInHierarchy);

        flow.Host.Run(GameContent.Data.Ghosts.FreezeSeconds + 0.1f);
        foreach (var half in new[] { move.spriteRendererTop, move.spriteRendererBottom })
        {
            Assert.Equal(Engine.Rendering.ShaderRole.Lit, half.shader);
            // An alpha of zero means that no outline is drawn.
            Assert.Equal(0, half.outline.A);
        }
        // The sign is switched off and kept, which is why the second freeze below must find the
        // same object.
        Assert.False(sign.activeSelf);
        move.FreezePlayer();
        flow.Host.Run(GameContent.Data.Ghosts.FreezeSeconds + 0.1f);
        Assert.Same(sign, move.frozenSign); // made once
        Assert.True(flow.Runtime.SceneObjects.Count - objects <= 3);
    }

    [Theory]
    [InlineData(EnemyNames.DarkGhost)]
    [InlineData(EnemyNames.SnowGhost)]
    public void Every_shot_is_told_by_the_spark_over_the_ghost_for_the_tell_time_before_it_leaves(string kind)
    {
        using var flow = new GameFlow("SampleScene");
        var player = PlayerController.instance!;
        // The player needs enough health to outlast five seconds of shots, as a death would cut
        // the count short.
        player.health.maxVal = 1e9f;
        player.health.CurrentVal = 1e9f;
        var ghost = Ghost(kind, player.transform.position + new Vector3(2.5f, 0f, 0f));
        var tell = ghost.GetComponentInChildren<BasicEnemyAI>()!.tell!;
        float tellSeconds = GameContent.Data.Ghosts.TellSeconds;
        float? tellSince = null;
        float lastTell = 0f;
        int shots = 0, seenShots = 0;
        for (int i = 0; i < 60 * 5; i++)
        {
            flow.Host.Step();
            // tellSince keeps the frame the spark came on. lastTell is not cleared when the spark
            // goes out, so it still holds the full length on the frame the shot appears.
            if (tell.isActiveAndEnabled) { tellSince ??= Time.time; lastTell = Time.time - tellSince.Value; }
            else tellSince = null;
            // Shots in flight are recognised as root objects whose names start with Basic and
            // contain Ball; a rise in their number means one has just left.
            int now = flow.Runtime.SceneObjects.Count(o => !o.IsDestroyed && o.transform.parent == null && o.name.StartsWith("Basic", StringComparison.Ordinal) && o.name.Contains("Ball", StringComparison.Ordinal));
            if (now > seenShots)
            {
                shots++;
                // The spark was up until the frame the shot left, for about the tell time.
                Assert.InRange(lastTell, tellSeconds - 0.05f, tellSeconds + 0.05f);
            }
            seenShots = now;
        }
        // Without a minimum number of shots, the timing check inside the loop might never have
        // run.
        Assert.True(shots >= 2, $"only {shots} shots in five seconds");
    }
}
