/*
 * These tests work on two levels. The first ones hand templates, binding maps and input states
 * straight to Prompts.Fill and DeviceInUse.Used and compare the results. The later ones run a
 * GameSceneFixture: they write to the host's input, step it, then read the labels and panels the
 * scene has updated. A change of input shows only after a step, so each check follows one.
 */
using Emberwild.Engine.Input;
using Emberwild.Engine.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Emberwild.Game.Tests.UI;

/// <summary>
/// Prompts name the controls of the device last used, from the bindings in force; the on-screen sticks show to
/// touch players only.
/// </summary>
[Collection("Runtime")]
public sealed class DevicePromptTests
{
    /// <summary>
    /// The expected texts below are those of the shipped bindings, so a change to a default control
    /// has to be matched in the cases that name it.
    /// </summary>
    private static ActionMap Shipped => ShippedData.Data.Bindings;

    [Theory]
    [InlineData("{Horizontal Vertical}", InputDevice.Keyboard, "W A S D")]
    [InlineData("{Horizontal Vertical}", InputDevice.Gamepad, "the left stick")]
    [InlineData("{HorizontalShoot VerticalShoot}", InputDevice.Keyboard, "the arrow keys")]
    [InlineData("{Inventory*}", InputDevice.Keyboard, "I or Tab")]
    [InlineData("{Inventory}", InputDevice.Keyboard, "I")]
    [InlineData("{Inventory}", InputDevice.Gamepad, "Y")]
    [InlineData("{Eat}", InputDevice.Gamepad, "RB")]
    [InlineData("hold the {Aim}", InputDevice.Keyboard, "hold the right mouse button")]
    [InlineData("{MenuUp MenuDown MenuLeft MenuRight}", InputDevice.Keyboard, "the arrow keys")]
    [InlineData("{MenuUp MenuDown MenuLeft MenuRight}", InputDevice.Gamepad, "the d-pad")]
    [InlineData("[click it|press {Submit}]", InputDevice.Keyboard, "click it")]
    [InlineData("[click it|press {Submit}]", InputDevice.Gamepad, "press A")]
    [InlineData("[click it|press {Submit}]", InputDevice.Touch, "click it")]
    [InlineData("[{Craft}||]", InputDevice.Touch, "")]
    [InlineData("{FreeGold}", InputDevice.Gamepad, "")] // no pad button: nothing rather than a wrong one
    public void A_template_names_the_controls_of_the_device(string template, InputDevice device, string expected) =>
        Assert.Equal(expected, Prompts.Fill(template, Shipped, device));

    /// <summary>
    /// Gamepad and touch share one hint because both aim with a right stick, yet they part on the
    /// sign: the pad gets "A" and touch gets nothing.
    /// </summary>
    [Theory]
    [InlineData(InputDevice.Keyboard, "Hold the arrow keys or the right mouse button to place it, release to build", "E")]
    [InlineData(InputDevice.Gamepad, "Hold the right stick to place it, release to build", "A")]
    [InlineData(InputDevice.Touch, "Hold the right stick to place it, release to build", "")]
    public void The_build_hint_and_the_world_button_sign_name_the_device_s_controls(InputDevice device, string hint, string sign)
    {
        Assert.Equal(hint, Prompts.Fill(ShippedData.Data.Hints.Hint, Shipped, device));
        Assert.Equal(sign, Prompts.Fill(ShippedData.Data.Prompts.WorldButtonSign, Shipped, device));
    }

    [Fact]
    public void A_rebound_key_shows_in_the_prompt()
    {
        // This map binds Inventory to B alone, whereas the shipped key is I, so "open with B" can
        // only come from the map passed in.
        var map = new ActionMap(new Dictionary<string, IReadOnlyList<InputBinding>>
        {
            ["Inventory"] = [BindingNames.Key("B")!.Value],
        }, []);

        Assert.Equal("open with B", Prompts.Fill("open with {Inventory}", map, InputDevice.Keyboard));
    }

    [Theory]
    [InlineData("a key", InputDevice.Keyboard)]
    [InlineData("a pad button", InputDevice.Gamepad)]
    [InlineData("the left stick", InputDevice.Gamepad)]
    [InlineData("a mouse move", InputDevice.Keyboard)]
    [InlineData("a finger", InputDevice.Touch)]
    public void The_last_device_used_is_what_the_frame_shows(string what, InputDevice expected)
    {
        // Both states start out blank and each case changes a single thing in the newer one, so
        // the device reported can only come from that change.
        var before = new InputDeviceState();
        var now = new InputDeviceState();
        switch (what)
        {
            case "a key": now.SetKey(Keys.W, true); break;
            case "a pad button": now.GamepadButtons[(int)GamepadButton.A] = true; break;
            case "the left stick": now.LeftStick = new Vector2(0.6f, 0f); break;
            case "a mouse move": now.MousePosition = new Vector2(3f, 0f); break;
            default: now.Touches.Add(new Touch { fingerId = 1, position = new Vector2(10f, 10f), phase = TouchPhase.Began }); break;
        }

        Assert.Equal(expected, DeviceInUse.Used(now, before, 0.15f));
        if (expected == InputDevice.Touch) return; // a finger resting on the screen still says touch
        // With a copy as the previous state the two are equal: W is down in both, or the stick is
        // at 0.6 in both. Use is read from a change between frames, so the answer is null and a
        // held control cannot keep claiming the device.
        var held = new InputDeviceState();
        held.CopyFrom(now);
        Assert.Null(DeviceInUse.Used(now, held, 0.15f)); // held, it says nothing new
    }

