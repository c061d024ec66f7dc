/*
 * Drives the rewarded-video service through a headless host and checks which events it raises and
 * in what order. The constructor puts a Pump in the scene, so frames run by the host hand the
 * service their elapsed time. Video subscribes handlers that append to _events, and the tests run
 * frames and then compare that list. The constructor relies on _host already existing, which holds
 * because field initialisers run before its body.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Engine.Platform.Ads;

namespace Emberwild.Engine.Tests.Platform;

/// <summary>The local rewarded-video service: event order on the main loop, early close, failures and ids.</summary>
[Collection("Runtime")]
public sealed class RewardedVideoServiceTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _events = new();

    // The game pumps the service from a component of every scene; this stands in for it.
    public RewardedVideoServiceTests() => new GameObject("ads").AddComponent<Pump>();

    public void Dispose() => _host.Dispose();

    private sealed class Pump : Behaviour
    {
        protected internal override void Update() => Runtime.Current.Platform.Ads.Pump(Time.unscaledDeltaTime);
    }

    /// <summary>
    /// Called before LoadAd so that the load's own events are caught. A failure is logged with its
    /// message, so one list comparison checks order, repeats and wording together.
    /// </summary>
    private RewardBasedVideoAd Video()
    {
        var v = RewardBasedVideoAd.Instance;
        v.OnAdLoaded += (_, _) => _events.Add("loaded");
        v.OnAdFailedToLoad += (_, e) => _events.Add("failed: " + e.Message);
        v.OnAdOpening += (_, _) => _events.Add("opening");
        v.OnAdStarted += (_, _) => _events.Add("started");
        v.OnAdRewarded += (_, _) => _events.Add("rewarded");
        v.OnAdClosed += (_, _) => _events.Add("closed");
        return v;
    }

    [Fact]
    public void A_video_loads_after_a_while_then_opens_starts_rewards_and_closes_in_that_order_on_the_loop()
    {
        MobileAds.Initialize("pub-1~2");
        var v = Video();
        v.LoadAd(new AdRequest.Builder().Build(), "pub-1/3");
        Assert.Empty(_events); // nothing is said outside the frame loop
        // Brackets the load time: not ready after 1.4 s of frames, ready after 1.6 s.
        _host.Run(1.4f);
        Assert.False(v.IsLoaded());
        _host.Run(0.2f);
        Assert.True(v.IsLoaded());
        v.Show();
        // Showing uses up the loaded video at once, before another frame runs.
        Assert.False(v.IsLoaded());
        // Waiting for the start first makes the 5.1 s below count from there and not from Show.
        _host.StepUntil(() => _events.Contains("started"), 10);
        _host.Run(5.1f);
        Assert.True(v.Earned);
        v.Close();
        _host.Step();
        Assert.Equal(new[] { "loaded", "opening", "started", "rewarded", "closed" }, _events);
    }

    [Fact]
    public void Closed_before_its_end_a_video_earns_nothing()
    {
        MobileAds.Initialize("pub-1~2");
        var v = Video();
        v.LoadAd(new AdRequest.Builder().Build(), "pub-1/3");
        _host.Run(2f);
        v.Show();
        // Counted from Show, so at most 4.5 s have played, short of the reward.
        _host.Run(4.5f);
        v.Close();
        _host.Run(2f);
        Assert.DoesNotContain("rewarded", _events);
        Assert.Equal("closed", _events[^1]);
        v.Show(); // nothing loaded any more
        _host.Step();
        Assert.False(v.IsShowing);
    }

    [Theory]
    [InlineData(false, "failed: the service is not initialised")]
    [InlineData(true, "failed: No fill")]
    public void A_load_that_cannot_succeed_fails_once_and_is_not_retried(bool initialised, string message)
    {
        // Loads are set to fail in both cases, so the first row also shows that the missing
        // initialisation is reported ahead of "No fill".
        _host.Runtime.Platform.Ads.Settings = new RewardedVideoSettings { FailLoads = true };
        if (initialised) MobileAds.Initialize("pub-1~2");
        var v = Video();
        v.LoadAd(new AdRequest.Builder().Build(), "pub-1/3");
        // Far longer than the 1.6 s a load needs, so a retry would add a second entry and break
        // the comparison.
        _host.Run(5f);
        Assert.Equal(new[] { message }, _events);
    }

    [Fact]
    public void The_ids_come_from_settings_and_the_environment_overrides_them()
    {
        var env = new Dictionary<string, string?> { ["EMBERWILD_AD_APP_ID"] = "pub-9~8", ["EMBERWILD_AD_FAIL_LOADS"] = "1" };
        // The lookup is passed in, so the process's real variables play no part. The unit id has
        // no entry, yields null and keeps its default.
        var s = RewardedVideoSettings.FromEnvironment(k => env.GetValueOrDefault(k));
        Assert.Equal(("pub-9~8", new RewardedVideoSettings().UnitId, true), (s.AppId, s.UnitId, s.FailLoads));
        Assert.Matches(@"^pub-\d+~\d+$", new RewardedVideoSettings().AppId);
        Assert.Matches(@"^pub-\d+/\d+$", new RewardedVideoSettings().UnitId);
    }
}
