using System.Runtime.CompilerServices;

namespace Emberwild.Engine.Audio.Synth;

/// <summary>
/// Renders an <see cref="Envelope"/> block by block, one tight loop per segment, with multiplies instead of an exp
/// per sample. Matches <see cref="Envelope.LevelAt"/> to within rounding.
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

    /// <summary>Samples until the level stays at zero for good: a struck shape with no sustain goes silent before its gate closes.</summary>
    public readonly int AudibleLength => _sustain == 0f && _attack + _decay < _gate ? _attack + _decay : Length;

    /// <summary>Writes the next <paramref name="dest"/>.Length levels.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(Span<float> dest)
    {
        int i = 0;
        while (i < dest.Length)
        {
            int n = _n;
            int room = dest.Length - i;
            int count;
            if (n < _gate)
            {
                if (n < _attack)
                {
                    count = Math.Min(room, Math.Min(_attack, _gate) - n);
                    float slope = 1f / _attack;
                    for (int k = 0; k < count; k++)
                        dest[i + k] = (n + k) * slope;
                }
                else if (n - _attack < _decay)
                {
                    count = Math.Min(room, Math.Min(_attack + _decay, _gate) - n);
                    float span = 1f - _sustain;
                    if (_linear)
                    {
                        for (int k = 0; k < count; k++)
                            dest[i + k] = _sustain + span * (1f - (n + k - _attack) / (float)_decay);
                    }
                    else
                    {
                        float curve = _curve, scale = span / (1f - _end), floor = _sustain - scale * _end, step = _decayStep;
                        for (int k = 0; k < count; k++)
                        {
                            dest[i + k] = floor + scale * curve;
                            curve *= step;
                        }
                        _curve = curve;
                    }
                }
                else
                {
                    count = Math.Min(room, _gate - n);
                    dest.Slice(i, count).Fill(_sustain);
                }
                if (n + count == _gate)
                {
                    // The release starts from wherever the note was at the gate, and its curve restarts.
                    _held = HeldAtGate();
                    _curve = 1f;
                }
            }
            else if (n - _gate < _release)
            {
                count = Math.Min(room, _gate + _release - n);
                if (_linear)
                {
                    for (int k = 0; k < count; k++)
                        dest[i + k] = _held * (1f - (n + k - _gate) / (float)_release);
                }
                else
                {
                    float curve = _curve, scale = _held / (1f - _end), floor = -scale * _end, step = _releaseStep;
                    for (int k = 0; k < count; k++)
                    {
                        dest[i + k] = floor + scale * curve;
                        curve *= step;
                    }
                    _curve = curve;
                }
            }
            else
            {
                count = room;
                dest[i..].Clear();
            }
            _n = n + count;
            i += count;
        }
    }

    // Level at the gate sample, computed the way LevelAt does so both agree on where the release starts.
    private readonly float HeldAtGate()
    {
        if (_gate < _attack)
            return _gate / (float)_attack;
        int d = _gate - _attack;
        if (d >= _decay)
            return _sustain;
        float fall = _linear ? 1f - d / (float)_decay : (_curve - _end) / (1f - _end);
        return _sustain + (1f - _sustain) * fall;
    }
}
