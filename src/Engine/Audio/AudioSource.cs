using Emberwild.Engine.Core;

namespace Emberwild.Engine.Audio;

/// <summary>
/// Plays clips: one main voice (clip, volume 0..1, loop, play, stop, is-playing) plus overlapping one-shots.
/// </summary>
public sealed class AudioSource : Behaviour
{
    public AudioClip? clip;
    public bool loop;
    public AudioChannel channel = AudioChannel.Effects;
    public bool playOnAwake;
    [SerializeField] private float _volume = 1f;
    [NonSerialized] private int _voice;

    /// <summary>Held to 0..1.</summary>
    public float volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            if (_voice != 0) Runtime.Current.Audio.SetVolume(_voice, _volume, channel);
        }
    }

    public bool isPlaying => Runtime.Current.Audio.IsPlaying(_voice);

    protected internal override void Awake()
    {
        if (playOnAwake) Play();
    }

    /// <summary>Starts the clip from its beginning, cutting whatever this source's main voice was playing.</summary>
    public void Play()
    {
        StopMain();
        if (clip == null) return;
        _voice = Runtime.Current.Audio.Play(clip, _volume, loop, channel);
    }

    /// <summary>Stops everything this source plays, one-shots included.</summary>
    public void Stop()
    {
        StopMain();
        foreach (var v in _oneShots) Runtime.Current.Audio.Stop(v);
        _oneShots.Clear();
    }

    private void StopMain()
    {
        if (_voice == 0) return;
        Runtime.Current.Audio.Stop(_voice);
        _voice = 0;
    }

    /// <summary>Plays a clip once over whatever is playing, at this source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null) return;
        int v = Runtime.Current.Audio.Play(oneShot, _volume * volumeScale, false, channel);
        _oneShots.Add(v);
    }

    [NonSerialized] private readonly List<int> _oneShots = new();

    protected internal override void Update()
    {
        if (_oneShots.Count > 0) _oneShots.RemoveAll(static v => !Runtime.Current.Audio.IsPlaying(v));
    }

    protected internal override void OnDestroy() => Stop();
}
