/*
 * Renders single notes into a mono buffer and measures the samples instead of comparing them with
 * stored audio. Render supplies the buffers, and SignalProbe turns them into a crossing rate, a
 * pitch or an RMS level that must fall within a tolerance. Most envelopes here have a tiny attack
 * and full sustain, so that the measurement sees the tone source or filter and not the envelope.
 * The last test compares whole buffers, since a seed must reproduce them exactly.
 */
using Emberwild.Engine.Audio.Synth;

namespace Emberwild.Engine.Tests.Audio;

/// <summary>
/// Voices: pitch accuracy of every tone source, sweeps, filters and reproducibility.
/// </summary>
public class SynthVoiceTests
{
    private const int Rate = 44100;

    private static float[] Render(Instrument instrument, float frequency, float seconds, uint seed = 1)
    {
        var buffer = MixBuffer.OfSeconds(seconds, Rate, seed: seed);
        // The gate lasts as long as the buffer, so a sustained voice is still held at the last
        // sample and its release does not lower the measurements.
        buffer.Play(instrument, frequency, 0f, seconds);
        return buffer.Samples;
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Square)]
    public void Tones_sound_at_the_note_they_are_given(Waveform wave)
    {
        var voice = new Voice { Wave = wave, Envelope = new Envelope(0.001f, 0f, 1f, 0.001f) };
        float[] samples = Render(voice, Note.Frequency("A4"), 1f);
        // A wave crosses zero twice per cycle, so 440 Hz gives about 880 crossings a second, here
        // within 1%.
        Assert.InRange(SignalProbe.ZeroCrossingRate(samples, Rate), 2 * 440f * 0.99f, 2 * 440f * 1.01f);
    }

    [Theory]
    [InlineData("A2")]
    [InlineData("E4")]
    [InlineData("C6")]
    public void A_plucked_string_is_in_tune(string note)
    {
        var voice = new Voice { Wave = Waveform.Pluck, PluckDecay = 3f, Envelope = new Envelope(0.001f, 0f, 1f, 0.01f) };
        float expected = Note.Frequency(note);
        float[] samples = Render(voice, expected, 0.5f);
        // Skips the first 2000 samples, where the pluck begins. The search stops short of half the
        // expected pitch, because a periodic wave matches itself just as well two periods later.
        float pitch = SignalProbe.Pitch(samples.AsSpan(2000, 8000), Rate, expected * 0.7f, expected * 1.4f);
        // Within 5 cents: a string half a sample too long is already 20 cents flat at C6.
        Assert.InRange(pitch, expected * 0.997f, expected * 1.003f);
    }

    [Fact]
    public void A_pitch_sweep_glides_from_its_start_ratio_to_its_end_ratio()
    {
        var voice = new Voice { Wave = Waveform.Sine, PitchFrom = 2f, PitchTo = 1f, PitchTime = 0.5f, Envelope = new Envelope(0.001f, 0f, 1f, 0.001f) };
        float[] samples = Render(voice, 300f, 1f);
        // 2205 samples are 0.05 s, a tenth of the glide, so the pitch has only begun to fall from
        // 600 Hz.
        Assert.InRange(SignalProbe.ZeroCrossingRate(samples.AsSpan(0, 2205), Rate), 2 * 560f, 2 * 610f);
        // Sample 30000 is at about 0.68 s, after the 0.5 s glide, so the tone must have settled at
        // 300 Hz.
        Assert.InRange(SignalProbe.ZeroCrossingRate(samples.AsSpan(30000), Rate), 2 * 297f, 2 * 303f);
    }

    [Theory]
    [InlineData(FilterKind.LowPass, 200f, 0.9f, 1.1f)]
    [InlineData(FilterKind.LowPass, 8000f, 0f, 0.05f)]
    [InlineData(FilterKind.HighPass, 200f, 0f, 0.05f)]
    [InlineData(FilterKind.HighPass, 8000f, 0.9f, 1.1f)]
    [InlineData(FilterKind.BandPass, 1000f, 0.9f, 1.1f)]
    [InlineData(FilterKind.BandPass, 8000f, 0f, 0.25f)]   // a two-pole band falls 6 dB per octave each side
    public void Filters_pass_their_band_and_cut_the_rest(FilterKind kind, float toneHz, float minGain, float maxGain)
    {
        var dry = new Voice { Wave = Waveform.Sine, Envelope = new Envelope(0.001f, 0f, 1f, 0.001f) };
        var wet = dry with { Filter = kind, Cutoff = 1000f, Resonance = 0.707f };
        // Dividing by the unfiltered level leaves the filter's gain alone, with 1 meaning
        // unchanged. The first 0.1 s is skipped so that the attack and the filter's settling do
        // not count.
        float gain = SignalProbe.Rms(Render(wet, toneHz, 0.5f).AsSpan(4410)) / SignalProbe.Rms(Render(dry, toneHz, 0.5f).AsSpan(4410));
        Assert.InRange(gain, minGain, maxGain);
    }

    [Fact]
    public void The_same_recipe_and_seed_give_the_same_samples_and_another_seed_other_noise()
    {
        var instrument = new Instrument(
            new Voice { Wave = Waveform.Noise, Filter = FilterKind.BandPass, Cutoff = 900f, CutoffEnd = 3000f, CutoffTime = 0.2f, Envelope = Envelope.Hit(0.01f, 0.2f) },
            new Voice { Wave = Waveform.Square, Duty = 0.2f, Drift = 1f, VibratoDepth = 0.5f, Envelope = Envelope.Hit(0.01f, 0.2f) },
            new Voice { Wave = Waveform.Pluck, Envelope = Envelope.Hit(0.001f, 0.2f) });

        float[] first = Render(instrument, 330f, 0.3f, seed: 7);
        float[] again = Render(instrument, 330f, 0.3f, seed: 7);
        float[] other = Render(instrument, 330f, 0.3f, seed: 8);

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        // Guards against a match between buffers that are nearly silent.
        Assert.True(SignalProbe.Rms(first) > 0.05f);
    }
}
