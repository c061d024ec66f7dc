/*
 * Builds the full-screen house video once and leaves it hidden. BuildIfMissing puts a
 * HouseVideoOverlay on a canvas, fills a panel below it, and hands the overlay the panel, slogans,
 * labels and progress image it works with. Film adds the moving picture, which runs on its own
 * animator and needs no wiring to the overlay.
 */
using Emberwild.Content.Art;
using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Engine.UI;
using Emberwild.Game.Ads;
using Microsoft.Xna.Framework;
using static Emberwild.Content.Ui.MenuBuilder;
using static Emberwild.Content.Ui.UiBuilder;

namespace Emberwild.Content.Ui;

/// <summary>
/// The house video: a full-screen little film about the game itself (the archer by a torch under a tree, a
/// changing line of text), the countdown, a progress bar and the close button. Built once, kept for the run.
/// </summary>
public static class VideoOverlayBuilder
{
    /// <summary>
    /// The overlay receives the whole array, and the first entry is also the label's opening text,
    /// so the list must not be empty.
    /// </summary>
    public static readonly string[] Slogans =
    {
        "Chop trees, break rocks, gather flax and grain",
        "Craft an axe, a pickaxe, a bow",
        "Build campfires and torches against the night",
        "Trade with the druid, beware the ghosts",
        "How many days will you survive?",
    };

    public static void BuildIfMissing()
    {
        // Makes repeated calls harmless: once an overlay exists, no second canvas is built.
        if (HouseVideoOverlay.instance.Exists()) return;
        var canvas = Canvas("HouseVideo", 900);
        // The overlay sits on the canvas object while only the panel beneath it is switched off,
        // so the component's own object stays active when the video is hidden.
        var overlay = canvas.gameObject.AddComponent<HouseVideoOverlay>();
        var panel = Fill("VideoPanel", canvas.transform);
        Image(panel, Sprites.White, Palette.PurpleDeep);
        overlay.panel = panel.gameObject;
        overlay.slogans = Slogans;
        var t = panel.transform;

        Label("Tag", t, TopLeft, new Vector2(24, 20), new Vector2(300, 30), "VIDEO", 2, TextAlign.Left, Palette.StoneLight);
        Label("Title", t, TopCenter, new Vector2(0, 70), new Vector2(900, 70), "EMBERWILD", 6, TextAlign.Center, Palette.Orange);
        Film(t);
        overlay.slogan = Label("Slogan", t, TopCenter, new Vector2(0, 500), new Vector2(1100, 40), Slogans[0], 3, TextAlign.Center, Palette.ParchmentLight);
        overlay.countdownText = Label("Countdown", t, BottomLeft, new Vector2(24, -24), new Vector2(400, 40), "Reward in 5", 2, TextAlign.Left, Palette.Yellow);

        var bar = Rect("Progress", t, new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(900, 18));
        var well = Image(bar, Sprites.BarFrame, null, ImageType.Sliced);
        well.sliceBorder = Sprites.BarBorder;
        well.sliceScale = 2f;
        // The inset equals the frame's border at its slice scale of 2, which keeps the fill inside
        // the frame.
        overlay.progress = Image(Fill("Fill", bar.transform, Sprites.BarBorder * 2f), Sprites.HungerFill, null, ImageType.Filled);

        var close = Button("CloseVideo", t, TopRight, new Vector2(-24, 20), new Vector2(180, 56), "SKIP", overlay, nameof(HouseVideoOverlay.CloseVideo));
        // The label is looked up among the button's children so that the overlay can hold on to
        // it; including inactive objects means the search does not depend on what is switched on.
        overlay.closeLabel = close.GetComponentInChildren<Text>(includeInactive: true)!;
        // The close button is both the way to back out and the sole stop for keys and gamepad.
        Focus(panel.gameObject, close, close);
        panel.gameObject.SetActive(false);
    }

    /// <summary>The picture: a tree, a torch and the archer bobbing as if walking, on a strip of grass.</summary>
    private static void Film(Transform t)
    {
        var stage = Rect("Stage", t, TopCenter, new Vector2(0, 170), new Vector2(640, 300));
        Image(stage, Sprites.White, Palette.GreenDark);
        // The anchor is also the pivot, so 0.2 lines up the point a fifth across the tree with the
        // point a fifth across the stage: 128 - 0.2 × 192 puts the tree's left edge at 89.6.
        Image(Rect("Tree", stage.transform, new Vector2(0.2f, 1f), new Vector2(0, -20), new Vector2(192, 288)), Sprites.Tree);
        Image(Rect("Torch", stage.transform, new Vector2(0.78f, 1f), new Vector2(0, -30), new Vector2(48, 96)), Sprites.Torch);
        var archer = Rect("Archer", stage.transform, new Vector2(0.5f, 1f), new Vector2(0, -24), new Vector2(96, 144));
        Image(archer, Sprites.PlayerLegs);
        // The torso is a child filling the legs' rectangle, so animating that one rectangle moves
        // the whole figure.
        Image(Fill("Torso", archer.transform), Sprites.PlayerTorso);
        var bob = archer.gameObject.AddComponent<Animator>();
        // Keeps the archer walking even when the game's time scale is zero.
        bob.updateMode = AnimatorUpdateMode.UnscaledTime;
        // The X curve crosses from -120 to 120 in 2.5 seconds and is back at 5, while Y rises 6
        // pixels and falls again every half second. Y rests at -24, the offset the archer's
        // rectangle was given above, so move both together.
        bob.runtimeAnimatorController = new AnimatorControllerBuilder("HouseVideoArcher")
            .State("Walk", new AnimationClip("ArcherBob", 8f, loop: true)
                .Curve(AnimatedProperty.PositionX, (0f, -120f), (2.5f, 120f), (5f, -120f))
                .Curve(AnimatedProperty.PositionY, (0f, -24f), (0.25f, -30f), (0.5f, -24f), (0.75f, -30f), (1f, -24f),
                    (1.25f, -30f), (1.5f, -24f), (1.75f, -30f), (2f, -24f), (2.25f, -30f), (2.5f, -24f)))
            .Build();
    }
}
