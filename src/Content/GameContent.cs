using Emberwild.Content.Loading;
using Emberwild.Content.Scenes;
using Emberwild.Engine.Core;

namespace Emberwild.Content;

/// <summary>
/// Everything a runtime needs from content: the scenes with their build indices and the templates by
/// resource path. Hosts call <see cref="Install(Runtime)"/> once, then load a scene.
/// </summary>
public static class GameContent
{
    public const string FirstScene = MainMenuScene.Name;

    private static GameData? data;

    /// <summary>
    /// The tables and numbers the builders read: as the last install gave them, else the shipped files (read once;
    /// a fault in them stops here with its file, line and column), so a builder used on its own reads the same.
    /// </summary>
    public static GameData Data => data ??= GameDataLoader.LoadShipped();

    /// <summary>Installs the content with the data files as shipped, or as last installed.</summary>
    public static void Install(Runtime runtime) => Install(runtime, Data);

    public static void Install(Runtime runtime, GameData content)
    {
        data = content;
        // The sheets are read here, on the main thread before any scene, so a fault in one stops the start.
        _ = Art.SpriteSheets.Shipped;
        // The player's own controls (the controls page's file) over the shipped ones.
        runtime.Input.Actions = Input.PlayerBindingsFile.Load(Input.PlayerBindingsFile.PathFor(runtime), content.Bindings);
        Engine.Input.BindingNames.ShownNames = content.ControlNames;
        content.Layers.ApplyTo(runtime.Physics);
        Game.Difficulty.RunDifficulty.names = content.Difficulties.Names;
        runtime.Scenes.Register(MainMenuScene.Name, MainMenuScene.BuildIndex, MainMenuScene.Build);
        runtime.Scenes.Register(SampleScene.Name, SampleScene.BuildIndex, SampleScene.Build);
        runtime.Scenes.Register(TutorialScene.Name, TutorialScene.BuildIndex, TutorialScene.Build);
        Ui.PopUpTemplates.Register(runtime);
        Items.ItemTemplates.Register(runtime);
        Animation.PlayerAnimations.Register(runtime);
        Combat.CombatTemplates.Register(runtime);
        World.HarvestTemplates.Register(runtime);
        Enemies.GhostTemplates.Register(runtime);
        Scenes.Harvesting.Register(runtime);
    }
}
