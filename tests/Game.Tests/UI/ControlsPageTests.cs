/*
 * Plays the controls page as a player would, from the pause menu, and checks the bindings in use,
 * the labels on the page and the files left on disk. Each test has its own folder, and a second
 * game started on the same settings path stands for the next run. Rebinding follows a fixed order:
 * press a row's cell, let one frame pass, then press the new control. Cells are named "Key" or
 * "Pad" followed by the row's index in page.rows, which is how the tests find them. Results are
 * compared with the shipped bindings, which serve as the defaults.
 */
using Emberwild.Content.Input;
using Emberwild.Engine.Core;
using Emberwild.Engine.Input;
using Emberwild.Engine.Platform;
using Emberwild.Engine.UI;
using Emberwild.Game.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Emberwild.Game.Tests.UI;

/// <summary>
/// The controls page: rebinding by pressing the new control, clash warnings, reset, and the player's controls file
/// kept between runs (a damaged one plays the defaults) while the shipped bindings stay as they are.
/// </summary>
[Collection("Runtime")]
public sealed class ControlsPageTests : IDisposable
{
    /// <summary>
    /// The random part of the name keeps tests and runs from reading each other's files.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "emberwild-controls-" + Guid.NewGuid().ToString("N"));
    private string Settings => Path.Combine(_dir, "settings.txt");
    /// <summary>
    /// The game is given just the settings path and keeps the player's controls next to it, which
    /// is why both names share one folder.
    /// </summary>
    private string Controls => Path.Combine(_dir, PlayerBindingsFile.FileName);
    private static ActionMap Shipped => ShippedData.Data.Bindings;

    /// <summary>
    /// The folder has to exist before a test writes a controls file of its own into it.
    /// </summary>
    public ControlsPageTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>Opens the page from the pause menu, listens on a row and presses <paramref name="key"/>.</summary>
    private static void Rebind(GameFlow flow, ControlsPage page, ControlRow row, Keys key)
    {
        // A test may rebind several rows in a row; from the second on, the page is already open
        // and the walk through the menu is skipped.
        if (!page.isOpen)
        {
            flow.Tap(Keys.Escape);
            flow.Host.Run(1f); // the menu settles
            // Clicked where it shows, as a player does.
            flow.Host.Click(flow.Runtime.FindObjectByName("Controls")!.GetComponent<RectTransform>()!.rect.Center);
        }
        Assert.True(page.isOpen);
        // The row passed in is usually a new object, so finding its index relies on ControlRow
        // comparing by value.
        flow.Press("Key" + Array.IndexOf(page.rows, row));
        Assert.True(page.isListening);
        flow.Host.Step(); // the click's button comes up: now it listens
        flow.Tap(key);
        // The key press that sets the binding also ends the listening.
        Assert.False(page.isListening);
    }

