namespace Emberwild.Engine.Audio.Synth;

/// <summary>
/// Steps an <see cref="Envelope"/> one sample at a time with multiplies instead of an exp per sample.
/// Matches <see cref="Envelope.LevelAt"/> to within rounding.
/// </summary>
internal struct EnvelopeCursor
{
    private readonly int _attack;
    private readonly int _decay;
    private readonly int _gate;
    private readonly int _release;
    private readonly float _sustain;
    private readonly bool _linear;
    private readonly float _end;
    private readonly float _decayStep;
    private readonly float _releaseStep;
    private int _n;
    private float _curve;
    private float _held;

    public EnvelopeCursor(in Envelope envelope, int gateSamples, int sampleRate)
    {
        _attack = Math.Max(0, (int)MathF.Round(envelope.Attack * sampleRate));
        _decay = Math.Max(0, (int)MathF.Round(envelope.Decay * sampleRate));
        _release = Math.Max(0, (int)MathF.Round(envelope.Release * sampleRate));
        _gate = Math.Max(0, gateSamples);
        _sustain = envelope.Sustain;
        _linear = envelope.Curve < 1e-3f;
        _end = _linear ? 0f : MathF.Exp(-envelope.Curve);
        _decayStep = _decay > 0 && !_linear ? MathF.Exp(-envelope.Curve / _decay) : 1f;
        _releaseStep = _release > 0 && !_linear ? MathF.Exp(-envelope.Curve / _release) : 1f;
        _n = 0;
        _curve = 1f;
        _held = 0f;
    }

    /// <summary>Samples from note start to the end of the release.</summary>
    public readonly int Length => _gate + _release;

    public float Next()
    {
        int n = _n++;
        if (n < _gate)
        {
            float level;
            if (n < _attack)
            {
                level = n / (float)_attack;
            }
            else if (n - _attack < _decay)
            {
                level = _sustain + (1f - _sustain) * Fall(n - _attack, _decay, _decayStep);
            }
            else
            {
                level = _sustain;
            }
            if (n == _gate - 1)
            {
                // The release starts from wherever the note was at the gate, and its curve restarts.
                _held = NextHeld(n + 1);
                _curve = 1f;
            }
            return level;
        }
        int r = n - _gate;
        if (r >= _release)
            return 0f;
        return _held * Fall(r, _release, _releaseStep);
    }

    private float Fall(int i, int length, float step)
    {
        if (_linear)
            return 1f - i / (float)length;
        float y = (_curve - _end) / (1f - _end);
        _curve *= step;
        return y;
    }

    // Level one sample past the gate, computed the same way LevelAt does so both agree on where the release starts.
    private readonly float NextHeld(int n)
    {
        if (n < _attack)
            return n / (float)_attack;
        int d = n - _attack;
        if (d >= _decay)
            return _sustain;
        if (_linear)
            return _sustain + (1f - _sustain) * (1f - d / (float)_decay);
        // _curve already holds exp(-k * d / decay) after the last decay step.
        return _sustain + (1f - _sustain) * (_curve - _end) / (1f - _end);
    }
}
