using Emberwild.Engine.Core;
using Emberwild.Game.Audio;
using Emberwild.Game.Names;

namespace Emberwild.Game.Player;

/// <summary>Receives the walk clips' footstep events and plays the step sound.</summary>
public sealed class FootStepAudio : Behaviour
{
    /// <summary>Animation event: one footstep.</summary>
    public void PlayAudioFoot()
    {
        var audio = AudioManager.Instance;
        audio.PlaySFX(audio.FindSoundByName(SoundNames.Walk));
    }
}
