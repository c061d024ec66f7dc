using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;

namespace Emberwild.Game.UI;

/// <summary>Opens the info and credits panel by its opening animation.</summary>
public sealed class InfoButton : Behaviour
{
    public const string OpenState = "OpenInfo";
    public Animator infoPanel = null!;

    public void Info()
    {
        MenuSounds.Click();
        // The panel hides itself when closed, so opening shows it first.
        infoPanel.gameObject.SetActive(true);
        infoPanel.Play(OpenState);
    }
}
