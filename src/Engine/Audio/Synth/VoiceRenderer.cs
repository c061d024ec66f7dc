using System.Buffers;

namespace Emberwild.Engine.Audio.Synth;

/// <summary>
/// Renders one <see cref="Voice"/> note, adding it into a buffer. Slow modulation (vibrato, drift, filter sweeps)
/// is evaluated once per small block to keep the per-sample work to an oscillator, a filter and an envelope step.
/// </summary>
internal static class VoiceRenderer
{
    private const int ControlBlock = 16;

    /// <summary>Adds the note into <paramref name="dest"/> from index 0, cut short if the span ends first.</summary>
    public static void Render(Voice voice, float noteFrequency, float gate, float gain, uint seed, int sampleRate, Span<float> dest)
    {
        int offset = (int)MathF.Round(voice.Offset * sampleRate);
        var envelope = new EnvelopeCursor(voice.Envelope, (int)MathF.Round(gate * sampleRate), sampleRate);
        int length = Math.Min(envelope.Length, dest.Length - offset);
        if (length <= 0)
            return;
        Span<float> output = dest.Slice(offset, length);
        float frequency = voice.FixedFrequency > 0f
            ? voice.FixedFrequency
            : noteFrequency * MathF.Pow(2f, voice.Transpose / 12f);
        float amplitude = voice.Gain * gain;

        if (voice.Wave == Waveform.Pluck)
            RenderPluck(voice, frequency, amplitude, seed, sampleRate, ref envelope, output);
        else
            RenderTone(voice, frequency, amplitude, seed, sampleRate, ref envelope, output);
    }

    private static void RenderTone(Voice voice, float frequency, float amplitude, uint seed, int sampleRate,
        ref EnvelopeCursor envelope, Span<float> output)
    {
        var oscillator = new Oscillator(voice.Wave, voice.Duty, seed);
        bool filtered = voice.Filter != FilterKind.None;
        var filter = new StateVariableFilter(voice.Filter, voice.Cutoff, voice.Resonance, sampleRate);
        bool sweepCutoff = filtered && voice.CutoffEnd > 0f && voice.CutoffTime > 0f;
        var drift = new Drift(voice.Drift, voice.DriftRate, NoiseGenerator.Combine(seed, 0xD81F7u), sampleRate);
        bool modulated = voice.VibratoDepth > 0f || voice.Drift > 0f;

        float ratio = voice.PitchFrom;
        int glideSamples = (int)(voice.PitchTime * sampleRate);
        float ratioStep = glideSamples > 0 ? MathF.Pow(voice.PitchTo / voice.PitchFrom, 1f / glideSamples) : 1f;
        if (glideSamples <= 0)
            ratio = voice.PitchTo;
        float baseIncrement = frequency / sampleRate;

        for (int start = 0; start < output.Length; start += ControlBlock)
        {
            float time = start / (float)sampleRate;
            float modulation = 1f;
            if (modulated)
            {
                float semitones = drift.Advance(ControlBlock);
                if (voice.VibratoDepth > 0f && time > voice.VibratoDelay)
                {
                    float fadeIn = Math.Min(1f, (time - voice.VibratoDelay) * 4f);
                    semitones += voice.VibratoDepth * fadeIn * MathF.Sin(2f * MathF.PI * voice.VibratoRate * time);
                }
                modulation = MathF.Pow(2f, semitones / 12f);
            }
            if (sweepCutoff)
            {
                float progress = Math.Min(1f, time / voice.CutoffTime);
                filter.SetCutoff(voice.Cutoff * MathF.Pow(voice.CutoffEnd / voice.Cutoff, progress));
            }

            float increment = baseIncrement * modulation;
            int end = Math.Min(start + ControlBlock, output.Length);
            for (int i = start; i < end; i++)
            {
                float sample = oscillator.Next(increment * ratio);
                if (i < glideSamples)
                    ratio *= ratioStep;
                if (filtered)
                    sample = filter.Process(sample);
                output[i] += sample * envelope.Next() * amplitude;
            }
        }
    }

    // Karplus-Strong: a filtered noise burst recirculates through a delay one period long; the averaging in the loop
    // dulls it over time the way a real string loses its overtones first.
    private static void RenderPluck(Voice voice, float frequency, float amplitude, uint seed, int sampleRate,
        ref EnvelopeCursor envelope, Span<float> output)
    {
        float period = Math.Max(2f, sampleRate / frequency);
        float delay = period - 0.5f;
        int whole = (int)delay;
        float fraction = delay - whole;
        int burst = Math.Min(output.Length, (int)MathF.Ceiling(period));
        float loss = MathF.Pow(10f, -3f / (Math.Max(0.01f, voice.PluckDecay) * frequency));

        float[] rented = ArrayPool<float>.Shared.Rent(output.Length);
        Span<float> line = rented.AsSpan(0, output.Length);
        var noise = new NoiseGenerator(seed);
        float smoothing = 0.1f + 0.9f * Math.Clamp(voice.PluckBrightness, 0f, 1f);
        float smoothed = 0f;
        float mean = 0f;
        for (int n = 0; n < burst; n++)
        {
            smoothed += smoothing * (noise.NextSigned() - smoothed);
            line[n] = smoothed;
            mean += smoothed;
        }
        // A burst with a net offset would leave a slowly decaying DC thump.
        mean /= burst;
        for (int n = 0; n < burst; n++)
            line[n] -= mean;

        float previous = Delayed(line, burst - 1, whole, fraction);
        for (int n = burst; n < line.Length; n++)
        {
            float current = Delayed(line, n, whole, fraction);
            line[n] = loss * 0.5f * (current + previous);
            previous = current;
        }

        bool filtered = voice.Filter != FilterKind.None;
        var filter = new StateVariableFilter(voice.Filter, voice.Cutoff, voice.Resonance, sampleRate);
        for (int n = 0; n < output.Length; n++)
        {
            float sample = filtered ? filter.Process(line[n]) : line[n];
            output[n] += sample * envelope.Next() * amplitude;
        }
        ArrayPool<float>.Shared.Return(rented);
    }

    private static float Delayed(Span<float> line, int n, int whole, float fraction)
    {
        int a = n - whole;
        float near = a >= 0 ? line[a] : 0f;
        float far = a - 1 >= 0 ? line[a - 1] : 0f;
        return near + fraction * (far - near);
    }

    /// <summary>Smoothly interpolated random wander in semitones.</summary>
    private struct Drift
    {
        private readonly float _depth;
        private readonly float _step;
        private NoiseGenerator _noise;
        private float _from;
        private float _to;
        private float _phase;

        public Drift(float depth, float rate, uint seed, int sampleRate)
        {
            _depth = depth;
            _step = rate / sampleRate;
            _noise = new NoiseGenerator(seed);
            _from = _noise.NextSigned();
            _to = _noise.NextSigned();
            _phase = 0f;
        }

        public float Advance(int samples)
        {
            if (_depth <= 0f)
                return 0f;
            _phase += _step * samples;
            while (_phase >= 1f)
            {
                _phase -= 1f;
                _from = _to;
                _to = _noise.NextSigned();
            }
            float eased = _phase * _phase * (3f - 2f * _phase);
            return _depth * (_from + (_to - _from) * eased);
        }
    }
}
