/*
 * Drives scene changes on the real scenes through a GameFlow and checks what is loaded, shown and
 * heard afterwards. A test builds its own GameFlow, asks for a change through LevelChanger, a
 * panel button or the space key, and steps the host until the wanted scene or player is there.
 * LevelChanger, AudioManager, PlayerController and Time are reached through static members, so a
 * test sets or captures what it needs from them before the change. The frame wait theory stands
 * apart: it counts frames with a coroutine on the private Waiter.
 */
using Emberwild.Engine.Core;
using Emberwild.Game.Audio;
using Emberwild.Game.Player;
using Emberwild.Game.UI;
using Microsoft.Xna.Framework.Input;

namespace Emberwild.Game.Tests.UI;

/// <summary>Scene changes through the fade, the loading screen and the frame wait, on the real scenes.</summary>
[Collection("Runtime")]
public sealed class SceneFlowTests
{
    [Fact]
    public void A_change_asked_for_while_paused_fades_out_loads_ensures_the_ambience_and_fades_in()
    {
        using var flow = new GameFlow();
        var audio = AudioManager.Instance;
        audio.StopAllSounds();
        // With the clip cleared here, the ambience found on the music source at the end must have
        // been set again after this point.
        audio.musicSource.clip = null;
        Time.timeScale = 0f;

        LevelChanger.instance!.FadeToLevel("SampleScene");
        // No frame has run since the request, so FadeToLevel itself must restore the time scale.
        Assert.Equal(1f, Time.timeScale);
        flow.Host.Step();
        Assert.True(LevelChanger.instance.animator.GetCurrentAnimatorStateInfo(0).IsName(LevelChanger.FadeOutState));
        Assert.Equal("MainMenu", flow.Scene); // the load waits for the end of the fade-out

        flow.WaitFor("SampleScene");
        Assert.Same(audio.FindSoundByName("Ambience")!.clip, audio.musicSource.clip);
        Assert.True(audio.musicSource.isPlaying);
        Assert.Equal(1, flow.Played("Walk"));
        Assert.True(LevelChanger.instance.animator.GetCurrentAnimatorStateInfo(0).IsName(LevelChanger.FadeInState));
        Assert.Equal(0, flow.Runtime.LogRecord.Count(LogLevel.Warning, SingleInstance.Warning));
    }

    [Fact]
    public void Entering_the_game_with_the_ambience_already_on_does_not_restart_it_but_still_walks()
    {
        using var flow = new GameFlow();
        Assert.Equal(1, flow.Played("Ambience")); // the title's play button starts it
        LevelChanger.instance!.LoadScene("SampleScene");
        flow.WaitFor("SampleScene");
        // The count was already 1 on the title, so an unchanged 1 means that entering the game
        // added no second start.
        Assert.Equal(1, flow.Played("Ambience"));
        Assert.Equal(1, flow.Played("Walk"));
    }

    [Fact]
    public void Only_the_game_scene_gets_the_music_step()
    {
        using var flow = new GameFlow();
        LevelChanger.instance!.LoadScene("Tutorial");
        flow.WaitFor("Tutorial");
        Assert.Equal(0, flow.Played("Walk"));
    }

    [Fact]
    public void The_scene_asked_for_last_during_a_fade_out_is_the_one_that_loads()
    {
        using var flow = new GameFlow();
        var changer = LevelChanger.instance!;
        changer.FadeToLevel("SampleScene");
        // After 0.2 seconds the fade-out is still running, so the second request meets a pending
        // first one and must replace its target.
        flow.Host.Run(0.2f);
        changer.LoadScene("Tutorial");
        Assert.Equal("Tutorial", changer.sceneName);
        flow.WaitFor("Tutorial");
        Assert.Same(changer, LevelChanger.instance); // one overlay serves the whole run
    }

