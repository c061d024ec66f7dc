/*
 * Plays the rewarded video flow in the real game scene and checks what the player gets, sees and
 * hears. Game starts the scene with a loaded video, Die kills the player and stops game time, and
 * WatchToTheEnd runs a video to its reward and closes it. A video can be watched only once it has
 * loaded, so a test that needs a second one first runs the host for the load time again. The
 * managers and the player are reached through static instances, which follow the current scene.
 */
using Emberwild.Content.Enemies;
using Emberwild.Content.Loading;
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform.Ads;
using Emberwild.Engine.UI;
using Emberwild.Game.Ads;
using Emberwild.Game.Audio;
using Emberwild.Game.Enemies;
using Emberwild.Game.Names;
using Emberwild.Game.Player;
using Emberwild.Game.Tests.Content;
using Emberwild.Game.Tests.UI;
using Emberwild.Game.World;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Tests.Ads;

/// <summary>Rewarded videos in the real game scene: gold, a revive, a video closed early, and no video at all.</summary>
[Collection("Runtime")]
public sealed class RewardedVideoTests
{
    private static readonly float Load = new RewardedVideoSettings().LoadSeconds;
    private static readonly float Video = new RewardedVideoSettings().VideoSeconds;

    /// <summary>
    /// The extra 0.1 seconds takes the host past the load time, and the assert makes a failed load
    /// show here rather than later in a test.
    /// </summary>
    private static GameFlow Game()
    {
        var flow = new GameFlow("SampleScene");
        flow.Host.Run(Load + 0.1f);
        Assert.True(RewardBasedVideoAd.Instance.IsLoaded());
        return flow;
    }

    private static void Die(GameFlow flow)
    {
        // Far more than the player's health, so one call is enough. The step lets the death take
        // effect, after which the time scale is 0.
        PlayerController.instance!.ChangeHealth(-1000f);
        flow.Host.Step();
        Assert.Equal(0f, Time.timeScale);
    }

    /// <summary>Watches the shown video to its reward; the game stands still meanwhile. Then closes it.</summary>
    private static void WatchToTheEnd(GameFlow flow)
    {
        flow.Host.Step();
        Assert.True(HouseVideoOverlay.instance!.panel.activeInHierarchy);
        flow.Host.Step();
        // Sampled once the video is showing. Half a second before the video's end the game time
        // must be exactly the same, though the host kept running.
        double gameTime = Time.time;
        flow.Host.Run(Video - 0.5f);
        Assert.Equal(gameTime, Time.time);
        // Takes the total to 0.1 seconds past the video's length, when the button reads CLOSE
        // instead of SKIP and closing no longer forfeits the reward.
        flow.Host.Run(0.6f);
        Assert.Equal("CLOSE", HouseVideoOverlay.instance.closeLabel.text);
        flow.Press("CloseVideo");
    }

    [Fact]
    public void A_gold_video_watched_to_the_end_pays_200_and_asks_for_the_next_video()
    {
        using var flow = Game();
        var player = PlayerController.instance!;
        // Starts from 950, so the reward of 200 must give 1150 in both the money and its label.
        player.UpdateMoney(950);
        flow.Tap(Microsoft.Xna.Framework.Input.Keys.G);
        Assert.True(AdMobManager.instance!.getFreeGoldPanel.activeInHierarchy);
        flow.Press("WatchGoldVideo");
        Assert.Same(AdMobManager.instance!.getFreeGoldPanel, AdMobManager.instance.shopOfferScript!.transform.parent!.gameObject);
        WatchToTheEnd(flow);

        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(1150, player.money);
        Assert.Equal("1150", player.goldTextValue.text);
        Assert.False(HouseVideoOverlay.instance!.panel.activeSelf);
        // Showing a video uses it up. The next one is ready after another load time without the
        // test asking for it, so the game itself must have requested it.
        Assert.False(RewardBasedVideoAd.Instance.IsLoaded());
        flow.Host.Run(Load + 0.1f);
        Assert.True(RewardBasedVideoAd.Instance.IsLoaded());
    }

    private static string Label(GameObject panel, string name) =>
        panel.transform.Find("Card")!.Find(name)!.gameObject.GetComponent<Text>()!.text;

