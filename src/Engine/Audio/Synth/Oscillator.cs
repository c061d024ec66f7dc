namespace Emberwild.Engine.Audio.Synth;

/// <summary>
/// A phase-accumulating tone source. Saw and pulse are band-limited with PolyBLEP so high notes do not alias harshly.
/// </summary>
public struct Oscillator
{
    private const float TwoPi = MathF.PI * 2f;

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

    /// <summary>Produces one sample and advances by <paramref name="increment"/> cycles (frequency / sample rate).</summary>
    public float Next(float increment)
    {
        float t = _phase;
        float value;
        switch (_wave)
        {
            case Waveform.Sine:
                value = MathF.Sin(TwoPi * t);
                break;
            case Waveform.Triangle:
                // Shifted so the wave starts at zero and rises, like the sine.
                float s = t + 0.75f;
                s -= MathF.Floor(s);
                value = 4f * MathF.Abs(s - 0.5f) - 1f;
                break;
            case Waveform.Saw:
                value = 2f * t - 1f - PolyBlep(t, increment);
                break;
            case Waveform.Square:
                value = t < _duty ? 1f : -1f;
                value += PolyBlep(t, increment);
                float fall = t + 1f - _duty;
                value -= PolyBlep(fall - MathF.Floor(fall), increment);
                // A narrow pulse averages below zero; removing that keeps mixes centred.
                value -= 2f * _duty - 1f;
                break;
            case Waveform.Noise:
                value = _noise.NextSigned();
                break;
            default:
                value = _held;
                break;
        }

        _phase = t + increment;
        if (_phase >= 1f)
        {
            _phase -= MathF.Floor(_phase);
            if (_wave == Waveform.SteppedNoise)
                _held = _noise.NextSigned();
        }
        return value;
    }

    private static float PolyBlep(float t, float dt)
    {
        if (dt <= 0f)
            return 0f;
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
}
