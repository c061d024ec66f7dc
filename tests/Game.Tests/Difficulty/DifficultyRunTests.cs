/*
 * Drives the title menu, the game scene and the death panel through GameFlow, by clicks, keys and
 * gamepad, and checks which difficulty ends up in force. The same choice is read from several
 * places: the static RunDifficulty.current, the labels on screen, the player's highscore key and
 * the settings store. Tests that need a certain title first write settings or a save file and only
 * then load MainMenu, because the title shows what it finds when it loads. Dispose puts the static
 * choice back to Classic.
 */
using Emberwild.Content;
using Emberwild.Engine.Core;
using Emberwild.Engine.Input;
using Emberwild.Engine.UI;
using Emberwild.Game.Difficulty;
using Emberwild.Game.Player;
using Emberwild.Game.Saving;
using Emberwild.Game.Tests.UI;
using Emberwild.Game.UI;
using Emberwild.Game.World;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Emberwild.Game.Tests.Difficulty;

/// <summary>
/// A run's difficulty from the title on: selected on the title before PLAY (which asks nothing more), kept by TRY AGAIN and by a saved run, shown in the
/// pause menu, and the best day count kept and shown per difficulty, Classic's where it always was.
/// </summary>
[Collection("Runtime")]
public sealed class DifficultyRunTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so this runs after every case and keeps a
    /// choice from leaking into the next one through the static field.
    /// </summary>
    public void Dispose() => RunDifficulty.current = DifficultyLevel.ClassicName;

    /// <summary>A label's text, shown or not (the pause menu's while it is closed).</summary>
    private static string Text(GameFlow flow, string name) => flow.Runtime.SceneObjects.First(o => o.name == name).GetComponent<Text>()!.text;

    /// <summary>
    /// Sets the day before the killing damage, so that the death is scored with it, then steps one
    /// frame. The dead run's controller is returned so that a caller can tell it from the one a new
    /// run creates.
    /// </summary>
    private static PlayerController DieOnDay(GameFlow flow, int day)
    {
        var player = PlayerController.instance!;
        DaysCount.instance!.day = day;
        player.ChangeHealth(-1000f);
        flow.Host.Step();
        return player;
    }

    /// <summary>The title's selector: what it reads, and its centre for a pointer click.</summary>
    private static string Selected(GameFlow flow) => flow.Runtime.FindObjectByName("DifficultyButton")!.GetComponentInChildren<Text>()!.text;

    private static Vector2 CentreOf(GameFlow flow, string name) => flow.Runtime.FindObjectByName(name)!.GetComponent<RectTransform>()!.rect.Center;

    /// <summary>
    /// Walks down the menu for at most eight presses and then asserts, so a button that cannot be
    /// reached fails here and not in a later step.
    /// </summary>
    private static void FocusOn(GameFlow flow, string name)
    {
        for (int i = 0; i < 8 && flow.Focused != name; i++) flow.Tap(Keys.Down);
        Assert.Equal(name, flow.Focused);
    }

    [Theory]
    [InlineData(false, "click", "Classic")]
    [InlineData(false, "enter", "Classic")]
    [InlineData(true, "click", "Harsh")]
    [InlineData(true, "space", "Harsh")] // the quick start plays the selection too
    public void PLAY_goes_straight_into_a_run_of_the_titles_difficulty(bool selectHarsh, string start, string played)
    {
        using var flow = new GameFlow(); // a settings store of its own, empty: the first start of the game
        Assert.Equal("< CLASSIC >", Selected(flow));
        flow.Host.Run(GameFlow.SceneChangeSeconds); // the title's fade-in keeps clicks off until it is over
        if (selectHarsh) flow.Host.Click(CentreOf(flow, "DifficultyButton")); // Gentle, Classic, Harsh: one step on
        if (start == "click") flow.Host.Click(CentreOf(flow, "PlayButton"));
        else flow.Tap(start == "enter" ? Keys.Enter : Keys.Space);

        // Nothing more is asked: the fade runs straight into the game.
        flow.WaitFor("SampleScene");
        Assert.Equal(played, RunDifficulty.current);
        Assert.Equal("DIFFICULTY: " + played.ToUpperInvariant(), Text(flow, "DifficultyLabel"));
        // Classic uses the plain key, while the other levels add their name in capitals.
        Assert.Equal(played == "Classic" ? "HIGHSCORE" : "HIGHSCORE_HARSH", PlayerController.instance!.highscoreKey);
        Assert.Equal(played, RunDifficulty.LastPlayed());
    }

    [Fact]
    public void The_selector_steps_both_ways_round_the_list_and_the_title_follows_it()
    {
        using var flow = new GameFlow();
        // Only Gentle gets a stored best, so a label that fails to follow the selector shows day 0
        // where 12 is expected, or the other way round.
        flow.Runtime.Settings.SetFloat("HIGHSCORE_GENTLE", 12f);
        FocusOn(flow, "DifficultyButton");
        (Action Press, string Shown, string Best)[] steps =
        [
            (() => flow.Tap(Keys.Enter), "Harsh", "HIGHSCORE (HARSH): day 0"),
            (() => flow.Tap(Keys.Enter), "Gentle", "HIGHSCORE (GENTLE): day 12"), // round from the last to the first
            (() => flow.Tap(Keys.Left), "Harsh", "HIGHSCORE (HARSH): day 0"), // and back round
            (() => flow.Tap(Keys.Right), "Gentle", "HIGHSCORE (GENTLE): day 12"),
            (() => flow.Tap(GamepadButton.A), "Classic", "HIGHSCORE: day 0"),
            (() => flow.Tap(GamepadButton.DPadLeft), "Gentle", "HIGHSCORE (GENTLE): day 12"),
        ];
        // The list order is Gentle, Classic, Harsh and the empty store starts the title on
        // Classic. One step on gives Harsh, the next wraps to Gentle, Left wraps back to Harsh,
        // Right returns to Gentle, A moves on to Classic and DPadLeft steps back to Gentle.
        foreach (var (press, shown, best) in steps)
        {
            // The count is taken before each press, so the check below demands exactly one click
            // sound per step, with focus staying on the selector.
            int clicks = flow.Played("Click");
            press();
            Assert.Equal(("< " + shown.ToUpperInvariant() + " >", shown, best), (Selected(flow), RunDifficulty.current, Text(flow, "Highscore")));
            Assert.Equal(GameContent.Data.Difficulties.Find(shown)!.Description, Text(flow, "DifficultyDescription"));
            Assert.Equal(("DifficultyButton", clicks + 1), (flow.Focused, flow.Played("Click")));
        }
        flow.Tap(Keys.Up); // Up and Down still walk the menu
        Assert.Equal("QuitButton", flow.Focused);
        Assert.Equal(0, flow.Runtime.ErrorCount);
    }

    [Fact]
    public void A_difficulty_chosen_on_the_title_is_kept_by_try_again_and_is_offered_first_next_time()
    {
        using var flow = new GameFlow();
        // A Classic best of 7 is planted to show that a Harsh death leaves it alone: after dying
        // on day 3 the two keys hold 7 and 3.
        flow.Runtime.Settings.SetFloat(PlayerController.HighscoreKey, 7f);
        FocusOn(flow, "DifficultyButton");
        flow.Tap(Keys.Right);
        FocusOn(flow, "PlayButton");
        flow.Tap(Keys.Enter);
        flow.WaitFor("SampleScene");
        Assert.Equal("DIFFICULTY: HARSH", Text(flow, "DifficultyLabel"));

        var first = DieOnDay(flow, 3);
        Assert.Equal("HIGHSCORE (HARSH): 3", first.deathPanel.GetComponent<DeathPanelManager>()!.highscoreText.text);
        Assert.Equal((7f, 3f), (flow.Runtime.Settings.GetFloat("HIGHSCORE"), flow.Runtime.Settings.GetFloat("HIGHSCORE_HARSH")));

        flow.Press("TryAgain");
        // Trying again replaces the player, so the wait ends only when the instance is another
        // object than the dead one and exists; the limit is 600 frames.
        Assert.True(flow.Host.StepUntil(() => PlayerController.instance != first && PlayerController.instance.Exists(), 600));
        flow.Host.Step();
        Assert.Equal("HIGHSCORE_HARSH", PlayerController.instance!.highscoreKey);
        // Day 1 is below the Harsh best of 3, so the title must still show day 3 afterwards.
        DieOnDay(flow, 1);
        flow.Press("Quit");
        flow.WaitFor("MainMenu");

        Assert.Equal(("HIGHSCORE (HARSH): day 3", "< HARSH >", "PlayButton"), (Text(flow, "Highscore"), Selected(flow), flow.Focused));
    }

    [Fact]
    public void With_a_saved_run_PLAY_still_asks_first_and_the_new_run_plays_the_selection()
    {
        using var flow = new GameFlow();
        flow.Runtime.Scenes.LoadNow("SampleScene");
        flow.Host.Step();
        // The save has to succeed, since a saved run is what makes PLAY ask before starting a new
        // one.
        Assert.True(RunKeeper.instance!.Save());
        flow.Runtime.Scenes.LoadNow("MainMenu");
        flow.Host.Step();
        Assert.Equal("PlayButton", flow.Focused);

        flow.Press("DifficultyButton");
        flow.Press("DifficultyButton"); // round to Gentle
        flow.Press("PlayButton");
        // Still being on the title shows that PLAY only opened the question; the run starts with
        // NewRun.
        Assert.Equal("MainMenu", flow.Scene);
        flow.Press("NewRun");
        flow.WaitFor("SampleScene");
        Assert.Equal("DIFFICULTY: GENTLE", Text(flow, "DifficultyLabel"));
    }

    [Theory]
    [InlineData(null, "HIGHSCORE: day 7", "< CLASSIC >")] // a best kept before difficulties is Classic's
    [InlineData(0f, "HIGHSCORE (GENTLE): day 12", "< GENTLE >")]
    [InlineData(2f, "HIGHSCORE (HARSH): day 0", "< HARSH >")]
    [InlineData(9f, "HIGHSCORE: day 7", "< CLASSIC >")] // a place the list no longer has
    [InlineData(0.5f, "HIGHSCORE: day 7", "< CLASSIC >")]
    public void The_title_shows_and_offers_the_difficulty_last_played(float? lastPlayed, string shown, string offered)
    {
        // Starting in the game scene leaves time to write the settings before the title is loaded
        // and reads them.
        using var flow = new GameFlow("SampleScene");
        var settings = flow.Runtime.Settings;
        settings.SetFloat("HIGHSCORE", 7f);
        settings.SetFloat("HIGHSCORE_GENTLE", 12f);
        // The last difficulty is stored as its place in the list: 0 is Gentle, 1 Classic and 2
        // Harsh. A missing key, a place past the end such as 9, or a fraction such as 0.5 all lead
        // to Classic.
        if (lastPlayed is { } at) settings.SetFloat(RunDifficulty.LastPlayedKey, at);
        else settings.DeleteKey(RunDifficulty.LastPlayedKey);
        flow.Runtime.Scenes.LoadNow("MainMenu");
        flow.Host.Step();

        Assert.Equal((shown, offered, "PlayButton"), (Text(flow, "Highscore"), Selected(flow), flow.Focused));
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
        // The captured run really is Harsh; only its difficulty is overwritten, so the cases
        // differ in nothing but that name and the file version.
        run.Difficulty = saved;
        var file = RunSaveFile.ForCurrent();
        Directory.CreateDirectory(Path.GetDirectoryName(file.FilePath)!);
        File.WriteAllBytes(file.FilePath, SaveFileFormat.Write(run, version));
        // Gentle is not the expected result of any case, so a choice left over from the title
        // could not pass for the saved one.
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
