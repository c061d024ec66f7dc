using System.Runtime.CompilerServices;

namespace Emberwild.Engine.Audio.Synth;

/// <summary>
/// Whole-buffer effects. On a looping buffer each stateful effect is first run over the loop's end, so the state
/// it carries into sample 0 is what the end of the loop would leave there: echoes and filter memory cross the seam.
/// </summary>
public sealed partial class MixBuffer
{
    public MixBuffer Gain(float gain)
    {
        var samples = Samples;
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= gain;
        return this;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public MixBuffer Filter(FilterKind kind, float cutoff, float resonance = 0.707f)
    {
        if (kind == FilterKind.None)
            return this;
        var filter = new StateVariableFilter(kind, cutoff, resonance, SampleRate);
        var samples = Samples;
        int warm = Loop ? Math.Min(SampleRate / 2, 4 * Length) : 0;
        for (int i = 0; i < warm; i++)
            filter.Process(samples[Modulo(Length - warm + i, Length)]);
        filter.Process(samples.AsSpan());
        return this;
    }

    /// <summary>
    /// Feedback echo: each repeat <paramref name="delay"/> seconds later and <paramref name="feedback"/> times quieter,
    /// mixed in at <paramref name="wet"/>. Repeats are darkened by a low-pass at <paramref name="tone"/> Hz, like a real room.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public MixBuffer Echo(float delay, float feedback, float wet, float tone = 5000f)
    {
        int delaySamples = Math.Max(1, (int)MathF.Round(delay * SampleRate));
        feedback = Math.Clamp(feedback, 0f, 0.95f);
        var line = new float[delaySamples];
        var damping = new OnePoleFilter(false, tone, SampleRate);
        var samples = Samples;
        int at = 0;

        if (Loop)
        {
            int repeats = feedback > 0f ? (int)MathF.Ceiling(MathF.Log(1e-4f) / MathF.Log(feedback)) : 1;
            long warm = Math.Min((long)delaySamples * (repeats + 1), 8L * Length);
            for (long i = 0; i < warm; i++)
            {
                float dry = samples[(int)((Length - warm % Length + i) % Length)];
                float echoed = damping.Process(line[at]);
                line[at] = dry + feedback * echoed;
                if (++at == delaySamples)
                    at = 0;
            }
        }

        for (int i = 0; i < samples.Length; i++)
        {
            float dry = samples[i];
            float echoed = damping.Process(line[at]);
            line[at] = dry + feedback * echoed;
            if (++at == delaySamples)
                at = 0;
            samples[i] = dry + wet * echoed;
        }
        return this;
    }

    /// <summary>
    /// Thickens a part by mixing in a copy whose delay sways by ±<paramref name="depth"/> seconds around
    /// <paramref name="delay"/>, which detunes it slightly, like several players not quite together.
    /// On a loop the sway is rounded to whole cycles per loop so it too lines up at the seam.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public MixBuffer Chorus(float delay = 0.012f, float depth = 0.003f, float rate = 0.4f, float wet = 0.5f)
    {
        if (Loop)
            rate = MathF.Max(1f, MathF.Round(rate * Duration)) / Duration;
        int size = (int)MathF.Ceiling((delay + depth) * SampleRate) + 2;
        var line = new float[size];
        var samples = Samples;
        int at = 0;
        if (Loop)
        {
            // No feedback, so the line only ever needs the last few samples before sample 0: the loop's end.
            for (int i = Math.Max(0, Length - size); i < Length; i++)
            {
                line[at] = samples[i];
                at = at + 1 == size ? 0 : at + 1;
            }
        }
        // Double precision: a float phase drifts audibly over a long loop and the sway would then miss the seam.
        double phase = 0.0, step = (double)rate / SampleRate;
        float centre = delay * SampleRate, swing = depth * SampleRate;
        for (int i = 0; i < samples.Length; i++)
        {
            float dry = samples[i];
            line[at] = dry;
            float back = centre + swing * Oscillator.Sine((float)phase);
            int whole = (int)back;
            float fraction = back - whole;
            int near = at - whole;
            if (near < 0)
                near += size;
            int far = near == 0 ? size - 1 : near - 1;
            float delayed = line[near] + fraction * (line[far] - line[near]);
            samples[i] = dry + wet * delayed;
            at = at + 1 == size ? 0 : at + 1;
            phase += step;
            if (phase >= 1.0)
                phase -= 1.0;
        }
        return this;
    }

    /// <summary>Boosts by <paramref name="drive"/> then saturates with tanh: quiet parts grow, peaks round off, and
    /// every sample ends strictly inside ±1.</summary>
    public MixBuffer SoftClip(float drive = 1f)
    {
        var samples = Samples;
        for (int i = 0; i < samples.Length; i++)
            samples[i] = MathF.Tanh(samples[i] * drive);
        return this;
    }

    /// <summary>Scales so the loudest sample sits at <paramref name="peak"/>; silence stays silent.</summary>
    public MixBuffer Normalize(float peak = 0.9f)
    {
        float current = Peak();
        return current > 0f ? Gain(peak / current) : this;
    }

    /// <summary>Ramps the last <paramref name="seconds"/> down to silence so a cut-off tail cannot click.</summary>
    public MixBuffer FadeOut(float seconds)
    {
        int count = Math.Min(Length, (int)MathF.Round(seconds * SampleRate));
        for (int i = 0; i < count; i++)
            Samples[Length - 1 - i] *= i / (float)count;
        return this;
    }

    /// <summary>Ramps the first <paramref name="seconds"/> up from silence.</summary>
    public MixBuffer FadeIn(float seconds)
    {
        int count = Math.Min(Length, (int)MathF.Round(seconds * SampleRate));
        for (int i = 0; i < count; i++)
            Samples[i] *= i / (float)count;
        return this;
    }
}
