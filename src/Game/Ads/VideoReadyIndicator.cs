using Emberwild.Engine.Core;
using Emberwild.Engine.Platform.Ads;
using Emberwild.Engine.UI;

namespace Emberwild.Game.Ads;

/// <summary>
/// Next to a watch button: greys it out while no video is loaded and says why, so a press that could do
/// nothing is never offered. Only runs while its panel is shown.
/// </summary>
public sealed class VideoReadyIndicator : Behaviour
{
    public const string Ready = "a video is ready";
    public const string Waiting = "the video is loading...";

    public Button watchButton = null!;
    public Text status = null!;
    [NonSerialized] private int _shown = -1;

    protected override void Update()
    {
        bool loaded = RewardBasedVideoAd.Instance.IsLoaded();
        watchButton.interactable = loaded;
        int state = loaded ? 1 : 0;
        if (state == _shown) return;
        _shown = state;
        status.text = loaded ? Ready : Waiting;
    }

    protected override void OnDisable() => _shown = -1;
}