    [Fact]
    public void What_rewards_txt_gives_is_what_the_videos_pay_and_what_their_panels_say()
    {
        // The edited data has to be installed before the game starts. The using declarations are
        // disposed in reverse, so the game ends before the content and the folder copy are let go.
        using var copy = new DataFolderCopy();
        copy.Edit("rewards.txt", "gold = 200", "gold = 350").Edit("rewards.txt", "health = 50", "health = 35");
        using var content = new InstalledContent(GameDataLoader.Load(copy.Folder));
        using var flow = Game();
        var player = PlayerController.instance!;
        var goldPanel = AdMobManager.instance!.getFreeGoldPanel;
        Assert.Equal(("350", "Watch a short video for 350 gold."), (Label(goldPanel, "Amount"), Label(goldPanel, "Offer")));
        Assert.Equal("continue: watch a short video for 35 health", Label(player.deathPanel, "ContinueHint"));
        Assert.Equal("Watch a short video to come back with 35 health.", Label(WatchAdHealth.instance!.getFreeHPPanel, "Offer"));

        int gold = player.money;
        flow.Tap(Microsoft.Xna.Framework.Input.Keys.G);
        flow.Press("WatchGoldVideo");
        WatchToTheEnd(flow);
        Assert.Equal(gold + 350, player.money);

        // The gold video used up the loaded one, so the revive needs a new load first.
        flow.Host.Run(Load + 0.1f);
        Die(flow);
        flow.Press("Continue");
        flow.Press("WatchVideo");
        WatchToTheEnd(flow);
        Assert.Equal(35f, player.health.CurrentVal);
    }

    [Fact]
    public void A_health_video_after_death_revives_with_protection_and_the_day_count_goes_on()
    {
        using var flow = Game();
        Die(flow);
        var player = PlayerController.instance!;
        int day = DaysCount.instance!.day;
        flow.Press("Continue");
        flow.Press("WatchVideo");
        // addHP marks the coming reward as health rather than gold. It must be false again once
        // the reward is paid, or a later gold video would pay health.
        Assert.True(AdMobManager.instance!.addHP);
        WatchToTheEnd(flow);

        Assert.Equal(50f, player.health.CurrentVal);
        Assert.False(player.deathPanel.activeSelf);
        Assert.False(WatchAdHealth.instance!.getFreeHPPanel.activeSelf);
        Assert.False(AdMobManager.instance.addHP);
        Assert.Equal(1f, Time.timeScale);
        // The same hit is tried twice: under protection health stays at 50, and after 4.2 seconds
        // it falls to 20.
        player.ChangeHealth(-30f);
        Assert.Equal(50f, player.health.CurrentVal); // protected
        flow.Host.Run(4.2f);
        player.ChangeHealth(-30f);
        Assert.Equal(20f, player.health.CurrentVal);
        Assert.False(player.dead);

        flow.Host.Run(23 * 4f + 1f); // one whole day of the counter
        Assert.Equal(day + 1, DaysCount.instance.day);
    }

    /// <summary>
    /// Death stops the music. After the revive it must be the chase song if a ghost was following
    /// the player, and the ambience otherwise.
    /// </summary>
    [Theory]
    [InlineData(false, SoundNames.Ambience)]
    [InlineData(true, SoundNames.AttackEnemySong)]
    public void A_revive_brings_back_the_music_of_the_moment(bool chased, string music)
    {
        using var flow = Game();
        var player = PlayerController.instance!;
        if (chased)
        {
            // Two units away is close enough for the ghost to take up the chase, which the
            // followingEnemies assert confirms.
            var ghostAt = player.transform.position + new Vector3(2f, 0f, 0f);
            EngineObject.Instantiate(Resources.Load<GameObject>(GhostTemplates.PathOf(EnemyNames.DarkGhost))!, ghostAt);
            // Past the chase jingle: the chase song is on when the player dies.
            flow.Host.Run(AudioManager.Instance.FindSoundByName(SoundNames.AttackStart)!.clip!.length + 0.5f);
            Assert.Equal(SoundNames.AttackEnemySong, AudioManager.Instance.musicSource.clip?.name);
            Assert.NotEmpty(player.GetComponent<FollowingEnemies>()!.followingEnemies);
        }
        var audio = AudioManager.Instance;
        Assert.True(audio.musicSource.isPlaying);
        Die(flow);
        Assert.False(audio.musicSource.isPlaying);
        flow.Press("Continue");
        flow.Press("WatchVideo");
        WatchToTheEnd(flow);

        Assert.True(audio.musicSource.isPlaying);
        Assert.Equal(music, audio.musicSource.clip?.name);
        // Looks again a second later, in case the music is replaced once the game is running
        // again.
        flow.Host.Run(1f);
        Assert.Equal(music, audio.musicSource.clip?.name);
    }

