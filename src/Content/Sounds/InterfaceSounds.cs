/*
 * Each method builds one short effect from scratch and returns its own buffer, sharing no state
 * with the others. The click, pick-up and coin size a buffer in seconds and mix notes straight
 * into it. The quest, death and craft sounds lay notes out in beats on a Song, whose Render yields
 * the buffer. Any echo is added to that buffer in place, and Finish comes last in each.
 */
using Emberwild.Engine.Audio.Synth;
using static Emberwild.Content.Sounds.SfxKit;

namespace Emberwild.Content.Sounds;

/// <summary>
/// Feedback sounds: menu click, pick-ups, coins, the quest fanfare and the death sting.
/// </summary>
internal static class InterfaceSounds
{
    /// <summary>A dry tick: a quick falling blip over a tiny noise transient.</summary>
    public static MixBuffer Click()
    {
        // The pitch starts at 1.6 times the struck note and settles within 12 ms: struck at 1400
        // Hz, it falls from 2240 Hz.
        var tick = new Voice
        {
            Wave = Waveform.Triangle,
            PitchFrom = 1.6f,
            PitchTime = 0.012f,
            Envelope = Envelope.Hit(0.0005f, 0.025f, 6f),
        };
        var b = MixBuffer.OfSeconds(0.045f, seed: 101);
        b.Strike(new Instrument(tick, Noise(FilterKind.HighPass, 3500f, 0.7f, 0.0003f, 0.006f, 0.45f)), 1400f, 0f);
        return Finish(b, 0.8f, 0.004f);
    }

    /// <summary>A bright upward "bloop" so picking something up feels like gaining it.</summary>
    public static MixBuffer PickUpItem()
    {
        // The sweep from 0.75 to 1.5 spans exactly one octave; for the A5 played below (880 Hz)
        // that is 660 to 1320 Hz.
        var blip = new Voice
        {
            Wave = Waveform.Square,
            Duty = 0.25f,
            PitchFrom = 0.75f,
            PitchTo = 1.5f,
            PitchTime = 0.07f,
            Filter = FilterKind.LowPass,
            Cutoff = 5000f,
            Envelope = new Envelope(0.003f, 0.09f, 0.35f, 0.04f),
        };
        // Repeats the blip's sweep and envelope an octave down so the two move as one sound;
        // change the sweep in both voices together.
        var body = new Voice { Wave = Waveform.Sine, Transpose = -12f, PitchFrom = 0.75f, PitchTo = 1.5f, PitchTime = 0.07f, Envelope = blip.Envelope, Gain = 0.5f };
        var b = MixBuffer.OfSeconds(0.16f, seed: 102);
        // Held for 0.09 s plus a 0.04 s release, the note ends at 0.13 s, inside the 0.16 s
        // buffer.
        b.Play(new Instrument(blip, body), Note.Frequency("A5"), 0f, 0.09f);
        return Finish(b, 0.8f);
    }

    /// <summary>The classic two-note coin: a short B, then a ringing E a fourth above, with a little sparkle.</summary>
    public static MixBuffer CollectMoney()
    {
        // The square voice has zero sustain, so a note rings only as long as its 0.3 s decay.
        var coin = new Instrument(
            new Voice { Wave = Waveform.Square, Filter = FilterKind.LowPass, Cutoff = 6500f, Envelope = new Envelope(0.001f, 0.3f, 0f, 0.01f, 4f) },
            new Voice { Wave = Waveform.Sine, Transpose = 12f, Envelope = Envelope.Hit(0.001f, 0.12f), Gain = 0.35f });
        var b = MixBuffer.OfSeconds(0.5f, seed: 103);
        b.Play(coin, Note.Frequency("B5"), 0f, 0.07f, 0.8f);
        // Starts at 0.07 s, just as the B's hold ends. Its decay is over by about 0.37 s, leaving
        // the rest of the half second for the echo.
        b.Strike(coin, Note.Frequency("E6"), 0.07f);
        b.Echo(0.075f, 0.25f, 0.2f, 6000f);
        return Finish(b, 0.85f, 0.04f);
    }

