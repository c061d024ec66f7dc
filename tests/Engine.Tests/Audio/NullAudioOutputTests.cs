using Emberwild.Engine.Audio;

namespace Emberwild.Engine.Tests.Audio;

/// <summary>The silent output keeps time as a real one would: voices end after their clip, stopped ones at once.</summary>
public sealed class NullAudioOutputTests
{
    [Fact]
    public void Voices_play_for_their_length_loops_until_stopped_and_stopped_ones_end_at_once()
    {
        using var output = new NullAudioOutput();
        var shortClip = new AudioClip("short", new float[4410]); // 0.1 s
        var longClip = new AudioClip("long", new float[44100]); // 1 s
        var voices = new List<(int id, bool loop, float length)>();
        for (int i = 0; i < 40; i++)
        {
            bool loop = i % 5 == 0;
            var clip = i % 2 == 0 ? shortClip : longClip;
            voices.Add((output.Play(clip, 1f, loop), loop, clip.length));
        }
        var stopped = new HashSet<int>();
        for (int i = 3; i < voices.Count; i += 7)
        {
            output.Stop(voices[i].id);
            stopped.Add(voices[i].id);
        }
        output.Stop(-5); // an id never given out changes nothing
        output.Advance(0.5f);
        foreach (var (id, loop, length) in voices)
            Assert.Equal(!stopped.Contains(id) && (loop || length > 0.5f), output.IsPlaying(id));
        Assert.False(output.IsPlaying(0));
        Assert.False(output.IsPlaying(int.MaxValue));
    }
}
