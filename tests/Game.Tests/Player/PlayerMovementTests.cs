/*
 * Feeds stick, key and aim input into a PlayerRig, steps its host and reads the results from the
 * body, the transform and the two animators. Input becomes a velocity and animator parameters in
 * the frame it is read, and the physics steps then move the body with that velocity. The start-up
 * tests take the rig from Loaded because Started has already stepped the first frame.
 * Time.timeScale and TutorialManager.instance are static, so the tests that depend on them set
 * them explicitly.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;
using Emberwild.Game.Player;
using Emberwild.Game.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Emberwild.Game.Tests.Player;

/// <summary>Walking: full speed for any deflection, the body really moving, the animators' movement and placing parameters, and the start-up lookups.</summary>
[Collection("Runtime")]
public sealed class PlayerMovementTests
{
    /// <summary>
    /// One over the square root of 2: each component of a diagonal vector of length 1.
    /// </summary>
    private const float Diagonal = 0.70710677f;

    /// <summary>
    /// The input keeps its direction but is scaled to length 1. For (-0.3, 0.3) the length is about
    /// 0.424, which gives (-0.7071, 0.7071) and, at speed 5, a velocity of about 3.54 on each axis.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f, 1f, 0f)]             // a tenth of the way is full speed
    [InlineData(0f, -0.1f, 0f, -1f)]
    [InlineData(1f, 1f, Diagonal, Diagonal)]   // diagonals are no faster than straight lines
    [InlineData(-0.3f, 0.3f, -Diagonal, Diagonal)]
    [InlineData(0.000005f, 0f, 0f, 0f)]        // below the threshold counts as released
    [InlineData(0f, 0f, 0f, 0f)]
    public void Any_deflection_walks_at_full_speed_and_feeds_both_animators(float h, float v, float x, float y)
    {
        using var rig = PlayerRig.Started(speed: 5f);
        rig.MoveStick(h, v);
        rig.Host.Step();

        AssertClose(new Vector2(x, y) * 5f, rig.Body.velocity);
        AssertClose(new Vector2(x, y), rig.Movement.movement);
        // The animators see 0 or 1 and not the stick's deflection, so a light push such as 0.1
        // still passes the 0.5 threshold between Idle and Walk in the rig's controllers.
        float magnitude = x == 0f && y == 0f ? 0f : 1f;
        foreach (var anim in new[] { rig.Top, rig.Bottom })
        {
            Assert.Equal(x, anim.GetFloat("MoveHorizontal"), 5);
            Assert.Equal(y, anim.GetFloat("MoveVertical"), 5);
            Assert.Equal(magnitude, anim.GetFloat("MoveMagnitude"), 5);
        }
    }

    [Fact]
    public void Keys_walk_like_the_stick_and_letting_go_stops_the_player_in_that_frame()
    {
        using var rig = PlayerRig.Started(speed: 4f);
        rig.Host.Input.SetKey(Keys.D, true);
        rig.Host.Input.SetKey(Keys.W, true);
        rig.Host.Step(10);
        AssertClose(new Vector2(Diagonal, Diagonal) * 4f, rig.Body.velocity);

        rig.Host.Input.SetKey(Keys.D, false);
        rig.Host.Input.SetKey(Keys.W, false);
        rig.Host.Step();
        Assert.Equal(Vector2.Zero, rig.Body.velocity);
        Assert.Equal(0f, rig.Bottom.GetFloat("MoveMagnitude"));
        // The position is taken after the frame that zeroed the velocity, so any drift during the
        // next second would come from speed left in the body.
        var stopped = rig.Root.transform.position;
        rig.Host.Run(1f);
        Assert.Equal(stopped, rig.Root.transform.position);
    }

    [Fact]
    public void The_body_covers_speed_times_a_second_in_a_second_and_stands_still_at_time_scale_0()
    {
        using var rig = PlayerRig.Started(speed: 4f);
        rig.MoveStick(1f, 0f);
        rig.Host.Step(); // the velocity is written in this frame; the fixed steps from the next one use it
        var from = rig.Root.transform.position;
        rig.Host.Run(1f);
        var moved = rig.Root.transform.position - from;
        Assert.Equal(4f, moved.X, 3);
        Assert.Equal(0f, moved.Y, 3);

        Time.timeScale = 0f;
        var frozen = rig.Root.transform.position;
        rig.Host.Run(1f);
        Assert.Equal(frozen, rig.Root.transform.position);
        Assert.Equal(new Vector2(4f, 0f), rig.Body.velocity); // still written, only not applied
    }

    [Theory]
    [InlineData(0.2f, 0f, true)]
    [InlineData(0f, -1f, true)]
    [InlineData(0f, 0f, false)]
    public void With_the_building_controller_IsPlacing_says_whether_the_aim_stick_is_held(float h, float v, bool placing)
    {
        using var rig = PlayerRig.Started(topController: PlayerMovement.BuildingControllerName);
        // Starting from the opposite value proves that the frame writes the bool in both cases,
        // false included.
        rig.Top.SetBool("IsPlacing", !placing);
        rig.AimStick(h, v);
        rig.Host.Step();
        Assert.Equal(placing, rig.Top.GetBool("IsPlacing"));
    }

    [Fact]
    public void With_any_other_controller_IsPlacing_keeps_the_value_it_had()
    {
        using var rig = PlayerRig.Started(topController: PlayerMovement.BuildingControllerName);
        // Kept so that the same controller can be put back at the end of the test.
        var building = rig.Top.runtimeAnimatorController;
        rig.AimStick(1f, 0f);
        rig.Host.Step();
        Assert.True(rig.Top.GetBool("IsPlacing"));

        // A shared bool carries its value over to the new controller, and nothing writes it there.
        rig.Top.runtimeAnimatorController = PlayerRig.TopController("TopPlayerAnimatorBow");
        rig.AimStick(0f, 0f);
        rig.Host.Step(5);
        Assert.True(rig.Top.GetBool("IsPlacing"));
        // The second half turns the case round, with the bool false and the stick held. Together
        // the two halves show that neither true nor false is written under another controller.
        rig.Top.SetBool("IsPlacing", false);
        rig.AimStick(0f, 1f);
        rig.Host.Step(5);
        Assert.False(rig.Top.GetBool("IsPlacing"));

        // The aim stick is still held from the step above, so one frame with the building
        // controller is enough to turn the bool on again.
        rig.Top.runtimeAnimatorController = building;
        rig.Host.Step();
        Assert.True(rig.Top.GetBool("IsPlacing"));
    }

    [Fact]
    public void Before_the_first_frame_it_takes_both_sprites_the_body_and_the_two_shaders()
    {
        using var rig = PlayerRig.Loaded();
        // The body is still unknown here, which shows that the lookups belong to the first frame
        // and not to adding the component.
        Assert.Null(rig.Movement.rb);
        rig.Host.Step();

        Assert.Same(rig.TopSprite, rig.Movement.spriteRendererTop);
        Assert.Same(rig.BottomSprite, rig.Movement.spriteRendererBottom);
        Assert.Same(rig.Body, rig.Movement.rb);
        Assert.Equal(ShaderRole.Lit, rig.Movement.defaultSpriteShader);
        Assert.Equal(ShaderRole.FlatColor, rig.Movement.hitWhiteShader);
    }

    [Theory]
    [InlineData("Tutorial", true, true)]
    [InlineData("SampleScene", true, false)]
    [InlineData("Tutorial", false, false)] // no tutorial manager: nothing to record, and no fault
    public void In_the_tutorial_the_start_position_is_handed_to_the_tutorial_manager(string scene, bool manager, bool recorded)
    {
        if (!manager) TutorialManager.instance = null; // as in a fresh process, not left over from an earlier host
        using var rig = PlayerRig.Loaded(sceneName: scene, tutorialManager: manager);
        rig.Host.Step();

        // StartPosition is (2, 1, 0), so a recorded position cannot be confused with the zero
        // vector of an untouched manager. Without a manager rig.Tutorial is null, and the log
        // check below is what decides the row.
        if (manager) Assert.Equal(recorded ? PlayerRig.StartPosition : Vector3.Zero, rig.Tutorial!.playerStartPos);
        Assert.DoesNotContain(rig.Host.Runtime.LogRecord.Entries, e => e.Level != LogLevel.Debug);
    }

    private static void AssertClose(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 5);
        Assert.Equal(expected.Y, actual.Y, 5);
    }
}
