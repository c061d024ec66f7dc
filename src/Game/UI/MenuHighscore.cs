using System.Globalization;
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Engine.UI;
using Emberwild.Game.Player;

namespace Emberwild.Game.UI;

/// <summary>The title's best-day label: "HIGHSCORE: day n" from the stored high score (of the difficulty selected).</summary>
public sealed class MenuHighscore : Behaviour
{
    public string key = PlayerController.HighscoreKey;
    public string caption = PlayerController.HighscoreKey;

    protected override void Start() => Refresh();

    /// <summary>Reads the best kept under <see cref="key"/> again (the title's difficulty changed).</summary>
    public void Refresh()
    {
        float best = PlayerPrefs.GetFloat(key, 0f);
        GetComponent<Text>()!.text = caption + ": day " + best.ToString(CultureInfo.InvariantCulture);
    }
}
