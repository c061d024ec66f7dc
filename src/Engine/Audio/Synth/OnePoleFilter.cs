namespace Emberwild.Engine.Audio.Synth;

/// <summary>
/// The gentlest filter: 6 dB per octave. Cheap tone darkening (low-pass) or rumble and DC removal (high-pass).
/// </summary>
public struct OnePoleFilter
{
    private readonly float _coefficient;
    private readonly bool _highPass;
    private float _state;

    public OnePoleFilter(bool highPass, float cutoff, int sampleRate)
    {
        _highPass = highPass;
        _coefficient = 1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(cutoff, 1f, sampleRate * 0.49f) / sampleRate);
        _state = 0f;
    }

    public float Process(float input)
    {
        _state += _coefficient * (input - _state);
        return _highPass ? input - _state : _state;
    }
}
