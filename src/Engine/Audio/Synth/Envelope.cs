namespace Emberwild.Engine.Audio.Synth;

/// <summary>
/// Attack-decay-sustain-release amplitude shape, in seconds. Decay and release are exponential curves that land exactly
/// on their target, so a note ends at true silence <see cref="Release"/> seconds after its gate closes.
/// </summary>
/// <param name="Curve">Steepness of the decay and release curves; 0 is a straight line, 4-6 sounds natural.</param>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release, float Curve = 5f)
{
    /// <summary>A struck or plucked shape: rises in <paramref name="attack"/>, falls to silence over <paramref name="decay"/>.</summary>
    public static Envelope Hit(float attack, float decay, float curve = 5f) => new(attack, decay, 0f, 0.004f, curve);

    /// <summary>Seconds from note start until the gate-independent part (attack + decay) is over.</summary>
    public float StrikeLength => Attack + Decay;

    /// <summary>The level at <paramref name="time"/> seconds into a note whose gate is held for <paramref name="gate"/> seconds.</summary>
    public float LevelAt(float time, float gate)
    {
        if (time < 0f)
            return 0f;
        if (time < gate)
            return HeldLevel(time);
        float intoRelease = time - gate;
        if (intoRelease >= Release)
            return 0f;
        return HeldLevel(gate) * Fall(intoRelease / Release);
    }

    private float HeldLevel(float time)
    {
        if (time < Attack)
            return time / Attack;
        float intoDecay = time - Attack;
        if (intoDecay < Decay)
            return Sustain + (1f - Sustain) * Fall(intoDecay / Decay);
        return Sustain;
    }

    /// <summary>1 at x = 0 down to exactly 0 at x = 1.</summary>
    private float Fall(float x)
    {
        if (Curve < 1e-3f)
            return 1f - x;
        float end = MathF.Exp(-Curve);
        return (MathF.Exp(-Curve * x) - end) / (1f - end);
    }
}
