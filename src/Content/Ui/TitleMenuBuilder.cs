/*
 * Lays out the whole title screen and wires its parts to each other. Build works on three
 * canvases: the menu at order 10, the loading strip at 20 and the info panel at 30, so each covers
 * the one before. The info panel is made before the button that opens it, because that button
 * needs its animator. Once the buttons and the difficulty selector exist, Focus joins them into
 * one list for keyboard and gamepad, and last of all the info panel is hidden. The info panel has
 * a focus group of its own, holding just its close button.
 */
using Emberwild.Content.Art;
using Emberwild.Content.Difficulty;
using Emberwild.Content.Saving;
using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Engine.UI;
using Emberwild.Game.Names;
using Emberwild.Game.UI;
using Microsoft.Xna.Framework;
using static Emberwild.Content.Ui.MenuBuilder;
using static Emberwild.Content.Ui.UiBuilder;

namespace Emberwild.Content.Ui;

/// <summary>
/// The title screen: name, best day count (of the difficulty selected), continue (with a saved run) / play / tutorial / info /
/// quit, the difficulty a new run plays, the studio's page, the info and credits panel with the controls, and the
/// quick-start loading strip (Space).
/// </summary>
public static class TitleMenuBuilder
{
    /// <summary>
    /// The menu rows are 80 apart (290, 370, 450, 530), so a height of 64 leaves gaps of 16; a
    /// taller button needs wider steps.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(340, 64);

    /// <summary>
    /// Shown in a box 70 high that starts at 84 and ends at 154, just above the controls heading at
    /// 164, so longer text needs the layout below moved.
    /// </summary>
    public const string InfoText =
        "Survive as many days as you can. Gather wood, stone, flax and grain, craft tools, build fires " +
        "to stay warm and fed, and keep clear of the ghosts that haunt the nights.";

    /// <summary>
    /// Its box ends at 390, and the close button's top edge is at 410 (500 less 30 and 60), which
    /// leaves 20 to spare.
    /// </summary>
    public const string CreditsText = "Made by Quillfern Play. Art, music and sounds made for this game.";

    public static void Build()
    {
        var canvas = Canvas("Menu", 10);
        var root = canvas.transform;
        // Here the backdrop is only for looks, so the click blocking that Backdrop brings is
        // switched off.
        Backdrop("Dim", root, 0.35f).gameObject.GetComponent<Image>()!.raycastTarget = false;

        var card = Card("Title", root, TopCenter, new Vector2(0, 36), new Vector2(640, 170));
        Label("Name", card.transform, TopCenter, new Vector2(0, 34), new Vector2(600, 60), "EMBERWILD", 5, TextAlign.Center, Palette.Orange);
        Label("Hint", card.transform, TopCenter, new Vector2(0, 110), new Vector2(600, 36), "survive the nights", 2, TextAlign.Center, Palette.BrownDark, outline: false);
        var best = Label("Highscore", root, TopCenter, new Vector2(0, 222), new Vector2(600, 44), "HIGHSCORE: day 0", 3, TextAlign.Center, Palette.Yellow);
        // The highscore component sits on the label's own object and is passed to the selector,
        // which ties the day count shown to the difficulty chosen.
        var difficulty = DifficultySelectorBuilder.Build(root, GameContent.Data.Difficulties, best.gameObject.AddComponent<MenuHighscore>());

        // Its own canvas, over the loading strip too.
        var info = InfoPanel(Canvas("InfoCanvas", 30).transform);
        // Comes before PLAY because its result says how far PLAY shifts from its usual place at
        // 290 and whether there is a CONTINUE button to add to the focus list.
        var saved = TitleSaveBuilder.Build(root, new Vector2(0, 290), ButtonSize);
        var play = Button<PlayButton>("PlayButton", root, TopCenter, new Vector2(0, 290) + saved.PlayMoves, ButtonSize, "PLAY", nameof(PlayButton.Play), 3);
        var tutorial = Button<TutorialButton>("TutorialButton", root, TopCenter, new Vector2(0, 370), ButtonSize, "TUTORIAL", nameof(TutorialButton.OpenTutorial), 3);
        var infoButton = Button<InfoButton>("InfoButton", root, TopCenter, new Vector2(0, 450), ButtonSize, "INFO", nameof(InfoButton.Info), 3);
        // The close button is given this same animator, so opening and closing drive one
        // controller.
        infoButton.infoPanel = info.animator;
        var quit = Button<QuitButton>("QuitButton", root, TopCenter, new Vector2(0, 530), ButtonSize, "QUIT", nameof(QuitButton.Quit), 3);
        var insta = Button<OpenInstaButton>("InstaButton", root, BottomRight, new Vector2(-24, -24), new Vector2(300, 52),
            "@" + OpenInstaButton.Account, nameof(OpenInstaButton.OpenInstagramPage));

        // Small in a corner, so a player's report can say which build they had.
        Label("Version", root, BottomLeft, new Vector2(16, -16), new Vector2(300, 24), "v" + BuildVersion.Number, 2, TextAlign.Left, Palette.ParchmentLight);

        LoadingStrip();
        // The menu components are turned into their Buttons for the focus list, while the
        // difficulty selector goes in as it is.
        Behaviour[] buttons = [ButtonOf(play), ButtonOf(tutorial), ButtonOf(infoButton), ButtonOf(quit), difficulty, ButtonOf(insta)];
        // The keys start on PLAY as they always have (it asks before replacing a run); CONTINUE, beside PLAY, is one
        // step back from it, the list wrapping round. The difficulty selector comes after QUIT and before the studio's
        // link, so PLAY stays first and the link last, where the keys have always found them.
        Focus(canvas.gameObject, null, saved.Continue is { } resume ? [.. buttons, resume] : buttons);
        // Hidden only after all its parts are built and wired; the info button keeps its reference
        // to the animator meanwhile.
        info.panel.SetActive(false);
    }

