using Emberwild.Content.Art;
using Emberwild.Engine.Core;
using Emberwild.Engine.UI;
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
        var canvas = Canvas("DeathCanvas", 50);
        var panel = Backdrop("DeathPanel", canvas.transform, 0.72f);
        var manager = panel.gameObject.AddComponent<DeathPanelManager>();

        var card = Card("Card", panel.transform, Center, new Vector2(0, -10), new Vector2(700, 400));
        var t = card.transform;
        Label("Title", t, TopCenter, new Vector2(0, 34), new Vector2(620, 50), "YOU DIED", 4, TextAlign.Center, Palette.RedLight);
        manager.currenctDayText = Label("DayReached", t, TopCenter, new Vector2(0, 116), new Vector2(620, 44), "DAY 1", 3, TextAlign.Center, Palette.Ink, outline: false);
        manager.highscoreText = Label("Highscore", t, TopCenter, new Vector2(0, 176), new Vector2(620, 40), "HIGHSCORE: 0", 2, TextAlign.Center, Palette.BrownDark, outline: false);
        var size = new Vector2(196, 64);
        var tryAgain = Button("TryAgain", t, new Vector2(0.5f, 1f), new Vector2(-212, -44), size, "TRY AGAIN", manager, nameof(DeathPanelManager.TryAgain));
        var resume = Button("Continue", t, new Vector2(0.5f, 1f), new Vector2(0, -44), size, "CONTINUE", manager, nameof(DeathPanelManager.Continue));
        var quit = Button("Quit", t, new Vector2(0.5f, 1f), new Vector2(212, -44), size, "MENU", manager, nameof(DeathPanelManager.Quit));
        Label("ContinueHint", t, new Vector2(0.5f, 1f), new Vector2(0, -122), new Vector2(620, 30), "continue: watch a short video for 50 health", 2, TextAlign.Center, Palette.BrownDark, outline: false);
        Focus(panel.gameObject, null, tryAgain, resume, quit);

        var freeHp = Rect("GetFreeHPPanel", panel.transform, Center, Vector2.Zero, new Vector2(480, 220));
        Image(freeHp, Sprites.Panel, null, ImageType.Sliced);
        freeHp.gameObject.SetActive(false);
        manager.getFreeHPPanel = freeHp.gameObject;

        panel.gameObject.SetActive(false);
        return manager;
    }
}
