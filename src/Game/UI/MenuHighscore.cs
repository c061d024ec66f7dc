using System.Globalization;
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Engine.UI;
using Emberwild.Game.Player;

namespace Emberwild.Game.UI;

/// <summary>The title's best-day label: "HIGHSCORE: day n" from the stored high score.</summary>
public sealed class MenuHighscore : Behaviour
{
    protected override void Start()
    {
        float best = PlayerPrefs.GetFloat(PlayerController.HighscoreKey, 0f);
        GetComponent<Text>()!.text = "HIGHSCORE: day " + best.ToString(CultureInfo.InvariantCulture);
    }
}
