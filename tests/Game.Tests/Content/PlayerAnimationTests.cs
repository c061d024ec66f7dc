/*
 * Checks the archer's animation content in two ways. Some tests read controllers and clips as
 * plain data, reaching them through Children, which finds a state on the first layer and unwraps
 * its blend tree into one clip per child. Others drive a PlayerAnimationRig: they set stick or
 * aim, let simulated time run, then read back states, sprite names and sounds played, with
 * RigPhaseGap measuring how far arms and legs have drifted apart. Tests that need a running engine
 * build their own host or rig and dispose it at the end. The class belongs to the "Runtime"
 * collection, so xUnit does not run it in parallel with other classes of that collection.
 */
using Emberwild.Content;
using Emberwild.Content.Animation;
using Emberwild.Content.Art;
using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Engine.Rendering;
using Emberwild.Game.Player;

namespace Emberwild.Game.Tests.Content;

/// <summary>
/// The archer's controllers as the game uses them: found at their resource paths under the names the game
/// tests for, answering every parameter the game writes, legs and arms walking in step with a footstep per
/// landing foot, the action clips calling the game's operations, and <see cref="Sync"/> bringing the arms
/// back into step after anything but walking.
/// </summary>
[Collection("Runtime")]
public sealed class PlayerAnimationTests
{
    /// <summary>
    /// An empty item marks the legs' controller. The item decides both which states are expected
    /// and which parameters are written, so a new held item needs a row here and, if its states
    /// differ from Idle, Walk and Attack, an arm in the switch below.
    /// </summary>
    [Theory]
    [InlineData("Archer/Bottom/BottomPlayerAnimator", "")]
    [InlineData("Archer/Top/NoWeapon/TopPlayerAnimatorNoWeapon", "NoWeapon")]
    [InlineData("Archer/Top/BasicAxe/TopPlayerAnimatorBasicAxe", "BasicAxe")]
    [InlineData("Archer/Top/BasicPickaxe/TopPlayerAnimatorBasicPickaxe", "BasicPickaxe")]
    [InlineData("Archer/Top/BasicSword/TopPlayerAnimatorBasicSword", "BasicSword")]
    [InlineData("Archer/Top/BasicBow/TopPlayerAnimatorBasicBow", "BasicBow")]
    [InlineData("Archer/Top/Building/TopPlayerAnimatorBuilding", "Building")]
    public void Each_controller_loads_from_its_path_with_its_states_and_answers_every_parameter_the_game_writes(string path, string item)
    {
        using var host = new HeadlessHost();
        // The content goes into the host's runtime before the first Resources.Load, which takes
        // only a path and so depends on what was installed.
        GameContent.Install(host.Runtime);
        var controller = Resources.Load<AnimatorController>(path);

        Assert.NotNull(controller);
        // The asset's name must equal the last part of its path:
        // "Archer/Bottom/BottomPlayerAnimator" has its last slash at index 13, so the slice from
        // 14 gives "BottomPlayerAnimator".
        Assert.Equal(path[(path.LastIndexOf('/') + 1)..], controller.name);
        string[] states = item switch
        {
            "" => ["Idle", "Walk"],
            PlayerAnimations.Building => ["Idle", "Walk", "Aim", "Build"],
            "BasicBow" => ["Idle", "Walk", "Shoot"],
            _ => ["Idle", "Walk", "Attack"],
        };
        // Only presence is tested; a controller with further states still passes.
        foreach (var state in states) Assert.True(controller.layers[0].FindState(state) >= 0, $"{controller.name} lacks {state}");

        var animator = new GameObject("Probe").AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        // The setters return nothing to assert on, so a parameter the controller lacks has to show
        // up in the log, which the last line of the test inspects.
        foreach (var p in new[] { PlayerParameters.MoveHorizontal, PlayerParameters.MoveVertical, PlayerParameters.MoveMagnitude })
            animator.SetFloat(p, 1f);
        if (item != "")
            foreach (var p in new[] { PlayerParameters.ShootHorizontal, PlayerParameters.ShootVertical, PlayerParameters.ShootMagnitude })
                animator.SetFloat(p, 1f);
        if (item == PlayerAnimations.Building)
        {
            animator.SetBool(PlayerParameters.IsPlacing, true);
            foreach (var p in new[] { PlayerParameters.BuildingHorizontal, PlayerParameters.BuildingVertical, PlayerParameters.BuildingMagnitude })
                animator.SetFloat(p, 1f);
        }
        // One entry above or below Debug level fails the test, and that includes entries written
        // while the content was installed and loaded, not just those from the setters.
        Assert.DoesNotContain(host.Runtime.LogRecord.Entries, e => e.Level != LogLevel.Debug);
    }

