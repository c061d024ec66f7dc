using Emberwild.Engine.Core;
using Emberwild.Engine.UI;

namespace Emberwild.Game.UI;

/// <summary>
/// Sits on the death panel: the labels the player's death writes (day reached, best day count) and the
/// panel that offers health for a video.
/// </summary>
public sealed class DeathPanelManager : Behaviour
{
    public GameObject getFreeHPPanel = null!;
    public Text currenctDayText = null!;
    public Text highscoreText = null!;
}
