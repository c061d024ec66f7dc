using Emberwild.Content.Art;
using Emberwild.Content.Ui;
using Emberwild.Engine.Core;
using Emberwild.Engine.UI;
using Microsoft.Xna.Framework;
using static Emberwild.Content.Ui.UiBuilder;

namespace Emberwild.Content.Scenes;

/// <summary>The title scene (a simple placeholder until the menus are built).</summary>
public static class MainMenuScene
{
    public const string Name = "MainMenu";
    public const int BuildIndex = 0;

    public static void Build()
    {
        SceneParts.AudioManager();
        SceneParts.MainCamera(new Vector3(0, 0, -10));
        SceneParts.MainLight();
        Meadow.Build(width: 24, height: 14);
        var canvas = Canvas("Menu", 10);
        var card = Rect("Title", canvas.transform, Center, new Vector2(0, -40), new Vector2(640, 220));
        Image(card, Sprites.Panel, null, ImageType.Sliced);
        Label("Name", card.transform, TopCenter, new Vector2(0, 50), new Vector2(600, 60), "EMBERWILD", 5, TextAlign.Center, Palette.Orange);
        Label("Hint", card.transform, TopCenter, new Vector2(0, 140), new Vector2(600, 40), "survive the nights", 2, TextAlign.Center, Palette.BrownDark, outline: false);
    }
}
