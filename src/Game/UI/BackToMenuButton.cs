/*
 * Plays the menu click, then hands the scene change to LevelChanger's fade.
 */
using Emberwild.Engine.Core;
using Emberwild.Game.Names;

namespace Emberwild.Game.UI;

/// <summary>Returns to the title scene.</summary>
public sealed class BackToMenuButton : Behaviour
{
    public void BackToMenu()
    {
        MenuSounds.Click();
        // Needs a registered LevelChanger; the load starts only when its fade-out ends.
        LevelChanger.instance!.LoadScene(SceneNames.MainMenu);
    }
}
