using Emberwild.Engine.Audio.Synth;

namespace Emberwild.Engine.Tests.Audio;

/// <summary>
/// Mixing and sequencing: seamless loops, effects across the seam, full-scale limits and note patterns.
/// </summary>
public class SynthMixTests
{
    private const int Rate = 44100;
    private static readonly Voice Organ = new() { Wave = Waveform.Sine, Envelope = new Envelope(0.01f, 0.1f, 0.8f, 0.5f) };

    [Fact]
    public void A_looping_song_carries_notes_past_its_end_into_its_start_without_a_jump()
    {
        // Two beats at 120 bpm; the second note is held over the loop point and rings on after it.
        var song = new Song(120f, 2f);
        song.AddTrack(Organ).Note(0f, 1f, "A4").Note(1f, 1.5f, "E5");

        float[] looped = song.Render(loop: true).Samples;
        float[] open = song.Render(loop: false, tailSeconds: 1f).Samples;

        Assert.Equal(Rate, looped.Length);
        var (largestStep, seam) = SignalProbe.Steps(looped);
        Assert.True(seam <= largestStep, $"seam jump {seam} is bigger than any step inside the loop ({largestStep})");
        // Sample by sample, the start of the loop is the start of the song plus the song's overhang.
        for (int i = 0; i < 20000; i += 97)
            Assert.Equal(open[i] + open[Rate + i], looped[i], 4);
    }

    [Fact]
    public void Echo_on_a_loop_repeats_the_end_of_the_loop_at_its_start()
    {
        var buffer = new MixBuffer(Rate, Rate, loop: true);
        buffer.Samples[Rate - 100] = 1f;
        buffer.Echo(0.01f, 0.5f, 1f, tone: 20000f);

        // The first repeat lands 441 samples after the click, which is past the end and so near the start.
        float[] s = buffer.Samples;
        int peak = Array.IndexOf(s, s.AsSpan(0, 1000).ToArray().Max());
        Assert.InRange(peak, 341, 343);
        Assert.True(s[peak] > 0.3f);
    }

    [Theory]
    [InlineData("echo")]
    [InlineData("chorus")]
    [InlineData("filter")]
    public void Effects_on_a_long_loop_leave_it_seamless(string effect)
    {
        // 40 s of a tone with a whole number of cycles: seamless before, so any jump after is the effect's doing.
        var buffer = new MixBuffer(40 * Rate, Rate, loop: true);
        for (int i = 0; i < buffer.Length; i++)
            buffer.Samples[i] = 0.5f * MathF.Sin(2f * MathF.PI * 110f * i / Rate);
        _ = effect switch
        {
            "echo" => buffer.Echo(0.37f, 0.5f, 0.5f),
            "chorus" => buffer.Chorus(0.014f, 0.004f, 0.3f, 0.7f),
            _ => buffer.Filter(FilterKind.LowPass, 300f, 2f),
        };

        var (largestStep, seam) = SignalProbe.Steps(buffer.Samples);
        Assert.True(seam <= largestStep * 1.01f, $"{effect}: seam jump {seam} against largest step {largestStep}");
        Assert.True(buffer.Peak() > 0.2f);
    }

    [Fact]
    public void Normalize_and_soft_clip_keep_every_sample_inside_full_scale()
    {
        var buffer = MixBuffer.OfSeconds(0.5f, Rate);
        for (int i = 0; i < 6; i++)
            buffer.Play(new Voice { Wave = Waveform.Saw, Envelope = new Envelope(0.001f, 0.1f, 1f, 0.05f) }, 110f * (i + 1), 0f, 0.4f);
        Assert.True(buffer.Peak() > 2f, "the fixture should overload before processing");

        buffer.SoftClip(2f);
        Assert.All(buffer.Samples, s => Assert.InRange(s, -1f, 1f));
        buffer.Normalize(0.9f);
        Assert.Equal(0.9f, buffer.Peak(), 4);
    }

    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("C#4", 61)]
    [InlineData("Bb2", 46)]
    [InlineData("c-1", 0)]
    public void Note_names_map_to_midi_numbers(string name, int midi) => Assert.Equal(midi, Note.Midi(name));

    [Fact]
    public void Patterns_read_notes_holds_rests_chords_and_velocities()
    {
        var notes = NotePattern.Parse("C4 - . E4+G4 - | x:0.5 62", startBeat: 8f, stepBeats: 0.5f);

        Assert.Equal(
            [
                new NoteEvent(8f, 1f, 60),
                new NoteEvent(9.5f, 1f, 64),
                new NoteEvent(9.5f, 1f, 67),
                new NoteEvent(10.5f, 0.5f, NotePattern.HitMidi, 0.5f),
                new NoteEvent(11f, 0.5f, 62),
            ],
            notes);
        Assert.Equal(440f, Note.Frequency(69), 3);
    }

    [Theory]
    [InlineData("- C4")]
    [InlineData("C4 . -")]
    [InlineData("H4")]
    [InlineData("C4:loud")]
    public void Malformed_patterns_are_rejected(string pattern) =>
        Assert.Throws<FormatException>(() => NotePattern.Parse(pattern, 0f, 1f));
}