    /// <summary>A quick rising major arpeggio landing on a held chord, topped with chimes.</summary>
    public static MixBuffer CompleteQuestClick()
    {
        var brass = new Instrument(
            new Voice { Wave = Waveform.Square, Duty = 0.3f, Filter = FilterKind.LowPass, Cutoff = 4500f, CutoffEnd = 2200f, CutoffTime = 0.25f, Envelope = new Envelope(0.004f, 0.12f, 0.6f, 0.12f) },
            new Voice { Wave = Waveform.Saw, Transpose = 0.1f, Filter = FilterKind.LowPass, Cutoff = 3000f, Envelope = new Envelope(0.006f, 0.12f, 0.6f, 0.12f), Gain = 0.5f });
        var chime = new Voice { Wave = Waveform.Sine, Envelope = Envelope.Hit(0.001f, 0.2f), Gain = 0.4f };

        var song = new Song(bpm: 240f, lengthBeats: 2f);
        // At 240 bpm a quarter-beat step lasts 62.5 ms. The chord falls on the fourth step, beat
        // 0.75, and the three dashes hold it to beat 1.75.
        song.AddTrack(brass, 0.8f).Pattern(0f, 0.25f, "C5 E5 G5 C6+G5+E5 - - -");
        // Begins at beat 0.75 so the first chime lands with the chord; move both if the run-up
        // changes length.
        song.AddTrack(chime, 0.5f).Pattern(0.75f, 0.25f, "C7 G7 . E7");
        var b = song.Render(loop: false, tailSeconds: 0.1f, seed: 104);
        b.Echo(0.09f, 0.2f, 0.18f, 5000f);
        return Finish(b, 0.85f, 0.05f);
    }

    /// <summary>A slow chromatic fall onto a low minor chord: the mood drops with the pitch.</summary>
    public static MixBuffer Death()
    {
        // Both voices carry identical vibrato so they waver together. Its 0.15 s delay keeps most
        // of each 0.24 s step steady.
        var lead = new Instrument(
            new Voice { Wave = Waveform.Triangle, VibratoDepth = 0.25f, VibratoRate = 5f, VibratoDelay = 0.15f, Envelope = new Envelope(0.02f, 0.2f, 0.75f, 0.25f) },
            new Voice { Wave = Waveform.Square, Duty = 0.35f, Filter = FilterKind.LowPass, Cutoff = 1600f, VibratoDepth = 0.25f, VibratoRate = 5f, VibratoDelay = 0.15f, Envelope = new Envelope(0.03f, 0.3f, 0.5f, 0.25f), Gain = 0.3f });
        // A factor of 0.94 is about one semitone down, so the last note goes on sinking after the
        // written fall ends.
        var sag = new Voice { Wave = Waveform.Triangle, PitchTo = 0.94f, PitchTime = 0.9f, VibratoDepth = 0.3f, VibratoRate = 4.5f, VibratoDelay = 0.2f, Envelope = new Envelope(0.02f, 0.4f, 0.7f, 0.35f) };
        var pad = new Instrument(
            new Voice { Wave = Waveform.Triangle, Transpose = -0.08f, Envelope = new Envelope(0.25f, 0.4f, 0.6f, 0.4f) },
            new Voice { Wave = Waveform.Saw, Transpose = 0.08f, Filter = FilterKind.LowPass, Cutoff = 700f, Envelope = new Envelope(0.3f, 0.4f, 0.6f, 0.4f), Gain = 0.4f });

        var song = new Song(bpm: 100f, lengthBeats: 2.8f);
        // Three steps of 0.4 beats end at beat 1.2, where the sagging E4 and the pad's E minor
        // chord both enter.
        song.AddTrack(lead, 0.7f).Pattern(0f, 0.4f, "G4 F#4 F4");
        song.AddTrack(sag, 0.7f).Note(1.2f, 1.4f, "E4");
        song.AddTrack(pad, 0.35f).Note(1.2f, 1.3f, "E3").Note(1.2f, 1.3f, "G3").Note(1.2f, 1.3f, "B3").Note(1.2f, 1.3f, "E2");
        // The 2.8 beats last 1.68 s at 100 bpm. With the tail that makes 2.03 s, enough for the
        // releases, which end near 1.9 s.
        var b = song.Render(loop: false, tailSeconds: 0.35f, seed: 105);
        b.Echo(0.2f, 0.3f, 0.25f, 3000f);
        return Finish(b, 0.85f, 0.1f);
    }

    /// <summary>Something made: two taps of a mallet and a bright rising chime.</summary>
    public static MixBuffer Craft()
    {
        var tap = new Instrument(
            new Voice { Wave = Waveform.Triangle, PitchFrom = 1.4f, PitchTime = 0.01f, Envelope = Envelope.Hit(0.0005f, 0.04f, 6f) },
            Noise(FilterKind.BandPass, 1800f, 1f, 0.0004f, 0.02f, 0.4f));
        var chime = new Voice { Wave = Waveform.Sine, Envelope = Envelope.Hit(0.001f, 0.18f), Gain = 0.5f };

        var song = new Song(bpm: 300f, lengthBeats: 2f);
        song.AddTrack(tap, 0.7f).Pattern(0f, 0.25f, "G4 . G4");
        // Steps last 50 ms, so the taps fall at 0 and 0.1 s and the chimes follow at 0.15 and 0.2
        // s, quickening the rhythm.
        song.AddTrack(chime, 0.6f).Pattern(0.75f, 0.25f, "E6 B6");
        var b = song.Render(loop: false, tailSeconds: 0.1f, seed: 107);
        return Finish(b, 0.8f, 0.04f);
    }
}
