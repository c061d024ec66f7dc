using Emberwild.Engine.Audio.Synth;
using static Emberwild.Content.Sounds.SfxKit;

namespace Emberwild.Content.Sounds;

/// <summary>
/// The band: voices shared by the game's music, soft ones for the calm theme and hard-edged ones for battle.
/// </summary>
internal static class MusicInstruments
{
    /// <summary>Warm pad: a triangle swelling in and out slowly. Give its track a chorus for width; one chorus on the
    /// whole part costs far less than a detuned second voice on every note.</summary>
    public static readonly Instrument SoftPad = new Voice
    {
        Wave = Waveform.Triangle, Envelope = new Envelope(0.9f, 0.6f, 0.8f, 1.1f, 3f),
    };

    /// <summary>A soft harp-like plucked string. Darken it on its track rather than per note: one filter, same sound.</summary>
    public static readonly Instrument Harp = new Voice
    {
        Wave = Waveform.Pluck, PluckDecay = 1.3f, PluckBrightness = 0.35f, Envelope = new Envelope(0.001f, 0.05f, 1f, 0.3f),
    };

    /// <summary>Round, breathy lead like an ocarina: sine with delayed vibrato and a hint of its octave.</summary>
    public static readonly Instrument Ocarina = new(
        new Voice { Wave = Waveform.Sine, VibratoDepth = 0.12f, VibratoRate = 5f, VibratoDelay = 0.3f, Envelope = new Envelope(0.05f, 0.25f, 0.7f, 0.35f) },
        new Voice { Wave = Waveform.Triangle, Transpose = 12f, VibratoDepth = 0.12f, VibratoRate = 5f, VibratoDelay = 0.3f, Envelope = new Envelope(0.05f, 0.2f, 0.5f, 0.3f), Gain = 0.1f });

    /// <summary>Soft round bass.</summary>
    public static readonly Instrument SoftBass = new(
        new Voice { Wave = Waveform.Sine, Envelope = new Envelope(0.02f, 0.6f, 0.6f, 0.4f), Gain = 0.9f },
        new Voice { Wave = Waveform.Triangle, Envelope = new Envelope(0.02f, 0.3f, 0.4f, 0.3f), Gain = 0.2f });

    /// <summary>Punchy saw bass whose filter snaps shut after each note.</summary>
    public static readonly Instrument DriveBass = new(
        new Voice { Wave = Waveform.Saw, Filter = FilterKind.LowPass, Cutoff = 1600f, CutoffEnd = 280f, CutoffTime = 0.12f, Resonance = 1.4f, Envelope = new Envelope(0.003f, 0.14f, 0.55f, 0.04f) },
        new Voice { Wave = Waveform.Square, Transpose = -12f, Filter = FilterKind.LowPass, Cutoff = 500f, Envelope = new Envelope(0.003f, 0.1f, 0.6f, 0.04f), Gain = 0.35f });

    /// <summary>Short chiptune pulse for fast ostinatos.</summary>
    public static readonly Instrument PulsePluck = new Voice
    {
        Wave = Waveform.Square, Duty = 0.25f, Filter = FilterKind.LowPass, Cutoff = 2600f, Envelope = Envelope.Hit(0.002f, 0.09f, 4f),
    };

    /// <summary>Brassy lead: detuned saws with a filter that opens on the attack, plus vibrato on long notes.</summary>
    public static readonly Instrument Brass = new(
        new Voice { Wave = Waveform.Saw, Transpose = -0.08f, Filter = FilterKind.LowPass, Cutoff = 3200f, CutoffEnd = 1400f, CutoffTime = 0.25f, VibratoDepth = 0.15f, VibratoRate = 5.5f, VibratoDelay = 0.25f, Envelope = new Envelope(0.015f, 0.2f, 0.7f, 0.1f), Gain = 0.5f },
        new Voice { Wave = Waveform.Saw, Transpose = 0.08f, Filter = FilterKind.LowPass, Cutoff = 3200f, CutoffEnd = 1400f, CutoffTime = 0.25f, VibratoDepth = 0.15f, VibratoRate = 5.5f, VibratoDelay = 0.25f, Envelope = new Envelope(0.015f, 0.2f, 0.7f, 0.1f), Gain = 0.5f },
        new Voice { Wave = Waveform.Square, Duty = 0.5f, Transpose = -12f, Filter = FilterKind.LowPass, Cutoff = 1200f, Envelope = new Envelope(0.015f, 0.2f, 0.6f, 0.1f), Gain = 0.25f });

    /// <summary>String section for tension beds: raw detuned saws, meant to be darkened by a low-pass on their track.</summary>
    public static readonly Instrument DarkStrings = new(
        new Voice { Wave = Waveform.Saw, Transpose = -0.1f, VibratoDepth = 0.08f, VibratoRate = 4.5f, Envelope = new Envelope(0.25f, 0.4f, 0.8f, 0.5f, 3f), Gain = 0.5f },
        new Voice { Wave = Waveform.Saw, Transpose = 0.1f, VibratoDepth = 0.08f, VibratoRate = 4.1f, Envelope = new Envelope(0.25f, 0.4f, 0.8f, 0.5f, 3f), Gain = 0.5f });

    public static readonly Instrument Kick = new(
        new Voice { Wave = Waveform.Sine, FixedFrequency = 52f, PitchFrom = 3f, PitchTime = 0.045f, Envelope = Envelope.Hit(0.001f, 0.22f, 4f) },
        Noise(FilterKind.HighPass, 3000f, 0.7f, 0.0003f, 0.005f, 0.4f));

    public static readonly Instrument Snare = new(
        new Voice { Wave = Waveform.Triangle, FixedFrequency = 185f, PitchFrom = 1.4f, PitchTime = 0.03f, Envelope = Envelope.Hit(0.001f, 0.1f), Gain = 0.5f },
        Noise(FilterKind.BandPass, 2600f, 0.6f, 0.001f, 0.16f, 0.9f));

    public static readonly Instrument HiHat = Noise(FilterKind.HighPass, 7500f, 0.7f, 0.0005f, 0.04f, 0.5f);

    public static readonly Instrument Tom = new(
        new Voice { Wave = Waveform.Sine, PitchFrom = 1.5f, PitchTime = 0.06f, Envelope = Envelope.Hit(0.002f, 0.35f) },
        Noise(FilterKind.BandPass, 600f, 1f, 0.001f, 0.06f, 0.3f));

    public static readonly Instrument Crash = new(
        Noise(FilterKind.HighPass, 4500f, 0.7f, 0.001f, 1.1f, 0.6f),
        Noise(FilterKind.BandPass, 3000f, 1f, 0.001f, 0.5f, 0.3f));

    /// <summary>Hard chiptune bell, for alarms.</summary>
    public static readonly Instrument AlarmBell = new(
        new Voice { Wave = Waveform.Square, Duty = 0.5f, Filter = FilterKind.LowPass, Cutoff = 5000f, Envelope = Envelope.Hit(0.001f, 0.14f, 4f) },
        new Voice { Wave = Waveform.Sine, Transpose = 19f, Envelope = Envelope.Hit(0.001f, 0.08f), Gain = 0.2f });
}
