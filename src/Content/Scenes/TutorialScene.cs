using Emberwild.Content.Ui;
using Emberwild.Engine.Core;
using Microsoft.Xna.Framework;
using static Emberwild.Content.Ui.UiBuilder;

namespace Emberwild.Content.Scenes;

/// <summary>The tutorial clearing (a placeholder until the tutorial is built).</summary>
public static class TutorialScene
{
    public const string Name = Game.Names.SceneNames.Tutorial;
    public const int BuildIndex = 2;

    public static void Build()
    {
        SceneParts.AudioManager();
        FadeOverlayBuilder.BuildIfMissing();
        SceneParts.MainCamera(new Vector3(0, 0, -10));
        SceneParts.MainLight();
        Meadow.Build(width: 24, height: 14);
        var canvas = Canvas("TutorialUI", 10);
        Label("Soon", canvas.transform, TopCenter, new Vector2(0, 40), new Vector2(800, 40), "Tutorial", 3, Engine.UI.TextAlign.Center);
        PauseMenuBuilder.Build();
    }
}
