using Emberwild.Engine.Audio.Synth;
using static Emberwild.Content.Sounds.SfxKit;

namespace Emberwild.Content.Sounds;

/// <summary>
/// Fight sounds: the ghost's spell, the bow shot, a weapon swing, and a ghost struck, hurt and dying.
/// </summary>
internal static class CombatSounds
{
    /// <summary>
    /// A ghostly spell: a wavering tone and its fifth rising together, a hissing swell of magic, and sparkles,
    /// all smeared by a short echo so it sounds otherworldly rather than mechanical.
    /// </summary>
    public static MixBuffer EnemyAttack()
    {
        var b = MixBuffer.OfSeconds(0.6f, seed: 401);
        var random = new NoiseGenerator(401);
        var wail = new Voice
        {
            Wave = Waveform.Sine, PitchFrom = 0.8f, PitchTo = 2.2f, PitchTime = 0.32f,
            VibratoDepth = 0.6f, VibratoRate = 11f, Envelope = new Envelope(0.05f, 0.2f, 0.5f, 0.12f, 3f),
        };
        var spell = new Instrument(
            wail,
            wail with { Wave = Waveform.Triangle, Transpose = 7f, Gain = 0.45f },
            wail with { Wave = Waveform.Square, Duty = 0.2f, Transpose = -12.1f, Filter = FilterKind.LowPass, Cutoff = 1500f, Gain = 0.15f },
            new Voice
            {
                Wave = Waveform.Noise, FixedFrequency = 1f, Filter = FilterKind.BandPass, Cutoff = 900f, CutoffEnd = 5000f,
                CutoffTime = 0.35f, Resonance = 1.5f, Envelope = new Envelope(0.12f, 0.25f, 0f, 0.02f, 3f), Gain = 1.3f,
            });
        b.Play(spell, 420f, 0f, 0.3f);
        for (int i = 0; i < 7; i++)
        {
            float at = 0.12f + 0.045f * i + random.Range(0f, 0.02f);
            b.Strike(Ring(random.Range(2200f, 4200f), 0.06f, 0.18f), 0f, at);
        }
        b.Echo(0.085f, 0.4f, 0.35f, 4000f);
        return Finish(b, 0.85f, 0.08f);
    }

    /// <summary>The bow string's twang (a plucked low string with a thump) and the arrow whooshing away.</summary>
    public static MixBuffer Arrow()
    {
        var b = MixBuffer.OfSeconds(0.42f, seed: 402);
        var twang = new Voice
        {
            Wave = Waveform.Pluck, PluckDecay = 0.7f, PluckBrightness = 0.6f,
            Envelope = Envelope.Hit(0.001f, 0.3f, 4f),
        };
        // The string is struck hard, so its pitch starts sharp and settles: that bend is what says "twang".
        var bend = new Voice
        {
            Wave = Waveform.Triangle, PitchFrom = 1.25f, PitchTime = 0.04f, Envelope = Envelope.Hit(0.001f, 0.2f, 4f), Gain = 0.45f,
        };
        b.Strike(new Instrument(twang, bend, Thump(140f, 1.4f, 0.06f, 0.5f)), 140f, 0f);
        var whoosh = new Voice
        {
            Wave = Waveform.Noise, Filter = FilterKind.BandPass, Cutoff = 900f, CutoffEnd = 2800f, CutoffTime = 0.12f, Resonance = 1.4f,
            Envelope = new Envelope(0.07f, 0.25f, 0f, 0.02f, 4f),
        };
        b.Strike(new Instrument(whoosh, whoosh with { Cutoff = 2800f, CutoffEnd = 900f, CutoffTime = 0.2f, Offset = 0.1f, Envelope = Envelope.Hit(0.03f, 0.2f), Gain = 0.7f }), 0f, 0.025f, 0.5f);
        b.Filter(FilterKind.LowPass, 6000f);
        return Finish(b, 0.88f, 0.02f);
    }

