/*
 * Builds the title scene in one pass: audio and fade overlay, camera and light, a 24 by 14 meadow,
 * the menu, and finally the ads pump, which needs the camera made earlier.
 */
using Emberwild.Content.Ui;
using Emberwild.Engine.Core;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Scenes;

/// <summary>The title scene: the meadow behind the title menu.</summary>
public static class MainMenuScene
{
    public const string Name = Game.Names.SceneNames.MainMenu;
    public const int BuildIndex = 0;

    public static void Build()
    {
        SceneParts.AudioManager();
        FadeOverlayBuilder.BuildIfMissing();
        var camera = SceneParts.MainCamera(new Vector3(0, 0, -10));
        SceneParts.MainLight();
        Meadow.Build(width: 24, height: 14);
        TitleMenuBuilder.Build();
        SceneParts.AdsPump(camera);
    }
}
