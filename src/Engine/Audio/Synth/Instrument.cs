namespace Emberwild.Engine.Audio.Synth;

/// <summary>
/// One or more voices sounded together for each note, e.g. two detuned saws for a pad, or a click plus a thump.
/// </summary>
public sealed class Instrument
{
    private readonly Voice[] _layers;

    public Instrument(params Voice[] layers)
    {
        if (layers.Length == 0)
            throw new ArgumentException("an instrument needs at least one voice", nameof(layers));
        _layers = layers;
    }

    public IReadOnlyList<Voice> Layers => _layers;

    public static implicit operator Instrument(Voice voice) => new(voice);

    /// <summary>Seconds a note gated for <paramref name="gate"/> seconds rings, counting every layer's offset and release.</summary>
    public float Length(float gate)
    {
        float longest = 0f;
        foreach (var layer in _layers)
            longest = Math.Max(longest, layer.Length(gate));
        return longest;
    }

    /// <summary>Samples needed to hold a whole note.</summary>
    public int SampleCount(float gate, int sampleRate) => (int)MathF.Ceiling(Length(gate) * sampleRate) + 1;

    /// <summary>
    /// Adds one note into <paramref name="dest"/> starting at its index 0. Each layer gets its own noise stream
    /// derived from <paramref name="seed"/>, so the result depends on nothing but the arguments.
    /// </summary>
    public void Render(float frequency, float gate, float velocity, uint seed, int sampleRate, Span<float> dest)
    {
        for (int i = 0; i < _layers.Length; i++)
            VoiceRenderer.Render(_layers[i], frequency, gate, velocity, NoiseGenerator.Combine(seed, (uint)i), sampleRate, dest);
    }
}