    [Fact]
    public void Every_walk_lands_a_foot_twice_per_cycle_on_a_step_frame_and_the_arms_cycle_with_the_legs()
    {
        var legsWalk = Children(PlayerAnimations.Bottom, "Walk");
        // The first Idle frame of each facing stands for the pose with both feet down. A footstep
        // whose frame is in this set would sound while the archer appears to stand still.
        var standing = Children(PlayerAnimations.Bottom, "Idle").Select(c => c.spriteTracks[0].frames[0]).ToHashSet();
        foreach (var clip in legsWalk)
        {
            Assert.True(clip.isLooping);
            Assert.Equal(2, clip.events.Count);
            foreach (var e in clip.events)
            {
                Assert.Equal("PlayAudioFoot", e.functionName);
                Assert.DoesNotContain(clip.spriteTracks[0].FrameAt(e.time, clip.frameRate), standing);
            }
        }
        // One legs clip serves as the yardstick for all the arms' walks. Length, frame rate and
        // frame count must match exactly, because arms and legs run on separate animators and a
        // small difference in length would grow with each cycle.
        var cycle = legsWalk[0];
        foreach (var item in PlayerAnimations.TopItems)
        {
            foreach (var arms in Children(PlayerAnimations.Top(item), "Walk"))
            {
                Assert.Equal(cycle.length, arms.length);
                Assert.Equal(cycle.frameRate, arms.frameRate);
                Assert.Equal(cycle.spriteTracks[0].frames.Count, arms.spriteTracks[0].frames.Count);
                Assert.Empty(arms.events); // footsteps come from the legs alone
            }
        }
    }

    /// <summary>
    /// Build is the one action that does not loop, so holding the input cannot place again from the
    /// same pass of the clip.
    /// </summary>
    [Theory]
    [InlineData("NoWeapon", "Attack", "UseTool", true)]
    [InlineData("BasicAxe", "Attack", "UseTool", true)]
    [InlineData("BasicPickaxe", "Attack", "UseTool", true)]
    [InlineData("BasicSword", "Attack", "UseTool", true)]
    [InlineData("BasicBow", "Shoot", "Shoot", true)]
    [InlineData("Building", "Build", "Place", false)]
    public void Each_action_calls_its_operation_once_per_pass_after_the_first_frame(string item, string state, string operation, bool loops)
    {
        var clips = Children(PlayerAnimations.Top(item), state);
        // One clip per facing: the blend tree picks among four.
        Assert.Equal(4, clips.Count);
        foreach (var clip in clips)
        {
            Assert.Equal(loops, clip.isLooping);
            var e = Assert.Single(clip.events);
            Assert.Equal(operation, e.functionName);
            // The blow lands on a pose of its own, after the wind-up has been seen.
            var frames = clip.spriteTracks[0];
            // The lower bound is the start of the second frame: at 10 frames a second, for
            // example, an event at 0.05 s fails and one at 0.1 s passes. Both bounds are
            // inclusive, so an event at the very end of the clip is accepted.
            Assert.InRange(e.time, 1f / clip.frameRate, clip.length);
            Assert.NotSame(frames.frames[0], frames.FrameAt(e.time, clip.frameRate));
        }
    }