    [Fact]
    public void A_health_video_skipped_pays_nothing_and_a_later_gold_video_pays_gold()
    {
        using var flow = Game();
        Die(flow);
        var player = PlayerController.instance!;
        flow.Press("Continue");
        flow.Press("WatchVideo");
        // Two seconds in, the video is not over, so the button still reads SKIP and closing it
        // earns nothing. The player stays dead and time stays stopped.
        flow.Host.Run(2f);
        Assert.Equal("SKIP", HouseVideoOverlay.instance!.closeLabel.text);
        flow.Press("CloseVideo");
        flow.Host.Step();

        Assert.Equal(0f, player.health.CurrentVal);
        Assert.True(player.deathPanel.activeSelf);
        Assert.False(AdMobManager.instance!.addHP);
        Assert.Equal(0f, Time.timeScale);

        flow.Host.Run(Load + 0.1f);
        int gold = player.money;
        // The player is still dead, so this shows that the skipped health video left nothing
        // behind: the reward is gold, and health stays at 0.
        AdMobManager.instance.WatchAdVideo();
        WatchToTheEnd(flow);
        Assert.Equal(gold + 200, player.money);
        Assert.Equal(0f, player.health.CurrentVal);
    }

    [Fact]
    public void With_no_video_loaded_the_gold_button_says_so_each_time_and_the_health_button_does_nothing()
    {
        // Built without Game, so the load time has not been run and no video is ready.
        using var flow = new GameFlow("SampleScene");
        var manager = AdMobManager.instance!;
        manager.WatchAdVideo();
        Assert.Equal(AdMobManager.NotLoadedText, manager.adError.text);
        // Asked twice because the message must appear on a repeated press too.
        manager.WatchAdVideo();
        Assert.Equal(AdMobManager.NotLoadedText, manager.adError.text);

        Die(flow);
        WatchAdHealth.instance!.WatchAdVideo();
        flow.Host.Step();
        Assert.False(manager.addHP);
        Assert.False(RewardBasedVideoAd.Instance.IsShowing);
    }

    [Fact]
    public void When_loads_fail_no_video_ever_shows_and_the_watch_button_stays_greyed()
    {
        using var flow = new GameFlow("SampleScene");
        // Settings is replaced by a copy that differs only in FailLoads. Three load times then
        // leave room for a load to finish if one could.
        flow.Runtime.Platform.Ads.Settings = flow.Runtime.Platform.Ads.Settings with { FailLoads = true };
        Die(flow);
        flow.Press("Continue");
        flow.Host.Run(Load * 3);
        Assert.False(RewardBasedVideoAd.Instance.IsLoaded());
        Assert.Contains("HandleRewardBasedVideoFailedToLoad", string.Join("\n", flow.Runtime.LogRecord.Entries.Select(e => e.ToString())));
        var watch = flow.Runtime.FindObjectByName("WatchVideo")!.GetComponent<Engine.UI.Button>()!;
        Assert.False(watch.interactable);
    }

    /// <summary>
    /// Loading the scene again replaces the manager, while the video service outlives it. An old
    /// manager still listening would handle the reward as well.
    /// </summary>
    [Fact]
    public void After_a_new_run_only_the_new_manager_hears_the_video()
    {
        using var flow = Game();
        var first = AdMobManager.instance;
        Emberwild.Game.UI.LevelChanger.instance!.LoadScene("SampleScene");
        // Waits, for at most 600 frames, until the static instance is a living manager other than
        // the first.
        flow.Host.StepUntil(() => AdMobManager.instance.Exists() && AdMobManager.instance != first, 600);
        flow.Host.Run(Load + 0.5f);
        int gold = PlayerController.instance!.money;
        AdMobManager.instance!.WatchAdVideo();
        WatchToTheEnd(flow);
        // A reward handled by both managers would show here as 400 more, and a call into the
        // destroyed one could show in the error count.
        Assert.Equal(gold + 200, PlayerController.instance.money);
        Assert.Equal(0, flow.Runtime.ErrorCount);
    }
}
