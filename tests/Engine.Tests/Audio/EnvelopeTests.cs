using Emberwild.Engine.Audio.Synth;

namespace Emberwild.Engine.Tests.Audio;

/// <summary>
/// Envelope shape: the analytic curve, the block renderer that must match it, and real note lengths.
/// </summary>
public class EnvelopeTests
{
    private const int Rate = 1000;

    [Theory]
    [InlineData(0f, 0f)]        // starts silent, so notes do not click on
    [InlineData(0.05f, 0.5f)]   // halfway up a linear attack
    [InlineData(0.1f, 1f)]      // peak at the end of the attack
    [InlineData(0.3f, 0.6f)]    // decay has reached sustain
    [InlineData(0.49f, 0.6f)]   // holding
    [InlineData(0.7f, 0f)]      // exactly silent at gate + release
    [InlineData(0.9f, 0f)]
    public void Level_follows_attack_decay_sustain_release(float time, float expected)
    {
        var envelope = new Envelope(0.1f, 0.2f, 0.6f, 0.2f);
        Assert.Equal(expected, envelope.LevelAt(time, gate: 0.5f), 3);
    }

    [Theory]
    [InlineData(0.5f, 5f)]    // gate after the decay: release from sustain
    [InlineData(0.15f, 5f)]   // gate mid-decay: release from wherever the level was
    [InlineData(0.05f, 5f)]   // gate mid-attack
    [InlineData(0.5f, 0f)]    // straight-line segments
    public void Stepped_rendering_matches_the_curve_and_lasts_gate_plus_release(float gate, float curve)
    {
        var envelope = new Envelope(0.1f, 0.2f, 0.6f, 0.2f, curve);
        var cursor = new EnvelopeCursor(envelope, (int)(gate * Rate), Rate);
        var levels = new float[cursor.Length + 50];
        // Odd block sizes make every segment boundary fall inside a block.
        for (int start = 0; start < levels.Length; start += 7)
            cursor.Fill(levels.AsSpan(start, Math.Min(7, levels.Length - start)));

        Assert.Equal((int)(gate * Rate) + 200, cursor.Length);
        for (int i = 0; i < levels.Length; i++)
            Assert.True(MathF.Abs(levels[i] - envelope.LevelAt(i / (float)Rate, gate)) < 2e-3f, $"sample {i}: {levels[i]} vs {envelope.LevelAt(i / (float)Rate, gate)}");
        Assert.All(levels[cursor.Length..], level => Assert.Equal(0f, level));
    }

    [Fact]
    public void A_rendered_note_rings_for_exactly_gate_plus_release_and_fades_to_silence()
    {
        var voice = new Voice { Wave = Waveform.Saw, Envelope = new Envelope(0.01f, 0.05f, 0.5f, 0.1f) };
        var buffer = new MixBuffer(44100);
        buffer.Play(voice, 220f, 0f, 0.3f);

        int last = Array.FindLastIndex(buffer.Samples, s => s != 0f);
        Assert.InRange(last, (int)(0.39f * 44100), (int)(0.4f * 44100));
        Assert.True(MathF.Abs(buffer.Samples[last]) < 1e-3f, "the release should taper off, not stop short");
        Assert.True(MathF.Abs(buffer.Samples[1]) < 0.01f, "the attack should start from silence");
    }
}
