namespace Emberwild.Engine.Audio;

/// <summary>
/// A sound as mono PCM samples in -1..1. Clips are shared assets: templates and copies hold the same clip.
/// A clip may be made from a recipe instead of samples: then the samples are made once, when first needed.
/// Like the rest of the runtime, a clip is used from the main thread only.
/// </summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;
    private Func<float[]>? _render;
    private float[]? _samples;

    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        this.name = name;
        _samples = samples;
        SampleRate = sampleRate;
    }

    /// <summary>A clip whose samples <paramref name="render"/> makes when they are first needed.</summary>
    public AudioClip(string name, Func<float[]> render, int sampleRate = DefaultSampleRate)
    {
        this.name = name;
        _render = render;
        SampleRate = sampleRate;
    }

    public string name { get; }
    public float[] Samples => _samples ??= Render();
    public int SampleRate { get; }

    /// <summary>Length in seconds.</summary>
    public float length => Samples.Length / (float)SampleRate;

    private float[] Render()
    {
        var samples = _render!(); // a recipe that fails is tried again by the next asker, and fails alike
        _render = null;
        return samples;
    }

    /// <summary>Opaque slot for the audio back end's own buffer made from this clip.</summary>
    internal object? BackendData { get; set; }

    public override string ToString() => name;
}