    [Fact]
    public void Walking_plays_the_step_sound_twice_every_half_second()
    {
        using var rig = new PlayerAnimationRig();
        rig.MoveStick(1f, 0f);
        // At two steps per half second, 1.9 s is about 3.8 cycles: three whole ones give 6 steps
        // and the fourth has landed both of its own, making 8. Stopping short of 2 s keeps the
        // count clear of the cycle boundary, where one frame more or less could add a step.
        rig.Host.Run(1.9f);
        Assert.Equal(8, rig.Host.PlayedCount("Walk"));
        Assert.True(rig.LegsState.IsName("Walk"));
        Assert.True(rig.TopState.IsName("Walk"));
        Assert.True(RigPhaseGap(rig) < 0.05f);
    }

    [Fact]
    public void At_rest_both_halves_keep_the_last_facing_and_the_arms_keep_facing_the_last_aim()
    {
        using var rig = new PlayerAnimationRig();
        // Before any input the archer faces down; this is the starting point the later turns are
        // measured against.
        Assert.Contains(".Down.", rig.TopSprite);
        rig.MoveStick(-1f, 0f);
        rig.Host.Run(0.5f);
        rig.MoveStick(0f, 0f);
        rig.Host.Run(0.3f);
        Assert.True(rig.LegsState.IsName("Idle"));
        Assert.Contains(".Left.", rig.LegsSprite);
        Assert.Contains(".Idle.Left.", rig.TopSprite);

        // Aiming up while the legs last faced left separates the two halves. After the aim is
        // released the arms must stay Up and the legs Left, which fails if both read one shared
        // facing.
        rig.Aim(0f, 1f);
        rig.Host.Run(0.3f);
        Assert.Contains(".Use.Up.", rig.TopSprite);
        rig.Aim(0f, 0f);
        rig.Host.Run(0.3f);
        Assert.Contains(".Idle.Up.", rig.TopSprite);
        Assert.Contains(".Left.", rig.LegsSprite);
    }

    /// <summary>
    /// Pairs each top item with the states it can be in besides Walk. Idle applies to all the
    /// items, while the action states are listed by hand, so a new item or action state is not
    /// covered until it is added here.
    /// </summary>
    public static TheoryData<string, string> NonWalkStates()
    {
        var data = new TheoryData<string, string>();
        foreach (var item in PlayerAnimations.TopItems) data.Add(item, "Idle");
        foreach (var item in new[] { "NoWeapon", "BasicAxe", "BasicPickaxe", "BasicSword" }) data.Add(item, "Attack");
        data.Add("BasicBow", "Shoot");
        data.Add("Building", "Aim");
        data.Add("Building", "Build");
        return data;
    }

