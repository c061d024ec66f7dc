using Emberwild.Engine.Core;
using Emberwild.Engine.UI;
using Emberwild.Game.UI;

namespace Emberwild.Game.Difficulty;

/// <summary>
/// The title's difficulty question before a new run: PLAY opens it with the last difficulty played focused
/// (Classic the first time), so Enter twice plays on as before; a choice goes on to PLAY's own start of a new run.
/// </summary>
public sealed class DifficultyPicker : Behaviour
{
    public static DifficultyPicker? instance;

    /// <summary>The panel with one button per difficulty (in <see cref="RunDifficulty.names"/>' order) and BACK.</summary>
    public GameObject panel = null!;
    public FocusGroup choices = null!;

    protected override void Awake() => SingleInstance.TryRegister(ref instance, this);

    public void Open()
    {
        choices.firstFocus = Math.Max(0, Array.IndexOf(RunDifficulty.names, RunDifficulty.LastPlayed()));
        panel.SetActive(true);
    }

    public void Choose(string difficulty)
    {
        MenuSounds.Click();
        panel.SetActive(false);
        RunDifficulty.Play(difficulty);
        PlayButton.NewRun();
    }

    public void Back()
    {
        MenuSounds.Click();
        panel.SetActive(false);
    }
}
