namespace Emberwild.Game.Names;

/// <summary>The scenes the game's code loads or tests for by name, with their build indices.</summary>
public static class SceneNames
{
    public const string MainMenu = "MainMenu";
    public const string SampleScene = "SampleScene";
    public const string Tutorial = "Tutorial";

    public const int MainMenuIndex = 0;
    public const int SampleSceneIndex = 1;
    public const int TutorialIndex = 2;

    public static readonly string[] All = { MainMenu, SampleScene, Tutorial };
}
