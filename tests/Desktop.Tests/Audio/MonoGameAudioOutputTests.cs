using Emberwild.Engine.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Emberwild.Desktop.Tests.Audio;

/// <summary>
/// The real OpenAL output, mixed by OpenAL Soft's wave writer so no sound card is needed. OpenAL reads its
/// config from the native process environment when it starts, so that is set before the first sound.
/// The fixture writes that config before the first test and removes it after the last.
/// </summary>
public sealed class MonoGameAudioOutputTests : IClassFixture<WaveOutputConfig>
{
    private static AudioClip Tone(string name, float seconds)
    {
        var samples = new float[(int)(AudioClip.DefaultSampleRate * seconds)];
        for (int i = 0; i < samples.Length; i++) samples[i] = 0.3f * MathF.Sin(i * 0.05f);
        return new AudioClip(name, samples);
    }

    [Fact]
    public void Busy_voices_cut_the_oldest_one_shot_but_never_a_loop()
    {
        using var output = new MonoGameAudioOutput();
        var music = Tone("music", 1f);
        var clips = new[] { Tone("a", 2f), Tone("b", 2f), Tone("c", 2f) };

        int loop;
        try { loop = output.Play(music, 0.5f, loop: true); }
        catch (NoAudioHardwareException) { return; } // no OpenAL at all here: the fallback is the audio system's job

        var shots = new List<int>();
        for (int i = 0; i < 60; i++) shots.Add(output.Play(clips[i % clips.Length], 0.5f, loop: false)); // OpenAL would throw past its voices

        Assert.True(output.IsPlaying(loop));
        Assert.False(output.IsPlaying(shots[0]));
        Assert.True(output.IsPlaying(shots[^1]));
        Assert.Equal(MonoGameAudioOutput.MaxVoices - 1, shots.Count(output.IsPlaying));
        Assert.Equal(shots.Count, shots.Distinct().Count());
    }

    [Fact]
    public void Stop_ends_a_voice_and_unknown_handles_read_as_silent()
    {
        using var output = new MonoGameAudioOutput();
        int voice;
        try { voice = output.Play(Tone("t", 2f), 1f, loop: false); }
        catch (NoAudioHardwareException) { return; }

        Assert.True(output.IsPlaying(voice));
        output.SetVolume(voice, 0.2f);
        output.Stop(voice);

        Assert.False(output.IsPlaying(voice));
        Assert.False(output.IsPlaying(0));
        Assert.False(output.IsPlaying(12345));
        output.Stop(12345); // a stale handle is ignored
    }
}
