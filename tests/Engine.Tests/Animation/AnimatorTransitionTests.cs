/*
 * Checks when an animator changes state by stepping a headless host and reading the current state
 * or its normalized time. Each test builds its own controller, sets parameters and then steps,
 * because a parameter takes effect only when a frame tests the transitions. Within a frame
 * transitions are tested first and time advances afterwards, so a newly entered state already has
 * one frame of progress when the step returns. The expected frame counts and times all depend on
 * that order. The last test looks at what two layers write to a sprite instead.
 */
using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Engine.Rendering;
using static Emberwild.Engine.Animation.AnimatorConditionMode;
using static Emberwild.Engine.Tests.Animation.AnimationFixture;

namespace Emberwild.Engine.Tests.Animation;

/// <summary>Transitions: float and bool conditions, transitions from any state, exit times, and later layers overriding.</summary>
[Collection("Runtime")]
public sealed class AnimatorTransitionTests : IDisposable
{
    /// <summary>
    /// Frames last 1/60 s unless a test sets FrameTime, and the framesOfProgress / 60f check relies
    /// on that.
    /// </summary>
    private readonly HeadlessHost _host = new();
    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_float_condition_needs_the_value_strictly_beyond_its_threshold()
    {
        var anim = AnimatorWith(new AnimatorControllerBuilder("Legs")
            .Float("MoveMagnitude")
            .State("Idle", Wait("idle", 1f)).State("Walk", Wait("walk", 1f))
            .Transition("Idle", "Walk").When("MoveMagnitude", Greater, 0.1f)
            .Transition("Walk", "Idle").When("MoveMagnitude", Less, 0.1f)
            .Build());
        _host.Step();
        // Exactly on the threshold, so a Greater that accepted equality would move to Walk here.
        anim.SetFloat("MoveMagnitude", 0.1f);
        _host.Step();
        Assert.Equal("Idle", StateOf(anim));
        anim.SetFloat("MoveMagnitude", 1f);
        _host.Step();
        Assert.Equal("Walk", StateOf(anim));
        anim.SetFloat("MoveMagnitude", 0f);
        _host.Step();
        Assert.Equal("Idle", StateOf(anim));
    }

    [Fact]
    public void A_bool_condition_tests_true_and_false()
    {
        var anim = AnimatorWith(new AnimatorControllerBuilder("Chest")
            .Bool("Open")
            .State("Closed", Wait("c", 1f)).State("Opened", Wait("o", 1f))
            .Transition("Closed", "Opened").When("Open")
            .Transition("Opened", "Closed").WhenNot("Open")
            .Build());
        // Several frames with Open still false show that the plain When condition does not fire on
        // an unset bool.
        _host.Step(3);
        Assert.Equal("Closed", StateOf(anim));
        anim.SetBool("Open", true);
        _host.Step();
        Assert.Equal("Opened", StateOf(anim));
        Assert.True(anim.GetBool("Open"));
        anim.SetBool("Open", false);
        _host.Step();
        Assert.Equal("Closed", StateOf(anim));
    }

    [Fact]
    public void Any_state_transition_leaves_every_state_and_consumes_its_trigger()
    {
        var anim = AnimatorWith(new AnimatorControllerBuilder("Ghost")
            .Float("Speed").Trigger("Hurt")
            .State("Idle", Wait("i", 1f)).State("Move", Wait("m", 1f)).State("Hit", Wait("h", 0.5f, loop: false))
            .Transition("Idle", "Move").When("Speed", Greater, 0.5f)
            .Transition("Hit", "Idle").ExitTime(1f)
            .FromAnyState("Hit").When("Hurt")
            .Build());
        foreach (var from in new[] { "Idle", "Move" })
        {
            anim.Play(from);
            // Speed stays at 0 for the Idle round, otherwise Idle to Move could compete with the
            // transition under test. The second round starts with Play out of Hit, where the first
            // one ended.
            anim.SetFloat("Speed", from == "Move" ? 1f : 0f);
            _host.Step();
            anim.SetTrigger("Hurt");
            _host.Step();
            Assert.Equal("Hit", StateOf(anim));
            // A trigger can be read through GetBool, and it reads false once a transition has used
            // it.
            Assert.False(anim.GetBool("Hurt"));
            _host.Step(10);
            // Hit has had 11 frames of a 0.5 s clip, 11/60/0.5 or about 0.37. A trigger still set
            // would keep sending it back to its start and hold it near 0.03.
            Assert.True(anim.GetCurrentAnimatorStateInfo(0).normalizedTime > 0.3f, "the used trigger must not restart Hit");
        }
    }

