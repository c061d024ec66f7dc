/*
 * Steps the AudioManager's fade coroutines on a headless host and reads the level and clip of its
 * music source between steps. The fades run on game time and all write to that one source, so
 * overlapping fades affect each other and the order in which they start matters. The sounds have
 * different top levels, which lets a final level show whose fade set it. Most amounts are binary
 * fractions such as 0.25, so levels can be compared exactly.
 */
using System.Collections;
using System.Reflection;
using Emberwild.Engine.Audio;
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Game.Audio;

namespace Emberwild.Game.Tests.Audio;

/// <summary>Music fades: steps, overshoot, the two fade flags, and the manager's own fade-and-swap routines.</summary>
[Collection("Runtime")]
public sealed class AudioFadeTests : IDisposable
{
    /// <summary>
    /// The fades change the level once per 0.2 s, so running the host for one Step moves a fade on
    /// by one change.
    /// </summary>
    private const float Step = 0.2f;
    private readonly HeadlessHost _host = new();
    private readonly Sound _a = TestSounds.Sound("A", maxVolume: 0.5f);
    private readonly Sound _b = TestSounds.Sound("B", maxVolume: 0.75f);
    private readonly Sound _c = TestSounds.Sound("C", maxVolume: 0.25f);
    private readonly AudioManager _manager;

    public AudioFadeTests()
    {
        // The manager has to be in the scene before Instance is read, because Instance would
        // otherwise spawn one with an empty table.
        TestSounds.Manager(_a, _b, _c);
        _manager = AudioManager.Instance;
    }

    public void Dispose() => _host.Dispose();

    private AudioSource Music => _manager.musicSource;

