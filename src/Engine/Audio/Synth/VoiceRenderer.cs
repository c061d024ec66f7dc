/*
 * Turns one synth voice into samples and mixes them into the caller's buffer, so voices can be
 * layered in the same span. Render works out start, length, pitch and amplitude, then picks a
 * path: a plucked string is computed whole before its envelope is applied, while other waveforms
 * go block by block through oscillator, optional filter and envelope. Both paths end in
 * MultiplyAdd. Envelope, oscillator, filter and drift carry their state between calls, so blocks
 * must be produced in order and without gaps.
 */
using System.Buffers;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Emberwild.Engine.Audio.Synth;

/// <summary>
/// Renders one <see cref="Voice"/> note, adding it into a buffer. Work goes in small blocks, each stage in its own
/// tight loop; slow modulation (vibrato, drift, filter sweeps) is evaluated once per block.
/// </summary>
internal static class VoiceRenderer
{
    // Samples per block: slow modulation updates once a block (about 3 ms), fast enough to sound continuous.
    private const int Block = 128;
    /// <summary>
    /// Highest pitch in cycles per sample, a little under the Nyquist limit of 0.5; at 48000 Hz it
    /// is 21600 Hz.
    /// </summary>
    private const float MaxIncrement = 0.45f;

    /// <summary>Adds the note into <paramref name="dest"/> from index 0, cut short if the span ends first.</summary>
    public static void Render(Voice voice, float noteFrequency, float gate, float gain, uint seed, int sampleRate, Span<float> dest)
    {
        int offset = (int)MathF.Round(voice.Offset * sampleRate);
        var envelope = new EnvelopeCursor(voice.Envelope, (int)MathF.Round(gate * sampleRate), sampleRate);
        // An offset at or past the end of the buffer makes this zero or negative, and the voice is
        // skipped before anything is sliced.
        int length = Math.Min(envelope.AudibleLength, dest.Length - offset);
        if (length <= 0)
            return;
        Span<float> output = dest.Slice(offset, length);
        // A fixed frequency ignores both the note and the transposition, which counts semitones:
        // 12 doubles the frequency, -12 halves it.
        float frequency = voice.FixedFrequency > 0f
            ? voice.FixedFrequency
            : noteFrequency * MathF.Pow(2f, voice.Transpose / 12f);
        float amplitude = voice.Gain * gain;

        if (voice.Wave == Waveform.Pluck)
            RenderPluck(voice, frequency, amplitude, seed, sampleRate, ref envelope, output);
        else
            RenderTone(voice, frequency, amplitude, seed, sampleRate, ref envelope, output);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void RenderTone(Voice voice, float frequency, float amplitude, uint seed, int sampleRate,
        ref EnvelopeCursor envelope, Span<float> output)
    {
        Span<float> wave = stackalloc float[Block];
        Span<float> level = stackalloc float[Block];
        var oscillator = new Oscillator(voice.Wave, voice.Duty, seed);
        bool filtered = voice.Filter != FilterKind.None;
        var filter = new StateVariableFilter(voice.Filter, voice.Cutoff, voice.Resonance, sampleRate);
        // An end cutoff or sweep time of zero means no sweep; the time is a divisor below.
        bool sweepCutoff = filtered && voice.CutoffEnd > 0f && voice.CutoffTime > 0f;
        var drift = new Drift(voice.Drift, voice.DriftRate, NoiseGenerator.Combine(seed, 0xD81F7u), sampleRate);
        bool modulated = voice.VibratoDepth > 0f || voice.Drift > 0f;

        // Every increment of a sweep stays below Nyquist; the oscillator relies on it to wrap its phase cheaply.
        int glideSamples = (int)(voice.PitchTime * sampleRate);
        float target = Math.Min(MaxIncrement, frequency / sampleRate * voice.PitchTo);
        float increment = glideSamples > 0 ? Math.Min(MaxIncrement, frequency / sampleRate * voice.PitchFrom) : target;
        // Equal ratios per sample make the glide even in musical pitch. From twice the target over
        // 100 samples, the step is 0.5^(1/100), about 0.9931.
        float glideStep = glideSamples > 0 ? MathF.Pow(target / increment, 1f / glideSamples) : 1f;

        for (int start = 0; start < output.Length;)
        {
            int count = Math.Min(Block, output.Length - start);
            // A block is cut where the glide ends, so one Fill never mixes gliding and steady
            // pitch: a 300-sample glide gives blocks of 128, 128 and 44.
            bool gliding = start < glideSamples;
            if (gliding)
                count = Math.Min(count, glideSamples - start);

            float time = start / (float)sampleRate;
            float modulation = 1f;
            if (modulated)
            {
                float semitones = drift.Advance(count);
                if (voice.VibratoDepth > 0f && time > voice.VibratoDelay)
                {
                    // Vibrato reaches full depth a quarter of a second after its delay; 0.1 s in,
                    // it has 0.4 of it.
                    float fadeIn = Math.Min(1f, (time - voice.VibratoDelay) * 4f);
                    semitones += voice.VibratoDepth * fadeIn * MathF.Sin(2f * MathF.PI * voice.VibratoRate * time);
                }
                modulation = MathF.Pow(2f, semitones / 12f);
            }

            Span<float> block = wave[..count];
            float reached = oscillator.Fill(block, increment * modulation, gliding ? glideStep : 1f);
            // Modulation is divided out again so that only the glide carries over; otherwise each
            // block's vibrato and drift would pile up in the base pitch.
            if (gliding)
                increment = reached / modulation;
            if (filtered)
            {
                if (sweepCutoff)
                {
                    // The cutoff also moves by equal ratios: from 400 to 6400 Hz it is at 1600 Hz
                    // halfway. Progress stops at 1, which holds the end value.
                    float progress = Math.Min(1f, time / voice.CutoffTime);
                    filter.SetCutoff(voice.Cutoff * MathF.Pow(voice.CutoffEnd / voice.Cutoff, progress));
                }
                filter.Process(block);
            }
            envelope.Fill(level[..count]);
            MultiplyAdd(output.Slice(start, count), block, level, amplitude);
            start += count;
        }
    }

    // Karplus-Strong: a filtered noise burst recirculates through a delay one period long; the averaging in the loop
    // dulls it over time the way a real string loses its overtones first.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void RenderPluck(Voice voice, float frequency, float amplitude, uint seed, int sampleRate,
        ref EnvelopeCursor envelope, Span<float> output)
    {
        float period = Math.Max(2f, sampleRate / frequency);
        // Averaging two neighbouring samples in the loop adds half a sample of delay, so the line
        // is shortened by that much to stay in tune. A period of 100 gives 99.5: whole 99,
        // fraction 0.5.
        float delay = period - 0.5f;
        int whole = (int)delay;
        float fraction = delay - whole;
        int burst = Math.Min(output.Length, (int)MathF.Ceiling(period));
        // Gain per trip round the loop, set so that PluckDecay seconds bring the level down to a
        // thousandth (-60 dB), averaging aside. At 100 Hz and 2 s that is 200 trips at about
        // 0.966.
        float loss = MathF.Pow(10f, -3f / (Math.Max(0.01f, voice.PluckDecay) * frequency));

        // The rented array may be longer than asked for and hold old data; the burst and the loop
        // after it write each sample before it is read.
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

        // From here on every read lands inside what is already written, so the loop needs no edge checks.
        float previous = Delayed(line, burst - 1, whole, fraction);
        for (int n = burst; n < line.Length; n++)
        {
            float near = line[n - whole];
            float current = near + fraction * (line[n - whole - 1] - near);
            line[n] = loss * 0.5f * (current + previous);
            previous = current;
        }

        // Filtering the finished string, outside the feedback loop, colours the sound without
        // changing its decay.
        if (voice.Filter != FilterKind.None)
            new StateVariableFilter(voice.Filter, voice.Cutoff, voice.Resonance, sampleRate).Process(line);
        Span<float> level = stackalloc float[Block];
        for (int start = 0; start < output.Length; start += Block)
        {
            int count = Math.Min(Block, output.Length - start);
            envelope.Fill(level[..count]);
            MultiplyAdd(output.Slice(start, count), line.Slice(start, count), level, amplitude);
        }
        ArrayPool<float>.Shared.Return(rented);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void MultiplyAdd(Span<float> output, ReadOnlySpan<float> wave, ReadOnlySpan<float> level, float amplitude)
    {
        // wave and level must be at least as long as output. The casts drop a partial vector and
        // the scalar loop finishes it: with 8 lanes, 44 samples make 5 vectors and 4 singles.
        int i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var outs = MemoryMarshal.Cast<float, Vector<float>>(output);
            var waves = MemoryMarshal.Cast<float, Vector<float>>(wave);
            var levels = MemoryMarshal.Cast<float, Vector<float>>(level);
            for (int v = 0; v < outs.Length; v++)
                outs[v] += waves[v] * levels[v] * amplitude;
            i = outs.Length * Vector<float>.Count;
        }
        for (; i < output.Length; i++)
            output[i] += wave[i] * level[i] * amplitude;
    }

    /// <summary>
    /// Reads whole + fraction samples before n by linear interpolation; positions before the start
    /// count as silence.
    /// </summary>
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
            // A long block or high rate can pass several targets in one call; the loop draws each
            // and brings the phase back below 1.
            while (_phase >= 1f)
            {
                _phase -= 1f;
                _from = _to;
                _to = _noise.NextSigned();
            }
            // Smoothstep has zero slope at both targets, so the wander turns without a corner; a
            // phase of 0.25 gives about 0.156.
            float eased = _phase * _phase * (3f - 2f * _phase);
            return _depth * (_from + (_to - _from) * eased);
        }
    }
}
