using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Platform;
using Emberwild.Engine.Rendering;
using Emberwild.Engine.Tests.Animation;
using Emberwild.Engine.Tests.Physics;
using Microsoft.Xna.Framework;
using static Emberwild.Engine.Tests.Physics.PhysicsScene;

namespace Emberwild.Engine.Tests.Core;

/// <summary>Objects with nothing to do per frame must cost nothing per frame, however many there are.</summary>
[Collection("Runtime")]
public sealed class PassiveCostTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        Recorder.Journal.Clear();
        _host.Dispose();
    }

    private static readonly Lazy<AnimatorController> Bob = new(() => new AnimatorControllerBuilder("bob")
        .Bool("floating")
        .State("Idle", null)
        .State("Floating", new AnimationClip("up", 12f, loop: true).Curve(AnimatedProperty.PositionY, (0f, 0f), (1f, 0.5f)))
        .Transition("Idle", "Floating").When("floating")
        .Transition("Floating", "Idle").WhenNot("floating")
        .Build());

    /// <summary>A map item's make-up: a sprite, a static trigger, a trigger handler and an idle animator.</summary>
    private static GameObject Passive(int i)
    {
        var go = At("item" + i, i % 100 * 2f, i / 100 * 2f);
        go.AddComponent<SpriteRenderer>();
        go.Box(0.5f, 0.5f, trigger: i % 2 == 0);
        go.AddComponent<TriggerLog>();
        go.AddComponent<Animator>().runtimeAnimatorController = Bob.Value;
        return go;
    }

    [Fact]
    public void Ten_thousand_passive_objects_add_no_per_frame_calls()
    {
        var busy = new GameObject("busy").AddComponent<Recorder>();
        busy.label = "busy";
        _host.Step(2);
        var rt = _host.Runtime;
        int updaters = rt.Lifecycle.Updaters.Count, fixedUpdaters = rt.Lifecycle.FixedUpdaters.Count, late = rt.Lifecycle.LateUpdaters.Count;
        int bodies = rt.Physics.AetherWorld.BodyList.Count;

        for (int i = 0; i < 10_000; i++) Passive(i);
        _host.Step(2); // the animators' first frame enters Idle, after which they rest
        Recorder.Journal.Clear();
        _host.Step(3);

        Assert.Equal(updaters, rt.Lifecycle.Updaters.Count);
        Assert.Equal(fixedUpdaters, rt.Lifecycle.FixedUpdaters.Count);
        Assert.Equal(late, rt.Lifecycle.LateUpdaters.Count);
        Assert.Equal(0, rt.Animation.AdvancingCount);
        Assert.Equal(10_000, rt.Animation.Count);
        Assert.True(rt.Physics.AetherWorld.BodyList.Count <= bodies + 1, "static colliders share one body");
        // The one behaviour with work still gets every call, in the frame's order.
        Assert.Equal(3, Recorder.Journal.Count(e => e == "busy.Update"));
        Assert.Equal(3, Recorder.Journal.Count(e => e == "busy.LateUpdate"));
    }

    [Fact]
    public void A_resting_animator_counts_the_time_it_rested_and_wakes_on_a_parameter_change()
    {
        var anim = new GameObject("item").AddComponent<Animator>();
        anim.runtimeAnimatorController = Bob.Value;
        _host.Step(1);
        Assert.Equal(0, _host.Runtime.Animation.AdvancingCount);

        _host.Step(59);
        // Clip-less states count time as one-second passes: sixty frames make one pass, rested or not.
        Assert.Equal(1f, anim.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);

        anim.SetBool("floating", false); // no change: stays at rest
        Assert.Equal(0, _host.Runtime.Animation.AdvancingCount);
        anim.SetBool("floating", true);
        _host.Step(1);
        Assert.Equal("Floating", AnimationFixture.StateOf(anim));
        _host.Step(30); // 31 frames into the one-second rise: the frame that switched also played
        Assert.Equal(31 / 60f * 0.5f, anim.transform.position.Y, 3);

        anim.SetBool("floating", false);
        _host.Step(1);
        Assert.Equal("Idle", AnimationFixture.StateOf(anim));
        Assert.Equal(0, _host.Runtime.Animation.AdvancingCount);
    }

    [Fact]
    public void Animators_woken_mid_pass_keep_their_place_in_the_order()
    {
        var first = new GameObject("first").AddComponent<Animator>();
        var second = new GameObject("second").AddComponent<Animator>();
        first.runtimeAnimatorController = second.runtimeAnimatorController = Bob.Value;
        _host.Step(2);
        Assert.Equal(0, _host.Runtime.Animation.AdvancingCount);

        // Woken in Update, both step this frame: the first registered advances first again.
        second.SetBool("floating", true);
        first.SetBool("floating", true);
        _host.Step(1);
        Assert.Equal("Floating", AnimationFixture.StateOf(first));
        Assert.Equal("Floating", AnimationFixture.StateOf(second));
        Assert.Equal(first.transform.position.Y, second.transform.position.Y);
    }

    [Fact]
    public void Static_colliders_follow_flag_layer_and_position_changes_without_polling()
    {
        var player = At("player", 0, 0).Logged();
        player.Body();
        player.Circle(0.3f);
        var zone = At("zone", 3, 0).Logged();
        var box = zone.Box(1, 1);
        _host.Step(2);
        TriggerLog.Take();

        box.isTrigger = true;
        zone.transform.position = new Vector3(0, 0, 0); // moved by code onto the player
        _host.Step(2);
        Assert.Contains("zone.Enter(player)", TriggerLog.Take());
        Assert.Same(box, Physics2D.OverlapPoint(new Vector2(0.4f, 0.4f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(3f, 0f)));

        zone.layer = 5;
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0.4f, 0.4f), 1 << 0));
        Assert.Same(box, Physics2D.OverlapPoint(new Vector2(0.4f, 0.4f), 1 << 5));
    }
}
