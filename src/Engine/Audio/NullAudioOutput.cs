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

    // Ids only grow and removals keep the order, so the list stays sorted by id: a fight's hundreds of voices
    // are found by halving, not by a walk from the first.
    private int IndexOf(int id)
    {
        int lo = 0, hi = _voices.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >>> 1;
            int at = _voices[mid].Id;
            if (at == id) return mid;
            if (at < id) lo = mid + 1;
            else hi = mid - 1;
        }
        return -1;
    }

    public void Dispose() => _voices.Clear();
}