    /// <summary>Air parted by a swung weapon: a band of noise that swells and sweeps up then down.</summary>
    public static MixBuffer Woosh()
    {
        var b = MixBuffer.OfSeconds(0.32f, seed: 403);
        var rise = new Voice
        {
            Wave = Waveform.Noise, Filter = FilterKind.BandPass, Cutoff = 450f, CutoffEnd = 1700f, CutoffTime = 0.13f, Resonance = 2f,
            Envelope = new Envelope(0.11f, 0.05f, 0f, 0.01f, 2f),
        };
        var fall = rise with
        {
            Cutoff = 1700f,
            CutoffEnd = 500f,
            CutoffTime = 0.15f,
            Offset = 0.12f,
            Envelope = Envelope.Hit(0.02f, 0.17f, 4f),
        };
        var body = Noise(FilterKind.LowPass, 500f, 0.7f, 0.1f, 0.15f, 0.5f);
        b.Strike(new Instrument(rise, fall, body), 0f, 0f);
        // Air has no hiss above a few kHz; the band-pass skirts alone would leave some.
        b.Filter(FilterKind.LowPass, 3500f);
        return Finish(b, 0.85f, 0.02f);
    }

    /// <summary>A blow meeting something that is barely there: a soft low thump with a breathy puff of noise.</summary>
    public static MixBuffer GhostHit()
    {
        var b = MixBuffer.OfSeconds(0.22f, seed: 404);
        var puff = Noise(FilterKind.BandPass, 700f, 1.2f, 0.004f, 0.12f, 0.8f);
        b.Strike(new Instrument(Thump(180f, 2f, 0.09f, 0.9f), puff), 0f, 0f);
        b.Filter(FilterKind.LowPass, 4000f);
        return Finish(b, 0.85f, 0.02f);
    }

    /// <summary>A short hollow wail that jumps up and falls back: the ghost feels the blow.</summary>
    public static MixBuffer GhostHurt()
    {
        var b = MixBuffer.OfSeconds(0.42f, seed: 405);
        var wail = new Voice
        {
            Wave = Waveform.Triangle, PitchFrom = 1.6f, PitchTo = 0.85f, PitchTime = 0.3f,
            VibratoDepth = 0.8f, VibratoRate = 14f, Envelope = new Envelope(0.015f, 0.12f, 0.4f, 0.12f, 3f),
        };
        b.Play(new Instrument(wail, wail with { Wave = Waveform.Sine, Transpose = 12f, Gain = 0.35f }), 520f, 0.02f, 0.22f);
        b.Echo(0.06f, 0.3f, 0.3f, 3500f);
        return Finish(b, 0.8f, 0.05f);
    }

    /// <summary>A long falling moan that thins into a hiss, as the ghost comes apart.</summary>
    public static MixBuffer GhostDeath()
    {
        var b = MixBuffer.OfSeconds(0.9f, seed: 406);
        var moan = new Voice
        {
            Wave = Waveform.Sine, PitchFrom = 1.5f, PitchTo = 0.4f, PitchTime = 0.7f,
            VibratoDepth = 1f, VibratoRate = 7f, Envelope = new Envelope(0.03f, 0.3f, 0.5f, 0.3f, 3f),
        };
        var hiss = new Voice
        {
            Wave = Waveform.Noise, FixedFrequency = 1f, Filter = FilterKind.BandPass, Cutoff = 3000f, CutoffEnd = 600f,
            CutoffTime = 0.7f, Resonance = 1.2f, Envelope = new Envelope(0.2f, 0.4f, 0f, 0.2f, 3f), Gain = 0.7f,
        };
        b.Play(new Instrument(moan, moan with { Wave = Waveform.Triangle, Transpose = 7f, Gain = 0.4f }, hiss), 440f, 0f, 0.5f);
        b.Echo(0.1f, 0.4f, 0.35f, 3000f);
        return Finish(b, 0.85f, 0.1f);
    }
}
