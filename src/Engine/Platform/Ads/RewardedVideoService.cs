using Emberwild.Engine.Core;

namespace Emberwild.Engine.Platform.Ads;

/// <summary>
/// The game's own rewarded-video service (a house video, no network): initialised with the application id, it
/// holds the one shared <see cref="RewardBasedVideoAd"/>. A component of the game's pumps it once a frame on real
/// time, so loads finish and videos run even while the game is paused.
/// </summary>
public sealed class RewardedVideoService
{
    public RewardedVideoService(RewardedVideoSettings? settings = null)
    {
        Settings = settings ?? new RewardedVideoSettings();
        Video = new RewardBasedVideoAd(this);
    }

    public RewardedVideoSettings Settings { get; set; }
    public RewardBasedVideoAd Video { get; }
    public bool Initialized { get; private set; }
    public string AppId { get; private set; } = "";

    public void Initialize(string appId)
    {
        AppId = appId;
        Initialized = !string.IsNullOrWhiteSpace(appId);
        if (!Initialized) Log.Warning("The rewarded-video service needs an application id; videos will not load");
    }

    /// <summary>Advances a load or a shown video by <paramref name="realSeconds"/> and delivers what happened, in order.</summary>
    public void Pump(float realSeconds) => Video.Pump(realSeconds);
}
