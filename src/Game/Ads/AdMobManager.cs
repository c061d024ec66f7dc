using Emberwild.Engine.Core;
using Emberwild.Engine.Platform.Ads;
using Emberwild.Engine.UI;
using Emberwild.Game.Player;

namespace Emberwild.Game.Ads;

/// <summary>
/// Keeps one rewarded video requested and turns a watched one into its reward: <see cref="goldReward"/>, or (while a health
/// video is pending) the revive of <see cref="WatchAdHealth.ContinueGame"/>. The next video is asked for when
/// one closes. A health video closed before its end gives nothing and the next reward is gold again.
/// </summary>
public sealed class AdMobManager : Behaviour
{
    public const string NotLoadedText = "video ad is not loaded";

    private string appId;
    public RewardBasedVideoAd rewardBasedVideo = null!;
    private string adVideoId;
    public static AdMobManager? instance;
    /// <summary>The offer panel whose button started the last video; recorded only.</summary>
    public Trade.ShopOffer? shopOfferScript;
    public GameObject getFreeGoldPanel = null!;
    public bool addHP;
    /// <summary>Gold a watched free-gold video pays (set by the scene).</summary>
    public int goldReward;
    public Text adError = null!;
    [NonSerialized] private bool _earned;
    [NonSerialized] private bool _subscribed;

    public AdMobManager()
    {
        // Both ids are settings of the service, not of this code.
        var settings = Runtime.HasCurrent ? MobileAds.settings : new RewardedVideoSettings();
        appId = settings.AppId;
        adVideoId = settings.UnitId;
    }

    public string AppId => appId;
    public string VideoUnitId => adVideoId;

    protected override void Awake() => SingleInstance.TryRegister(ref instance, this);

    protected override void Start()
    {
        MobileAds.Initialize(appId);
        rewardBasedVideo = RewardBasedVideoAd.Instance;
        Subscribe(true);
        RequestRewardBasedVideo();
    }

    protected override void OnDestroy()
    {
        // A manager that is gone must hear nothing more from the shared video.
        if (_subscribed && Runtime.HasCurrent) Subscribe(false);
    }

    private void Subscribe(bool on)
    {
        _subscribed = on;
        var v = rewardBasedVideo;
        if (on)
        {
            v.OnAdLoaded += HandleRewardBasedVideoLoaded;
            v.OnAdFailedToLoad += HandleRewardBasedVideoFailedToLoad;
            v.OnAdOpening += HandleRewardBasedVideoOpened;
            v.OnAdStarted += HandleRewardBasedVideoStarted;
            v.OnAdRewarded += HandleRewardBasedVideoRewarded;
            v.OnAdClosed += HandleRewardBasedVideoClosed;
            v.OnAdLeavingApplication += HandleRewardBasedVideoLeftApplication;
        }
        else
        {
            v.OnAdLoaded -= HandleRewardBasedVideoLoaded;
            v.OnAdFailedToLoad -= HandleRewardBasedVideoFailedToLoad;
            v.OnAdOpening -= HandleRewardBasedVideoOpened;
            v.OnAdStarted -= HandleRewardBasedVideoStarted;
            v.OnAdRewarded -= HandleRewardBasedVideoRewarded;
            v.OnAdClosed -= HandleRewardBasedVideoClosed;
            v.OnAdLeavingApplication -= HandleRewardBasedVideoLeftApplication;
        }
    }

    private void RequestRewardBasedVideo()
    {
        adVideoId = MobileAds.settings.UnitId;
        var request = new AdRequest.Builder().Build();
        rewardBasedVideo.LoadAd(request, adVideoId);
    }

    /// <summary>Shows the loaded video, or says that none is loaded.</summary>
    public void WatchAdVideo()
    {
        if (rewardBasedVideo.IsLoaded())
        {
            Log.Debug("Showing a rewarded video");
            adError.text = "";
            rewardBasedVideo.Show();
        }
        else adError.text = NotLoadedText;
    }

    public void HandleRewardBasedVideoLoaded(object? sender, EventArgs args) => Log.Debug("HandleRewardBasedVideoLoaded event received");

    public void HandleRewardBasedVideoFailedToLoad(object? sender, AdFailedToLoadEventArgs args) =>
        Log.Debug("HandleRewardBasedVideoFailedToLoad event received with message: " + args.Message);

    public void HandleRewardBasedVideoOpened(object? sender, EventArgs args)
    {
        _earned = false;
        Log.Debug("HandleRewardBasedVideoOpened event received");
    }

    public void HandleRewardBasedVideoStarted(object? sender, EventArgs args) => Log.Debug("HandleRewardBasedVideoStarted event received");

    public void HandleRewardBasedVideoClosed(object? sender, EventArgs args)
    {
        // Closed before its end: the health it was for is not owed, so the next video pays gold as it should.
        if (!_earned && addHP)
        {
            addHP = false;
            Log.Debug("Health video closed before its end; no reward");
        }
        _earned = false;
        RequestRewardBasedVideo();
    }

    public void HandleRewardBasedVideoRewarded(object? sender, Reward args)
    {
        _earned = true;
        if (addHP) WatchAdHealth.instance!.ContinueGame();
        else PlayerController.instance!.UpdateMoney(goldReward);
    }

    public void HandleRewardBasedVideoLeftApplication(object? sender, EventArgs args) =>
        Log.Debug("HandleRewardBasedVideoLeftApplication event received");
}
