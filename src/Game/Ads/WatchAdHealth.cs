using Emberwild.Engine.Core;
using Emberwild.Game.Audio;
using Emberwild.Game.Enemies;
using Emberwild.Game.Names;
using Emberwild.Game.Player;
using Emberwild.Game.World;

namespace Emberwild.Game.Ads;

/// <summary>
/// The death panel's offer: a video for <see cref="healthReward"/> health, which revives the player with a short protection and
/// lets the game run on. The day count runs on after a revive, so a continued run can still beat the best day.
/// </summary>
public sealed class WatchAdHealth : Behaviour
{
    public GameObject deathPanel = null!;
    public GameObject getFreeHPPanel = null!;
    /// <summary>The health a revive gives back (set by the scene).</summary>
    public float healthReward;
    public static WatchAdHealth? instance;

    protected override void Awake() => SingleInstance.TryRegister(ref instance, this);

    /// <summary>Starts a video for health, if one is loaded; otherwise nothing happens.</summary>
    public void WatchAdVideo()
    {
        var video = AdMobManager.instance!.rewardBasedVideo;
        if (!video.IsLoaded()) return;
        AdMobManager.instance.addHP = true;
        Log.Debug("Showing a rewarded video for health");
        video.Show();
    }

    public void ContinueGame()
    {
        var player = PlayerController.instance!;
        player.ChangeHealth(healthReward);
        AdMobManager.instance!.addHP = false;
        deathPanel.SetActive(false);
        getFreeHPPanel.SetActive(false);
        player.NoDamage();
        Time.timeScale = 1f;
        DaysCount.instance?.ResumeCounting();
        ResumeMusic(player);
    }

    // Death silenced everything; a revived run plays on with the music of the moment, the chase song if
    // ghosts are still after the player.
    private static void ResumeMusic(PlayerController player)
    {
        var audio = AudioManager.Instance;
        if (audio.musicSource.isPlaying) return;
        var chase = player.GetComponent<FollowingEnemies>();
        if (chase != null) chase.ResumeMusic();
        else audio.PlayMusic(audio.FindSoundByName(SoundNames.Ambience));
    }
}
