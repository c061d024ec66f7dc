/*
 * Opens the pause menu in the game and tutorial scenes and checks what it does to game time,
 * drawing order, audio and the platform. Time.timeScale is the shared state: pausing and dying
 * both set it to 0, and resuming or leaving must bring it back to 1. The settings tests go through
 * SettingsStore and UserSettings.Apply, which carries stored values over to the audio and the
 * window.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.Input;
using Emberwild.Engine.Platform;
using Emberwild.Engine.UI;
using Emberwild.Game.Player;
using Emberwild.Game.UI;
using Microsoft.Xna.Framework.Input;

namespace Emberwild.Game.Tests.UI;

/// <summary>The pause menu: it stops game time, changes and keeps the player's volumes and fullscreen.</summary>
[Collection("Runtime")]
public sealed class PauseMenuTests
{
    [Fact]
    public void Escape_pauses_and_escape_again_resumes_where_the_game_was()
    {
        using var flow = new GameFlow("SampleScene");
        var menu = flow.Runtime.FindObjectOfType<PauseMenu>()!;
        flow.Tap(Keys.Escape);
        Assert.True(menu.isOpen);
        Assert.Equal(0f, Time.timeScale);
        // Read after pausing: the host then runs a whole second of frames, and game time must not
        // move at all.
        float before = Time.time;
        flow.Host.Run(1f);
        Assert.Equal(before, Time.time);

        flow.Tap(Keys.Escape);
        Assert.False(menu.isOpen);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void In_the_tutorial_the_pause_menu_draws_over_every_game_canvas_and_clear_of_the_instruction_card()
    {
        using var flow = new GameFlow("Tutorial");
        flow.Host.Step(5);
        flow.Tap(Keys.Escape);
        var menu = flow.Runtime.FindObjectOfType<PauseMenu>()!;
        var card = menu.panel.transform.Find("Card")!.gameObject.GetComponent<RectTransform>()!.rect;
        var step = flow.Runtime.FindObjectOfType<TutorialManager>()!.popUps[0];
        Assert.True(step.activeInHierarchy);
        var instruction = step.GetComponent<RectTransform>()!.rect;
        // Y grows downwards, so Y plus Height is the card's lower edge. A card at 100 with height
        // 300 ends at 400, and the instruction must start at 400 or below.
        Assert.True(card.Y + card.Height <= instruction.Y, $"pause card ends at {card.Y + card.Height}, instruction starts at {instruction.Y}");

        int pause = menu.gameObject.GetComponent<Canvas>()!.sortingOrder;
        foreach (var name in new[] { "HUD", "TutorialUI", "PopUpCanvas", "DeathCanvas" })
            Assert.True(GameObject.Find(name)!.GetComponent<Canvas>()!.sortingOrder < pause, name);
    }

    [Fact]
    public void Volumes_move_with_the_arrows_are_heard_at_once_and_survive_a_restart()
    {
        // The random name gives each run a folder of its own, so saved settings from another run
        // cannot leak in.
        var dir = Path.Combine(Path.GetTempPath(), "emberwild-pause-" + Guid.NewGuid().ToString("N"));
        var file = Path.Combine(dir, "settings.txt");
        try
        {
            // The inner block disposes the first game before the second opens the same file
            // through a new store, so the values can only have come from disk.
            using (var flow = new GameFlow("SampleScene", new SettingsStore(file)))
            {
                flow.Tap(GamepadButton.Start);
                flow.Tap(Keys.Down);
                Assert.Equal("Track", flow.Focused); // the music slider
                flow.Tap(Keys.Left);
                flow.Tap(Keys.Left);
                flow.Tap(Keys.Left);
                // Three taps of 0.1 bring the music from 1 to 0.7; the single tap below brings the
                // effects to 0.9. Three decimals leave room for float rounding.
                Assert.Equal(0.7f, flow.Runtime.Audio.MusicVolume, 3);
                flow.Tap(Keys.Down);
                flow.Tap(Keys.Left);
                Assert.Equal(0.9f, flow.Runtime.Audio.EffectsVolume, 3);
                flow.Tap(Keys.Down);
                flow.Tap(Keys.Enter); // fullscreen on
                Assert.True(flow.Runtime.Platform.Fullscreen);
                flow.Tap(GamepadButton.B);
            }
            using (var again = new GameFlow("MainMenu", new SettingsStore(file)))
            {
                UserSettings.Apply();
                Assert.Equal(0.7f, again.Runtime.Audio.MusicVolume, 3);
                Assert.Equal(0.9f, again.Runtime.Audio.EffectsVolume, 3);
                Assert.True(again.Runtime.Platform.Fullscreen);
            }
        }
        finally
        {
            // Runs after a failed assertion too. The folder may not exist yet if the failure came
            // before anything was saved.
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// NaN needs a case of its own, since comparisons with it are false and a plain clamp would let
    /// it through; it becomes full volume. The others go to the nearer end: -3 to 0 and 7 to 1.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 1f)]
    [InlineData(-3f, 0f)]
    [InlineData(7f, 1f)]
    public void A_damaged_stored_volume_is_brought_back_into_range(float stored, float applied)
    {
        using var flow = new GameFlow();
        flow.Runtime.Settings.SetFloat(UserSettings.MusicVolumeKey, stored);
        UserSettings.Apply();
        Assert.Equal(applied, flow.Runtime.Audio.MusicVolume);
    }

    [Fact]
    public void Escape_on_the_death_panel_does_not_open_the_pause_menu()
    {
        using var flow = new GameFlow("SampleScene");
        PlayerController.instance!.ChangeHealth(-1000f);
        flow.Host.Step();
        flow.Tap(Keys.Escape);
        Assert.False(flow.Runtime.FindObjectOfType<PauseMenu>()!.isOpen);
        // The death panel stops time as well, so a scale of 0 does not tell the two apart; isOpen
        // above does.
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void Back_to_title_from_the_pause_menu_unfreezes_and_loads_the_title()
    {
        using var flow = new GameFlow("Tutorial");
        flow.Tap(Keys.Escape);
        flow.Press("BackToTitle");
        flow.WaitFor("MainMenu");
        // The button is pressed while time stands still. If leaving did not restore the scale, the
        // title would come up frozen.
        Assert.Equal(1f, Time.timeScale);
    }
}
