using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;

namespace Emberwild.Game.UI;

/// <summary>Closes the info and credits panel by its closing animation.</summary>
public sealed class CloseButton : Behaviour
{
    public const string CloseState = "CloseInfo";
    public Animator infoPanel = null!;

    public void CloseButtonAudio()
    {
        infoPanel.Play(CloseState);
        MenuSounds.Click();
    }

    public void InfoSetFalse() => infoPanel.gameObject.SetActive(false);
}
