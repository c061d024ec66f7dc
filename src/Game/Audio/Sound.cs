using Emberwild.Engine.Audio;

namespace Emberwild.Game.Audio;

/// <summary>
/// A named clip in the audio manager's table: <see cref="volume"/> scales it as an effect,
/// <see cref="maxVolume"/> is its level as music and where a fade-in stops.
/// </summary>
[Serializable]
public class Sound
{
    public AudioClip? clip;
    public string clipName = "";
    public float volume;
    public float maxVolume;
}
