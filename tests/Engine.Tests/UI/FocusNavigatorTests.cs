/*
 * Plays keys, gamepad buttons, stick and mouse into a headless host and checks which control a
 * FocusGroup then holds in focused. Menu builds a canvas of buttons with such a group, Tap sends
 * one full press and release, and clicked buttons add their names to _pressed, so focus and
 * activation are checked apart. After a menu is built, shown or hidden, a frame has to run before
 * its focus or its place on top is read. The last two tests use groups with modal off, which leave
 * part of the input to the game.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.Input;
using Emberwild.Engine.Platform;
using Emberwild.Engine.UI;
using Microsoft.Xna.Framework.Input;
using static Emberwild.Engine.Tests.UI.UiKit;

namespace Emberwild.Engine.Tests.UI;

/// <summary>Menus driven by keys and the gamepad: focus order, skipping, stacking and backing out.</summary>
[Collection("Runtime")]
public sealed class FocusNavigatorTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _pressed = new();
    public void Dispose() => _host.Dispose();

    private Button MakeButton(GameObject parent, string name, float y)
    {
        var b = Box(parent, name, 0, y, 100, 40).AddComponent<Button>();
        b.onClick.AddListener(() => _pressed.Add(name));
        return b;
    }

    /// <summary>
    /// Buttons are 40 high and stand 50 apart, so button i covers y from i * 50 to i * 50 + 40: the
    /// second one 50 to 90, the third 100 to 140. The mouse test relies on these places. The frame
    /// has no image, so it cannot catch the pointer in front of a button.
    /// </summary>
    private (FocusGroup group, Button[] buttons) Menu(string prefix, int count)
    {
        var canvas = Canvas(prefix);
        var buttons = new Button[count];
        for (int i = 0; i < count; i++) buttons[i] = MakeButton(canvas, prefix + i, i * 50);
        var group = canvas.AddComponent<FocusGroup>();
        group.items.AddRange(buttons);
        group.focusFrame = Box(canvas, "Frame", 0, 0, 1, 1, image: false).GetComponent<RectTransform>();
        return (group, buttons);
    }

    /// <summary>
    /// The key is down for one frame and up for the next, so a second tap of the same key counts as
    /// a new press. A held modifier goes down before the key and comes up after it, and is
    /// therefore down in the frame that sees the press.
    /// </summary>
    private void Tap(Keys key, Keys? held = null)
    {
        if (held is { } h) _host.Press(h);
        _host.Press(key);
        _host.Step();
        _host.Release(key);
        if (held is { } h2) _host.Release(h2);
        _host.Step();
    }

    private void Tap(GamepadButton b) => _host.Tap(b);

    [Fact]
    public void Arrows_and_tab_walk_the_usable_buttons_round_and_enter_presses_the_focused_one()
    {
        var (group, b) = Menu("m", 4);
        // With the second button not interactable and the third inactive, only 0 and 3 can take
        // focus. Down has to skip two entries, Tab wraps from 3 to 0, and Shift+Tab wraps back
        // from 0 to 3.
        b[1].interactable = false;
        b[2].gameObject.SetActive(false);
        _host.Step();
        Assert.Same(b[0], group.focused);
        Assert.Same(b[0].transform, group.focusFrame!.transform.parent); // the frame rings the focused button

        Tap(Keys.Down);
        Assert.Same(b[3], group.focused);
        Tap(Keys.Tab);
        Assert.Same(b[0], group.focused);
        Tap(Keys.Tab, held: Keys.LeftShift);
        Assert.Same(b[3], group.focused);
        Tap(Keys.Enter);
        Assert.Equal(new[] { "m3" }, _pressed);
    }

    [Fact]
    public void The_menu_shown_last_takes_the_keys_and_the_one_beneath_gets_them_back()
    {
        var (under, ub) = Menu("under", 2);
        _host.Step();
        // Moves the lower menu off its first button, so that getting its focus back can be told
        // from starting again at the top.
        Tap(Keys.Down);
        var (over, ob) = Menu("over", 2);
        // Escape presses the button set as back, here the second one, although the focus has not
        // been moved to it.
        over.back = ob[1];
        _host.Step();
        Assert.Same(over, _host.Runtime.Events.Focus.Top);

        Tap(Keys.Escape);
        Assert.Equal(new[] { "over1" }, _pressed);
        over.gameObject.SetActive(false);
        _host.Step();
        Tap(GamepadButton.A);
        Assert.Equal(new[] { "over1", "under1" }, _pressed); // focus kept where it was
        Assert.Same(ub[1], under.focused);
    }

    [Fact]
    public void The_focus_follows_the_mouse_moving_over_a_button_but_not_a_pointer_resting_there()
    {
        // The pointer is in place before the menu exists, so the third button appears under it
        // without any mouse movement. The focus must then stay on the first.
        _host.Input.MousePosition = new Microsoft.Xna.Framework.Vector2(50, 120); // where m2 will show
        _host.Step();
        var (group, b) = Menu("m", 3);
        _host.Step(2);
        Assert.Same(b[0], group.focused);

        _host.Input.MousePosition = new Microsoft.Xna.Framework.Vector2(50, 70); // over m1
        _host.Step();
        Assert.Same(b[1], group.focused);
        Tap(Keys.Down);
        Assert.Same(b[2], group.focused); // the keys go on from there
    }

    [Fact]
    public void The_stick_moves_once_per_push_and_left_right_nudge_a_focused_slider()
    {
        var (group, b) = Menu("m", 2);
        var slider = Box(group.gameObject, "Volume", 0, 200, 100, 20).AddComponent<Slider>();
        slider.value = 0.5f;
        // Items are walked in list order, so the slider comes after the second button.
        group.items.Add(slider);
        _host.Step();

        // Negative y pushes the stick down. Five frames of holding must move the focus from 0 to 1
        // and no further, which the assert after the release checks.
        _host.Input.LeftStick = new Microsoft.Xna.Framework.Vector2(0, -0.9f);
        _host.Step(5); // held: one move only
        _host.Input.LeftStick = default;
        _host.Step();
        Assert.Same(b[1], group.focused);
        Tap(GamepadButton.DPadDown);
        Assert.Same(slider, group.focused);
        // Each nudge changes the value by 0.1, from key or gamepad alike: 0.5 goes to 0.7 after
        // two to the right, then to 0.6 after one to the left. The focus must not leave the slider
        // meanwhile.
        Tap(Keys.Right);
        Tap(GamepadButton.DPadRight);
        Assert.Equal(0.7f, slider.value, 3);
        Tap(Keys.Left);
        Assert.Equal(0.6f, slider.value, 3);
        Assert.Same(slider, group.focused);
    }

    /// <summary>A control that counts its Enter presses; a cancel handler that takes Esc only while armed.</summary>
    private sealed class Cell : Behaviour, IFocusable
    {
        public int submitted;
        public bool CanFocus => true;
        public void Submit() => submitted++;
    }

    /// <summary>A cancel handler that uses one Esc while armed.</summary>
    private sealed class Holding : Behaviour, IFocusCancelHandler
    {
        public bool armed;
        /// <summary>
        /// Disarms itself while answering, so one arming uses up exactly one Escape and the next
        /// call returns false.
        /// </summary>
        public bool Cancel()
        {
            bool was = armed;
            armed = false;
            return was;
        }
    }

    [Fact]
    public void A_grid_panel_moves_by_place_submits_its_cells_leaves_unused_keys_and_lies_under_every_menu()
    {
        var canvas = Canvas("grid");
        var cells = new Cell[6];
        // Three columns and two rows, 60 apart: c0 to c2 on top, c3 to c5 below, with c4 at (60,
        // 60). Down from c0 must reach c3 by place, where list order would give c1.
        for (int i = 0; i < 6; i++) cells[i] = Box(canvas, "c" + i, i % 3 * 60, i / 3 * 60, 50, 50).AddComponent<Cell>();
        var grid = canvas.AddComponent<FocusGroup>();
        grid.items.AddRange(cells);
        grid.modal = false;
        grid.spatial = true;
        var holding = canvas.AddComponent<Holding>();
        _host.Step();
        var focus = _host.Runtime.Events.Focus;
        Assert.False(focus.MenuOpen);

        Tap(Keys.Down);
        Assert.Same(cells[3], grid.focused); // down a row, not along the list
        Tap(Keys.Right);
        Tap(GamepadButton.DPadRight);
        Tap(Keys.Right); // the edge: stays
        Assert.Same(cells[5], grid.focused);
        Tap(Keys.Tab); // Tab is the game's while a panel shows
        Assert.Same(cells[5], grid.focused);
        Tap(GamepadButton.A);
        Assert.Equal(1, cells[5].submitted);

        holding.armed = true;
        // Pressed by hand because BackHandledThisFrame has to be read in the frame of the press,
        // and Tap would already have run another.
        _host.Press(Keys.Escape);
        _host.Step();
        Assert.True(focus.BackHandledThisFrame); // the handler used it
        _host.Release(Keys.Escape);
        _host.Step();
        _host.Press(Keys.Escape);
        _host.Step();
        Assert.False(focus.BackHandledThisFrame); // nothing to call off: let through
        _host.Release(Keys.Escape);
        _host.Step();

        _host.Press(Keys.Right);
        _host.Step();
        Assert.Equal(0f, _host.Runtime.Input.GetAxis(InputSystem.HorizontalShoot)); // the arrows are the panel's
        _host.Release(Keys.Right);
        _host.Step();

        var (menu, _) = Menu("menu", 2);
        _host.Step();
        // Enabling the group again makes it the latest one shown, which must not lift a group with
        // modal off above a modal menu.
        grid.enabled = false;
        grid.enabled = true; // shown again after the menu: the menu still lies on top
        _host.Step();
        Assert.Same(menu, focus.Top);
        Assert.True(focus.MenuOpen);
    }

    /// <summary>
    /// With leavesAim set, the right arrow still reaches the shooting axis, which reads 0 in the
    /// grid test. Down leaves the focus on the first button, and Enter still presses it.
    /// </summary>
    [Fact]
    public void A_card_that_leaves_aim_takes_enter_but_leaves_the_arrows_to_aiming_and_its_focus_where_it_is()
    {
        var (card, b) = Menu("card", 2);
        card.modal = false;
        card.leavesAim = true;
        _host.Step();
        Assert.Same(card, _host.Runtime.Events.Focus.Top);

        _host.Press(Keys.Right);
        _host.Step();
        Assert.Equal(1f, _host.Runtime.Input.GetAxis(InputSystem.HorizontalShoot));
        _host.Release(Keys.Right);
        _host.Step();
        Tap(Keys.Down);
        Assert.Same(b[0], card.focused);

        Tap(Keys.Enter);
        Assert.Equal(new[] { "card0" }, _pressed);
    }
}
