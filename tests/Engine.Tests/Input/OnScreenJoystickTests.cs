/*
 * Builds on-screen sticks on a test canvas, drives them with simulated mouse or touch input, and
 * reads the resulting input axes. A press on the base grabs the stick, the offset from its centre
 * divided by the radius becomes the axis pair, and release or disabling returns it to zero. Mouse
 * calls take effect without a separate Step, while Touch and Lift calls are followed by one, so
 * several fingers can change in the same frame.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.Input;
using Emberwild.Engine.Platform;
using Emberwild.Engine.Tests.UI;
using Emberwild.Engine.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using static Emberwild.Engine.Tests.UI.UiKit;
using EngineInput = Emberwild.Engine.Input.Input;

namespace Emberwild.Engine.Tests.Input;

/// <summary>The on-screen joysticks: axes from the knob's offset, by mouse and by fingers, beside the keyboard.</summary>
[Collection("Runtime")]
public sealed class OnScreenJoystickTests : IDisposable
{
    private const float Tolerance = 1e-4f;
    private readonly HeadlessHost _host = new();
    public void Dispose() => _host.Dispose();

    /// <summary>A 200 px base (radius 100) whose centre is at (cx, cy), with a 60 px knob in its middle.</summary>
    private static OnScreenJoystick MakeStick(GameObject canvas, float cx, float cy, string h = "Horizontal", string v = "Vertical")
    {
        // Box takes the top left corner, so half of the 200 px size is subtracted to put the
        // centre at (cx, cy).
        var stickBase = Box(canvas, "Stick", cx - 100, cy - 100, 200, 200);
        var knob = Box(stickBase, "Knob", 0, 0, 60, 60).GetComponent<RectTransform>()!;
        // With anchors and pivot in the middle of the base, an anchoredPosition of zero means a
        // centred knob, and its value is the deflection in pixels.
        knob.anchorMin = knob.anchorMax = knob.pivot = new Vector2(0.5f, 0.5f);
        var stick = stickBase.AddComponent<OnScreenJoystick>();
        stick.knob = knob;
        stick.horizontalAxis = h;
        stick.verticalAxis = v;
        return stick;
    }

    private static Vector2 Axes() => new(EngineInput.GetAxis("Horizontal"), EngineInput.GetAxis("Vertical"));

    /// <summary>
    /// Offsets are divided by the radius of 100, so 50 gives 0.5. The last row is about 424 px long
    /// and is cut back to 100 along its own direction, leaving 70.7 px or 0.707 per axis; clamping
    /// each axis by itself would give 1 and 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(100f, 0f, 1f, 0f)]
    [InlineData(-100f, 0f, -1f, 0f)]
    [InlineData(0f, -100f, 0f, 1f)] // dragging up (window y falls) is Vertical +1
    [InlineData(0f, 100f, 0f, -1f)]
    [InlineData(50f, 0f, 0.5f, 0f)]
    [InlineData(300f, 0f, 1f, 0f)] // beyond the rim holds at the rim
    [InlineData(300f, -300f, 0.70710677f, 0.70710677f)]
    public void The_axes_are_the_knob_offset_over_the_radius(float dx, float dy, float h, float v)
    {
        var stick = MakeStick(Canvas(), 300, 500);

        // Pressing at the exact centre grabs the stick without deflecting it, so the next move
        // alone sets the offset.
        _host.Mouse(300, 500, true);
        _host.Mouse(300 + dx, 500 + dy, true);

        Assert.Equal(h, Axes().X, Tolerance);
        Assert.Equal(v, Axes().Y, Tolerance);
        Assert.True(Axes().Length() <= 1f + Tolerance);
        var knob = stick.knob!.anchoredPosition;
        Assert.Equal(100f * h, knob.X, 3);
        // The knob's y grows downwards like the window's, so its sign is opposite to the Vertical
        // axis: a full push up is Vertical 1 and knob y -100.
        Assert.Equal(-100f * v, knob.Y, 3);
    }

    [Fact]
    public void Pressing_off_centre_deflects_at_once_and_release_returns_to_zero()
    {
        var stick = MakeStick(Canvas(), 300, 500);

        _host.Mouse(330, 500, true);
        // The press itself counts: 30 px from the centre over a radius of 100 is 0.3, with no drag
        // needed.
        Assert.Equal(new Vector2(0.3f, 0f), Axes());
        // At this position a held stick would read 1, so zero shows that the release wins over the
        // move.
        _host.Mouse(400, 500, false); // moved and let go in the same frame
        Assert.Equal(Vector2.Zero, Axes());
        Assert.Equal(Vector2.Zero, stick.knob!.anchoredPosition);
        Assert.False(stick.isHeld);
    }

    [Fact]
    public void A_drag_that_starts_off_the_base_does_not_move_it()
    {
        MakeStick(Canvas(), 300, 500);
        // The base spans x from 200 to 400, so this press misses it. The later moves cross the
        // base with the button still down and must not grab it.
        _host.Mouse(700, 500, true);
        _host.Mouse(300, 500, true);
        _host.Mouse(350, 500, true);
        Assert.Equal(Vector2.Zero, Axes());
    }

    /// <summary>
    /// The stick alone gives 0.5. Strength is compared by magnitude, so the A key's -1 beats it
    /// just as D's 1 does.
    /// </summary>
    [Theory]
    [InlineData(Keys.None, 0.5f)]
    [InlineData(Keys.D, 1f)]
    [InlineData(Keys.A, -1f)]
    public void The_stick_and_the_keyboard_feed_the_axis_and_the_strongest_wins(Keys key, float expected)
    {
        MakeStick(Canvas(), 300, 500);
        if (key != Keys.None) _host.Press(key);
        _host.Mouse(300, 500, true);
        _host.Mouse(350, 500, true);
        Assert.Equal(expected, EngineInput.GetAxis("Horizontal"));
    }

    [Fact]
    public void Two_fingers_drive_the_move_and_shoot_sticks_together()
    {
        var canvas = Canvas();
        MakeStick(canvas, 200, 500);
        MakeStick(canvas, 1000, 500, "HorizontalShoot", "VerticalShoot");

        // The first argument identifies the finger, and a stick must keep following the finger
        // that pressed it.
        _host.Touch(0, 200, 500, TouchPhase.Began);
        _host.Touch(1, 1000, 500, TouchPhase.Began);
        _host.Step();
        // The window's y falls by 100 px, a full radius, which gives Vertical 1.
        _host.Touch(0, 200, 400, TouchPhase.Moved); // move stick up
        _host.Touch(1, 900, 500, TouchPhase.Moved); // shoot stick left
        _host.Step();

        Assert.Equal(new Vector2(0f, 1f), Axes());
        Assert.Equal(-1f, EngineInput.GetAxis("HorizontalShoot"));
        Assert.Equal(0f, EngineInput.GetAxis("VerticalShoot"));

        _host.Lift(1);
        _host.Step();
        Assert.Equal(0f, EngineInput.GetAxis("HorizontalShoot"));
        // Lifting finger 1 must leave the other stick held by finger 0 at its full deflection.
        Assert.Equal(1f, EngineInput.GetAxis("Vertical"));
    }

    [Fact]
    public void A_disabled_stick_stops_feeding_the_axes()
    {
        var stick = MakeStick(Canvas(), 300, 500);
        _host.Mouse(300, 500, true);
        _host.Mouse(400, 500, true);
        // The mouse button is never released here, so disabling the stick has to end the hold by
        // itself.
        stick.gameObject.SetActive(false);
        _host.Step();
        Assert.Equal(0f, EngineInput.GetAxis("Horizontal"));
        Assert.False(stick.isHeld);
    }
}
