namespace Emberwild.Engine.Audio;

/// <summary>
/// Where sound goes: the desktop's device or a silent stand-in that keeps the same state. Voices are
/// identified by handles; a handle whose sound ended reads as not playing.
/// </summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>Starts <paramref name="clip"/> at <paramref name="volume"/> (0..1); returns a voice handle, or 0 when nothing could play.</summary>
    int Play(AudioClip clip, float volume, bool loop);
    void SetVolume(int voice, float volume);
    void Stop(int voice);
    bool IsPlaying(int voice);
    /// <summary>Lets the output retire finished voices; called once a frame with real seconds.</summary>
    void Advance(float seconds);
}
