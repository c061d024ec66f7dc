using System.Globalization;
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform.Ads;
using Emberwild.Engine.UI;

namespace Emberwild.Game.Ads;

/// <summary>
/// The full-screen house video the local service shows: the picture, a line that changes every few seconds,
/// the countdown to the reward and a close button (labelled SKIP until the reward is earned). It follows the
/// shared video's state on real time, so it plays while the game is paused, and it holds game time still.
/// </summary>
public sealed class HouseVideoOverlay : Behaviour
{
    public static HouseVideoOverlay? instance;
    public GameObject panel = null!;
    public Text countdownText = null!;
    public Text closeLabel = null!;
    public Text slogan = null!;
    public Image progress = null!;
    public string[] slogans = Array.Empty<string>();
    public float secondsPerSlogan = 1.7f;
    [NonSerialized] private int _shownSeconds = -1;
    [NonSerialized] private float _timeScaleAfter = 1f;
    [NonSerialized] private int _shownSlogan = -1;

    protected override void Awake()
    {
        if (SingleInstance.TryRegister(ref instance, this)) DontDestroyOnLoad(gameObject);
    }

    protected override void Update()
    {
        var video = RewardBasedVideoAd.Instance;
        bool showing = video.IsShowing;
        if (panel.activeSelf != showing)
        {
            panel.SetActive(showing);
            _shownSeconds = _shownSlogan = -1;
            if (showing) _timeScaleAfter = Time.timeScale;
            else Time.timeScale = _timeScaleAfter;
        }
        if (!showing) return;
        HoldGameStill();
        progress.fillAmount = video.Progress;
        int seconds = video.Earned ? 0 : (int)MathF.Ceiling(video.SecondsLeft);
        if (seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            countdownText.text = video.Earned ? "Reward earned!" : "Reward in " + seconds.ToString(CultureInfo.InvariantCulture);
            closeLabel.text = video.Earned ? "CLOSE" : "SKIP";
        }
        int line = slogans.Length == 0 ? -1 : (int)(video.Progress * MobileAds.settings.VideoSeconds / secondsPerSlogan) % slogans.Length;
        if (line != _shownSlogan && line >= 0)
        {
            _shownSlogan = line;
            slogan.text = slogans[line];
        }
    }

    // Like any full-screen video, it holds the game still: nothing may hurt the player while it plays. A change
    // of the time scale asked for meanwhile (the revive's) is what the game gets back when it closes.
    private void HoldGameStill()
    {
        if (Time.timeScale == 0f) return;
        _timeScaleAfter = Time.timeScale;
        Time.timeScale = 0f;
    }

    /// <summary>Bound to the close button: ends the video (early, without its reward, while it says SKIP).</summary>
    public void CloseVideo() => RewardBasedVideoAd.Instance.Close();
}
