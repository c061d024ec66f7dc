using Emberwild.Engine.Audio.Synth;
using static Emberwild.Content.Sounds.SfxKit;

namespace Emberwild.Content.Sounds;

/// <summary>
/// Sounds of working the land: chopping and felling trees, mining and breaking rock, tearing plants.
/// </summary>
internal static class GatheringSounds
{
    /// <summary>A blade biting wood: sharp transient, two woody resonances, a low chunk and a faint ring of steel.</summary>
    public static MixBuffer AxeHit()
    {
        var b = MixBuffer.OfSeconds(0.3f, seed: 301);
        b.Strike(new Instrument(
            Noise(FilterKind.BandPass, 3000f, 0.7f, 0.0005f, 0.015f, 0.8f),
            Noise(FilterKind.BandPass, 560f, 1.5f, 0.001f, 0.08f, 1.6f),
            Ring(540f, 0.07f, 0.5f),
            Ring(1180f, 0.05f, 0.3f),
            Thump(120f, 1.5f, 0.14f, 0.7f),
            Ring(2900f, 0.09f, 0.06f)), 0f, 0f);
        return Finish(b, 0.9f, 0.02f);
    }

    /// <summary>
    /// A felled tree: splintering crackle and a groaning creak as the trunk gives, the rush of the crown falling,
    /// then a deep crash with snapping branches and settling leaves.
    /// </summary>
    public static MixBuffer TreeDestruction()
    {
        var b = MixBuffer.OfSeconds(2.1f, seed: 302);
        var random = new NoiseGenerator(302);
        const float impact = 1.05f;

        Crackle(b, ref random, 0f, 0.6f, 38, 500f, 3200f, 0.55f, 0.014f, 0.7f, -0.8f, 2f);
        var groan = new Voice
        {
            Wave = Waveform.Square, Duty = 0.08f, PitchFrom = 1.2f, PitchTo = 0.7f, PitchTime = 0.6f,
            Drift = 3f, DriftRate = 10f, Filter = FilterKind.BandPass, Cutoff = 520f, Resonance = 2.5f,
            Envelope = new Envelope(0.15f, 0.3f, 0.6f, 0.15f, 3f),
        };
        b.Play(groan, 48f, 0.05f, 0.55f, 0.5f);

        var rush = new Voice
        {
            Wave = Waveform.Noise, Filter = FilterKind.LowPass, Cutoff = 300f, CutoffEnd = 1600f, CutoffTime = 0.55f,
            Envelope = new Envelope(0.45f, 0.15f, 0f, 0.02f, 3f),
        };
        b.Strike(new Instrument(rush, Noise(FilterKind.HighPass, 3500f, 0.7f, 0.4f, 0.2f, 0.2f)), 0f, impact - 0.5f, 0.4f);

        var crash = new Voice
        {
            Wave = Waveform.Noise, Filter = FilterKind.LowPass, Cutoff = 2000f, CutoffEnd = 350f, CutoffTime = 0.6f,
            Envelope = Envelope.Hit(0.002f, 0.85f, 4f),
        };
        b.Strike(new Instrument(
            crash,
            Thump(52f, 1.7f, 0.75f, 1.1f),
            Noise(FilterKind.BandPass, 850f, 1f, 0.001f, 0.2f, 0.6f),
            Noise(FilterKind.HighPass, 3000f, 0.7f, 0.02f, 0.75f, 0.25f)), 0f, impact);
        Crackle(b, ref random, impact, 0.55f, 18, 700f, 2800f, 0.45f, 0.02f, 1.8f, 0.8f, 2f);
        return Finish(b, 0.9f, 0.1f);
    }

