/*
 * Drives PlayerMovement through a PlayerRig in a headless host and checks when a freeze begins,
 * ends and overlaps with others. Each test starts a rig, calls FreezePlayer, runs the host for a
 * stretch of seconds and reads the speed, with AssertFrozen holding the frozen speed and look in
 * one place. Time advances in whole frames, so the checks sit a little before or after the 4 s
 * mark rather than on it.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;
using Emberwild.Game.Player;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Tests.Player;

/// <summary>The snowball freeze: slower and white for 4 s of game time, then speed 5 and the normal lit look.</summary>
[Collection("Runtime")]
public sealed class PlayerMovementFreezeTests
{
    /// <summary>
    /// The freeze sets the speed rather than scaling it: all three start values, even 2.5, must
    /// read 3 while frozen and 5 afterwards.
    /// </summary>
    [Theory]
    [InlineData(5f)]
    [InlineData(8f)]   // the scene's own speed is not what comes back
    [InlineData(2.5f)]
    public void A_freeze_slows_and_whitens_for_4_seconds_then_restores_speed_5_and_the_lit_look(float sceneSpeed)
    {
        using var rig = PlayerRig.Started(speed: sceneSpeed);
        rig.MoveStick(1f, 0f);
        rig.Movement.FreezePlayer();

        AssertFrozen(rig);
        rig.Host.Step();
        Assert.Equal(new Vector2(3f, 0f), rig.Body.velocity); // still walking, only slower
        rig.Host.Run(3.9f);
        AssertFrozen(rig);

        rig.Host.Run(0.15f);
        Assert.Equal(5f, rig.Movement.speed);
        foreach (var sr in new[] { rig.TopSprite, rig.BottomSprite })
        {
            Assert.Equal(ShaderRole.Lit, sr.shader);
            Assert.Equal(Color.White, sr.color); // full tint, fully opaque
        }
        rig.Host.Step();
        Assert.Equal(new Vector2(5f, 0f), rig.Body.velocity);
    }

    [Fact]
    public void Two_overlapping_freezes_each_restore_4_seconds_after_their_own_start()
    {
        using var rig = PlayerRig.Started();
        rig.Movement.FreezePlayer();
        rig.Host.Run(2f);
        rig.Movement.FreezePlayer();

        rig.Host.Run(2.05f); // the first one's 4 s are up, the second one's are not
        Assert.Equal(5f, rig.Movement.speed);
        Assert.Equal(ShaderRole.Lit, rig.TopSprite.shader);

        // The speed already reads 5, so 7 is a marker that shows when the second restore writes.
        // That freeze began at 2 s: at 5.9 s the 7 still stands, at 6.05 s it is 5 again.
        rig.Movement.speed = 7f;
        rig.Host.Run(1.85f);
        Assert.Equal(7f, rig.Movement.speed);
        rig.Host.Run(0.15f);
        Assert.Equal(5f, rig.Movement.speed);
    }

    [Fact]
    public void Freezes_after_earlier_ones_ended_run_as_the_first_did_and_a_save_sees_each_once()
    {
        using var rig = PlayerRig.Started();
        rig.Movement.FreezePlayer();
        rig.Movement.FreezePlayer();
        rig.Host.Run(4.05f);
        Assert.Equal(5f, rig.Movement.speed);

        rig.Movement.FreezePlayer();
        rig.Host.Run(1f);
        rig.Movement.FreezePlayer();
        var left = new List<double>();
        rig.Movement.FreezesLeft(left);
        // The third freeze has used 1 s of its 4 and the fourth has just begun. The two that ended
        // must not be listed, and rounding absorbs the frame steps.
        Assert.Equal(new[] { 3.0, 4.0 }, left.Select(s => Math.Round(s, 1)));

        rig.Host.Run(2.9f);
        AssertFrozen(rig);
        rig.Host.Run(0.15f); // the third freeze's 4 s are up
        Assert.Equal(5f, rig.Movement.speed);
        // Same marker for the fourth freeze, which is 3.05 s old here: at 3.95 s the 7 stands, at
        // 4.1 s it is gone.
        rig.Movement.speed = 7f;
        rig.Host.Run(0.9f);
        Assert.Equal(7f, rig.Movement.speed);
        rig.Host.Run(0.15f);
        Assert.Equal(5f, rig.Movement.speed);
    }

    [Fact]
    public void While_game_time_stands_still_the_freeze_does_not_run_out()
    {
        using var rig = PlayerRig.Started();
        rig.Movement.FreezePlayer();
        Time.timeScale = 0f;
        rig.Host.Run(10f);
        AssertFrozen(rig);

        Time.timeScale = 1f;
        rig.Host.Run(4.05f);
        Assert.Equal(5f, rig.Movement.speed);
    }

    private static void AssertFrozen(PlayerRig rig)
    {
        Assert.Equal(3f, rig.Movement.speed);
        foreach (var sr in new[] { rig.TopSprite, rig.BottomSprite })
        {
            Assert.Equal(ShaderRole.FlatColor, sr.shader);
            Assert.Equal(Color.White, sr.color); // every float component is above 1, so a solid white silhouette
        }
    }
}
