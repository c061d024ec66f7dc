using Emberwild.Content.Art;
using Emberwild.Engine.Core;
using Emberwild.Engine.UI;
using Emberwild.Game.UI;
using Microsoft.Xna.Framework;
using static Emberwild.Content.Ui.UiBuilder;

namespace Emberwild.Content.Ui;

/// <summary>The death panel: a darkened screen with the day reached and the best day count. Hidden during play.</summary>
public static class DeathPanelBuilder
{
    public static DeathPanelManager Build()
    {
        var canvas = Canvas("DeathCanvas", 50);
        var panel = Fill("DeathPanel", canvas.transform);
        Image(panel, Sprites.White, new Color(10, 8, 20) * 0.72f);
        var manager = panel.gameObject.AddComponent<DeathPanelManager>();

        var card = Rect("Card", panel.transform, Center, new Vector2(0, -20), new Vector2(560, 300));
        Image(card, Sprites.Panel, null, ImageType.Sliced);
        Label("Title", card.transform, TopCenter, new Vector2(0, 34), new Vector2(520, 50), "YOU DIED", 4, TextAlign.Center, Palette.RedLight);
        manager.currenctDayText = Label("DayReached", card.transform, TopCenter, new Vector2(0, 120), new Vector2(520, 44), "DAY 1", 3, TextAlign.Center, Palette.Ink, outline: false);
        manager.highscoreText = Label("Highscore", card.transform, TopCenter, new Vector2(0, 184), new Vector2(520, 40), "HIGHSCORE: 0", 2, TextAlign.Center, Palette.BrownDark, outline: false);

        var freeHp = Rect("GetFreeHPPanel", panel.transform, Center, Vector2.Zero, new Vector2(480, 220));
        Image(freeHp, Sprites.Panel, null, ImageType.Sliced);
        freeHp.gameObject.SetActive(false);
        manager.getFreeHPPanel = freeHp.gameObject;

        panel.gameObject.SetActive(false);
        return manager;
    }
}
