namespace Emberwild.Engine.Audio;

/// <summary>
/// A sound as mono PCM samples in -1..1. Clips are shared assets: templates and copies hold the same clip.
/// </summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        this.name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }

    /// <summary>Length in seconds.</summary>
    public float length => Samples.Length / (float)SampleRate;

    /// <summary>Opaque slot for the audio back end's own buffer made from this clip.</summary>
    internal object? BackendData { get; set; }

    public override string ToString() => name;
}
