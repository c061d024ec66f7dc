/*
 * Plays the menu click sound first, then asks the platform layer to quit.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;

namespace Emberwild.Game.UI;

/// <summary>Quits the game.</summary>
public sealed class QuitButton : Behaviour
{
    public void Quit()
    {
        MenuSounds.Click();
        Application.Quit();
    }
}
