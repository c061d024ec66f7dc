using Emberwild.Engine.Core;

namespace Emberwild.Engine.Platform.Ads;

/// <summary>The rewarded-video service as game code sees it: initialise it with the application id.</summary>
public static class MobileAds
{
    public static RewardedVideoSettings settings => Runtime.Current.Platform.Ads.Settings;

    public static void Initialize(string appId) => Runtime.Current.Platform.Ads.Initialize(appId);
}
