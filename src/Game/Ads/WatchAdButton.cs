using Emberwild.Engine.Core;
using Emberwild.Game.Trade;

namespace Emberwild.Game.Ads;

/// <summary>A watch button inside an offer panel: starts a video for gold, if one is loaded, and records the offer.</summary>
public sealed class WatchAdButton : Behaviour
{
    public void WatchAdVideo()
    {
        var manager = AdMobManager.instance!;
        if (!manager.rewardBasedVideo.IsLoaded()) return;
        manager.shopOfferScript = transform.parent!.gameObject.GetComponent<ShopOffer>();
        Log.Debug("Showing a rewarded video for gold");
        manager.rewardBasedVideo.Show();
    }
}
