using Emberwild.Engine.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using EngineTouch = Emberwild.Engine.Input.Touch;
using EngineTouchPhase = Emberwild.Engine.Input.TouchPhase;

namespace Emberwild.Desktop;

/// <summary>
/// Copies MonoGame's keyboard, mouse, touch and first gamepad into the runtime's next-frame device state.
/// Mouse buttons: 0 left (the primary pointer), 1 right, 2 middle. Gamepad buttons: 0 A, 1 B, 2 X, 3 Y,
/// 4 left and 5 right shoulder, 6 back, 7 start, 8 left and 9 right stick, 10–13 d-pad up, down, left, right,
/// 14 left and 15 right trigger (pressed past half way). Keys go through a <see cref="KeyLatch"/>, so a tap between two
/// frames is still seen, and so do the mouse buttons (through SDL's button events), so a touchpad tap is a click.
/// </summary>
internal sealed class DeviceSampler
{
    private readonly KeyLatch _latch = new();
    private readonly PressLatch _mouse = new(3);
    // The live devices this frame and last, kept apart from what the game is fed (a replay feeds its own).
    private InputDeviceState _now = new();
    private InputDeviceState _before = new();

    /// <summary>Feeds the window's key events to the latch (once, for the window's life).</summary>
    public void Attach(GameWindow window)
    {
        window.KeyDown += OnKeyDown;
        window.KeyUp += OnKeyUp;
        MouseButtonEvents.Attach(_mouse);
    }

    private void OnKeyDown(object? sender, InputKeyEventArgs e) => _latch.KeyDown(e.Key);
    private void OnKeyUp(object? sender, InputKeyEventArgs e) => _latch.KeyUp(e.Key);

    /// <summary>True on the frame a control of the action went down on the live devices (the host's own keys read it).</summary>
    public bool Pressed(ActionMap actions, string action) => actions.Pressed(action, _now, _before);
    public bool Held(ActionMap actions, string action) => actions.Held(action, _now);

    /// <summary>Reads the devices, then copies them into <paramref name="next"/> (unless null: a replay feeds the game).</summary>
    public void Sample(InputDeviceState? next, bool focused)
    {
        (_before, _now) = (_now, _before);
        // Without focus nothing is held: keys released elsewhere must not stick.
        // The latched keys are what the game, and so a recording, sees for this frame.
        _latch.Sample(focused ? Keyboard.GetState() : default, focused, _now.Keys);
        SampleMouse(_now, focused);
        SampleTouches(_now);
        SampleGamepad(_now, focused);
        next?.CopyFrom(_now);
    }

    private void SampleMouse(InputDeviceState next, bool focused)
    {
        var mouse = focused ? Mouse.GetState() : default;
        next.MousePosition = new Vector2(mouse.X, mouse.Y);
        // Held still while unfocused, so coming back is no turn of the wheel.
        next.ScrollWheel = focused ? mouse.ScrollWheelValue : _before.ScrollWheel;
        next.MouseButtons[0] = _mouse.Sample(0, mouse.LeftButton == ButtonState.Pressed, focused);
        next.MouseButtons[1] = _mouse.Sample(1, mouse.RightButton == ButtonState.Pressed, focused);
        next.MouseButtons[2] = _mouse.Sample(2, mouse.MiddleButton == ButtonState.Pressed, focused);
    }

    private static void SampleTouches(InputDeviceState next)
    {
        next.Touches.Clear();
        var touches = TouchPanel.GetState();
        for (int i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            if (t.State == TouchLocationState.Invalid) continue;
            next.Touches.Add(new EngineTouch { fingerId = t.Id, position = t.Position, phase = Phase(t) });
        }
    }

    private static EngineTouchPhase Phase(TouchLocation t)
    {
        switch (t.State)
        {
            case TouchLocationState.Pressed: return EngineTouchPhase.Began;
            case TouchLocationState.Released: return EngineTouchPhase.Ended;
            default:
                return t.TryGetPreviousLocation(out var before) && before.Position == t.Position
                    ? EngineTouchPhase.Stationary : EngineTouchPhase.Moved;
        }
    }

    private static void SampleGamepad(InputDeviceState next, bool focused)
    {
        var pad = focused ? GamePad.GetState(PlayerIndex.One) : default;
        if (!pad.IsConnected)
        {
            next.LeftStick = Vector2.Zero;
            next.RightStick = Vector2.Zero;
            Array.Clear(next.GamepadButtons);
            return;
        }
        next.LeftStick = pad.ThumbSticks.Left; // MonoGame's sticks are already y-up, as the axes are
        next.RightStick = pad.ThumbSticks.Right;
        var b = next.GamepadButtons;
        var buttons = pad.Buttons;
        b[0] = buttons.A == ButtonState.Pressed;
        b[1] = buttons.B == ButtonState.Pressed;
        b[2] = buttons.X == ButtonState.Pressed;
        b[3] = buttons.Y == ButtonState.Pressed;
        b[4] = buttons.LeftShoulder == ButtonState.Pressed;
        b[5] = buttons.RightShoulder == ButtonState.Pressed;
        b[6] = buttons.Back == ButtonState.Pressed;
        b[7] = buttons.Start == ButtonState.Pressed;
        b[8] = buttons.LeftStick == ButtonState.Pressed;
        b[9] = buttons.RightStick == ButtonState.Pressed;
        b[10] = pad.DPad.Up == ButtonState.Pressed;
        b[11] = pad.DPad.Down == ButtonState.Pressed;
        b[12] = pad.DPad.Left == ButtonState.Pressed;
        b[13] = pad.DPad.Right == ButtonState.Pressed;
        b[14] = pad.Triggers.Left > 0.5f;
        b[15] = pad.Triggers.Right > 0.5f;
    }
}