    [Theory]
    [InlineData(true, 1)]   // restarted every frame: never gets past one frame of progress
    [InlineData(false, 20)] // left alone while the condition holds
    public void Any_state_may_or_may_not_restart_its_destination(bool toSelf, int framesOfProgress)
    {
        var b = new AnimatorControllerBuilder("Panel").Bool("Show")
            .State("Hidden", Wait("h", 1f)).State("Shown", Wait("s", 1f))
            .FromAnyState("Shown").When("Show");
        // NotToSelf changes the builder in place and applies to the transition just added, so it
        // must come before Build.
        if (!toSelf) b.NotToSelf();
        var anim = AnimatorWith(b.Build());
        anim.SetBool("Show", true);
        _host.Step(20);
        Assert.Equal("Shown", StateOf(anim));
        // The first of the 20 frames already enters Shown and advances it, so an undisturbed state
        // reaches 20/60, while one re-entered every frame stays at 1/60.
        Assert.Equal(framesOfProgress / 60f, anim.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
    }

    [Fact]
    public void Exit_time_holds_a_one_shot_until_its_end_then_leaves_on_the_next_frame()
    {
        _host.FrameTime = 0.1f;
        // The first state added would be the default, so Default is needed to start in Swing.
        var anim = AnimatorWith(new AnimatorControllerBuilder("Top")
            .State("Idle", Wait("idle", 1f))
            .State("Swing", Wait("swing", 0.5f, loop: false))
            .Transition("Swing", "Idle").ExitTime(1f)
            .Default("Swing")
            .Build());
        // Each 0.1 s frame is a fifth of the 0.5 s clip, so four frames reach 0.8.
        _host.Step(4);
        Assert.Equal("Swing", StateOf(anim));
        _host.Step(); // reaches 1.0 this frame; transitions are tested before time advances
        Assert.Equal("Swing", StateOf(anim));
        _host.Step();
        Assert.Equal("Idle", StateOf(anim));
    }

    [Fact]
    public void Exit_time_below_one_on_a_loop_waits_for_that_point_of_the_current_loop()
    {
        _host.FrameTime = 0.1f;
        var anim = AnimatorWith(new AnimatorControllerBuilder("Walker").Bool("Stop")
            .State("Walk", Wait("walk", 1f)).State("Idle", Wait("idle", 1f))
            .Transition("Walk", "Idle").ExitTime(0.5f).When("Stop")
            .Build());
        _host.Step(12); // 1.2 loops: past the first loop's 0.5, before the second's
        anim.SetBool("Stop", true);
        // These frames test at 1.2 and 1.3 loops. If the 0.5 passed in the first loop still
        // counted, Walk would be left on the first of them.
        _host.Step(2);
        Assert.Equal("Walk", StateOf(anim));
        // The first frame tests at 1.4 and moves on to 1.5; the second finds the exit point
        // reached and leaves.
        _host.Step(2);
        Assert.Equal("Idle", StateOf(anim));
    }

    [Fact]
    public void A_later_layer_overrides_the_earlier_layers_writes_but_only_for_what_it_animates()
    {
        var go = new GameObject("body");
        var sr = go.AddComponent<SpriteRenderer>();
        var anim = go.AddComponent<Animator>();
        // State and Default act on the layer opened last, so Bright becomes the default of Top,
        // which is layer 1.
        anim.runtimeAnimatorController = new AnimatorControllerBuilder("Body")
            .Layer("Base").State("Dim", new AnimationClip("dim").Curve(AnimatedProperty.ColorAlpha, (0f, 0.2f)).Curve(AnimatedProperty.PositionX, (0f, 3f)))
            .Layer("Top").State("Idle", Wait("w", 1f)).State("Bright", new AnimationClip("bright").Curve(AnimatedProperty.ColorAlpha, (0f, 1f)))
            .Default("Bright")
            .Build();
        _host.Step();
        Assert.Equal(255, sr.color.A);
        // Bright has no position curve, so the Base layer's value comes through.
        Assert.Equal(3f, go.transform.localPosition.X);
        Assert.Equal("Bright", StateOf(anim, 1));
        anim.Play("Idle", 1);
        _host.Step();
        // The waiting clip on Top does not animate alpha, so Dim's 0.2 shows again: 0.2 * 255 =
        // 51.
        Assert.Equal(51, sr.color.A);
    }
}
