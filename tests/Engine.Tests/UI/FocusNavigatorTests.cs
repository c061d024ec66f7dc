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
        Tap(Keys.Down);
        var (over, ob) = Menu("over", 2);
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
    public void The_stick_moves_once_per_push_and_left_right_nudge_a_focused_slider()
    {
        var (group, b) = Menu("m", 2);
        var slider = Box(group.gameObject, "Volume", 0, 200, 100, 20).AddComponent<Slider>();
        slider.value = 0.5f;
        group.items.Add(slider);
        _host.Step();

        _host.Input.LeftStick = new Microsoft.Xna.Framework.Vector2(0, -0.9f);
        _host.Step(5); // held: one move only
        _host.Input.LeftStick = default;
        _host.Step();
        Assert.Same(b[1], group.focused);
        Tap(GamepadButton.DPadDown);
        Assert.Same(slider, group.focused);
        Tap(Keys.Right);
        Tap(GamepadButton.DPadRight);
        Assert.Equal(0.7f, slider.value, 3);
        Tap(Keys.Left);
        Assert.Equal(0.6f, slider.value, 3);
        Assert.Same(slider, group.focused);
    }
}
