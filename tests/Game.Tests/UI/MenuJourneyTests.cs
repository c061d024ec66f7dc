/*
 * Plays one long session per device, from the title through the tutorial and three deaths to
 * quitting. Focus moves by the device's own actions, and the named button is checked before most
 * presses, so a wrong focus fails near its cause. Each stage starts where the last one ended,
 * which makes the order of steps part of the test. Waits cover scene loads, the video and the
 * protection after continuing.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.Input;
using Emberwild.Engine.Platform.Ads;
using Emberwild.Engine.UI;
using Emberwild.Game.Ads;
using Emberwild.Game.Audio;
using Emberwild.Game.Player;
using Emberwild.Game.UI;
using Microsoft.Xna.Framework.Input;

namespace Emberwild.Game.Tests.UI;

/// <summary>
/// A whole session through every menu with one kind of input only: the title and its info panel, the tutorial
/// and back, a run that dies, continues after a video, dies again, tries again, dies, and quits from the title.
/// </summary>
[Collection("Runtime")]
public sealed class MenuJourneyTests
{
    public static TheoryData<string> Devices => DeviceControls.Names;

    /// <summary>
    /// Presses Down until the named button has the focus, at most eight times and not at all if it
    /// is there already. The assertion then reports where the focus really ended.
    /// </summary>
    private static void FocusOn(GameFlow flow, DeviceControls d, string name)
    {
        for (int i = 0; i < 8 && flow.Focused != name; i++) d.Down(flow);
        Assert.Equal(name, flow.Focused);
    }

    /// <summary>
    /// Takes far more health than the player has and steps one frame for the death panel to show.
    /// The instance is looked up at each call because trying again brings a new player.
    /// </summary>
    private static void Die(GameFlow flow)
    {
        PlayerController.instance!.ChangeHealth(-1000f);
        flow.Host.Step();
        Assert.True(PlayerController.instance.deathPanel.activeInHierarchy);
    }

    private static string Text(string objectName, GameFlow flow) =>
        flow.Runtime.FindObjectByName(objectName)!.GetComponent<Text>()!.text;

    [Theory]
    [MemberData(nameof(Devices))]
    public void A_whole_session_needs_nothing_but_one_device(string device)
    {
        var d = DeviceControls.For(device);
        using var flow = new GameFlow();
        flow.Host.Run(1f);
        Assert.Equal("HIGHSCORE: day 0", Text("Highscore", flow));
        Assert.Same(AudioManager.Instance.FindSoundByName("Ambience")!.clip, AudioManager.Instance.musicSource.clip);

        FocusOn(flow, d, "InfoButton");
        d.Press(flow);
        Assert.True(flow.Runtime.FindObjectOfType<InfoCreditsPanel>()!.gameObject.activeInHierarchy);
        d.Back(flow);
        flow.Host.Run(0.5f);
        Assert.Null(flow.Runtime.FindObjectOfType<InfoCreditsPanel>());

        // Works only because closing the info panel gave the focus back to InfoButton, one below
        // TutorialButton.
        d.Up(flow);
        Assert.Equal("TutorialButton", flow.Focused);
        d.Press(flow);
        flow.WaitFor("Tutorial");
        d.Pause(flow);
        d.Up(flow); // from RESUME round to BACK TO TITLE
        Assert.Equal("BackToTitle", flow.Focused);
        d.Press(flow);
        flow.WaitFor("MainMenu");

        Assert.Equal("PlayButton", flow.Focused);
        d.Press(flow);
        flow.WaitFor("SampleScene");
        // Gives the rewarded video its full loading time, so that it is ready when the player
        // chooses to watch it.
        flow.Host.Run(new RewardedVideoSettings().LoadSeconds);

        Die(flow);
        Assert.Equal("DAY 1", Text("DayReached", flow));
        FocusOn(flow, d, "Continue");
        d.Press(flow);
        Assert.Equal("WatchVideo", flow.Focused);
        d.Press(flow);
        flow.Host.Step();
        Assert.True(RewardBasedVideoAd.Instance.IsShowing);
        // The extra 0.2 seconds carry the run past the video's end, where the close button takes
        // the focus.
        flow.Host.Run(new RewardedVideoSettings().VideoSeconds + 0.2f);
        Assert.Equal("CloseVideo", flow.Focused);
        d.Press(flow);
        var player = PlayerController.instance!;
        Assert.Equal(50f, player.health.CurrentVal);
        Assert.True(player.restartingTimer); // blinking protection
        Assert.Equal(1f, Time.timeScale);
        // The next death needs its damage to land, so play first runs on for 4.5 seconds after the
        // protection was seen.
        flow.Host.Run(4.5f);

        Die(flow);
        Assert.Equal("TryAgain", flow.Focused);
        d.Press(flow);
        // Compares with the player held from before: the old one can still be registered while the
        // scene reloads, so the wait ends only at a different, living instance.
        flow.Host.StepUntil(() => PlayerController.instance != player && PlayerController.instance.Exists(), 600);
        flow.Host.Run(1f);

        Die(flow);
        FocusOn(flow, d, "Quit");
        d.Press(flow);
        flow.WaitFor("MainMenu");
        Assert.Equal("HIGHSCORE: day 1", Text("Highscore", flow));
        FocusOn(flow, d, "QuitButton");
        d.Press(flow);
        Assert.True(flow.Runtime.Platform.QuitRequested);
        Assert.Equal(0, flow.Runtime.ErrorCount);
    }
}
