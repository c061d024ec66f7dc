using Emberwild.Engine.Core;
using Emberwild.Game.Difficulty;
using Emberwild.Game.Names;
using Emberwild.Game.UI;

namespace Emberwild.Game.Saving;

/// <summary>
/// The title's choice between the saved run and a new one: CONTINUE puts the saved run back; PLAY, while a saved
/// run exists, first asks on <see cref="confirmPanel"/> whether to replace it.
/// </summary>
public sealed class TitleRunChoice : Behaviour
{
    public static TitleRunChoice? instance;

    /// <summary>The run CONTINUE plays on; null when there is none to continue.</summary>
    [NonSerialized] public SavedRun? saved;
    /// <summary>"Start a new run? ..." with its two buttons; shown by a PLAY that would replace the saved run.</summary>
    public GameObject confirmPanel = null!;

    protected override void Awake() => SingleInstance.TryRegister(ref instance, this);

    public void Continue()
    {
        if (saved == null) return;
        MenuSounds.Click();
        // A saved run plays on at its own difficulty; one saved before there were any is Classic.
        RunDifficulty.Play(saved.Difficulty ?? DifficultyLevel.ClassicName);
        RunKeeper.continuing = saved;
        LevelChanger.instance!.FadeToLevel(SceneNames.SampleScene);
    }

    /// <summary>PLAY asks first while a saved run exists: true when the question is now on screen.</summary>
    public bool AskBeforeNewRun()
    {
        if (saved == null) return false;
        confirmPanel.SetActive(true);
        return true;
    }

    /// <summary>The player chose the new run: the saved one is removed and the game starts afresh.</summary>
    public void ConfirmNewRun()
    {
        MenuSounds.Click();
        RunSaveFile.ForCurrent().Delete();
        saved = null;
        RunKeeper.continuing = null;
        confirmPanel.SetActive(false);
        LevelChanger.instance!.FadeToLevel(SceneNames.SampleScene);
    }

    public void KeepSavedRun()
    {
        MenuSounds.Click();
        confirmPanel.SetActive(false);
    }
}
