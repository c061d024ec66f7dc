using Emberwild.Engine.Core;
using Emberwild.Engine.UI;
using Emberwild.Game.UI;

namespace Emberwild.Game.Difficulty;

/// <summary>
/// The title's difficulty button, "&lt; CLASSIC &gt;": a press steps to the next difficulty, Left and Right step
/// either way while it has the focus. What it shows is what PLAY and a quick start play; the description under it
/// and the best-day label follow it. It opens on the last difficulty played, so PLAY alone plays on as before.
/// </summary>
public sealed class DifficultySelector : Behaviour, IFocusStepper
{
    /// <summary>The difficulties in the content's order (<see cref="RunDifficulty.names"/>' order).</summary>
    public DifficultyLevel[] levels = [];
    public Text label = null!;
    public Text description = null!;
    public MenuHighscore best = null!;
    [NonSerialized] private int _at;

    public DifficultyLevel Selected => levels[_at];

    /// <summary>Shows the last difficulty played (Classic when none is remembered) and makes it the run's.</summary>
    public void ShowLastPlayed() => Show(Math.Max(0, Array.IndexOf(RunDifficulty.names, RunDifficulty.LastPlayed())));

    /// <summary>A press (click, Enter, pad A): the next difficulty, round to the first after the last.</summary>
    public void Next() => Step(1);

    public void Step(int way)
    {
        MenuSounds.Click();
        Show(((_at + way) % levels.Length + levels.Length) % levels.Length);
    }

    private void Show(int at)
    {
        _at = at;
        var level = levels[at];
        RunDifficulty.current = level.Name;
        label.text = "< " + level.Name.ToUpperInvariant() + " >";
        description.text = level.Description;
        best.key = level.HighscoreKey;
        best.caption = level.HighscoreCaption;
        best.Refresh();
    }
}
