/*
 * Drives animators frame by frame through a headless host and compares the exact order of enter
 * and exit messages their state behaviours log. Every test builds the same three-state controller
 * and reads one static journal, so the constructor empties that journal before each test, and the
 * shared collection keeps these tests from running beside others in it. Entries appear either
 * during a host step or directly inside a Play call, which is why some asserts follow without a
 * step.
 */
using Emberwild.Engine.Animation;
using Emberwild.Engine.Platform;
using static Emberwild.Engine.Animation.AnimatorConditionMode;
using static Emberwild.Engine.Tests.Animation.AnimationFixture;

namespace Emberwild.Engine.Tests.Animation;

/// <summary>State behaviours: told when their state is left, before the next state is entered.</summary>
[Collection("Runtime")]
public sealed class AnimatorStateCallbackTests : IDisposable
{
    /// <summary>
    /// A 0.05 s frame is a quarter of the 0.2 s Melee clip and a twentieth of the 1 s clips.
    /// </summary>
    private readonly HeadlessHost _host = new() { FrameTime = 0.05f };

    public AnimatorStateCallbackTests()
    {
        StateJournal.Journal.Clear();
        StateJournal.PlayOnExit = null;
    }

    public void Dispose()
    {
        // The hook is static, so leaving it set would make a later test's state exit start Walk.
        StateJournal.PlayOnExit = null;
        _host.Dispose();
    }

    private static AnimatorController TopBody() => new AnimatorControllerBuilder("TopPlayerAnimatorBasicAxe")
        .Float("MoveMagnitude").Trigger("Swing")
        .State("Idle", Wait("idle", 1f)).State("Walk", Wait("walk", 1f)).State("Melee", Wait("melee", 0.2f, loop: false))
        .Transition("Idle", "Walk").When("MoveMagnitude", Greater, 0.1f)
        .Transition("Melee", "Idle").ExitTime(1f)
        .FromAnyState("Melee").When("Swing")
        .StateBehaviour<StateJournal>("Idle").StateBehaviour<StateJournal>("Walk").StateBehaviour<StateJournal>("Melee")
        .Build();

    [Fact]
    public void A_transition_tells_the_old_state_it_was_left_before_the_new_one_is_entered()
    {
        var anim = AnimatorWith(TopBody());
        _host.Step();
        anim.SetFloat("MoveMagnitude", 1f);
        _host.Step();
        Assert.Equal(new[] { "enter Idle", "exit Idle", "enter Walk" }, StateJournal.Journal);
    }

    [Fact]
    public void Play_switching_away_tells_the_old_state_at_once()
    {
        var anim = AnimatorWith(TopBody());
        _host.Step();
        anim.Play("Melee");
        Assert.Equal(new[] { "enter Idle", "exit Idle", "enter Melee" }, StateJournal.Journal);
    }

    [Fact]
    public void A_state_never_entered_is_never_told_it_was_left()
    {
        var anim = AnimatorWith(TopBody());
        anim.Play("Walk"); // before the first frame: the default state has not started
        _host.Step();
        Assert.Equal(new[] { "enter Walk" }, StateJournal.Journal);
    }

    [Fact]
    public void A_state_left_can_play_another_state_at_the_legs_normalized_time()
    {
        // How the arms rejoin the walk cycle after a swing.
        var anim = AnimatorWith(TopBody());
        _host.Step();
        anim.SetTrigger("Swing");
        _host.Step(4); // the 0.2 s swing reaches its end
        StateJournal.PlayOnExit = "Walk";
        StateJournal.PlayOnExitAt = 0.6f;
        _host.Step();
        Assert.Equal(new[] { "enter Idle", "exit Idle", "enter Melee", "exit Melee", "enter Walk" }, StateJournal.Journal);
        Assert.Equal("Walk", StateOf(anim));
        // Melee's exit time is met at the start of the frame, the exit hook plays Walk at 0.6, and
        // the same frame then advances 0.05 s of a 1 s clip: 0.65. The journal shows no second
        // "enter Idle", so the hook's choice replaces the transition's own target.
        Assert.Equal(0.65f, anim.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
    }

    [Fact]
    public void Each_animator_gets_its_own_state_behaviours()
    {
        var controller = TopBody();
        var a = AnimatorWith(controller, "a");
        AnimatorWith(controller, "b");
        _host.Step();
        Assert.Equal(new[] { "enter Idle", "enter Idle" }, StateJournal.Journal);
        a.Play("Idle");
        // Skip(2) drops the two first entries, one per animator.
        Assert.Equal(new[] { "exit Idle", "enter Idle again" }, StateJournal.Journal.Skip(2));
    }
}
