/*
 * Drives keys, buttons and sticks on a headless host and checks what the input system makes of
 * them. Most tests set device state, step the host so that it is sampled, then ask for actions or
 * axes; pressed and released are changes between two samples, held is the current state. The
 * bindings are the defaults that TestBindings gives to hosts, except where a test assigns
 * Input.Actions. Two tests skip the step on purpose, to show that a new map or menu focus acts on
 * state already sampled.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.Input;
using Emberwild.Engine.Platform;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using EngineInput = Emberwild.Engine.Input.Input;

namespace Emberwild.Engine.Tests.Input;

/// <summary>Actions and axes answered from device state through an action map, and a map swapped while running.</summary>
[Collection("Runtime")]
public sealed class ActionMapTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    public void Dispose() => _host.Dispose();

    private InputSystem Input => _host.Runtime.Input;

    /// <summary>
    /// A map with one action and no axes, so asking it for another action or for an axis meets a
    /// missing entry.
    /// </summary>
    private static ActionMap Map(string action, params InputBinding[] controls) =>
        new(new Dictionary<string, IReadOnlyList<InputBinding>> { [action] = controls }, []);

    [Fact]
    public void An_action_is_pressed_on_the_frame_a_control_goes_down_held_while_down_and_released_on_the_way_up()
    {
        _host.Press(Keys.Tab);
        _host.Step();
        Assert.Equal((true, true, false), (Input.Pressed(EngineActions.Next), Input.Held(EngineActions.Next), Input.Released(EngineActions.Next)));
        _host.Step();
        Assert.Equal((false, true, false), (Input.Pressed(EngineActions.Next), Input.Held(EngineActions.Next), Input.Released(EngineActions.Next)));
        _host.Release(Keys.Tab);
        _host.Step();
        Assert.Equal((false, false, true), (Input.Pressed(EngineActions.Next), Input.Held(EngineActions.Next), Input.Released(EngineActions.Next)));
    }

    [Theory]
    [InlineData(false, false, true, false)] // Tab alone: Next
    [InlineData(true, false, true, true)]   // Shift+Tab: Previous, and Next's plain Tab as well
    [InlineData(false, true, false, false)] // Shift pressed onto a held Tab is no new press
    public void A_chord_needs_its_modifier_held_as_its_key_goes_down(bool shiftFirst, bool tabFirst, bool next, bool previous)
    {
        // The extra step makes Tab old news: in the third row the later press of Tab changes
        // nothing, so neither action fires although Shift is now down.
        if (tabFirst) { _host.Press(Keys.Tab); _host.Step(); }
        if (shiftFirst || tabFirst) _host.Press(Keys.RightShift);
        _host.Press(Keys.Tab);
        _host.Step();
        Assert.Equal((next, previous), (Input.Pressed(EngineActions.Next), Input.Pressed(EngineActions.Previous)));
    }

    [Fact]
    public void A_stick_push_counts_once_as_it_passes_half_way_and_again_only_after_it_comes_back()
    {
        var pushes = new List<bool>();
        // Negative y is down. -0.4 is short of half way, -0.6 crosses it and counts, -0.9 is the
        // same push, -0.3 lets go, and -0.7 crosses again.
        foreach (float y in new[] { -0.4f, -0.6f, -0.9f, -0.3f, -0.7f })
        {
            _host.Input.LeftStick = new Vector2(0f, y);
            _host.Step();
            pushes.Add(Input.Pressed(EngineActions.MenuDown));
        }
        Assert.Equal([false, true, false, false, true], pushes);
    }

    [Fact]
    public void Pressed_apart_from_another_action_ignores_the_controls_that_one_shares()
    {
        var a = BindingNames.Gamepad("A")!.Value;
        var e = BindingNames.Key("E")!.Value;
        // A is shared by both actions while E belongs to "Use" alone, so the two presses below
        // tell a shared control from an own one.
        Input.Actions = new ActionMap(new Dictionary<string, IReadOnlyList<InputBinding>>
        {
            ["Use"] = [e, a],
            [EngineActions.Submit] = [a],
        }, []);
        _host.Input.GamepadButtons[(int)GamepadButton.A] = true;
        _host.Step();
        Assert.True(Input.Pressed("Use"));
        Assert.False(Input.PressedApartFrom("Use", EngineActions.Submit));
        // A stays down from the frame before, so the new press can come from E alone.
        _host.Press(Keys.E);
        _host.Step();
        Assert.True(Input.PressedApartFrom("Use", EngineActions.Submit));
    }

    [Fact]
    public void While_a_menu_has_the_focus_an_axis_lets_go_of_the_keys_that_move_the_menu_but_not_its_stick()
    {
        _host.Press(Keys.Left);
        _host.Press(Keys.D);
        _host.Step();
        // The left arrow is the negative key of the shooting axis and D the positive key of the
        // moving axis, hence -1 and 1.
        Assert.Equal((-1f, 1f), (EngineInput.GetAxis(InputSystem.HorizontalShoot), EngineInput.GetAxis(InputSystem.Horizontal)));

        _host.Input.RightStick = new Vector2(0.5f, 0f);
        _host.Step();
        Input.MenuHasFocus = true; // as the event system sets it while a focus group is shown
        // Recombines the axes from the state already sampled. The left arrow also moves the menu,
        // so its -1 drops out and the right stick's 0.5 remains; D moves no menu and keeps its 1.
        Input.CombineAxes();
        Assert.Equal((0.5f, 1f), (EngineInput.GetAxis(InputSystem.HorizontalShoot), EngineInput.GetAxis(InputSystem.Horizontal)));
    }

    [Fact]
    public void A_new_map_takes_over_at_once_and_a_missing_action_or_axis_is_never_down()
    {
        _host.Press(Keys.K);
        _host.Press(Keys.D);
        _host.Step();
        Assert.False(Input.Held(EngineActions.Submit));
        Assert.Equal(1f, EngineInput.GetAxis(InputSystem.Horizontal));

        // No step follows: K is already down in the last sample, so Submit is held as soon as the
        // map binds it. D is down too, but the new map has no axes, which gives 0.
        Input.Actions = Map(EngineActions.Submit, BindingNames.Key("K")!.Value);
        Assert.True(Input.Held(EngineActions.Submit));
        Assert.False(Input.Held(EngineActions.Cancel));
        Assert.Equal(0f, EngineInput.GetAxis(InputSystem.Horizontal));
    }

    [Fact]
    public void Sampling_and_asking_for_actions_and_axes_allocates_nothing()
    {
        _host.Press(Keys.LeftShift);
        _host.Input.LeftStick = new Vector2(0.3f, 0.8f);
        int seen = 0;
        long before = 0;
        for (int i = 0; i < 60; i++)
        {
            if (i == 10) before = GC.GetAllocatedBytesForCurrentThread(); // after warming up
            // Tab is down on even rounds and up on odd ones, which makes 30 fresh presses in 60
            // rounds.
            _host.Input.SetKey(Keys.Tab, i % 2 == 0);
            // Sampling directly, without a host step, keeps the rest of the frame out of the
            // allocation measurement.
            Input.Sample(HeadlessHost.DefaultFrameTime);
            if (Input.Pressed(EngineActions.Previous)) seen++;
            if (Input.Held(EngineActions.MenuUp) && !Input.Released(EngineActions.Cancel)) seen++;
            if (Input.PressedApartFrom(EngineActions.Next, EngineActions.Previous)) seen++;
            if (Input.GetAxis(InputSystem.Vertical) > 0f) seen++;
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // In order: Previous pressed 30 times, MenuUp held for all 60 rounds by the stick at 0.8,
        // Next pressed apart 30 times, and the vertical axis above zero 60 times, 180 in all.
        Assert.Equal(30 + 60 + 30 + 60, seen); // Tab is no Shift+Tab: Next is pressed apart from Previous
    }
}
