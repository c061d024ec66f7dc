namespace Emberwild.Engine.Audio;

/// <summary>
/// Silent output for tests and machines without an audio device: voices play for their clip's length in real
/// time (looping ones until stopped), so is-playing reads the same as with sound.
/// </summary>
public sealed class NullAudioOutput : IAudioOutput
{
    /// <summary>A silent voice: its id, the seconds it has left and whether it loops.</summary>
    private struct Voice { public int Id; public float Left; public bool Loop; }

    private readonly List<Voice> _voices = new();
    private int _next = 1;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        int id = _next++;
        _voices.Add(new Voice { Id = id, Left = clip.length, Loop = loop });
        return id;
    }

    public void SetVolume(int voice, float volume) { }

    public void Stop(int voice)
    {
        int i = IndexOf(voice);
        if (i >= 0) _voices.RemoveAt(i);
    }

    public bool IsPlaying(int voice) => IndexOf(voice) >= 0;

    public void Advance(float seconds)
    {
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            if (v.Loop) continue;
            v.Left -= seconds;
            if (v.Left <= 0f) _voices.RemoveAt(i);
            else _voices[i] = v;
        }
    }

    private int IndexOf(int id)
    {
        for (int i = 0; i < _voices.Count; i++) if (_voices[i].Id == id) return i;
        return -1;
    }

    public void Dispose() => _voices.Clear();
}
