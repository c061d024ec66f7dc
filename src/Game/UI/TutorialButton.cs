/*
 * Plays the menu click, then hands the scene change to the shared LevelChanger.
 */
using Emberwild.Engine.Core;
using Emberwild.Game.Names;

namespace Emberwild.Game.UI;

/// <summary>Opens the tutorial scene.</summary>
public sealed class TutorialButton : Behaviour
{
    public void OpenTutorial()
    {
        MenuSounds.Click();
        // The instance must already be set when the press arrives.
        LevelChanger.instance!.LoadScene(SceneNames.Tutorial);
    }
}