    [Fact]
    public void Walking_on_the_arrows_is_kept_for_the_next_run_and_shown_by_the_prompts()
    {
        // The block closes the first game before the file is read and the second game starts, so
        // what the second one knows comes from disk.
        using (var flow = new GameFlow("SampleScene", new SettingsStore(Settings)))
        {
            var page = flow.Runtime.FindObjectOfType<PauseMenu>()!.controls!;
            // The second value picks the side of an axis: 1 is the positive side, -1 the negative,
            // and 0 is used for plain actions.
            Rebind(flow, page, new ControlRow("Vertical", 1), Keys.Up);
            Rebind(flow, page, new ControlRow("Horizontal", -1), Keys.Left);
            Assert.Contains("Aim left", page.warning.text); // the aim's arrow key: both take it
            Assert.Equal("Up", page.keyLabels[Array.IndexOf(page.rows, new ControlRow("Vertical", 1))].text);
            Assert.Equal(Keys.Up, (Keys)flow.Runtime.Input.Actions.Axes[flow.Runtime.Input.Actions.AxisIndex("Vertical")].Positive[0].Code);
        }
        string file = File.ReadAllText(Controls);
        Assert.Contains("[axis Vertical]\npositive = Up", file);
        Assert.DoesNotContain("[action", file); // only what changed

        using (var again = new GameFlow("SampleScene", new SettingsStore(Settings)))
        {
            var map = again.Runtime.Input.Actions;
            // The whole list is compared, so Up has replaced the shipped W and not just joined it.
            Assert.Equal([BindingNames.Key("Up")!.Value], map.Axes[map.AxisIndex("Vertical")].Positive);
            Assert.Equal([BindingNames.Key("Left")!.Value], map.Axes[map.AxisIndex("Horizontal")].Negative);
            // An action that was not rebound still has its shipped bindings.
            Assert.Equal(Shipped.Bindings("Use"), map.Bindings("Use"));
            // Two directions show the new keys and the other two the defaults, so the prompt is
            // filled from the map in use.
            Assert.Equal("Walk away from the start: Up Left S D.",
                Prompts.Fill(ShippedData.Data.Prompts.TutorialCards[0], map, InputDevice.Keyboard));
        }
        // The shipped table is what it was.
        Assert.Equal(Keys.W, (Keys)Emberwild.Content.Loading.GameDataLoader.LoadShipped().Bindings.Axes[Shipped.AxisIndex("Vertical")].Positive[0].Code);
    }

    [Fact]
    public void Controls_read_as_words_on_the_page_and_in_the_prompts_while_the_file_keeps_their_names()
    {
        using (var flow = new GameFlow("SampleScene", new SettingsStore(Settings)))
        {
            var page = flow.Runtime.FindObjectOfType<PauseMenu>()!.controls!;
            // Backspace is called Back in the Keys enum, which makes it a key whose written name
            // differs from the words shown.
            Rebind(flow, page, new ControlRow("Use", 0), Keys.Back);
            string Keyboard(string row, int side = 0) => page.keyLabels[Array.IndexOf(page.rows, new ControlRow(row, side))].text;
            string Pad(string row, int side = 0) => page.padLabels[Array.IndexOf(page.rows, new ControlRow(row, side))].text;
            Assert.Equal("Backspace", Keyboard("Use"));
            // A row with two keys shows both, separated by a comma.
            Assert.Equal("+, Num +", Keyboard("MapZoomIn"));
            Assert.Equal("Back", Pad("Map")); // the pad's Back button shares the key's written name, not its words
            Assert.Equal("R-stick up", Pad("MapZoomIn"));
            Assert.Equal("Left stick", Pad("Horizontal", 1));
            Assert.Equal("Backspace", Prompts.Fill("{Use}", flow.Runtime.Input.Actions, InputDevice.Keyboard));
        }
        // The line break after the name is part of the check, so "Backspace" in the file would not
        // pass.
        Assert.Contains("keys = Back\n", File.ReadAllText(Controls));
    }

