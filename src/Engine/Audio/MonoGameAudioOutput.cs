using Microsoft.Xna.Framework.Audio;

namespace Emberwild.Engine.Audio;

/// <summary>
/// Sound through MonoGame (OpenAL). Each clip becomes one 16-bit mono <see cref="SoundEffect"/>, built on first
/// play; voices come from a fixed pool of instances, because OpenAL has a fixed number of sources and running
/// out throws. When every voice is busy the oldest one-shot is cut. A missing device throws from
/// <see cref="Play"/> on first use, so the audio system can fall back to silence.
/// </summary>
public sealed class MonoGameAudioOutput : IAudioOutput
{
    /// <summary>Well under OpenAL Soft's usual 32 sources (MonoGame keeps a few for itself).</summary>
    public const int MaxVoices = 24;

    /// <summary>One pooled voice: its instance (bound to one clip), the handle it answers to, and its age.</summary>
    private struct Slot
    {
        public SoundEffectInstance? Instance;
        public AudioClip? Clip;
        public int Id;
        public bool Loop;
        public long Started;
    }

    private readonly Slot[] _slots = new Slot[MaxVoices];
    private readonly List<SoundEffect> _effects = new();
    private int _nextId = 1;
    private long _playCount;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var effect = EffectFor(clip);
        int slot = PickSlot(clip);
        if (slot < 0) return 0;
        ref var s = ref _slots[slot];
        if (s.Instance == null || !ReferenceEquals(s.Clip, clip))
        {
            s.Instance?.Dispose();
            s.Instance = effect.CreateInstance();
            s.Clip = clip;
        }
        else s.Instance.Stop();
        s.Instance.IsLooped = loop;
        s.Instance.Volume = Math.Clamp(volume, 0f, 1f);
        s.Instance.Play();
        s.Id = _nextId++;
        if (_nextId == int.MaxValue) _nextId = 1;
        s.Loop = loop;
        s.Started = ++_playCount;
        return s.Id;
    }

    /// <summary>
    /// A finished voice of the same clip (no new instance needed), else any finished or empty one, else the
    /// oldest one-shot; -1 when all voices are loops.
    /// </summary>
    private int PickSlot(AudioClip clip)
    {
        int free = -1, oldest = -1;
        for (int i = 0; i < _slots.Length; i++)
        {
            ref var s = ref _slots[i];
            bool idle = s.Instance == null || s.Instance.State == SoundState.Stopped;
            if (idle && ReferenceEquals(s.Clip, clip)) return i;
            if (idle) { if (free < 0 || s.Instance == null) free = i; continue; }
            if (!s.Loop && (oldest < 0 || s.Started < _slots[oldest].Started)) oldest = i;
        }
        return free >= 0 ? free : oldest;
    }

    private SoundEffect EffectFor(AudioClip clip)
    {
        if (clip.BackendData is SoundEffect e && !e.IsDisposed) return e;
        var samples = clip.Samples;
        var pcm = new byte[Math.Max(2, samples.Length * 2)];
        for (int i = 0; i < samples.Length; i++)
        {
            float v = float.IsNaN(samples[i]) ? 0f : Math.Clamp(samples[i], -1f, 1f);
            short q = (short)MathF.Round(v * short.MaxValue);
            pcm[2 * i] = (byte)q;
            pcm[2 * i + 1] = (byte)(q >> 8);
        }
        e = new SoundEffect(pcm, clip.SampleRate, AudioChannels.Mono); // throws NoAudioHardwareException without a device
        clip.BackendData = e;
        _effects.Add(e);
        return e;
    }

    public void SetVolume(int voice, float volume)
    {
        int i = Find(voice);
        if (i >= 0) _slots[i].Instance!.Volume = Math.Clamp(volume, 0f, 1f);
    }

    public void Stop(int voice)
    {
        int i = Find(voice);
        if (i >= 0) _slots[i].Instance!.Stop();
    }

    public bool IsPlaying(int voice)
    {
        int i = Find(voice);
        return i >= 0 && _slots[i].Instance!.State != SoundState.Stopped;
    }

    /// <summary>OpenAL plays on its own; finished voices are noticed when a slot is next wanted.</summary>
    public void Advance(float seconds) { }

    private int Find(int voice)
    {
        if (voice == 0) return -1;
        for (int i = 0; i < _slots.Length; i++)
            if (_slots[i].Id == voice && _slots[i].Instance != null) return i;
        return -1;
    }

    public void Dispose()
    {
        for (int i = 0; i < _slots.Length; i++)
        {
            _slots[i].Instance?.Dispose();
            _slots[i] = default;
        }
        foreach (var e in _effects) e.Dispose();
        _effects.Clear();
    }
}
