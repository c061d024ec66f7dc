using System.Runtime.CompilerServices;

namespace Emberwild.Engine.Audio.Synth;

/// <summary>
/// A phase-accumulating tone source that fills blocks of samples. Saw and pulse are band-limited with PolyBLEP
/// so high notes do not alias harshly; the sine reads an interpolated table, far cheaper than <see cref="MathF.Sin"/>.
/// </summary>
public struct Oscillator
{
    private const int SineSize = 1024;
    // One extra entry so interpolation never needs to wrap.
    private static readonly float[] SineTable = BuildSineTable();

    private readonly Waveform _wave;
    private readonly float _duty;
    private float _phase;
    private float _held;
    private NoiseGenerator _noise;

    public Oscillator(Waveform wave, float duty = 0.5f, uint seed = 1, float phase = 0f)
    {
        if (wave == Waveform.Pluck)
            throw new ArgumentException("a plucked string is rendered by its own delay line, not an oscillator", nameof(wave));
        _wave = wave;
        _duty = Math.Clamp(duty, 0.01f, 0.99f);
        _phase = phase - MathF.Floor(phase);
        _noise = new NoiseGenerator(seed);
        _held = _noise.NextSigned();
    }

    /// <summary>
    /// Writes <paramref name="dest"/>.Length samples. The phase advances <paramref name="increment"/> cycles per sample
    /// (frequency / sample rate, below 0.5), and the increment is multiplied by <paramref name="glide"/> after every
    /// sample, which makes an exponential pitch sweep. Returns the increment reached, to continue a sweep in the next block.
    /// </summary>
    public float Fill(Span<float> dest, float increment, float glide = 1f) =>
        glide == 1f ? Fill<Steady>(dest, increment, glide) : Fill<Gliding>(dest, increment, glide);

    /// <summary>sin(2πt) for t in [0, 1), from the table with linear interpolation (error about 1e-6).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static float Sine(float t)
    {
        float position = t * SineSize;
        int whole = (int)position;
        // A phase just below 1 can round up to exactly one table length; the mask folds that back to the start.
        int index = whole & (SineSize - 1);
        float a = SineTable[index];
        return a + (position - whole) * (SineTable[index + 1] - a);
    }

    // Generic over the step type so a steady tone pays nothing for the sweep; the JIT compiles each struct variant apart.
    // Each waveform has its own small loop method, which the JIT keeps entirely in registers.
    private float Fill<TStep>(Span<float> dest, float increment, float glide) where TStep : struct, IStep
    {
        float phase = _phase;
        increment = _wave switch
        {
            Waveform.Sine => SineLoop<TStep>(dest, ref phase, increment, glide),
            Waveform.Triangle => TriangleLoop<TStep>(dest, ref phase, increment, glide),
            Waveform.Saw => SawLoop<TStep>(dest, ref phase, increment, glide),
            Waveform.Square => SquareLoop<TStep>(dest, ref phase, increment, glide, _duty),
            Waveform.Noise => NoiseLoop(dest, ref _noise, increment),
            _ => SteppedNoiseLoop<TStep>(dest, ref phase, increment, glide, ref _noise, ref _held),
        };
        _phase = phase;
        return increment;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float SineLoop<TStep>(Span<float> dest, ref float phaseRef, float increment, float glide) where TStep : struct, IStep
    {
        float phase = phaseRef;
        for (int i = 0; i < dest.Length; i++)
        {
            dest[i] = Sine(phase);
            phase = Wrap(phase + increment);
            increment = TStep.Next(increment, glide);
        }
        phaseRef = phase;
        return increment;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float TriangleLoop<TStep>(Span<float> dest, ref float phaseRef, float increment, float glide) where TStep : struct, IStep
    {
        float phase = phaseRef;
        for (int i = 0; i < dest.Length; i++)
        {
            // Shifted so the wave starts at zero and rises, like the sine.
            float s = Wrap(phase + 0.75f);
            dest[i] = 4f * MathF.Abs(s - 0.5f) - 1f;
            phase = Wrap(phase + increment);
            increment = TStep.Next(increment, glide);
        }
        phaseRef = phase;
        return increment;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float SawLoop<TStep>(Span<float> dest, ref float phaseRef, float increment, float glide) where TStep : struct, IStep
    {
        float phase = phaseRef;
        for (int i = 0; i < dest.Length; i++)
        {
            dest[i] = 2f * phase - 1f - PolyBlep(phase, increment);
            phase = Wrap(phase + increment);
            increment = TStep.Next(increment, glide);
        }
        phaseRef = phase;
        return increment;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float SquareLoop<TStep>(Span<float> dest, ref float phaseRef, float increment, float glide, float duty) where TStep : struct, IStep
    {
        // A narrow pulse averages below zero; removing that keeps mixes centred.
        float offset = 2f * duty - 1f;
        float phase = phaseRef;
        for (int i = 0; i < dest.Length; i++)
        {
            float value = (phase < duty ? 1f : -1f) + PolyBlep(phase, increment);
            value -= PolyBlep(Wrap(phase + 1f - duty), increment);
            dest[i] = value - offset;
            phase = Wrap(phase + increment);
            increment = TStep.Next(increment, glide);
        }
        phaseRef = phase;
        return increment;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float NoiseLoop(Span<float> dest, ref NoiseGenerator noiseRef, float increment)
    {
        var noise = noiseRef;
        for (int i = 0; i < dest.Length; i++)
            dest[i] = noise.NextSigned();
        noiseRef = noise;
        return increment;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float SteppedNoiseLoop<TStep>(Span<float> dest, ref float phaseRef, float increment, float glide,
        ref NoiseGenerator noiseRef, ref float heldRef) where TStep : struct, IStep
    {
        float phase = phaseRef, held = heldRef;
        var noise = noiseRef;
        for (int i = 0; i < dest.Length; i++)
        {
            dest[i] = held;
            phase += increment;
            if (phase >= 1f)
            {
                phase -= 1f;
                held = noise.NextSigned();
            }
            increment = TStep.Next(increment, glide);
        }
        phaseRef = phase;
        heldRef = held;
        noiseRef = noise;
        return increment;
    }

    // Increments stay below one cycle per sample, so a single subtraction always brings the phase back into [0, 1).
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Wrap(float phase) => phase >= 1f ? phase - 1f : phase;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float PolyBlep(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }

    private static float[] BuildSineTable()
    {
        var table = new float[SineSize + 1];
        for (int i = 0; i <= SineSize; i++)
            table[i] = MathF.Sin(i * 2f * MathF.PI / SineSize);
        return table;
    }

    /// <summary>How the phase increment changes from one sample to the next.</summary>
    private interface IStep
    {
        static abstract float Next(float increment, float glide);
    }

    /// <summary>A fixed pitch.</summary>
    private struct Steady : IStep
    {
        public static float Next(float increment, float glide) => increment;
    }

    /// <summary>An exponential pitch sweep.</summary>
    private struct Gliding : IStep
    {
        public static float Next(float increment, float glide) => increment * glide;
    }
}