    [Fact]
    public void Side_button_corners_switch_on_the_frame_the_pad_or_the_keys_are_used()
    {
        using var f = new GameSceneFixture();
        // The corner has one text for the key and one for the pad. Comparing them as a pair checks
        // that one empties on the same frame as the other fills.
        var corner = f.Named("InventoryButton").transform.Find("Key")!.GetComponent<Text>()!;
        var padCorner = f.Named("InventoryButton").transform.Find("Pad")!.GetComponent<Text>()!;
        Assert.Equal(("I", ""), (corner.text, padCorner.text));

        // The button pressed is deliberately not the one shown: the d-pad only marks the pad as in
        // use, and the corner then names Y, the pad's inventory button.
        f.Host.Input.GamepadButtons[(int)GamepadButton.DPadLeft] = true;
        f.Host.Step();
        Assert.Equal(("", "Y"), (corner.text, padCorner.text));

        // The pad button goes up and W goes down before the same step, so a single frame has to
        // carry the switch back. W is released only after that step, or the frame would not see it
        // down.
        f.Host.Input.GamepadButtons[(int)GamepadButton.DPadLeft] = false;
        f.Host.Press(Keys.W);
        f.Host.Step();
        f.Host.Release(Keys.W);
        Assert.Equal(("I", ""), (corner.text, padCorner.text));
    }

    [Fact]
    public void The_sticks_show_after_a_touch_and_hide_when_keys_are_used()
    {
        using var f = new GameSceneFixture();
        var move = f.Named("MoveJoystick");
        var shoot = f.Named("ShootJoystick");
        // With "or" inside Assert.False both sticks must be hidden, and with "and" inside
        // Assert.True below both must be shown.
        Assert.False(move.activeSelf || shoot.activeSelf);

        f.Host.Input.Touches.Add(new Touch { fingerId = 1, position = new Vector2(640f, 200f), phase = TouchPhase.Began });
        f.Host.Step();
        Assert.True(move.activeSelf && shoot.activeSelf);

        // An empty touch list is no use of another device, so touch stays the last one used until
        // D is pressed.
        f.Host.Input.Touches.Clear();
        f.Host.Step();
        Assert.True(move.activeSelf, "lifting the finger keeps them");

        f.Host.Press(Keys.D);
        f.Host.Step();
        Assert.False(move.activeSelf || shoot.activeSelf);
    }

    [Fact]
    public void The_use_key_shows_beside_the_nearest_world_button_for_the_device_in_use_and_hides_when_it_cannot_be_used()
    {
        using var f = new GameSceneFixture();
        var plate = f.Named("UseKey");
        var label = plate.transform.Find("Label")!.GetComponent<Text>()!;
        var chest = f.All<Emberwild.Game.World.Chest>()[0];
        var sign = chest.transform.GetChild(0).gameObject;
        // Moving the parent carries the chest and its sign along. The player then stands 5 units
        // away, out of reach, and later 0.8 units away, within it.
        chest.transform.parent!.position = new Vector3(0f, 30f, 0f);
        f.Player.transform.position = new Vector3(5f, 30f, 0f);
        f.Host.Step(90); // the camera catches up
        Assert.False(plate.activeSelf); // out of reach

        f.Player.transform.position = new Vector3(0.8f, 30f, 0f);
        f.Host.Step(90);
        Assert.True(plate.activeSelf);
        Assert.Equal("E", label.text);
        // This is the plate's centre measured from the sign's point on screen, so a positive X
        // means the plate lies to the right.
        var drawn = plate.GetComponent<RectTransform>()!.rect.Center - WorldButtonPoint.Of(sign);
        Assert.InRange(drawn.X, 10f, 80f); // just right of the sign, level with it
        Assert.InRange(drawn.Y, -30f, 30f);

        f.Host.Input.GamepadButtons[(int)GamepadButton.DPadLeft] = true;
        f.Host.Step();
        Assert.Equal("A", label.text); // on the frame the pad is used
        f.Host.Input.GamepadButtons[(int)GamepadButton.DPadLeft] = false;

        f.Host.Input.Touches.Add(new Touch { fingerId = 1, position = new Vector2(640f, 200f), phase = TouchPhase.Began });
        f.Host.Step();
        Assert.False(plate.activeSelf); // a touch player taps the sign itself
        f.Host.Input.Touches.Clear();

        // Escape is itself a key, so this tap also ends the touch state. The plate therefore stays
        // hidden because of the open menu, and the second tap brings it back with the keyboard's
        // "E".
        f.Host.Tap(Keys.Escape); // the pause menu holds the keys
        Assert.False(plate.activeSelf);
        f.Host.Tap(Keys.Escape);
        Assert.True(plate.activeSelf);
        Assert.Equal("E", label.text);

        // Rebind's result has to be assigned back to the input for the running game to use it. The
        // plate stays up throughout, so its label must follow the bindings without being shown
        // afresh.
        f.Host.Runtime.Input.Actions = Rebinding.Rebind(f.Host.Runtime.Input.Actions, new ControlRow("Use", 0), BindingNames.Key("U")!.Value);
        f.Host.Step();
        Assert.Equal("U", label.text);
    }
}