    [Fact]
    public void Rows_say_what_they_do_mouse_buttons_are_named_as_such_and_every_label_reads_on_one_line()
    {
        using var flow = new GameFlow("SampleScene", new SettingsStore(Settings));
        var page = flow.Runtime.FindObjectOfType<PauseMenu>()!.controls!;
        flow.Tap(Keys.Escape);
        flow.Press("Controls");
        // Returns -1 for a row the page does not have, and the array access that follows then
        // fails the test.
        int Row(string name, int side = 0) => Array.IndexOf(page.rows, new ControlRow(name, side));
        Assert.Equal("Walk right", ControlsPage.Title(page.rows[Row("Horizontal", 1)]));
        Assert.Equal("Aim down", ControlsPage.Title(page.rows[Row("VerticalShoot", -1)]));
        Assert.Equal("Free gold", ControlsPage.Title(page.rows[Row("FreeGold")])); // plain words stay as they are
        Assert.Equal("Right mouse", page.keyLabels[Row("Aim")].text);
        Assert.Equal("Right", page.keyLabels[Row("HorizontalShoot", 1)].text); // the arrow key
        // The prompts phrase a mouse button themselves.
        Assert.Equal("right mouse button", Prompts.Fill("{Aim}", flow.Runtime.Input.Actions, InputDevice.Keyboard));

        var titles = page.panel.transform.Find("Card")!;
        // Goes through the rows the page really has, so a row added later is measured too.
        for (int i = 0; i < page.rows.Length; i++)
        {
            var title = titles.Find("Row" + i)!.gameObject.GetComponent<Text>()!;
            Assert.True(Fits(title), $"row '{title.text}' takes more than one line");
            Assert.True(Fits(page.keyLabels[i]), $"'{page.keyLabels[i].text}' of {title.text} takes more than one line");
            Assert.True(Fits(page.padLabels[i]), $"'{page.padLabels[i].text}' of {title.text} takes more than one line");
        }

        // Measures the text unwrapped at the label's font size; a text wider than its label would
        // need a second line.
        static bool Fits(Text label) =>
            Engine.Rendering.PixelFont.Default.MeasureWidth(label.text) * label.fontSize <= label.GetComponent<RectTransform>()!.rect.Width;
    }

    [Fact]
    public void Every_row_fits_on_the_card_above_the_warning_line_and_the_buttons()
    {
        using var flow = new GameFlow("SampleScene", new SettingsStore(Settings));
        var page = flow.Runtime.FindObjectOfType<PauseMenu>()!.controls!;
        flow.Tap(Keys.Escape);
        flow.Press("Controls");
        RectangleF Rect(string name) => flow.Runtime.FindObjectByName(name)!.GetComponent<RectTransform>()!.rect;
        var card = page.panel.transform.Find("Card")!.gameObject.GetComponent<RectTransform>()!.rect;
        var warning = page.warning.GetComponent<RectTransform>()!.rect;
        // Y grows downward, so the smallest Y is the top edge of the highest button, and the
        // warning line must end above it.
        float buttons = new[] { "TouchSticks", "Reset", "Back" }.Min(b => Rect(b).Y);
        Assert.True((warning.Y + warning.Height) <= buttons, $"the warning line ends at {(warning.Y + warning.Height)}, the buttons start at {buttons}");
        for (int i = 0; i < page.rows.Length; i++)
            foreach (var name in new[] { "Key" + i, "Pad" + i })
            {
                var r = Rect(name);
                // Each cell has to end above the warning line and stay between the card's left and
                // right edges.
                Assert.True(r.Y + r.Height <= warning.Y && r.X >= card.X && r.X + r.Width <= card.X + card.Width, $"{name} at {r} runs off the rows' place");
            }
    }

    [Fact]
    public void Reset_brings_back_the_defaults_and_removes_the_file()
    {
        using var flow = new GameFlow("SampleScene", new SettingsStore(Settings));
        var page = flow.Runtime.FindObjectOfType<PauseMenu>()!.controls!;
        Rebind(flow, page, new ControlRow("Inventory", 0), Keys.B);
        Assert.True(File.Exists(Controls));
        Assert.Equal("", page.warning.text); // B listens to nothing else

        flow.Press("Reset");

        // Reset deletes the file and does not leave an empty one behind.
        Assert.False(File.Exists(Controls));
        // The defaults are back in the running game, without a restart.
        Assert.Equal(Shipped.Bindings("Inventory"), flow.Runtime.Input.Actions.Bindings("Inventory"));
    }