    [Theory]
    [MemberData(nameof(NonWalkStates))]
    public void Leaving_any_state_but_Walk_while_moving_puts_the_arms_back_in_step_with_the_legs(string item, string state)
    {
        // "Idle" is left as a swap while walking leaves it, so start from another controller.
        string first = state != "Idle" ? item : item == PlayerAnimations.NoWeapon ? "BasicAxe" : PlayerAnimations.NoWeapon;
        using var rig = new PlayerAnimationRig(first);
        // Walking for 0.3 s of a half-second cycle brings the legs to roughly 0.6 of it. Arms that
        // simply restarted Walk from 0 would then miss the 0.05 tolerance by far, so the final
        // check can tell a real sync from a restart.
        rig.MoveStick(0f, -1f);
        rig.Host.Run(0.3f);
        switch (state)
        {
            // Assigning another controller makes the arms start over in it while the legs walk on,
            // as when the held item changes in mid-stride.
            case "Idle":
                rig.Top.runtimeAnimatorController = PlayerAnimationRig.Load(PlayerAnimations.TopPath(item));
                break;
            case "Build":
                rig.Top.SetFloat(PlayerParameters.BuildingVertical, -1f);
                rig.Top.SetFloat(PlayerParameters.BuildingMagnitude, 1f);
                break;
            // Attack, Shoot and the building item's Aim are all entered by aiming; only Build
            // needs its own parameters.
            default:
                rig.Aim(1f, 0f);
                break;
        }
        if (state != "Idle")
        {
            Assert.True(rig.Host.StepUntil(() => rig.TopState.IsName(state), 5), $"{item} never entered {state}");
            rig.Host.Run(0.2f);
            // Both inputs are cleared whichever one started the action; zeroing the unused one
            // changes nothing.
            rig.Aim(0f, 0f);
            rig.Top.SetFloat(PlayerParameters.BuildingMagnitude, 0f);
            // Stepping stops on the first frame outside the action, so the Walk check after it
            // sees the very next state. A detour through Idle on the way back would fail there.
            Assert.True(rig.Host.StepUntil(() => !rig.TopState.IsName(state), 60), $"{item} never left {state}");
        }
        else
        {
            rig.Host.Step();
        }
        Assert.True(rig.TopState.IsName("Walk"), $"{item}: left {state} for {rig.TopState}");
        Assert.True(RigPhaseGap(rig) < 0.05f, $"{item}: arms at {rig.TopState.normalizedTime}, legs at {rig.LegsState.normalizedTime}");
    }

    [Fact]
    public void The_standing_upper_body_lines_up_with_the_legs_as_the_plain_torso_does()
    {
        var legs = Children(PlayerAnimations.Bottom, "Idle");
        var tops = Children(PlayerAnimations.Top(PlayerAnimations.NoWeapon), "Idle");
        // The order down, up, left, right must match the order of the blend trees' children, since
        // one index picks the torso, the legs and the arms.
        PixelImage[] torsos = [.. new[] { "PlayerTorso", "PlayerTorsoUp", "PlayerTorsoLeft", "PlayerTorsoRight" }.Select(n => SpriteSheets.Shipped.Get(n).Image)];
        for (int i = 0; i < torsos.Length; i++)
        {
            var l = legs[i].spriteTracks[0].frames[0];
            var t = tops[i].spriteTracks[0].frames[0];
            // Column and row of the top image that shows the same world pixel as the torso's (0, 0).
            int dx = (int)MathF.Round((l.Offset.X - t.Offset.X) * Sprite.PixelsPerUnit);
            // The legs' frame gives the torso's place in the world. Offsets grow upwards and image
            // rows downwards, so the rows are found by comparing top edges: if the arms' image
            // reaches 3 pixels above the legs' image, dy is 3 and torso row 0 is compared with row
            // 3.
            int dy = (int)MathF.Round((t.Offset.Y + t.Size.Y - l.Offset.Y - l.Size.Y) * Sprite.PixelsPerUnit);
            for (int y = 0; y < 9; y++) // the head: no arm reaches it at rest
                for (int x = 0; x < torsos[i].Width; x++)
                    Assert.True(torsos[i][x, y] == t.Image[x + dx, y + dy], $"{tops[i].name}: pixel ({x}, {y}) off");
        }
    }

    private static float RigPhaseGap(PlayerAnimationRig rig) =>
        PlayerAnimationRig.PhaseGap(rig.TopState.normalizedTime, rig.LegsState.normalizedTime);

    /// <summary>
    /// A missing state gives a negative index, so the lookup throws rather than returning an empty
    /// list that would let the callers' loops pass unseen. The clips come back in the blend tree's
    /// own order, which the torso test relies on.
    /// </summary>
    private static IReadOnlyList<AnimationClip> Children(AnimatorController controller, string state)
    {
        var layer = controller.layers[0];
        var tree = Assert.IsType<BlendTree>(layer.states[layer.FindState(state)].motion);
        return tree.children.Select(c => c.clip).ToArray();
    }
}
