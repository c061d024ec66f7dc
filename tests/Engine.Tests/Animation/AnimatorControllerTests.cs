/*
 * Checks the animator controller from building to playing: what survives a controller swap, how
 * parameters are looked up, which definitions the builder refuses, what a copied object shares,
 * and whether steady playback allocates. Tests build a controller with the fluent builder, attach
 * it to an Animator, set parameters, then step the host so that transitions and clips take effect.
 * xUnit creates a new instance per test, so each one gets its own host and disposes it afterwards.
 * Membership of the "Runtime" collection keeps these tests from running in parallel with others in
 * that collection.
 */
using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Engine.Rendering;
using static Emberwild.Engine.Animation.AnimatorConditionMode;
using static Emberwild.Engine.Tests.Animation.AnimationFixture;

namespace Emberwild.Engine.Tests.Animation;

/// <summary>Controllers: swaps, parameters by name and hash, builds refused, copies, and a steady frame that allocates nothing.</summary>
[Collection("Runtime")]
public sealed class AnimatorControllerTests : IDisposable
{
    /// <summary>
    /// One step advances 0.05 s, and the expected times below depend on it: two steps into a
    /// one-second clip give a normalized time of 0.1.
    /// </summary>
    private readonly HeadlessHost _host = new() { FrameTime = 0.05f };
    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Two states joined by a single one-way transition: MoveMagnitude above 0.1 leads from the
    /// first state to Walk, and nothing leads back.
    /// </summary>
    private static AnimatorController Top(string name, string firstState) => new AnimatorControllerBuilder(name)
        .Float("MoveHorizontal").Float("MoveMagnitude").Bool("IsPlacing")
        .State(firstState, Wait(firstState, 1f)).State("Walk", Wait("walk", 1f))
        .Transition(firstState, "Walk").When("MoveMagnitude", Greater, 0.1f)
        .Build();