    /// <summary>Steel on stone: a bright clink of inharmonic partials over a short gritty knock.</summary>
    public static MixBuffer PickaxeHit()
    {
        var b = MixBuffer.OfSeconds(0.35f, seed: 303);
        b.Strike(new Instrument(
            Ring(2350f, 0.22f, 1f),
            Ring(3710f, 0.16f, 0.6f),
            Ring(5180f, 0.11f, 0.4f),
            Ring(6930f, 0.08f, 0.25f),
            Noise(FilterKind.HighPass, 4000f, 0.7f, 0.0003f, 0.008f, 0.8f),
            Noise(FilterKind.BandPass, 800f, 1f, 0.001f, 0.04f, 0.6f),
            Thump(160f, 1.3f, 0.05f, 0.35f)), 0f, 0f);
        return Finish(b, 0.85f, 0.02f);
    }

    /// <summary>A rock cracking apart: a heavy crack and thud, then a scatter of smaller stones clacking to rest.</summary>
    public static MixBuffer RockDestruction()
    {
        var b = MixBuffer.OfSeconds(0.6f, seed: 304);
        var random = new NoiseGenerator(304);
        b.Strike(new Instrument(
            Noise(FilterKind.LowPass, 3000f, 0.7f, 0.001f, 0.12f, 1f),
            Noise(FilterKind.HighPass, 1500f, 0.7f, 0.0005f, 0.03f, 0.7f),
            Thump(70f, 1.8f, 0.25f, 0.9f)), 0f, 0f);
        Crackle(b, ref random, 0.04f, 0.5f, 34, 700f, 3500f, 0.7f, 0.018f, 1.7f, 0.85f, 3f);
        return Finish(b, 0.9f, 0.03f);
    }

    /// <summary>Fibres ripping: a quickening run of crackles over a rising band of noise, ending in a snap and a rustle.</summary>
    public static MixBuffer Tear()
    {
        var b = MixBuffer.OfSeconds(0.42f, seed: 305);
        var random = new NoiseGenerator(305);
        var rip = new Voice
        {
            Wave = Waveform.Noise, Filter = FilterKind.BandPass, Cutoff = 1200f, CutoffEnd = 3500f, CutoffTime = 0.22f, Resonance = 1.2f,
            Envelope = new Envelope(0.16f, 0.08f, 0f, 0.01f, 3f),
        };
        b.Strike(rip, 0f, 0f, 0.5f);
        Crackle(b, ref random, 0f, 0.24f, 42, 1500f, 5000f, 0.8f, 0.008f, 0.6f, -0.6f, 1.5f);
        b.Strike(new Instrument(
            Noise(FilterKind.HighPass, 2000f, 0.7f, 0.0005f, 0.02f, 1f),
            Ring(900f, 0.03f, 0.3f),
            Noise(FilterKind.HighPass, 3500f, 0.7f, 0.01f, 0.15f, 0.25f)), 0f, 0.24f);
        return Finish(b, 0.88f, 0.02f);
    }

    /// <summary>A blow the thing shrugs off (the wrong tool): a muffled knock with no ring and no bite.</summary>
    public static MixBuffer DullHit()
    {
        var b = MixBuffer.OfSeconds(0.22f, seed: 306);
        b.Strike(new Instrument(
            Thump(95f, 1.25f, 0.08f, 1f),
            Noise(FilterKind.LowPass, 450f, 0.7f, 0.001f, 0.05f, 0.55f)), 0f, 0f);
        return Finish(b, 0.75f, 0.02f);
    }

    /// <summary>A crate giving way: a dry crack of boards, a hollow knock, then splinters settling.</summary>
    public static MixBuffer BoxBreak()
    {
        var b = MixBuffer.OfSeconds(0.55f, seed: 307);
        var random = new NoiseGenerator(307);
        b.Strike(new Instrument(
            Noise(FilterKind.BandPass, 1300f, 1.2f, 0.0005f, 0.06f, 1f),
            Thump(115f, 1.6f, 0.12f, 0.8f),
            Ring(430f, 0.05f, 0.45f),
            Ring(760f, 0.04f, 0.25f)), 0f, 0f);
        Crackle(b, ref random, 0.02f, 0.42f, 28, 900f, 4200f, 0.6f, 0.012f, 1.6f, 0.8f, 2f);
        return Finish(b, 0.88f, 0.03f);
    }
}
