/*
 * Checks when, how often and in what order a clip's events call methods on the behaviours beside
 * its animator. Each test builds one object through Make, steps a headless host by a chosen frame
 * time, then reads what the receiver recorded. xUnit creates a new instance of the class for each
 * test, so each has its own host, disposed afterwards. The shared collection keeps these tests
 * from running in parallel with others in it.
 */
using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using static Emberwild.Engine.Tests.Animation.AnimationFixture;

namespace Emberwild.Engine.Tests.Animation;

/// <summary>Animation events: called once on the frame that reaches them, in order, however large the step.</summary>
[Collection("Runtime")]
public sealed class AnimationEventTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    public void Dispose() => _host.Dispose();

    private (Animator anim, EventReceiver receiver) Make(AnimationClip clip, AnimationClip? other = null)
    {
        var go = new GameObject("archer");
        var receiver = go.AddComponent<EventReceiver>();
        var anim = go.AddComponent<Animator>();
        anim.runtimeAnimatorController = new AnimatorControllerBuilder("Events")
            .State("Main", clip).State("Other", other ?? Wait("other", 1f)).Build();
        // SwitchAway calls Play on this reference, so it has to be set before a clip fires that
        // event.
        receiver.playOnSwitch = anim;
        return (anim, receiver);
    }

    [Fact]
    public void An_event_fires_once_on_the_frame_that_reaches_its_time()
    {
        var (_, r) = Make(new AnimationClip("shot", 10f, loop: false).Length(1f).Event(0.5f, "Mark"));
        // At the host's default frame time 30 steps make up the event's 0.5 s, so after 29 the
        // list must still be empty.
        _host.Step(29);
        Assert.Empty(r.calls);
        _host.Step();
        Assert.Equal(new[] { "Mark" }, r.calls);
        _host.Step(120);
        Assert.Single(r.calls);
    }

    [Fact]
    public void A_large_step_fires_every_event_it_jumps_over_once_per_loop_in_time_order()
    {
        var (_, r) = Make(new AnimationClip("walk").Length(1f).Event(0f, "Mark").Event(0.5f, "Other").Event(1f, "Footstep"));
        // One step covers 0 to 3.25 s of a 1 s loop: Mark falls at 0, 1, 2 and 3, Other at 0.5,
        // 1.5 and 2.5. The next 0.5 s crosses only 3.5.
        _host.FrameTime = 3.25f;
        _host.Step();
        Assert.Equal(new[] { "Mark", "Other", "Mark", "Other", "Mark", "Other", "Mark" }, r.calls);
        Assert.Equal(3, r.footsteps); // the ends of the three finished loops, none before the first
        _host.FrameTime = 0.5f;
        _host.Step();
        Assert.Equal(new[] { "Mark", "Other", "Mark", "Other", "Mark", "Other", "Mark", "Other" }, r.calls);
    }

    [Fact]
    public void A_one_shot_fires_its_events_once_even_when_one_step_passes_its_end()
    {
        var (_, r) = Make(new AnimationClip("swing", 10f, loop: false).Length(1f).Event(0.9f, "Mark").Event(1f, "Other"));
        _host.FrameTime = 5f;
        // The first step already passes the 1 s end; the two after it must repeat nothing.
        _host.Step(3);
        Assert.Equal(new[] { "Mark", "Other" }, r.calls);
    }

    [Fact]
    public void Events_fire_on_every_loop_at_the_frame_rate()
    {
        var (_, r) = Make(new AnimationClip("walk", 8f).Length(0.5f).Event(0f, "Footstep").Event(0.25f, "Footstep"));
        _host.Run(2.1f); // loops start at 0, 0.5, 1, 1.5, 2
        // Five events at the loop starts plus four at 0.25, 0.75, 1.25 and 1.75; the one at 2.25
        // is out of reach.
        Assert.Equal(9, r.footsteps);
    }

    [Fact]
    public void Arguments_reach_their_overloads_and_a_parameterless_receiver_still_hears_the_event()
    {
        var (_, r) = Make(new AnimationClip("x", 10f, loop: false).Length(1f)
            .Event(0.1f, "TakeString", "left").Event(0.2f, "TakeFloat", 2.5f).Event(0.3f, "TakeInt", 7).Event(0.4f, "Footstep", "right"));
        _host.Run(0.5f);
        Assert.Equal(new[] { "s:left", "f:2.5", "i:7" }, r.calls);
        // The event carried "right" although Footstep takes no argument; it is counted, not
        // listed, so calls holds three entries.
        Assert.Equal(1, r.footsteps);
    }

    [Fact]
    public void Every_behaviour_of_the_object_receives_the_event()
    {
        var (anim, first) = Make(new AnimationClip("x").Length(1f).Event(0.1f, "Footstep"));
        var second = anim.gameObject.AddComponent<EventReceiver>();
        _host.Run(0.2f);
        Assert.Equal((1, 1), (first.footsteps, second.footsteps));
    }

    [Fact]
    public void An_event_nobody_receives_warns_once()
    {
        Make(new AnimationClip("x").Length(0.2f).Event(0.1f, "Nobody"));
        // The 0.2 s loop reaches its event five times in this second, yet only one warning may
        // appear.
        _host.Run(1f);
        Assert.Single(_host.Runtime.LogRecord.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("'Nobody'"));
    }

    [Fact]
    public void An_event_that_switches_state_stops_the_rest_of_the_old_clips_events()
    {
        var (anim, r) = Make(new AnimationClip("main").Length(1f).Event(0.1f, "SwitchAway").Event(0.2f, "Mark"));
        _host.FrameTime = 0.5f;
        // This one step crosses both 0.1 and 0.2; SwitchAway changes state in the middle of it, so
        // Mark must be dropped.
        _host.Step();
        Assert.Equal(new[] { "SwitchAway" }, r.calls);
        Assert.Equal("Other", StateOf(anim));
    }
}
