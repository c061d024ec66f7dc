using Emberwild.Content.Scenes;
using Emberwild.Engine.Core;

namespace Emberwild.Content;

/// <summary>
/// Everything a runtime needs from content: the scenes with their build indices and the templates by
/// resource path. Hosts call <see cref="Install"/> once, then load a scene.
/// </summary>
public static class GameContent
{
    public const string FirstScene = MainMenuScene.Name;

    public static void Install(Runtime runtime)
    {
        runtime.Scenes.Register(MainMenuScene.Name, MainMenuScene.BuildIndex, MainMenuScene.Build);
        runtime.Scenes.Register(SampleScene.Name, SampleScene.BuildIndex, SampleScene.Build);
        runtime.Scenes.Register(TutorialScene.Name, TutorialScene.BuildIndex, TutorialScene.Build);
        Ui.PopUpTemplates.Register(runtime);
        Items.ItemTemplates.Register(runtime);
        Animation.PlayerAnimations.Register(runtime);
        Combat.CombatTemplates.Register(runtime);
        World.HarvestTemplates.Register(runtime);
        Enemies.GhostTemplates.Register(runtime);
    }
}
