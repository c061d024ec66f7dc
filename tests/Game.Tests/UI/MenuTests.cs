/*
 * The title menu runs in a headless GameFlow, and its buttons are reached either by walking the
 * focus with taps or by name through GameFlow.Press. Results are read from the scene, from the
 * sounds played and from the platform object, which records links and quit requests instead of a
 * real system acting on them.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.Input;
using Emberwild.Engine.Platform;
using Emberwild.Engine.UI;
using Emberwild.Game.Player;
using Emberwild.Game.UI;
using Microsoft.Xna.Framework.Input;

namespace Emberwild.Game.Tests.UI;

/// <summary>The title menu, its info panel and the studio link, driven as a player would.</summary>
[Collection("Runtime")]
public sealed class MenuTests
{
    [Theory]
    [InlineData(null, "HIGHSCORE: day 0")]
    [InlineData(12f, "HIGHSCORE: day 12")]
    [InlineData(7.5f, "HIGHSCORE: day 7.5")]
    public void The_title_shows_the_stored_best_day(float? stored, string shown)
    {
        // The flow starts in the game scene so that the score is stored before the title loads and
        // reads it. Without a stored score the title shows day 0, and whole days carry no
        // decimals: 12 gives "12", 7.5 gives "7.5".
        using var flow = new GameFlow("SampleScene");
        if (stored is { } s) flow.Runtime.Settings.SetFloat(PlayerController.HighscoreKey, s);
        flow.Runtime.Scenes.LoadNow("MainMenu");
        flow.Host.Step();
        Assert.Equal(shown, flow.Runtime.FindObjectOfType<MenuHighscore>()!.GetComponent<Text>()!.text);
    }

    [Fact]
    public void The_title_shows_the_build_version_in_its_lower_left_corner()
    {
        using var flow = new GameFlow();
        var version = flow.Runtime.FindObjectByName("Version");

        Assert.NotNull(version);
        Assert.Equal("v" + BuildVersion.Number, version.GetComponent<Text>()!.text);
        // Anchors count Y from the top down, so (0, 1) is the lower left corner.
        Assert.Equal(new Microsoft.Xna.Framework.Vector2(0, 1), version.GetComponent<RectTransform>()!.anchorMin);
    }

    [Fact]
    public void Enter_on_the_focused_play_button_fades_into_the_game()
    {
        using var flow = new GameFlow();
        Assert.Equal("PlayButton", flow.Focused);
        // The count is taken beforehand because the list of played sounds may already hold clicks;
        // only the difference shows that Enter made exactly one.
        int clicks = flow.Played("Click");
        flow.Tap(Keys.Enter);
        Assert.Equal(clicks + 1, flow.Played("Click"));
        flow.WaitFor("SampleScene");
    }

    [Fact]
    public void The_info_panel_opens_takes_the_keys_and_closes_again_with_escape()
    {
        using var flow = new GameFlow();
        flow.Tap(Keys.Down);
        flow.Tap(Keys.Down);
        Assert.Equal("InfoButton", flow.Focused);
        flow.Tap(Keys.Enter);
        var panel = flow.Runtime.FindObjectOfType<InfoCreditsPanel>()!;
        Assert.True(panel.gameObject.activeInHierarchy);
        Assert.Equal("Close", flow.Focused);

        flow.Tap(Keys.Escape);
        // The panel gets half a second to close before it is checked, as it need not be gone on
        // the frame of the key.
        flow.Host.Run(0.5f);
        Assert.False(panel.gameObject.activeSelf);
        Assert.Equal("InfoButton", flow.Focused); // the title menu has the keys back, where it was
    }

    [Fact]
    public void The_gamepad_walks_the_title_menu_round_and_presses_with_a()
    {
        using var flow = new GameFlow();
        flow.Tap(GamepadButton.DPadUp); // wraps round to the last button
        Assert.Equal("InstaButton", flow.Focused);
        flow.Tap(GamepadButton.A);
        // The cast relies on the headless host running with the recording platform.
        var links = ((RecordingPlatformServices)flow.Runtime.Platform).OpenedLinks;
        Assert.Equal(new[] { "instagram://user?username=quillfernplay" }, links);
    }

    [Fact]
    public void Quit_asks_the_platform_to_quit()
    {
        using var flow = new GameFlow();
        flow.Press("QuitButton");
        Assert.True(flow.Runtime.Platform.QuitRequested);
    }

    [Fact]
    public void The_tutorial_button_loads_the_tutorial()
    {
        using var flow = new GameFlow();
        flow.Press("TutorialButton");
        flow.WaitFor("Tutorial");
    }
}
