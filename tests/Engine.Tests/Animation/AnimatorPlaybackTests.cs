/*
 * Checks what an animator shows and reports as time passes: normalized time, sprite frames,
 * animated properties, time scale, speeds and the child a blend tree picks. Each test gives a
 * controller to an animator, advances the host in 0.05 s frames, and compares the result with
 * values worked out from the clip's length or keys. Sprites are compared by reference or name, so
 * drawing is not involved.
 */
using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Engine.Rendering;
using Emberwild.Engine.UI;
using static Emberwild.Engine.Tests.Animation.AnimationFixture;

namespace Emberwild.Engine.Tests.Animation;

/// <summary>Playback: normalized time, Play, sprite frames and property tracks, time scale, speeds and blend trees.</summary>
[Collection("Runtime")]
public sealed class AnimatorPlaybackTests : IDisposable
{
    private readonly HeadlessHost _host = new() { FrameTime = 0.05f };
    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Main comes first and is the state an animator starts in; Walk is there as a second name that
    /// must not match.
    /// </summary>
    private static AnimatorController Single(Motion clip, string name = "One") =>
        new AnimatorControllerBuilder(name).State("Main", clip).State("Walk", Wait("walk", 2f)).Build();

    [Fact]
    public void Normalized_time_counts_loops_and_one_shots_keep_counting_past_their_end()
    {
        var loop = AnimatorWith(Single(Wait("loop", 1f)));
        var once = AnimatorWith(Single(Wait("once", 0.5f, loop: false)));
        // 30 frames of 0.05 s make 1.5 s: one and a half turns of the 1 s loop, and three lengths
        // of the 0.5 s one-shot, whose count goes on after it has ended.
        _host.Step(30);
        var info = loop.GetCurrentAnimatorStateInfo(0);
        Assert.Equal(1.5f, info.normalizedTime, 4);
        // A state answers to its short name and to the name with its layer in front.
        Assert.True(info.IsName("Main") && info.IsName("Base Layer.Main") && !info.IsName("Walk"));
        Assert.Equal(1f, info.length, 4);
        Assert.Equal(3f, once.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
    }

    [Fact]
    public void Play_at_a_normalized_time_starts_there_and_shows_that_frame_the_same_frame()
    {
        var go = new GameObject("legs");
        var sr = go.AddComponent<SpriteRenderer>();
        var anim = go.AddComponent<Animator>();
        var frames = Sprites("walk", 4);
        // Four sprites at 4 fps make a clip of 1 s, so normalized time and seconds are the same
        // number here.
        anim.runtimeAnimatorController = new AnimatorControllerBuilder("Legs")
            .State("Idle", Wait("idle", 1f)).State("Walk", new AnimationClip("walk", 4f).Frames(frames)).Build();
        _host.Step();
        anim.Play("Walk", 0, 0.5f);
        // Play takes effect at once: the new time can be read before the next step.
        Assert.Equal(0.5f, anim.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
        _host.Step();
        Assert.Equal(0.5f + 0.05f, anim.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
        // At 0.55 s and 4 fps the frame index is 2.2, rounded down to 2.
        Assert.Same(frames[2], sr.sprite);
    }

    [Fact]
    public void Play_of_an_unknown_state_warns_and_keeps_the_current_one()
    {
        var anim = AnimatorWith(Single(Wait("loop", 1f)));
        _host.Step(4);
        anim.Play("Nope");
        // Main exists, but the controller has no layer 3, so this call must be refused as well.
        anim.Play("Main", 3);
        Assert.Equal("Main", StateOf(anim));
        // Still the 0.2 reached by the four steps; a refused Play must not restart the state.
        Assert.Equal(0.2f, anim.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
        Assert.Equal(2, _host.Runtime.LogRecord.Entries.Count(e => e.Level == LogLevel.Warning));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Sprite_frames_follow_the_frame_rate_on_a_renderer_or_a_ui_image(bool ui)
    {
        var go = new GameObject("flame");
        SpriteRenderer? sr = ui ? null : go.AddComponent<SpriteRenderer>();
        Image? img = ui ? go.AddComponent<Image>() : null;
        var frames = Sprites("f", 4);
        go.AddComponent<Animator>().runtimeAnimatorController = Single(new AnimationClip("flame", 10f).Frames(frames));
        var shown = new List<string>();
        for (int i = 0; i < 10; i++)
        {
            // The sprite is read after the frame has advanced, so the first sample is taken at
            // 0.05 s and the last at 0.5 s. That is why f0 appears once at the start but twice
            // after the loop.
            _host.Step();
            shown.Add((ui ? img!.sprite : sr!.sprite)!.name);
        }
        // 0.05 s frames at 10 fps: each sprite stays two frames; the four-sprite loop restarts after 0.4 s.
        Assert.Equal(new[] { "f0", "f1", "f1", "f2", "f2", "f3", "f3", "f0", "f0", "f1" }, shown);
    }

    [Fact]
    public void Property_tracks_fade_slide_and_toggle_a_panel_and_its_children()
    {
        var panel = new GameObject("InventoryPanel");
        panel.AddComponent<RectTransform>();
        var group = panel.AddComponent<CanvasGroup>();
        var content = new GameObject("Content");
        content.transform.SetParent(panel.transform);
        var icon = new GameObject("Icon");
        icon.transform.SetParent(content.transform);
        var image = icon.AddComponent<Image>();
        var world = new GameObject("Marker");
        world.transform.SetParent(panel.transform);
        // Curves without a path act on the animator's own object, the others on a child found by
        // its path from there. The targets cover a canvas group, a RectTransform, an image two
        // levels down, an object's active flag and a plain transform.
        var open = new AnimationClip("openInventory", 10f, loop: false)
            .Curve(AnimatedProperty.GroupAlpha, (0f, 0f), (0.5f, 1f))
            .Curve(AnimatedProperty.PositionY, (0f, 720f), (0.5f, 0f))
            .Curve("Content/Icon", AnimatedProperty.ColorAlpha, (0f, 0f), (0.5f, 1f))
            .Curve("Content", AnimatedProperty.Active, (0f, 0f), (0.25f, 1f))
            .Curve("Marker", AnimatedProperty.ScaleX, (0f, 1f), (0.5f, 2f));
        var anim = panel.AddComponent<Animator>();
        anim.runtimeAnimatorController = Single(open, "Panel");

        _host.Step(2); // 0.1 s
        // 0.1 s is a fifth of the way to the key at 0.5 s: alpha has risen to 0.2, and the
        // position has dropped from 720 by 144 to 576.
        Assert.Equal(0.2f, group.alpha, 3);
        Assert.Equal(576f, panel.GetComponent<RectTransform>()!.anchoredPosition.Y, 2);
        Assert.False(content.activeSelf);
        _host.Step(3); // 0.25 s
        Assert.True(content.activeSelf);
        // Halfway to its last key the alpha is 0.5, and 127.5 of 255 is rounded up to 128.
        Assert.Equal(128, image.color.A);
        Assert.Equal(1.5f, world.transform.localScale.X, 3);
        // 15 frames make 0.75 s, past the last keys at 0.5 s; a clip that does not loop must keep
        // their values.
        _host.Step(10); // held at the end
        Assert.Equal((1f, 0f, (byte)255), (group.alpha, panel.GetComponent<RectTransform>()!.anchoredPosition.Y, image.color.A));
    }

    [Fact]
    public void Time_scale_zero_freezes_scaled_animators_but_not_unscaled_ones()
    {
        var clip = new AnimationClip("menu").Length(1f).Event(0.5f, "Footstep");
        // Both animators play the same clip object, so their separate times also show that
        // playback state is not kept in the clip.
        var scaled = AnimatorWith(Single(clip));
        var unscaled = AnimatorWith(Single(clip));
        unscaled.updateMode = AnimatorUpdateMode.UnscaledTime;
        var r1 = scaled.gameObject.AddComponent<EventReceiver>();
        var r2 = unscaled.gameObject.AddComponent<EventReceiver>();
        _host.Step(2);
        Time.timeScale = 0f;
        // 20 frames add 1 s to the unscaled animator only, taking it from 0.1 to 1.1. That passes
        // the event at 0.5 once; the next would come at 1.5.
        _host.Step(20);
        Assert.Equal(0.1f, scaled.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
        Assert.Equal(1.1f, unscaled.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
        Assert.Equal((0, 1), (r1.footsteps, r2.footsteps));
    }

    [Fact]
    public void Speeds_multiply_and_a_disabled_animator_stands_still()
    {
        var anim = AnimatorWith(new AnimatorControllerBuilder("S").State("Main", Wait("m", 1f), speed: 2f).Build());
        anim.speed = 0.5f;
        _host.Step(4);
        // State speed 2 times animator speed 0.5 is 1, so 0.2 s of frames count as 0.2. Ignoring
        // either factor would give 0.4 or 0.1.
        Assert.Equal(0.2f, anim.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
        anim.enabled = false;
        _host.Step(4);
        Assert.Equal(0.2f, anim.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
        anim.enabled = true;
        _host.Step(4);
        // The time spent disabled is not made up: 0.2 plus four new frames is 0.4, not 0.6.
        Assert.Equal(0.4f, anim.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
    }

    [Fact]
    public void A_2d_blend_tree_plays_the_nearest_direction_and_keeps_it_when_the_stick_is_centred()
    {
        var go = new GameObject("player");
        var sr = go.AddComponent<SpriteRenderer>();
        var anim = go.AddComponent<Animator>();
        Sprite down = Sprites("down", 1)[0], up = Sprites("up", 1)[0], left = Sprites("left", 1)[0], right = Sprites("right", 1)[0];
        var walk = new BlendTree("MoveHorizontal", "MoveVertical")
            .Add(new AnimationClip("d").Frames(down), 0f, -1f).Add(new AnimationClip("u").Frames(up), 0f, 1f)
            .Add(new AnimationClip("l").Frames(left), -1f, 0f).Add(new AnimationClip("r").Frames(right), 1f, 0f);
        anim.runtimeAnimatorController = new AnimatorControllerBuilder("Legs")
            .Float("MoveHorizontal").Float("MoveVertical").State("Walk", walk).Build();
        (float x, float y, Sprite expected)[] cases = { (0f, 0f, down), (0.9f, -0.3f, right), (0f, 0f, right), (-0.2f, 0.7f, up), (-0.8f, -0.6f, left), (-0.7f, -0.7f, left), (0.6f, -0.8f, down) };
        foreach (var (x, y, expected) in cases)
        {
            anim.SetFloat("MoveHorizontal", x);
            anim.SetFloat("MoveVertical", y);
            _host.Step();
            // The message names the pair that failed, which a plain assert inside the loop would
            // not tell.
            Assert.True(ReferenceEquals(expected, sr.sprite), $"({x}, {y}) showed {sr.sprite}, wanted {expected}");
        }
    }

    [Fact]
    public void A_swapped_controller_keeps_facing_where_the_old_one_faced_while_the_stick_is_centred()
    {
        var go = new GameObject("arms");
        var sr = go.AddComponent<SpriteRenderer>();
        var anim = go.AddComponent<Animator>();
        // The sprites are taken in the order down, up, left, right, so index 3 is the one facing
        // right.
        AnimatorController Arms(string name, Sprite[] four) => new AnimatorControllerBuilder(name)
            .Float("MoveHorizontal").Float("MoveVertical")
            .State("Idle", new BlendTree("MoveHorizontal", "MoveVertical")
                .Add(new AnimationClip(name + "d").Frames(four[0]), 0f, -1f).Add(new AnimationClip(name + "u").Frames(four[1]), 0f, 1f)
                .Add(new AnimationClip(name + "l").Frames(four[2]), -1f, 0f).Add(new AnimationClip(name + "r").Frames(four[3]), 1f, 0f))
            .Build();
        Sprite[] bare = Sprites("bare", 4), axe = Sprites("axe", 4);
        anim.runtimeAnimatorController = Arms("Bare", bare);
        anim.SetFloat("MoveHorizontal", 1f);
        _host.Step();
        // Centring the stick first leaves both parameters at 0, so the new controller cannot find
        // the direction from them; it has to come from what the old one was facing.
        anim.SetFloat("MoveHorizontal", 0f);
        _host.Step();
        anim.runtimeAnimatorController = Arms("Axe", axe);
        _host.Step();
        Assert.Same(axe[3], sr.sprite);
    }

    [Fact]
    public void A_1d_blend_tree_picks_the_nearest_threshold()
    {
        var go = new GameObject("bar");
        var sr = go.AddComponent<SpriteRenderer>();
        var s = Sprites("s", 3);
        go.AddComponent<Animator>().runtimeAnimatorController = new AnimatorControllerBuilder("B").Float("Fill")
            .State("Main", new BlendTree("Fill").Add(new AnimationClip("a").Frames(s[0]), 0f).Add(new AnimationClip("b").Frames(s[1]), 0.5f).Add(new AnimationClip("c").Frames(s[2]), 1f))
            .Build();
        var anim = go.GetComponent<Animator>()!;
        // 0.7 is 0.2 away from the threshold 0.5 and 0.3 from 1, so the middle clip wins; at 0.8
        // the distances are reversed and the last one does.
        anim.SetFloat("Fill", 0.7f);
        _host.Step();
        Assert.Same(s[1], sr.sprite);
        anim.SetFloat("Fill", 0.8f);
        _host.Step();
        Assert.Same(s[2], sr.sprite);
    }
}