    [Fact]
    public void A_pad_row_takes_the_pad_button_and_keeps_the_keys()
    {
        using var flow = new GameFlow("SampleScene", new SettingsStore(Settings));
        var page = flow.Runtime.FindObjectOfType<PauseMenu>()!.controls!;
        flow.Tap(Keys.Escape);
        flow.Press("Controls");
        flow.Press("Pad" + Array.IndexOf(page.rows, new ControlRow("Eat", 0)));
        // Lets the press that opened the cell end first, so that it is not taken for the new
        // control.
        flow.Host.Step();
        flow.Tap(GamepadButton.LeftShoulder);

        var eat = flow.Runtime.Input.Actions.Bindings("Eat");
        // The pad button takes the place of the pad's binding, while the key F stays.
        Assert.Equal(["F", "LB"], eat.Select(BindingNames.Label));
        // LB is also bound to throwing. The clash is reported, yet the new binding stands.
        Assert.Contains("Throw", page.warning.text);
    }

    public static TheoryData<string> Devices => DeviceControls.Names;

    /// <summary>Walks the focus with the device's arrows towards the named control, as a player looking at the page does.</summary>
    private static void WalkTo(GameFlow flow, DeviceControls d, string name)
    {
        // The limit of 40 moves turns a focus that gets stuck into a failed assertion instead of
        // an endless loop.
        for (int i = 0; i < 40 && flow.Focused != name; i++)
        {
            var at = flow.Menu!.focused!.GetComponent<RectTransform>()!.rect.Center;
            var to = flow.Runtime.FindObjectByName(name)!.GetComponent<RectTransform>()!.rect.Center - at;
            // Moves along the larger gap first, measured afresh after each move. A target 30 to
            // the right and 80 higher gives Up, and equal gaps go sideways.
            if (MathF.Abs(to.Y) > MathF.Abs(to.X)) (to.Y > 0 ? d.Down : d.Up)(flow);
            else (to.X > 0 ? d.Right : d.Left)(flow);
        }
        Assert.Equal(name, flow.Focused);
    }