    [Fact]
    public void A_swapped_controller_starts_at_its_default_and_keeps_shared_parameters()
    {
        var noWeapon = Top("TopPlayerAnimatorNoWeapon", "Idle");
        // Overlaps the first controller on purpose: MoveHorizontal and IsPlacing match in name and
        // kind, MoveMagnitude changes from Float to Bool, and Ready is new with a default of true.
        var building = new AnimatorControllerBuilder("TopPlayerAnimatorBuilding")
            .Float("MoveHorizontal").Bool("MoveMagnitude").Bool("IsPlacing").Bool("Ready", true)
            .State("BuildIdle", Wait("b", 1f)).Build();
        var anim = AnimatorWith(noWeapon);
        anim.SetFloat("MoveHorizontal", -1f);
        anim.SetFloat("MoveMagnitude", 1f);
        anim.SetBool("IsPlacing", true);
        _host.Step(3);
        Assert.Equal("Walk", StateOf(anim));

        // No step runs between this assignment and the checks below, so the swap must reset the
        // state and carry the parameters over at once.
        anim.runtimeAnimatorController = building;
        Assert.Equal("TopPlayerAnimatorBuilding", anim.runtimeAnimatorController!.name);
        Assert.Equal("BuildIdle", StateOf(anim));
        Assert.Equal(0f, anim.GetCurrentAnimatorStateInfo(0).normalizedTime);
        Assert.Equal(-1f, anim.GetFloat("MoveHorizontal"));
        Assert.False(anim.GetBool("MoveMagnitude")); // same name, other kind: starts fresh
        Assert.True(anim.GetBool("IsPlacing"));
        Assert.True(anim.GetBool("Ready"));          // not in the old controller: its default

        _host.Step(2);
        anim.runtimeAnimatorController = building; // the same controller again changes nothing
        // Two steps of 0.05 s in a one-second state give 0.1; had the repeated assignment
        // restarted the controller, this would read 0.
        Assert.Equal(0.1f, anim.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
    }

    [Fact]
    public void Parameters_are_reachable_by_name_and_by_hash_and_unknown_ones_warn_once()
    {
        var anim = AnimatorWith(Top("T", "Idle"));
        anim.SetFloat(Animator.StringToHash("MoveHorizontal"), 0.5f);
        Assert.Equal(0.5f, anim.GetFloat("MoveHorizontal"));
        for (int i = 0; i < 5; i++) anim.SetBool("Placed", true);
        Assert.False(anim.GetBool("Placed"));
        anim.SetBool("MoveHorizontal", true); // wrong kind: ignored
        Assert.Equal(0.5f, anim.GetFloat("MoveHorizontal"));
        // Six uses of the undeclared "Placed" (five sets and a read) add one warning, and the
        // wrong-kind set of MoveHorizontal adds the other.
        Assert.Equal(2, _host.Runtime.LogRecord.Entries.Count(e => e.Level == LogLevel.Warning));
    }

    /// <summary>
    /// Pairs a fragment of the expected error with a factory for the faulty builder. The factory
    /// postpones the builder calls until the test runs, so an exception from them can't break the
    /// loading of the test data. In the "has no states" case the first layer does have a state; the
    /// added layer "Top" is the empty one.
    /// </summary>
    public static TheoryData<string, Func<AnimatorControllerBuilder>> Faulty => new()
    {
        { "unknown parameter 'Speed'", () => new AnimatorControllerBuilder("c").State("A", null).State("B", null).Transition("A", "B").When("Speed", Greater, 1f) },
        { "no state 'C'", () => new AnimatorControllerBuilder("c").Bool("b").State("A", null).Transition("A", "C").When("b") },
        { "needs a condition or an exit time", () => new AnimatorControllerBuilder("c").State("A", null).State("B", null).Transition("A", "B") },
        { "cannot test Bool parameter 'b' with Greater", () => new AnimatorControllerBuilder("c").Bool("b").State("A", null).Transition("A", "A").When("b", Greater, 0f) },
        { "cannot test Trigger parameter 't' with IfNot", () => new AnimatorControllerBuilder("c").Trigger("t").State("A", null).Transition("A", "A").WhenNot("t") },
        { "declares state 'A' twice", () => new AnimatorControllerBuilder("c").State("A", null).State("A", null) },
        { "has no states", () => new AnimatorControllerBuilder("c").State("A", null).Layer("Top") },
        { "'Dir' is not one", () => new AnimatorControllerBuilder("c").Bool("Dir").State("A", new BlendTree("Dir")) },
        { "no state 'Gone'", () => new AnimatorControllerBuilder("c").State("A", null).StateBehaviour<StateJournal>("Gone") },
    };

    [Theory]
    [MemberData(nameof(Faulty))]
    public void Build_rejects_controllers_that_could_not_run(string message, Func<AnimatorControllerBuilder> make)
    {
        // Both the factory and Build run inside the assertion, so a fault may be reported by
        // either a builder call or the final build.
        var e = Assert.Throws<InvalidOperationException>(() => make().Build());
        Assert.Contains(message, e.Message);
    }

    /// <summary>
    /// The clips address the renderer through the child name "Flame", which lets the test see whose
    /// child a copied animator drives.
    /// </summary>
    [Fact]
    public void A_copy_shares_the_controller_but_has_its_own_state_and_its_own_children()
    {
        var root = new GameObject("torch");
        var flame = new GameObject("Flame");
        flame.transform.SetParent(root.transform);
        var sr = flame.AddComponent<SpriteRenderer>();
        var frames = Sprites("flame", 2);
        var anim = root.AddComponent<Animator>();
        anim.updateMode = AnimatorUpdateMode.UnscaledTime;
        anim.runtimeAnimatorController = new AnimatorControllerBuilder("Torch").Bool("Placed")
            .State("Off", new AnimationClip("off").Frames("Flame", frames[0]))
            .State("Lit", new AnimationClip("lit").Frames("Flame", frames[1]))
            .Transition("Off", "Lit").When("Placed")
            .Build();
        _host.Step();
        anim.SetBool("Placed", true);
        _host.Step();
        Assert.Same(frames[1], sr.sprite);

        var copy = EngineObject.Instantiate(root);
        var copyAnim = copy.GetComponent<Animator>()!;
        var copySr = copy.transform.Find("Flame")!.gameObject.GetComponent<SpriteRenderer>()!;
        Assert.Same(anim.runtimeAnimatorController, copyAnim.runtimeAnimatorController);
        Assert.Equal(AnimatorUpdateMode.UnscaledTime, copyAnim.updateMode);
        // The source is in Lit with Placed set at this moment, so the copy has to begin from the
        // controller's defaults instead of the source's progress.
        Assert.Equal("Off", StateOf(copyAnim));
        Assert.False(copyAnim.GetBool("Placed"));
        // After this step both animators have played through the same controller, yet each flame
        // shows its own state's sprite: the copy Off, the source Lit.
        _host.Step();
        Assert.Same(frames[0], copySr.sprite);
        Assert.Same(frames[1], sr.sprite);
        Assert.Equal("Lit", StateOf(anim));
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        var go = new GameObject("player");
        go.AddComponent<SpriteRenderer>();
        var receiver = go.AddComponent<EventReceiver>();
        var anim = go.AddComponent<Animator>();
        var walk = new BlendTree("MoveHorizontal", "MoveVertical")
            .Add(new AnimationClip("d", 8f).Frames(Sprites("d", 4)).Event(0f, "Footstep").Event(0.25f, "Add", 1), 0f, -1f)
            .Add(new AnimationClip("r", 8f).Frames(Sprites("r", 4)).Event(0f, "Footstep"), 1f, 0f);
        anim.runtimeAnimatorController = new AnimatorControllerBuilder("Legs")
            .Float("MoveHorizontal").Float("MoveVertical").Float("MoveMagnitude")
            .State("Idle", new AnimationClip("idle").Frames(Sprites("i", 2)).Curve(AnimatedProperty.ColorAlpha, (0f, 1f)))
            .State("Walk", walk)
            .Transition("Idle", "Walk").When("MoveMagnitude", Greater, 0.1f)
            .Transition("Walk", "Idle").When("MoveMagnitude", Less, 0.1f)
            .Build();
        var system = _host.Runtime.Animation;
        // Drives a repeating pattern of 80 frames: in every 40 the figure moves for 30 and rests
        // for 10, and the direction switches between (0, -1) and (1, 0), the exact positions of
        // the two blend clips. Frame 35 rests facing down; frame 45 moves right. A run of 400
        // frames is five whole patterns, so both transitions and both clips are exercised.
        void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                bool moving = i % 40 < 30;
                anim.SetFloat("MoveMagnitude", moving ? 1f : 0f);
                anim.SetFloat("MoveHorizontal", i % 80 < 40 ? 0f : 1f);
                anim.SetFloat("MoveVertical", i % 80 < 40 ? -1f : 0f);
                // Advances the animation system directly instead of stepping the host, which keeps
                // the rest of the host's frame out of the measurement.
                system.Advance(0.05f, 0.05f);
            }
        }
        Frames(200); // warm-up: bindings, compiled event calls
        long allocated = AllocationMeter.Least(() => Frames(400));
        Assert.True(receiver.footsteps > 20 && receiver.total > 10, "the measured frames must fire events");
        Assert.Equal(0L, allocated);
    }
}
