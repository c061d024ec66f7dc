/*
 * Kills the player while music and an effect are playing and compares the exact order of starts
 * and stops that reach the audio output. VoiceLog takes the place of the real output: Play hands
 * out a voice number, and Stop looks that number up to write the matching name.
 */
using Emberwild.Engine.Audio;
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;

namespace Emberwild.Game.Tests.Player;

/// <summary>The death sound must survive the silence that comes just before it; only the output's voice log shows that.</summary>
[Collection("Runtime")]
public sealed class DeathOrderTests
{
    [Fact]
    public void Death_silences_music_and_effects_first_then_plays_its_sound()
    {
        var output = new VoiceLog();
        // A fresh folder name for each run keeps the settings file apart from other runs.
        string dir = Path.Combine(Path.GetTempPath(), "emberwild-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var runtime = new Runtime(new RuntimeOptions
            {
                AudioOutput = output,
                ThrowOnError = true,
                Settings = new SettingsStore(Path.Combine(dir, "settings.txt")),
            });
            var scene = SurvivalScene.Load(runtime, new SurvivalOptions());
            runtime.Step(HeadlessHost.DefaultFrameTime);
            scene.Audio.PlayMusic(scene.Audio.FindSoundByName("Ambience"));
            scene.Audio.PlaySFX(scene.Audio.FindSoundByName("CollectMoney"));

            scene.Player.ChangeHealth(-100f);

            Assert.Equal(new[] { "play Ambience", "play CollectMoney", "stop Ambience", "stop CollectMoney", "play Death" }, output.Events);
        }
        finally
        {
            // The runtime is disposed on leaving the try block, before this delete. The folder may
            // never have been created, hence the check.
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>An output that only writes down what was started and stopped, in order.</summary>
    private sealed class VoiceLog : IAudioOutput
    {
        /// <summary>
        /// Voices started and not yet stopped, by number. Advance does nothing, so a sound never
        /// runs out by itself and both are still live when death comes.
        /// </summary>
        private readonly Dictionary<int, string> _live = new();
        private int _next = 1;

        public List<string> Events { get; } = new();

        public int Play(AudioClip clip, float volume, bool loop)
        {
            Events.Add("play " + clip.name);
            _live[_next] = clip.name;
            return _next++;
        }

        public void Stop(int voice)
        {
            // Only a live voice is logged, so stopping the same number twice adds one event.
            if (_live.Remove(voice, out var name)) Events.Add("stop " + name);
        }

        public bool IsPlaying(int voice) => _live.ContainsKey(voice);
        public void SetVolume(int voice, float volume) { }
        public void Advance(float seconds) { }
        public void Dispose() { }
    }
}
