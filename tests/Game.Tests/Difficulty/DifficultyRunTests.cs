using Emberwild.Engine.Core;
using Emberwild.Engine.UI;
using Emberwild.Game.Difficulty;
using Emberwild.Game.Player;
using Emberwild.Game.Saving;
using Emberwild.Game.Tests.UI;
using Emberwild.Game.UI;
using Emberwild.Game.World;
using Microsoft.Xna.Framework.Input;

namespace Emberwild.Game.Tests.Difficulty;

/// <summary>
/// A run's difficulty from the title on: chosen before a new run, kept by TRY AGAIN and by a saved run, shown in the
/// pause menu, and the best day count kept and shown per difficulty, Classic's where it always was.
/// </summary>
[Collection("Runtime")]
public sealed class DifficultyRunTests : IDisposable
{
    public void Dispose() => RunDifficulty.current = DifficultyLevel.ClassicName;

    /// <summary>A label's text, shown or not (the pause menu's while it is closed).</summary>
    private static string Text(GameFlow flow, string name) => flow.Runtime.SceneObjects.First(o => o.name == name).GetComponent<Text>()!.text;

    private static PlayerController DieOnDay(GameFlow flow, int day)
    {
        var player = PlayerController.instance!;
        DaysCount.instance!.day = day;
        player.ChangeHealth(-1000f);
        flow.Host.Step();
        return player;
    }

    [Fact]
    public void A_chosen_difficulty_plays_is_kept_by_try_again_and_is_offered_first_next_time()
    {
        using var flow = new GameFlow();
        flow.Runtime.Settings.SetFloat(PlayerController.HighscoreKey, 7f);
        flow.Tap(Keys.Enter);
        Assert.Equal("ClassicButton", flow.Focused);
        flow.Tap(Keys.Down);
        flow.Tap(Keys.Enter);
        flow.WaitFor("SampleScene");
        Assert.Equal("DIFFICULTY: HARSH", Text(flow, "DifficultyLabel"));

        var first = DieOnDay(flow, 3);
        Assert.Equal("HIGHSCORE (HARSH): 3", first.deathPanel.GetComponent<DeathPanelManager>()!.highscoreText.text);
        Assert.Equal((7f, 3f), (flow.Runtime.Settings.GetFloat("HIGHSCORE"), flow.Runtime.Settings.GetFloat("HIGHSCORE_HARSH")));

        flow.Press("TryAgain");
        Assert.True(flow.Host.StepUntil(() => PlayerController.instance != first && PlayerController.instance.Exists(), 600));
        flow.Host.Step();
        Assert.Equal("HIGHSCORE_HARSH", PlayerController.instance!.highscoreKey);
        DieOnDay(flow, 1);
        flow.Press("Quit");
        flow.WaitFor("MainMenu");

        Assert.Equal("HIGHSCORE (HARSH): day 3", Text(flow, "Highscore"));
        flow.Tap(Keys.Enter);
        Assert.Equal("HarshButton", flow.Focused);
        flow.Tap(Keys.Escape); // backs out of the picker, and nothing starts
        flow.Host.Run(GameFlow.SceneChangeSeconds);
        Assert.Equal(("MainMenu", "PlayButton"), (flow.Scene, flow.Focused));
    }

    [Theory]
    [InlineData(null, "HIGHSCORE: day 7", "ClassicButton")] // a best kept before difficulties is Classic's
    [InlineData(0f, "HIGHSCORE (GENTLE): day 12", "GentleButton")]
    [InlineData(2f, "HIGHSCORE (HARSH): day 0", "HarshButton")]
    [InlineData(9f, "HIGHSCORE: day 7", "ClassicButton")] // a place the list no longer has
    [InlineData(0.5f, "HIGHSCORE: day 7", "ClassicButton")]
    public void The_title_shows_and_offers_the_difficulty_last_played(float? lastPlayed, string shown, string offered)
    {
        using var flow = new GameFlow("SampleScene");
        var settings = flow.Runtime.Settings;
        settings.SetFloat("HIGHSCORE", 7f);
        settings.SetFloat("HIGHSCORE_GENTLE", 12f);
        if (lastPlayed is { } at) settings.SetFloat(RunDifficulty.LastPlayedKey, at);
        flow.Runtime.Scenes.LoadNow("MainMenu");
        flow.Host.Step();

        Assert.Equal(shown, Text(flow, "Highscore"));
        flow.Tap(Keys.Enter);
        Assert.Equal(offered, flow.Focused);
    }

    [Theory]
    [InlineData(SaveFileFormat.Version, "Harsh", "Harsh")]
    [InlineData(5, null, "Classic")] // saved before difficulties
    [InlineData(SaveFileFormat.Version, "Brutal", "Classic")] // a difficulty the content no longer has
    public void Continue_plays_the_saved_runs_difficulty_whatever_was_chosen_since(int version, string? saved, string played)
    {
        using var flow = new GameFlow();
        RunDifficulty.current = "Harsh";
        flow.Runtime.Scenes.LoadNow("SampleScene");
        flow.Host.Step();
        var run = RunCapture.Capture(flow.Runtime);
        Assert.Equal("Harsh", run.Difficulty);
        run.Difficulty = saved;
        var file = RunSaveFile.ForCurrent();
        Directory.CreateDirectory(Path.GetDirectoryName(file.FilePath)!);
        File.WriteAllBytes(file.FilePath, SaveFileFormat.Write(run, version));
        RunDifficulty.current = "Gentle";
        flow.Runtime.Scenes.LoadNow("MainMenu");
        flow.Host.Step();

        flow.Press("ContinueButton");
        flow.WaitFor("SampleScene");
        Assert.Equal(played, RunDifficulty.current);
        Assert.Equal("DIFFICULTY: " + played.ToUpperInvariant(), Text(flow, "DifficultyLabel"));
        Assert.Equal(played == "Classic" ? "HIGHSCORE" : "HIGHSCORE_HARSH", PlayerController.instance!.highscoreKey);
    }
}
