namespace Emberwild.Engine.Audio;

/// <summary>
/// A sound as mono PCM samples in -1..1. Clips are shared assets: templates and copies hold the same clip.
/// A clip may be made from a recipe instead of samples: then the samples are rendered once, on the first
/// thread that asks (or ahead of time by <see cref="RenderInBackground"/>), and every other asker waits for them.
/// </summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;
    private readonly Lazy<float[]> _samples;

    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        this.name = name;
        _samples = new Lazy<float[]>(samples);
        SampleRate = sampleRate;
    }

    /// <summary>A clip whose samples <paramref name="render"/> makes when they are first needed.</summary>
    public AudioClip(string name, Func<float[]> render, int sampleRate = DefaultSampleRate)
    {
        this.name = name;
        _samples = new Lazy<float[]>(render, LazyThreadSafetyMode.ExecutionAndPublication);
        SampleRate = sampleRate;
    }

    public string name { get; }
    public float[] Samples => _samples.Value;
    public int SampleRate { get; }

    /// <summary>True once the samples exist (always for a clip made from samples).</summary>
    public bool IsRendered => _samples.IsValueCreated;

    /// <summary>Length in seconds.</summary>
    public float length => Samples.Length / (float)SampleRate;

    /// <summary>Starts rendering a recipe clip on a pool thread, so that the first play need not wait for it.</summary>
    public void RenderInBackground()
    {
        if (!_samples.IsValueCreated) ThreadPool.UnsafeQueueUserWorkItem(static c => c.TryRender(), this, preferLocal: false);
    }

    private void TryRender()
    {
        // A failing recipe must not take the process down from a pool thread: the lazy keeps the fault, and the
        // thread that needs the samples gets it where it can be reported.
        try { _ = _samples.Value; }
        catch (Exception) { }
    }

    /// <summary>Opaque slot for the audio back end's own buffer made from this clip.</summary>
    internal object? BackendData { get; set; }

    public override string ToString() => name;
}