    /// <summary>
    /// Works only for components that share an object with a Button, as those made by the generic
    /// Button method do. For others the result would be null despite the return type.
    /// </summary>
    private static Button ButtonOf(Behaviour b) => b.GetComponent<Button>()!;

    private static (GameObject panel, Animator animator) InfoPanel(Transform root)
    {
        var panel = Card("InfoCreditsPanel", root, Center, Vector2.Zero, new Vector2(900, 500));
        panel.gameObject.AddComponent<CanvasGroup>();
        panel.gameObject.AddComponent<InfoCreditsPanel>();
        var animator = panel.gameObject.AddComponent<Animator>();
        // Unscaled time lets the panel's clips run whatever the game's time scale is.
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        animator.runtimeAnimatorController = InfoPanelAnimation.Controller();
        var t = panel.transform;
        Label("Heading", t, TopCenter, new Vector2(0, 30), new Vector2(820, 44), "ABOUT EMBERWILD", 3, TextAlign.Center, Palette.Orange);
        Label("About", t, TopCenter, new Vector2(0, 84), new Vector2(820, 70), InfoText, 2, TextAlign.Center, Palette.Ink, outline: false);
        Label("ControlsHeading", t, TopCenter, new Vector2(0, 164), new Vector2(820, 36), "CONTROLS", 2, TextAlign.Center, Palette.BrownDark, outline: false);
        // The label starts empty because Follow fills it at once from the template for the device
        // in use. Follow returns the same Text, so its layout flag can be set on the result.
        PromptLabels.Follow(Label("Controls", t, TopCenter, new Vector2(0, 200), new Vector2(820, 190), "", 2, TextAlign.Center, Palette.Ink,
            outline: false), GameContent.Data.Prompts.InfoControls).middle = false;
        Label("Credits", t, TopCenter, new Vector2(0, 330), new Vector2(820, 60), CreditsText, 2, TextAlign.Center, Palette.BrownDark, outline: false);
        var closer = panel.gameObject.AddComponent<CloseButton>();
        closer.infoPanel = animator;
        var close = Button("Close", t, new Vector2(0.5f, 1f), new Vector2(0, -30), new Vector2(240, 60), "CLOSE", closer, nameof(CloseButton.CloseButtonAudio), 3);
        // Close is both the only item and the back button, so confirming and going back lead to
        // the same press.
        Focus(panel.gameObject, close, close);
        return (panel.gameObject, animator);
    }

    private static void LoadingStrip()
    {
        var canvasGo = Canvas("LoadingCanvas", 20).gameObject;
        canvasGo.AddComponent<LoadingSceneCanvas>();
        var strip = Rect("LoadingBG", canvasGo.transform, new Vector2(0.5f, 1f), new Vector2(0, -20), new Vector2(560, 80));
        Image(strip, Sprites.DarkPanel, null, ImageType.Sliced).sliceBorder = Sprites.DarkPanelBorder;
        strip.gameObject.AddComponent<LoadingBG>();
        var script = strip.gameObject.AddComponent<LoadingBarScript>();
        // The script gets its scene, text and bar from here; the bar comes last, as its slider is
        // made further down.
        script.LoadingSceneName = SceneNames.SampleScene;
        script.loadingText = Label("LoadingText", strip.transform, TopCenter, new Vector2(0, 8), new Vector2(520, 32), "Press SPACE for a quick start", 2, TextAlign.Center, Palette.ParchmentLight);
        var barRt = Rect("LoadingBar", strip.transform, new Vector2(0.5f, 1f), new Vector2(0, -10), new Vector2(500, 26));
        var well = Image(barRt, Sprites.BarFrame, null, ImageType.Sliced);
        well.sliceBorder = Sprites.BarBorder;
        well.sliceScale = 2f;
        var fill = Image(Fill("Fill", barRt.transform, Sprites.BarBorder * 2f), Sprites.HungerFill, null, ImageType.Filled);
        var bar = barRt.gameObject.AddComponent<Slider>();
        // The bar only displays progress, so the player can't drag it; it has a fill but no
        // handle.
        bar.interactable = false;
        bar.fillImage = fill;
        barRt.gameObject.AddComponent<LoadingBarSlider>();
        script.sliderBar = bar;
    }
}
