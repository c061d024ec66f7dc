using Emberwild.Engine.Core;

namespace Emberwild.Game.Ads;

/// <summary>The HUD's button that opens the free-gold panel (a video for gold).</summary>
public sealed class FreeGoldButton : Behaviour
{
    public GameObject getFreeGoldPanel = null!;

    protected override void Start() => getFreeGoldPanel = AdMobManager.instance!.getFreeGoldPanel;

    public void OpenFreeGoldShop() => getFreeGoldPanel.SetActive(true);
}
