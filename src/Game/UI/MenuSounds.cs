using Emberwild.Game.Audio;
using Emberwild.Game.Names;

namespace Emberwild.Game.UI;

/// <summary>The click every menu button makes.</summary>
internal static class MenuSounds
{
    public static void Click()
    {
        var audio = AudioManager.Instance;
        audio.PlaySFX(audio.FindSoundByName(SoundNames.Click));
    }
}