    [Fact]
    public void FadeIn_swaps_the_clip_and_raises_the_level_every_0_2_s_passing_the_top_by_less_than_a_step()
    {
        Music.volume = 0f;
        _manager.StartCoroutine(_manager.FadeIn(_b, 0.2f));
        // No frame has run yet: StartCoroutine itself carries the routine to its first wait, which
        // includes the swap and the first raise.
        Assert.Same(_b.clip, Music.clip);
        Assert.True(Music.isPlaying);
        Assert.Equal(0.2f, Music.volume, 1e-5f);

        _host.Run(Step);
        Assert.Equal(0.4f, Music.volume, 1e-5f);
        // From 0.4 the level goes to 0.6, still under the top of 0.75, so one more raise of 0.2
        // follows and the fade stops there.
        _host.Run(2f);
        Assert.InRange(Music.volume, 0.75f, 0.75f + 0.2f); // 0.8: the test reads the level before each step
        // The flag stays up after the fade has ended, so it does not tell whether a fade is still
        // running.
        Assert.True(_manager.keepFadingIn);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.9f)]
    public void FadeIn_at_or_above_the_top_swaps_the_clip_at_that_level_and_takes_no_step(float level)
    {
        // C's top is 0.25, so both starting levels lie above it and the loop has nothing to raise.
        _manager.PlayMusic(_a);
        Music.volume = level;
        _manager.StartCoroutine(_manager.FadeIn(_c, 0.1f));
        _host.Run(1f);

        Assert.Same(_c.clip, Music.clip);
        Assert.Equal(level, Music.volume);
        Assert.Equal(1, _host.PlayedCount("C"));
    }

    [Fact]
    public void Fading_between_tracks_lowers_the_music_to_silence_then_fades_the_new_one_in()
    {
        _manager.PlayMusic(_a); // level 0.5
        _manager.PlayMusicFadingInOut(_b, 0.25f);
        // The first lowering happens inside the call: 0.5 - 0.25.
        Assert.Equal(0.25f, Music.volume);
        Assert.Same(_a.clip, Music.clip);

        _host.Run(Step);
        Assert.Equal(0f, Music.volume);
        Assert.Same(_a.clip, Music.clip);
        _host.Run(Step); // silent: the fade-in follows
        Assert.Same(_b.clip, Music.clip);
        Assert.Equal(0.25f, Music.volume);
        // Two more raises, 0.5 and 0.75, land exactly on B's top.
        _host.Run(2f);
        Assert.Equal(0.75f, Music.volume);
    }

    [Fact]
    public void Fading_out_music_that_is_already_silent_starts_the_fade_in_at_once()
    {
        _manager.PlayMusic(_a);
        Music.volume = 0f;
        _manager.PlayMusicFadingInOut(_b, 0.25f);

        // With nothing to lower, the routine reaches its fade-in in the same call, and the flags
        // are already those of a fade-in.
        Assert.Same(_b.clip, Music.clip);
        Assert.Equal(0.25f, Music.volume);
        Assert.True(_manager.keepFadingIn);
        Assert.False(_manager.keepFadingOut);
    }

    [Fact]
    public void A_fade_in_during_a_fade_out_ends_it_and_the_music_ends_on_the_fade_outs_sound()
    {
        var d = TestSounds.Sound("D", maxVolume: 1f);
        _manager.PlayMusic(_a);
        Music.volume = 1f;
        _manager.PlayMusicFadingInOut(_b, 0.125f);
        // The call lowered 1 to 0.875 and this step makes it 0.75. D's fade-in then adds its first
        // 0.125 at once.
        _host.Run(Step);
        Assert.Equal(0.75f, Music.volume);
        _manager.StartCoroutine(_manager.FadeIn(d, 0.125f));
        Assert.Same(d.clip, Music.clip);
        Assert.Equal(0.875f, Music.volume);

        // The fade-out sees its flag cleared and starts its own fade-in of B, already above B's level;
        // the fade-in of D goes on stepping the same source.
        _host.Run(Step);
        Assert.Same(_b.clip, Music.clip);
        _host.Run(2f);
        Assert.Same(_b.clip, Music.clip);
        // B's clip is playing, but D's fade raised the level from 0.875 to D's top of 1, above B's
        // own 0.75.
        Assert.Equal(1f, Music.volume);
        Assert.Equal(1, _host.PlayedCount("B"));
        Assert.Equal(1, _host.PlayedCount("D"));
    }

    [Fact]
    public void Two_fade_outs_both_run_and_the_later_one_picks_the_clip()
    {
        _manager.PlayMusic(_a);
        _manager.PlayMusicFadingInOut(_b, 0.125f);
        _manager.PlayMusicFadingInOut(_c, 0.125f);
        // Both routines lower the same source and each goes on to its own fade-in. C's comes after
        // B's, so its clip is the one that stays.
        _host.Run(5f);

        Assert.Equal(1, _host.PlayedCount("B"));
        Assert.Equal(1, _host.PlayedCount("C"));
        Assert.Same(_c.clip, Music.clip);
        Assert.True(Music.isPlaying);
    }

    [Fact]
    public void With_game_time_stopped_fades_freeze_but_effects_still_play()
    {
        Music.volume = 0f;
        _manager.StartCoroutine(_manager.FadeIn(_b, 0.25f));
        // The first raise to 0.25 is already done; the fade is now waiting on game time, which no
        // longer moves.
        Time.timeScale = 0f;
        _host.Run(3f);
        Assert.Equal(0.25f, Music.volume);
        _manager.PlaySFX(_a);
        Assert.Equal(1, _host.PlayedCount("A"));

        Time.timeScale = 1f;
        _host.Run(Step);
        Assert.Equal(0.5f, Music.volume);
    }

    [Fact]
    public void Fade_with_swap_lowers_from_the_clips_level_then_comes_up_just_short_of_the_new_level()
    {
        // An eighth of a second is exact in binary, and four such frames make up the 0.5 s
        // transition.
        _host.FrameTime = 0.125f;
        // The routine takes its starting level from the table entry of the clip on the source, so
        // the clip must be set before the start.
        Music.clip = _a.clip; // level 0.5 in the table; not playing yet
        Start("UpdateMusicWithFade", Music, _b.clip!, 0.5f, 0.75f);
        Assert.True(Music.isPlaying);
        Assert.Equal(0.5f, Music.volume);

        // Halfway through the transition: 0.5 * (1 - 0.25 / 0.5) = 0.25.
        _host.Step(2);
        Assert.Equal(0.25f, Music.volume);
        _host.Step(2); // t reaches the transition time: swap, then the rise begins at 0
        Assert.Same(_b.clip, Music.clip);
        Assert.Equal(0f, Music.volume);
        // Ten frames are more than the rise needs. Its last write is at t = 0.375, three quarters
        // of 0.5, which gives 0.5625.
        _host.Step(10);
        Assert.Equal(0.75f * 3f / 4f, Music.volume); // no final write at the full level
    }

    [Fact]
    public void Cross_fade_trades_levels_and_stops_only_the_outgoing_source()
    {
        _host.FrameTime = 0.125f;
        // The routine changes this source's level but does not start it, which is why it is still
        // not playing at the end.
        var incoming = _manager.gameObject.AddComponent<AudioSource>();
        _manager.PlayMusic(_a);
        Start("UpdateMusicWithCrossFade", Music, incoming, 0.5f, 1f);

        // After 0.25 of 0.5 s both are halfway: 0.5 * 0.5 = 0.25 going out and 1 * 0.5 = 0.5
        // coming in.
        _host.Step(2);
        Assert.Equal(0.25f, Music.volume);
        Assert.Equal(0.5f, incoming.volume);
        _host.Step(2);
        Assert.False(Music.isPlaying);
        Assert.False(incoming.isPlaying);
        Assert.Equal(0.75f, incoming.volume);
    }

    // These two belong to the manager's own toolset and are private; reached here by name.
    private void Start(string routine, params object[] args)
    {
        // Looked up by string, so renaming a routine or changing its parameters fails only when
        // the test runs, not when it is built.
        var method = typeof(AudioManager).GetMethod(routine, BindingFlags.Instance | BindingFlags.NonPublic)!;
        _manager.StartCoroutine((IEnumerator)method.Invoke(_manager, args)!);
    }
}
