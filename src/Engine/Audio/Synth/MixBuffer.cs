using System.Runtime.CompilerServices;

namespace Emberwild.Engine.Audio.Synth;

/// <summary>
/// A mono buffer that notes are mixed into and effects applied to, ending as an <see cref="AudioClip"/>.
/// A looping buffer wraps anything that runs past its end back to its start, so a loop plays seamlessly.
/// </summary>
public sealed partial class MixBuffer
{
    private readonly uint _seed;
    private float[] _scratch = [];
    private uint _plays;

    public MixBuffer(int length, int sampleRate = AudioClip.DefaultSampleRate, bool loop = false, uint seed = 1)
    {
        if (length <= 0)
            throw new ArgumentOutOfRangeException(nameof(length), "a buffer needs at least one sample");
        Samples = new float[length];
        SampleRate = sampleRate;
        Loop = loop;
        _seed = seed;
    }

    /// <summary>A buffer <paramref name="seconds"/> long.</summary>
    public static MixBuffer OfSeconds(float seconds, int sampleRate = AudioClip.DefaultSampleRate, bool loop = false, uint seed = 1) =>
        new(Math.Max(1, (int)MathF.Round(seconds * sampleRate)), sampleRate, loop, seed);

    public float[] Samples { get; }
    public int Length => Samples.Length;
    public int SampleRate { get; }
    public bool Loop { get; }
    public float Duration => Length / (float)SampleRate;

    /// <summary>
    /// Plays a note <paramref name="start"/> seconds in, its gate held <paramref name="gate"/> seconds.
    /// Each call draws a fresh noise seed from the buffer's seed, so the same calls in the same order give the same samples.
    /// </summary>
    public MixBuffer Play(Instrument instrument, float frequency, float start, float gate, float gain = 1f)
    {
        uint seed = NoiseGenerator.Combine(_seed, _plays++);
        PlayAt(instrument, frequency, (int)MathF.Round(start * SampleRate), gate, gain, seed);
        return this;
    }

    /// <summary>Plays a struck note: the gate lasts as long as the longest layer's attack and decay.</summary>
    public MixBuffer Strike(Instrument instrument, float frequency, float start, float gain = 1f)
    {
        float gate = 0f;
        foreach (var layer in instrument.Layers)
            gate = Math.Max(gate, layer.Envelope.StrikeLength);
        return Play(instrument, frequency, start, gate, gain);
    }

    /// <summary>Plays a note at a sample position with an explicit noise seed.</summary>
    public void PlayAt(Instrument instrument, float frequency, int startSample, float gate, float gain, uint seed)
    {
        int count = instrument.SampleCount(gate, SampleRate);
        if (startSample >= 0 && startSample + count <= Length)
        {
            // Fits inside: render straight into place, no scratch copy needed.
            instrument.Render(frequency, gate, gain, seed, SampleRate, Samples.AsSpan(startSample, count));
            return;
        }
        if (_scratch.Length < count)
            _scratch = new float[Math.Max(count, _scratch.Length * 2)];
        Span<float> note = _scratch.AsSpan(0, count);
        note.Clear();
        instrument.Render(frequency, gate, gain, seed, SampleRate, note);
        Add(note, startSample);
    }

    /// <summary>Adds <paramref name="source"/> scaled by <paramref name="gain"/> from <paramref name="offset"/>; wraps when looping, else cuts.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(ReadOnlySpan<float> source, int offset, float gain = 1f)
    {
        var samples = Samples;
        int length = samples.Length;
        if (Loop)
        {
            int at = Modulo(offset, length);
            for (int i = 0; i < source.Length; i++)
            {
                samples[at] += source[i] * gain;
                if (++at == length)
                    at = 0;
            }
            return;
        }
        int first = Math.Max(0, -offset);
        int last = Math.Min(source.Length, length - offset);
        for (int i = first; i < last; i++)
            samples[offset + i] += source[i] * gain;
    }

    /// <summary>Mixes another buffer in from its start.</summary>
    public MixBuffer Mix(MixBuffer other, float gain = 1f)
    {
        Add(other.Samples, 0, gain);
        return this;
    }

    public void Clear() => Array.Clear(Samples);

    public float Peak()
    {
        float peak = 0f;
        foreach (float s in Samples)
            peak = Math.Max(peak, MathF.Abs(s));
        return peak;
    }

    public float Rms()
    {
        double sum = 0;
        foreach (float s in Samples)
            sum += s * s;
        return (float)Math.Sqrt(sum / Samples.Length);
    }

    /// <summary>Hands the samples to a clip; the buffer should not be changed afterwards.</summary>
    public AudioClip ToClip(string name) => new(name, Samples, SampleRate);

    private static int Modulo(int value, int length)
    {
        int m = value % length;
        return m < 0 ? m + length : m;
    }
}