    [Fact]
    public void Try_again_on_the_frozen_death_panel_starts_a_fresh_run()
    {
        using var flow = new GameFlow("SampleScene");
        var first = PlayerController.instance!;
        first.ChangeHealth(-1000f);
        flow.Host.Step();
        Assert.Equal(0f, Time.timeScale);

        flow.Press("TryAgain");
        // The scene is named SampleScene before and after, so waiting for the name would end at
        // once. The wait is for a different player that exists, which also covers the frames
        // between the old one and the new.
        flow.Host.StepUntil(() => PlayerController.instance != first && PlayerController.instance.Exists(), 600);
        Assert.NotSame(first, PlayerController.instance);
        Assert.Equal("SampleScene", flow.Scene);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(PlayerController.instance!.deathPanel.activeSelf);
        Assert.True(AudioManager.Instance.musicSource.isPlaying); // the death's silence does not carry over
    }

    [Fact]
    public void Quit_on_the_death_panel_goes_to_the_title_without_a_click()
    {
        using var flow = new GameFlow("SampleScene");
        PlayerController.instance!.ChangeHealth(-1000f);
        flow.Host.Step();
        // Counted just before the press, so clicks from earlier in the run do not matter.
        int clicks = flow.Played("Click");
        flow.Press("Quit");
        flow.WaitFor("MainMenu");
        Assert.Equal(clicks, flow.Played("Click"));
    }

    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(0.45f, "50%")]
    [InlineData(0.5f, "55.55556%")]
    [InlineData(0.9f, "100%")]
    [InlineData(1f, "100%")]
    public void The_loading_text_shows_the_progress_scaled_to_what_a_load_reports(float raw, string shown)
    {
        // The raw progress is divided by 0.9 and then clamped: 0.45 gives 0.5 and "50%", 0.5 gives
        // 0.5555556 and "55.55556%", and 1 gives about 1.11, which is cut to 1 and "100%".
        Assert.Equal(shown, LoadingBarScript.ProgressText(Math.Clamp(raw / 0.9f, 0f, 1f)));
    }

    [Fact]
    public void Space_on_the_title_loads_the_game_once_with_the_bar_moving()
    {
        using var flow = new GameFlow();
        var script = flow.Runtime.FindObjectOfType<LoadingBarScript>()!;
        Assert.False(script.sliderBar.gameObject.activeSelf);
        int loads = 0;
        flow.Runtime.Scenes.SceneLoaded += _ => loads++;
        var seen = new List<string>();

        flow.Tap(Keys.Space);
        // The second tap comes while the first load is under way and must not start another; the
        // load count below checks it.
        flow.Tap(Keys.Space);
        Assert.True(script.sliderBar.gameObject.activeSelf);
        seen.Add(script.loadingText.text);
        // The script goes away with the title scene while this still polls, hence the Exists check
        // before its text is read.
        flow.Host.StepUntil(() => { if (script.Exists()) seen.Add(script.loadingText.text); return flow.Scene == "SampleScene"; }, 120);
        // One more second gives a second load, had one been started, time to show up in the count.
        flow.Host.Run(1f);

        Assert.Equal(1, loads);
        Assert.Equal("SampleScene", flow.Scene);
        Assert.Contains(seen, t => t.EndsWith('%') && t != "0%");
        Assert.DoesNotContain(flow.Runtime.SceneObjects, o => o.GetComponent<LoadingBarScript>() != null);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    [InlineData(-2, 0)]
    public void A_frame_wait_resumes_after_exactly_that_many_frames(int frames, int expected)
    {
        using var flow = new GameFlow();
        var host = new GameObject("Waiter").AddComponent<Waiter>();
        host.StartCoroutine(host.Wait(frames));
        long started = flow.Runtime.FrameCount;
        flow.Host.StepUntil(() => host.ResumedAt >= 0, 10);
        // Zero and negative waits both expect 0, so the routine must resume on the same frame
        // count it started at. If it never resumes within the ten frames, ResumedAt stays -1 and
        // the difference is negative, which fails for every row.
        Assert.Equal(expected, host.ResumedAt - started);
    }

    /// <summary>Waits some frames in a routine and notes the frame it resumed on.</summary>
    private sealed class Waiter : Behaviour
    {
        public long ResumedAt = -1;

        public System.Collections.IEnumerator Wait(int frames)
        {
            yield return WaitFor.Frames(frames);
            ResumedAt = Time.frameCount;
        }
    }
}
