/*
 * Checks how AudioManager.Instance finds, keeps or creates the one working manager, and how sounds
 * are looked up and played through it. Each test gets its own headless host, whose audio records
 * every clip started, so playback is judged by that record and by the state of the music source.
 * TestSounds.Manager puts a manager with the given table into the scene, and this must come before
 * Instance is first read.
 */
using Emberwild.Engine.Audio;
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Game.Audio;

namespace Emberwild.Game.Tests.Audio;

/// <summary>The audio manager: finding or making it, the inert second one, lookups and plain playback.</summary>
[Collection("Runtime")]
public sealed class AudioManagerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// A and B have a volume that differs from their maxVolume, so a test can tell which was used:
    /// effects play at volume, music at maxVolume.
    /// </summary>
    private readonly Sound _a = TestSounds.Sound("A", volume: 0.6f, maxVolume: 0.5f);
    private readonly Sound _b = TestSounds.Sound("B", volume: 0.4f, maxVolume: 0.3f);
    private readonly Sound _c = TestSounds.Sound("C", volume: 0.4f, maxVolume: 0.4f);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Called by the tests and not by the constructor, because some of them need a scene with no
    /// manager or with another table.
    /// </summary>
    private AudioManager Manager()
    {
        TestSounds.Manager(_a, _b, _c);
        return AudioManager.Instance;
    }

    [Fact]
    public void Instance_registers_the_manager_in_the_scene_which_set_up_its_sources()
    {
        var placed = TestSounds.Manager(_a);
        var manager = AudioManager.Instance;

        Assert.Same(placed, manager);
        Assert.Same(manager, AudioManager.Instance);
        Assert.True(manager.musicSource.loop);
        Assert.Equal(AudioChannel.Music, manager.musicSource.channel);
        Assert.False(manager.sfxSource.loop);
    }

    [Fact]
    public void Without_a_manager_Instance_spawns_one_with_an_empty_table_that_plays_nothing()
    {
        var manager = AudioManager.Instance;

        Assert.Equal("Spawned AudioManager", manager.gameObject.name);
        Assert.Null(manager.FindSoundByName("Click"));
        // The lookups give null and go straight into the play calls, as a caller would do it; both
        // must accept that.
        manager.PlaySFX(manager.FindSoundByName("Click"));
        manager.PlayMusic(manager.FindSoundByName("Ambience"));
        Assert.Empty(_host.Runtime.Audio.Played);
    }

    [Fact]
    public void A_manager_in_a_newly_loaded_scene_stays_inert_while_the_kept_one_plays_on()
    {
        var scenes = _host.Runtime.Scenes;
        // Each scene brings its own manager, so loading the second scene makes a second one appear
        // beside the kept one.
        scenes.Register("MainMenu", 0, () => TestSounds.Manager(_a));
        scenes.Register("SampleScene", 1, () => TestSounds.Manager(_b));
        scenes.LoadNow("MainMenu");
        var kept = AudioManager.Instance;
        kept.PlayMusic(_a);

        // The change of scene is carried out in the following step, while LoadNow above needs
        // none.
        SceneManager.LoadScene("SampleScene");
        _host.Step();

        Assert.Same(kept, AudioManager.Instance);
        Assert.True(kept.musicSource.isPlaying);
        Assert.Equal(1, _host.Runtime.LogRecord.Count(LogLevel.Debug, SingleInstance.Warning));
        var newcomer = FindNewcomer(kept);
        // The second manager has added no sources to its object. Code that gets hold of it instead
        // of Instance finds musicSource null.
        Assert.Null(newcomer.musicSource);
        Assert.Empty(newcomer.gameObject.GetComponents<AudioSource>());
    }

    /// <summary>
    /// Instance gives only the kept manager, so the other one has to be searched for among the
    /// scene's objects.
    /// </summary>
    private AudioManager FindNewcomer(AudioManager kept)
    {
        foreach (var go in _host.Runtime.SceneObjects)
            if (go.GetComponent<AudioManager>() is { } m && !ReferenceEquals(m, kept)) return m;
        throw new InvalidOperationException("no second manager");
    }

    [Fact]
    public void FindSoundByName_gives_the_first_exact_match()
    {
        // Two sounds share a name and the one earlier in the table wins. Case counts, so "click"
        // finds neither.
        var first = TestSounds.Sound("Click");
        var second = TestSounds.Sound("Click");
        TestSounds.Manager(_a, first, second);
        var manager = AudioManager.Instance;

        Assert.Same(first, manager.FindSoundByName("Click"));
        Assert.Null(manager.FindSoundByName("click"));
        Assert.Null(manager.FindSoundByName("Missing"));
    }

    [Fact]
    public void PlayMusic_puts_the_clip_on_the_music_source_at_its_music_level_and_restarts_it()
    {
        var manager = Manager();
        manager.PlayMusic(_a);
        // Playing the same clip again is not ignored: it starts over and is recorded a second
        // time.
        manager.PlayMusic(_a);

        Assert.Same(_a.clip, manager.musicSource.clip);
        // 0.5 is A's maxVolume; its volume of 0.6 is for effects.
        Assert.Equal(0.5f, manager.musicSource.volume);
        Assert.True(manager.musicSource.isPlaying);
        Assert.Equal(2, _host.PlayedCount("A"));
        Assert.True(_host.Runtime.Audio.Played[^1].Loop);
    }

    [Fact]
    public void PlaySFX_plays_once_at_the_effect_volume_and_leaves_the_music_alone()
    {
        var manager = Manager();
        manager.PlayMusic(_a);
        manager.PlaySFX(_b);
        manager.PlaySFX(_b);

        Assert.Equal(2, _host.PlayedCount("B"));
        // The last entry of the record is the second B. Its 0.4 is B's volume, not the 0.3 it
        // would have as music.
        var played = _host.Runtime.Audio.Played[^1];
        Assert.Equal(0.4f, played.Volume);
        Assert.False(played.Loop);
        Assert.Same(_a.clip, manager.musicSource.clip);
        Assert.True(manager.musicSource.isPlaying);
    }

    [Fact]
    public void StopAllSounds_stops_the_music_until_something_plays_it_again()
    {
        var manager = Manager();
        manager.PlayMusic(_a);
        manager.StopAllSounds();
        // Two seconds of frames give anything that might restart the music the chance to do so.
        _host.Run(2f);
        Assert.False(manager.musicSource.isPlaying);
    }

    [Fact]
    public void Handed_no_sound_nothing_plays_and_nothing_throws()
    {
        var manager = Manager();
        manager.PlayMusic(_a);
        // Null means "leave things as they are", not "stop": A plays on.
        manager.PlayMusic(null);
        manager.PlaySFX(null);
        manager.PlayMusicFadingInOut(null, 0.1f);
        manager.StartCoroutine(manager.FadeIn(null, 0.1f));
        _host.Run(1f);

        // Only the first PlayMusic is on record. The level is still 0.5, so the fade-out given
        // null did not even take its first step down to 0.4.
        Assert.Single(_host.Runtime.Audio.Played);
        Assert.Same(_a.clip, manager.musicSource.clip);
        Assert.Equal(0.5f, manager.musicSource.volume);
    }

    [Fact]
    public void FindVolumeOfClipByClipSource_gives_the_music_level_or_0()
    {
        var manager = Manager();
        Assert.Equal(0.3f, manager.FindVolumeOfClipByClipSource(_b.clip));
        // The match is by the clip object and not its name: a new clip also called "B" is not in
        // the table and gives 0.
        Assert.Equal(0f, manager.FindVolumeOfClipByClipSource(TestSounds.Clip("B")));
        Assert.Equal(0f, manager.FindVolumeOfClipByClipSource(null));
    }
}
