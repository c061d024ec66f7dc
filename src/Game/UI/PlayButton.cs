using Emberwild.Engine.Core;
using Emberwild.Game.Audio;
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
        // A saved run is not replaced without asking.
        if (TitleRunChoice.instance.Exists() && TitleRunChoice.instance!.AskBeforeNewRun()) return;
        LevelChanger.instance!.FadeToLevel(SceneNames.SampleScene);
    }
}
