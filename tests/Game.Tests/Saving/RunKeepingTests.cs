/*
 * Follows the save file of a run through its life: written on a new day or by RunKeeper, removed
 * when a death is accepted or a new run is chosen, and set aside when it cannot be read. Most
 * tests play in a GameSceneFixture and read the file back to see its state. Those about the menu
 * then load the title on the same host, so that it finds the run just saved, and press its buttons
 * through Click.
 */
using Emberwild.Content;
using Emberwild.Content.Saving;
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Engine.UI;
using Emberwild.Game.Player;
using Emberwild.Game.Saving;
using Emberwild.Game.UI;
using Emberwild.Game.World;

namespace Emberwild.Game.Tests.Saving;

/// <summary>When a run is saved and removed, and what the title offers for it.</summary>
[Collection("Runtime")]
public sealed class RunKeepingTests
{
    private static HeadlessHost Title(HeadlessHost? host = null)
    {
        host ??= new HeadlessHost();
        GameContent.Install(host.Runtime);
        host.Runtime.Scenes.LoadNow("MainMenu");
        host.Step();
        return host;
    }

    /// <summary>
    /// Skips inactive objects and throws when none matches, so a lookup also proves that the thing
    /// is being shown.
    /// </summary>
    private static GameObject Named(HeadlessHost host, string name) => host.Runtime.SceneObjects.First(o => o.name == name && o.activeInHierarchy);

    /// <summary>
    /// Calls the button's handlers directly, with no pointer involved, then steps once so that
    /// their effects show.
    /// </summary>
    private static void Click(HeadlessHost host, string button)
    {
        var pressed = Named(host, button).GetComponent<Button>()!;
        pressed.onClick.Invoke(pressed.name);
        host.Step();
    }

    private static string Label(HeadlessHost host, string button) => Named(host, button).GetComponentInChildren<Text>()!.text;

    /// <summary>
    /// The scene's name alone is not enough: the day counter must exist too, as callers read it
    /// next. False if that does not happen within the limit of 600.
    /// </summary>
    private static bool InGame(HeadlessHost host) => host.StepUntil(() => SceneManager.GetActiveScene().name == "SampleScene" && DaysCount.instance.Exists(), 600);

    [Fact]
    public void A_new_day_saves_the_run_and_a_death_followed_by_try_again_removes_it()
    {
        using var game = new GameSceneFixture();
        var file = RunSaveFile.ForCurrent();
        Assert.Equal(SaveState.None, file.Read().State);

        // The limit works out at 5640, so a day that never turns fails the test instead of hanging
        // it.
        Assert.True(game.Host.StepUntil(() => DaysCount.instance!.day == 2, 23 * 4 * 60 + 120));
        game.Host.Step();
        Assert.Equal(2, file.Read().Run!.Clock.Day);

        game.Player.restartingTimer = false;
        game.Player.ChangeHealth(-1000);
        game.Host.Step();
        game.Player.deathPanel.GetComponent<DeathPanelManager>()!.TryAgain();
        // No step comes between, so TryAgain itself has to remove the file.
        Assert.Equal(SaveState.None, file.Read().State);
    }

    [Fact]
    public void A_revive_by_video_plays_on_the_same_run_and_closing_the_window_on_the_death_panel_ends_it()
    {
        using var game = new GameSceneFixture();
        var file = RunSaveFile.ForCurrent();
        Assert.True(RunKeeper.instance!.Save());
        game.Player.restartingTimer = false;
        game.Player.ChangeHealth(-1000);
        game.Host.Step();
        // A dead player's run is refused, though the same call succeeded while the player lived.
        Assert.False(RunKeeper.instance.Save());

        game.Host.Runtime.FindObjectOfType<Game.Ads.WatchAdHealth>()!.ContinueGame();
        game.Host.Step();
        // Closing after the revive must leave a good save, while the same call on the death panel
        // below removes it.
        RunKeeper.instance.Close();
        Assert.Equal(SaveState.Good, file.Read().State);

        game.Host.Run(5f);
        game.Player.restartingTimer = false;
        game.Player.ChangeHealth(-1000);
        game.Host.Step();
        RunKeeper.instance.Close();
        Assert.Equal(SaveState.None, file.Read().State);
    }

    [Fact]
    public void The_title_continues_a_saved_run_on_its_day_with_its_gold()
    {
        using var game = new GameSceneFixture();
        game.Player.UpdateMoney(321);
        // Day and gold are set before saving, so that a fresh run started by mistake would not
        // pass for the continued one.
        DaysCount.instance!.day = 4;
        Assert.True(RunKeeper.instance!.Save());

        Title(game.Host);
        Assert.Equal("CONTINUE (DAY 4)", Label(game.Host, "ContinueButton"));
        Click(game.Host, "ContinueButton");

        Assert.True(InGame(game.Host));
        // The day counter exists before the saved values are put back, so the scene gets two more
        // steps first.
        game.Host.Step(2);
        Assert.Equal(4, DaysCount.instance!.day);
        Assert.Equal(321, PlayerController.instance!.money);
    }

    [Fact]
    public void Play_over_a_saved_run_asks_first_and_a_new_run_removes_the_save()
    {
        using var game = new GameSceneFixture();
        Assert.True(RunKeeper.instance!.Save());
        Title(game.Host);

        Click(game.Host, "PlayButton");
        Assert.Equal(TitleSaveBuilder.ConfirmText, Named(game.Host, "Question").GetComponent<Text>()!.text);
        Click(game.Host, "KeepRun");
        Assert.Equal(SaveState.Good, RunSaveFile.ForCurrent().Read().State);

        // The quick start asks the same.
        game.Host.Tap(Microsoft.Xna.Framework.Input.Keys.Space);
        // Thirty steps leave time for a wrongly started game to show itself. The KeepRun click
        // below then proves that the question came up, since it throws if the button is not there.
        game.Host.Step(30);
        Assert.Equal("MainMenu", SceneManager.GetActiveScene().name);
        Click(game.Host, "KeepRun");

        Click(game.Host, "PlayButton");
        Click(game.Host, "NewRun");
        // Read before the game scene is awaited, so the removal is tied to the button and not to
        // anything the new run does.
        Assert.Equal(SaveState.None, RunSaveFile.ForCurrent().Read().State);
        Assert.True(InGame(game.Host));
    }

    [Fact]
    public void An_unreadable_save_is_said_kept_aside_and_play_starts_a_new_run_without_asking()
    {
        using var host = new HeadlessHost();
        var file = new RunSaveFile(Path.Combine(Path.GetDirectoryName(host.Runtime.Settings.FilePath)!, RunSaveFile.FileName));
        Directory.CreateDirectory(Path.GetDirectoryName(file.FilePath)!);
        // Shaped like a real save, but a SHA-256 sum has 64 hex digits and this one has two, so it
        // cannot match the body. It must be on disk before the title loads.
        File.WriteAllText(file.FilePath, "emberwild-run 1 sha256:00\n{}");
        Title(host);

        Assert.Equal(TitleSaveBuilder.UnreadableText, Named(host, "SaveUnreadable").GetComponent<Text>()!.text);
        // Searches inactive objects as well, unlike Named, so a button that is merely hidden would
        // fail here.
        Assert.DoesNotContain(host.Runtime.SceneObjects, o => o.name == "ContinueButton");
        Assert.True(File.Exists(file.DamagedPath));
        Click(host, "PlayButton");
        // Reached without a NewRun click, which shows that no question stood in the way.
        Assert.True(InGame(host));
    }
}
