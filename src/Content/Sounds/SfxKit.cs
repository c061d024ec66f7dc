using Emberwild.Engine.Audio.Synth;

namespace Emberwild.Content.Sounds;

/// <summary>
/// The building blocks most effects share: filtered noise bursts, pitched thumps, ringing partials and crackle.
/// </summary>
internal static class SfxKit
{
    /// <summary>Filtered noise that rises in <paramref name="attack"/> and dies over <paramref name="decay"/> seconds.</summary>
    public static Voice Noise(FilterKind filter, float cutoff, float resonance, float attack, float decay, float gain = 1f) => new()
    {
        Wave = Waveform.Noise,
        Filter = filter,
        Cutoff = cutoff,
        Resonance = resonance,
        Envelope = Envelope.Hit(attack, decay),
        Gain = gain,
    };

    /// <summary>A sine whose pitch starts <paramref name="drop"/> times higher and falls fast: the body of an impact.</summary>
    public static Voice Thump(float frequency, float drop, float decay, float gain = 1f) => new()
    {
        Wave = Waveform.Sine,
        FixedFrequency = frequency,
        PitchFrom = drop,
        PitchTime = Math.Min(0.05f, decay * 0.4f),
        Envelope = Envelope.Hit(0.002f, decay),
        Gain = gain,
    };

    /// <summary>One ringing partial; several at inharmonic ratios make metal, glass or stone.</summary>
    public static Voice Ring(float frequency, float decay, float gain = 1f) => new()
    {
        Wave = Waveform.Sine,
        FixedFrequency = frequency,
        Envelope = Envelope.Hit(0.001f, decay, 6f),
        Gain = gain,
    };

    /// <summary>
    /// Sprinkles <paramref name="count"/> tiny band-passed clicks over a stretch of time: splinters, rubble, crunching,
    /// ripping fibres. <paramref name="bunching"/> above 1 crowds the grains toward the start, below 1 toward the end;
    /// <paramref name="fade"/> is how much quieter the last grains are than the first (negative grows louder).
    /// </summary>
    public static void Crackle(MixBuffer buffer, ref NoiseGenerator random, float start, float length, int count,
        float lowHz, float highHz, float gain, float grainDecay = 0.012f, float bunching = 1f, float fade = 0f, float resonance = 2f)
    {
        for (int i = 0; i < count; i++)
        {
            float position = MathF.Pow(random.NextUnit(), bunching);
            float at = start + position * length;
            float cutoff = lowHz * MathF.Pow(highHz / lowHz, random.NextUnit());
            float level = gain * (1f - fade * position) * random.Range(0.4f, 1f);
            float decay = grainDecay * random.Range(0.5f, 1.5f);
            buffer.Strike(Noise(FilterKind.BandPass, cutoff, resonance, 0.0004f, decay), 0f, at, level);
        }
    }

    /// <summary>Final touch for every effect: level, and a guaranteed silent last moment.</summary>
    public static MixBuffer Finish(MixBuffer buffer, float peak = 0.89f, float fadeOut = 0.01f) =>
        buffer.Normalize(peak).FadeOut(fadeOut);
}
