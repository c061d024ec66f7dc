using Emberwild.Engine.Audio.Synth;
using static Emberwild.Content.Sounds.SfxKit;

namespace Emberwild.Content.Sounds;

/// <summary>
/// Everyday sounds of the player's camp: opening a chest, eating, building and footsteps.
/// </summary>
internal static class CampSounds
{
    /// <summary>
    /// A hinge creak (a wandering train of narrow pulses, the stick-slip of wood on wood, ringing through wooden
    /// resonances) followed by the soft knock of the lid settling open.
    /// </summary>
    public static MixBuffer OpenChest()
    {
        var stickSlip = new Voice
        {
            Wave = Waveform.Square,
            Duty = 0.06f,
            PitchFrom = 0.7f,
            PitchTo = 1.5f,
            PitchTime = 0.3f,
            Drift = 2f,
            DriftRate = 14f,
            Envelope = new Envelope(0.04f, 0.12f, 0.75f, 0.06f, 3f),
        };
        var creak = new Instrument(
            stickSlip with { Filter = FilterKind.BandPass, Cutoff = 850f, Resonance = 3f },
            stickSlip with { Filter = FilterKind.BandPass, Cutoff = 1900f, Resonance = 5f, Gain = 0.45f },
            stickSlip with { Filter = FilterKind.LowPass, Cutoff = 400f, Gain = 0.3f });
        var b = MixBuffer.OfSeconds(0.55f, seed: 201);
        b.Play(creak, 115f, 0f, 0.3f);
        b.Strike(new Instrument(
            Noise(FilterKind.BandPass, 420f, 1.5f, 0.001f, 0.07f),
            Ring(310f, 0.06f, 0.5f),
            Thump(150f, 1.3f, 0.09f, 0.7f)), 0f, 0.4f, 0.6f);
        return Finish(b, 0.85f, 0.02f);
    }

    /// <summary>Three bites, each a cluster of crunchy crackles over a soft mouth thump.</summary>
    public static MixBuffer Eat()
    {
        var b = MixBuffer.OfSeconds(0.5f, seed: 202);
        var random = new NoiseGenerator(202);
        float[] bites = [0f, 0.15f, 0.31f];
        for (int i = 0; i < bites.Length; i++)
        {
            float at = bites[i];
            float shade = 1f - 0.12f * i;
            b.Strike(new Instrument(
                Noise(FilterKind.LowPass, 450f, 0.9f, 0.004f, 0.06f, 0.8f),
                new Voice { Wave = Waveform.SteppedNoise, FixedFrequency = 2600f * shade, Filter = FilterKind.BandPass, Cutoff = 1700f * shade, Resonance = 0.9f, Envelope = Envelope.Hit(0.003f, 0.07f), Gain = 0.5f }), 0f, at);
            Crackle(b, ref random, at, 0.07f, 9, 1200f * shade, 4200f * shade, 0.7f, 0.01f, 1.6f, 0.5f, 1.5f);
        }
        return Finish(b, 0.85f, 0.02f);
    }

    /// <summary>Two hammer blows on timber: a hard transient, a knocking wooden "tok" and a low thud.</summary>
    public static MixBuffer Build()
    {
        var b = MixBuffer.OfSeconds(0.5f, seed: 203);
        float[] hits = [0f, 0.21f];
        for (int i = 0; i < hits.Length; i++)
        {
            float tune = i == 0 ? 1f : 0.92f;
            b.Strike(new Instrument(
                Noise(FilterKind.HighPass, 2500f, 0.7f, 0.0005f, 0.012f, 0.6f),
                Noise(FilterKind.BandPass, 720f * tune, 2f, 0.001f, 0.06f, 1.5f),
                Ring(720f * tune, 0.07f, 0.6f),
                Ring(1530f * tune, 0.045f, 0.3f),
                Thump(210f * tune, 1.6f, 0.11f, 0.6f),
                Thump(85f, 1.5f, 0.15f, 0.6f)), 0f, hits[i], i == 0 ? 1f : 0.85f);
        }
        return Finish(b, 0.88f, 0.02f);
    }

    /// <summary>One soft step on grass: a muffled brush of low noise, a faint blade rustle and a tiny thud.</summary>
    public static MixBuffer Walk()
    {
        var brush = new Voice
        {
            Wave = Waveform.Noise,
            Filter = FilterKind.LowPass,
            Cutoff = 1800f,
            CutoffEnd = 600f,
            CutoffTime = 0.1f,
            Envelope = Envelope.Hit(0.012f, 0.11f, 4f),
        };
        var b = MixBuffer.OfSeconds(0.16f, seed: 204);
        b.Strike(new Instrument(
            brush,
            Noise(FilterKind.BandPass, 4500f, 0.8f, 0.006f, 0.06f, 0.25f),
            Thump(75f, 1.3f, 0.06f, 0.35f)), 0f, 0f);
        return Finish(b, 0.8f, 0.01f);
    }
}