    [Theory]
    [MemberData(nameof(Devices))]
    public void One_device_alone_opens_the_page_rebinds_gives_up_and_leaves(string device)
    {
        var d = DeviceControls.For(device);
        bool pad = device == "gamepad";
        using var flow = new GameFlow("SampleScene", new SettingsStore(Settings));
        var page = flow.Runtime.FindObjectOfType<PauseMenu>()!.controls!;
        d.Pause(flow);
        // Up to eight moves down are allowed, so the test does not depend on the exact place of
        // the entry in the menu.
        for (int i = 0; i < 8 && flow.Focused != "Controls"; i++) d.Down(flow);
        Assert.Equal("Controls", flow.Focused);
        d.Press(flow);
        Assert.True(page.isOpen);
        // The page opens with the focus on its way out, so the row must be reached by walking.
        Assert.Equal("Back", flow.Focused);

        string row = (pad ? "Pad" : "Key") + Array.IndexOf(page.rows, new ControlRow("Eat", 0));
        WalkTo(flow, d, row);
        d.Press(flow);
        Assert.True(page.isListening);
        if (pad) flow.Tap(GamepadButton.LeftStick);
        else flow.Tap(Keys.K);
        Assert.False(page.isListening);
        // Each device replaces its own binding and leaves the other's: the pad keeps F, the
        // keyboard keeps RB.
        Assert.Equal(pad ? ["F", "LeftStick"] : ["K", "RB"], flow.Runtime.Input.Actions.Bindings("Eat").Select(BindingNames.Label));
        Assert.Equal(row, flow.Focused); // the page waits where it was for the next change

        // Held to compare by reference: giving up must leave the very same map in use, not an
        // equal new one.
        var before = flow.Runtime.Input.Actions;
        d.Press(flow);
        Assert.True(page.isListening);
        // While the page listens, these controls cancel instead of being bound, and that press
        // does not close the page as well.
        if (pad) flow.Tap(GamepadButton.Back);
        else flow.Tap(Keys.Escape);
        Assert.False(page.isListening);
        Assert.Same(before, flow.Runtime.Input.Actions);
        Assert.True(page.isOpen);

        d.Back(flow);
        Assert.False(page.isOpen);
        Assert.Equal("Controls", flow.Focused); // back on the pause menu where it was left
        // Going back takes one level at a time, first the page and then the pause menu, after
        // which game time runs at full speed again.
        d.Back(flow);
        Assert.False(flow.Runtime.FindObjectOfType<PauseMenu>()!.isOpen);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_touch_sticks_choice_goes_round_auto_always_never_takes_effect_at_once_and_is_kept()
    {
        // Searches the scene's objects by name, because the stick must be found while it is
        // inactive too.
        bool SticksShown(GameFlow f) => f.Runtime.SceneObjects.First(o => o.name == "MoveJoystick").activeSelf;
        // A finger that is down for one frame and lifted in the next, enough to tell the game that
        // touch is in use.
        void Touch(GameFlow f)
        {
            f.Host.Input.Touches.Add(new Touch { fingerId = 1, position = new Vector2(640f, 200f), phase = TouchPhase.Began });
            f.Host.Step();
            f.Host.Input.Touches.Clear();
            f.Host.Step();
        }

        using (var flow = new GameFlow("SampleScene", new SettingsStore(Settings)))
        {
            var page = flow.Runtime.FindObjectOfType<PauseMenu>()!.controls!;
            flow.Tap(Keys.Escape);
            flow.Press("Controls");
            Assert.Equal("TOUCH STICKS: AUTO", page.touchSticksLabel.text);
            flow.Press("TouchSticks");
            Assert.Equal("TOUCH STICKS: ALWAYS", page.touchSticksLabel.text);
            Assert.True(SticksShown(flow)); // keys in use, shown all the same
        }
        using (var again = new GameFlow("SampleScene", new SettingsStore(Settings)))
        {
            // Shown without a touch in this run, so the choice was read back from the settings
            // file.
            Assert.True(SticksShown(again));
            again.Tap(Keys.Escape);
            again.Press("Controls");
            again.Press("TouchSticks");
            Assert.Equal("TOUCH STICKS: NEVER", again.Runtime.FindObjectOfType<PauseMenu>()!.controls!.touchSticksLabel.text);
            // The first Escape leaves the page, the second the pause menu, so the touch reaches
            // the game itself.
            again.Tap(Keys.Escape);
            again.Tap(Keys.Escape);
            Touch(again);
            Assert.False(SticksShown(again)); // not even for a finger

            again.Tap(Keys.Escape);
            again.Press("Controls");
            again.Press("TouchSticks"); // round to Auto: a finger shows them, keys hide them
            again.Tap(Keys.Escape);
            again.Tap(Keys.Escape);
            Touch(again);
            Assert.True(SticksShown(again));
            again.Tap(Keys.D);
            Assert.False(SticksShown(again));
        }
        // No binding was changed, so no controls file may appear.
        Assert.False(File.Exists(Controls)); // a settings choice, not a control
    }

    [Theory]
    [InlineData("[action Nothing]\nkeys = E\n", "no action named 'Nothing'")]
    [InlineData("[action Use]\nkeys = Banana\n", "no key named 'Banana'")]
    [InlineData("[action Use]\ntint = red\n", "unknown field 'tint'")]
    [InlineData("[action Use\nkeys = E", "")]
    public void A_damaged_file_plays_the_defaults_with_one_warning(string text, string says)
    {
        // Written before the game starts, because the file is read while it loads.
        File.WriteAllText(Controls, text);

        using var flow = new GameFlow("SampleScene", new SettingsStore(Settings));

        Assert.Equal("", PlayerBindingsFile.Write(flow.Runtime.Input.Actions, Shipped)); // nothing differs from the defaults
        // Single demands exactly one match, so a second warning about the controls file would fail
        // here, while warnings on other matters are ignored.
        var warning = Assert.Single(flow.Runtime.LogRecord.Entries, e => e.Level == Emberwild.Engine.Core.LogLevel.Warning && e.Text.Contains("controls file"));
        Assert.Contains("playing with the default controls", warning.Text);
        Assert.Contains(says, warning.Text);
    }
}
