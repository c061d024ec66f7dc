/*
 * Feeds samples through two running memories, _ic1 and _ic2, and forms the low, high or band
 * output from the same pair of intermediate values. The constructor fixes kind, sample rate and
 * damping, then SetCutoff derives the three gains that both Process overloads read. Both overloads
 * advance the same memories, so a signal can be split into blocks or single samples as long as
 * they arrive in order. As a mutable struct, a copy keeps separate memories from then on.
 */
using System.Runtime.CompilerServices;

namespace Emberwild.Engine.Audio.Synth;

/// <summary>
/// Two-pole (biquad-class) low/high/band-pass filter in the trapezoidal state-variable form, which stays stable
/// and quiet while its cutoff is swept, unlike a direct-form biquad.
/// </summary>
public struct StateVariableFilter
{
    private readonly FilterKind _kind;
    private readonly int _sampleRate;
    private readonly float _k;
    private float _a1;
    private float _a2;
    private float _a3;
    private float _ic1;
    private float _ic2;

    /// <param name="resonance">Q; 0.707 is flat, higher rings at the cutoff.</param>
    public StateVariableFilter(FilterKind kind, float cutoff, float resonance, int sampleRate)
    {
        _kind = kind;
        _sampleRate = sampleRate;
        // Damping is 1/Q; the 0.1 floor caps it at 10 and keeps a zero resonance from dividing by
        // zero.
        _k = 1f / Math.Max(0.1f, resonance);
        _a1 = _a2 = _a3 = 0f;
        _ic1 = _ic2 = 0f;
        // Comes last because it reads _sampleRate and _k.
        SetCutoff(cutoff);
    }

    /// <summary>Retunes without clearing the filter's memory, so sweeps are smooth.</summary>
    public void SetCutoff(float cutoff)
    {
        // The 0.45 ceiling keeps the tangent's angle below π/2, where it would blow up; at 48000
        // Hz the cutoff stays within 10 to 21600 Hz.
        float fc = Math.Clamp(cutoff, 10f, _sampleRate * 0.45f);
        float g = MathF.Tan(MathF.PI * fc / _sampleRate);
        _a1 = 1f / (1f + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    public float Process(float input)
    {
        float v3 = input - _ic2;
        float v1 = _a1 * _ic1 + _a2 * v3;
        float v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        // Trapezoidal update: both outputs must be computed from the old memories before either is
        // replaced.
        _ic1 = 2f * v1 - _ic1;
        _ic2 = 2f * v2 - _ic2;
        // The three bands sum to the input, so high-pass is what remains after removing the other
        // two.
        return _kind switch
        {
            FilterKind.LowPass => v2,
            FilterKind.HighPass => input - _k * v1 - v2,
            FilterKind.BandPass => _k * v1,
            _ => input,
        };
    }

    /// <summary>Filters a block in place.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(Span<float> samples)
    {
        // Other kinds match no case below, leaving samples and memories unchanged.
        float a1 = _a1, a2 = _a2, a3 = _a3, k = _k, ic1 = _ic1, ic2 = _ic2;
        // One loop per band keeps the per-sample work free of branches.
        switch (_kind)
        {
            case FilterKind.LowPass:
                for (int i = 0; i < samples.Length; i++)
                {
                    float v3 = samples[i] - ic2;
                    float v1 = a1 * ic1 + a2 * v3;
                    float v2 = ic2 + a2 * ic1 + a3 * v3;
                    ic1 = 2f * v1 - ic1;
                    ic2 = 2f * v2 - ic2;
                    samples[i] = v2;
                }
                break;
            case FilterKind.HighPass:
                for (int i = 0; i < samples.Length; i++)
                {
                    float input = samples[i];
                    float v3 = input - ic2;
                    float v1 = a1 * ic1 + a2 * v3;
                    float v2 = ic2 + a2 * ic1 + a3 * v3;
                    ic1 = 2f * v1 - ic1;
                    ic2 = 2f * v2 - ic2;
                    samples[i] = input - k * v1 - v2;
                }
                break;
            case FilterKind.BandPass:
                for (int i = 0; i < samples.Length; i++)
                {
                    float v3 = samples[i] - ic2;
                    float v1 = a1 * ic1 + a2 * v3;
                    float v2 = ic2 + a2 * ic1 + a3 * v3;
                    ic1 = 2f * v1 - ic1;
                    ic2 = 2f * v2 - ic2;
                    samples[i] = k * v1;
                }
                break;
        }
        // Without this write-back the next call would resume from stale memory and jump at the
        // block boundary.
        _ic1 = ic1;
        _ic2 = ic2;
    }
}
