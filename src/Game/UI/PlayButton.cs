using Emberwild.Engine.Core;
using Emberwild.Game.Audio;
using Emberwild.Game.Difficulty;
using Emberwild.Game.Names;
using Emberwild.Game.Saving;

namespace Emberwild.Game.UI;

/// <summary>The title's play button; the title scene starts the ambience music through it.</summary>
public sealed class PlayButton : Behaviour
{
    protected override void Start()
    {
        var audio = AudioManager.Instance;
        audio.PlayMusic(audio.FindSoundByName(SoundNames.Ambience));
    }

    public void Play()
    {
        MenuSounds.Click();
        // A new run's difficulty is asked first, where the title offers one.
        if (DifficultyPicker.instance.Exists()) DifficultyPicker.instance!.Open();
        else NewRun();
    }

    /// <summary>A new run, its difficulty chosen: fade to the game scene.</summary>
    public static void NewRun()
    {
        // A saved run is not replaced without asking.
        if (TitleRunChoice.instance.Exists() && TitleRunChoice.instance!.AskBeforeNewRun()) return;
        LevelChanger.instance!.FadeToLevel(SceneNames.SampleScene);
    }
}
