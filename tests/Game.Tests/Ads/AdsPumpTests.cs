/*
 * Loads each listed scene in a fresh headless host with the game content installed, then requests
 * a rewarded video and runs the host until it should be loaded.
 */
using Emberwild.Content;
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Engine.Platform.Ads;
using Emberwild.Game.Ads;

namespace Emberwild.Game.Tests.Ads;

/// <summary>Every scene pumps the rewarded-video service, with one pump.</summary>
[Collection("Runtime")]
public sealed class AdsPumpTests
{
    [Theory]
    [InlineData("MainMenu")]
    [InlineData("SampleScene")]
    [InlineData("Tutorial")]
    public void A_video_asked_for_in_any_scene_loads(string scene)
    {
        using var host = new HeadlessHost();
        GameContent.Install(host.Runtime);
        host.Runtime.Scenes.LoadNow(scene);
        // Assert.Single fails both when the scene has no pump and when it has two.
        Assert.Single(host.Runtime.SceneObjects, o => o.GetComponent<AdsPump>() != null);

        MobileAds.Initialize("pub-1~2");
        RewardBasedVideoAd.Instance.LoadAd(new AdRequest.Builder().Build(), "pub-1/3");
        // Runs 0.1 seconds past the load time, so that rounding in the frame steps cannot leave
        // the video just short.
        host.Run(new RewardedVideoSettings().LoadSeconds + 0.1f);

        Assert.True(RewardBasedVideoAd.Instance.IsLoaded());
    }
}
