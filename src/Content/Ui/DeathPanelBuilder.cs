/*
 * Builds the whole death screen in code: Build lays out the card with its texts and three buttons,
 * then has FreeHpPanel nest the video offer inside the same backdrop. The health reward is read
 * once and handed on, so the hint, the offer text and the amount given to WatchAdHealth come from
 * one number. The caller gets back a DeathPanelManager whose text fields and offer panel are
 * already assigned. As a child of the death panel, the offer can be seen only while that panel is
 * active as well.
 */
using System.Globalization;
using Emberwild.Content.Art;
using Emberwild.Engine.Core;
using Emberwild.Engine.UI;
using Emberwild.Game.Ads;
using Emberwild.Game.UI;
using Microsoft.Xna.Framework;
using static Emberwild.Content.Ui.MenuBuilder;
using static Emberwild.Content.Ui.UiBuilder;

namespace Emberwild.Content.Ui;

/// <summary>
/// The death panel: a darkened screen with the day reached, the best day count and the ways on (try again,
/// continue after a video, quit to the title). Hidden during play.
/// </summary>
public static class DeathPanelBuilder
{
    public static DeathPanelManager Build()
    {
        float health = GameContent.Data.Rewards.Health;
        // The invariant culture keeps a point as the decimal mark on every system, so 12.5 reads
        // "12.5" and not "12,5".
        string healthText = health.ToString(CultureInfo.InvariantCulture);
        var canvas = Canvas("DeathCanvas", 50);
        var panel = Backdrop("DeathPanel", canvas.transform, 0.72f);
        // Added before the card is filled, because the buttons below take this component as the
        // target of their clicks.
        var manager = panel.gameObject.AddComponent<DeathPanelManager>();

        var card = Card("Card", panel.transform, Center, new Vector2(0, -10), new Vector2(700, 400));
        var t = card.transform;
        Label("Title", t, TopCenter, new Vector2(0, 34), new Vector2(620, 50), "YOU DIED", 4, TextAlign.Center, Palette.RedLight);
        manager.currenctDayText = Label("DayReached", t, TopCenter, new Vector2(0, 116), new Vector2(620, 44), "DAY 1", 3, TextAlign.Center, Palette.Ink, outline: false);
        manager.highscoreText = Label("Highscore", t, TopCenter, new Vector2(0, 176), new Vector2(620, 40), "HIGHSCORE: 0", 2, TextAlign.Center, Palette.BrownDark, outline: false);
        // Buttons 196 wide set 212 apart leave 16 between them, and the row spans 2 * 212 + 196 =
        // 620, the width of the texts above; change the size and the offsets together.
        var size = new Vector2(196, 64);
        var tryAgain = Button("TryAgain", t, new Vector2(0.5f, 1f), new Vector2(-212, -44), size, "TRY AGAIN", manager, nameof(DeathPanelManager.TryAgain));
        var resume = Button("Continue", t, new Vector2(0.5f, 1f), new Vector2(0, -44), size, "CONTINUE", manager, nameof(DeathPanelManager.Continue));
        var quit = Button("Quit", t, new Vector2(0.5f, 1f), new Vector2(212, -44), size, "MENU", manager, nameof(DeathPanelManager.Quit));
        Label("ContinueHint", t, new Vector2(0.5f, 1f), new Vector2(0, -122), new Vector2(620, 30), "continue: watch a short video for " + healthText + " health", 2, TextAlign.Center, Palette.BrownDark, outline: false);
        Focus(panel.gameObject, null, tryAgain, resume, quit);

        manager.getFreeHPPanel = FreeHpPanel(canvas, panel, health, healthText);

        panel.gameObject.SetActive(false);
        return manager;
    }

    /// <summary>The video-for-health offer over the death panel, with its <see cref="WatchAdHealth"/> on the canvas.</summary>
    private static GameObject FreeHpPanel(Canvas canvas, RectTransform deathPanel, float health, string healthText)
    {
        var offer = Backdrop("GetFreeHPPanel", deathPanel.transform, 0.4f);
        // Sits on the canvas and not on the offer, so switching either panel off does not
        // deactivate it.
        var watch = canvas.gameObject.AddComponent<WatchAdHealth>();
        watch.deathPanel = deathPanel.gameObject;
        watch.getFreeHPPanel = offer.gameObject;
        watch.healthReward = health;
        var card = Card("Card", offer.transform, Center, Vector2.Zero, new Vector2(620, 320));
        var t = card.transform;
        Label("Title", t, TopCenter, new Vector2(0, 30), new Vector2(560, 44), "ONE MORE CHANCE", 3, TextAlign.Center, Palette.Orange);
        Label("Offer", t, TopCenter, new Vector2(0, 90), new Vector2(540, 60), "Watch a short video to come back with " + healthText + " health.", 2, TextAlign.Center, Palette.Ink, outline: false);
        var status = Label("Status", t, TopCenter, new Vector2(0, 160), new Vector2(540, 30), VideoReadyIndicator.Waiting, 2, TextAlign.Center, Palette.BrownDark, outline: false);
        var size = new Vector2(220, 64);
        var play = Button("WatchVideo", t, new Vector2(0.5f, 1f), new Vector2(-124, -34), size, "WATCH", watch, nameof(WatchAdHealth.WatchAdVideo));
        var closer = offer.gameObject.AddComponent<ClosePanelButton>();
        // Points at the offer alone, so the target of BACK is this panel and not the death panel
        // behind it.
        closer.panel = offer.gameObject;
        var back = Button("BackToDeathPanel", t, new Vector2(0.5f, 1f), new Vector2(124, -34), size, "BACK", closer, nameof(ClosePanelButton.Close));
        var ready = offer.gameObject.AddComponent<VideoReadyIndicator>();
        ready.watchButton = play;
        ready.status = status;
        Focus(offer.gameObject, back, play, back);
        // Switched off separately from its parent; otherwise the offer would appear together with
        // the death panel as soon as that is activated.
        offer.gameObject.SetActive(false);
        return offer.gameObject;
    }
}
