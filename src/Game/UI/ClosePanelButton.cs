using Emberwild.Engine.Core;

namespace Emberwild.Game.UI;

/// <summary>A button that hides its panel (the free-gold and video-for-health panels).</summary>
public sealed class ClosePanelButton : Behaviour
{
    public GameObject panel = null!;

    public void Close()
    {
        MenuSounds.Click();
        panel.SetActive(false);
    }
}
