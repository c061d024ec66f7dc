/*
 * Builds two touch sticks under a given canvas and returns their components. Build makes each one
 * through Stick, which lays a knob inside a ring and names the pair of input axes the stick
 * drives. Both stick objects then go to one TouchSticks component on the canvas, and an icon is
 * hung on the shoot stick's knob.
 */
using Emberwild.Content.Art;
using Emberwild.Engine.Core;
using Emberwild.Engine.Input;
using Emberwild.Engine.UI;
using Emberwild.Game.UI;
using Microsoft.Xna.Framework;
using static Emberwild.Content.Ui.UiBuilder;

namespace Emberwild.Content.Ui;

/// <summary>The two on-screen sticks: movement bottom left, aiming and using bottom right, shown to touch players only.</summary>
public static class JoystickBuilder
{
    public const float BaseSize = 144f;
    public const float KnobSize = 72f;

    /// <summary>The two on-screen joysticks and the shoot stick's item icon.</summary>
    public sealed record Sticks(OnScreenJoystick Move, OnScreenJoystick Shoot, Image ShootIcon);

    public static Sticks Build(Transform canvas)
    {
        var move = Stick("MoveJoystick", canvas, BottomLeft, new Vector2(56, -44), InputSystem.Horizontal, InputSystem.Vertical);
        var shoot = Stick("ShootJoystick", canvas, BottomRight, new Vector2(-56, -44), InputSystem.HorizontalShoot, InputSystem.VerticalShoot);
        // A child of the knob, so it moves along with it; at alpha 0 it starts out invisible.
        var icon = Image(Rect("ShootIcon", shoot.knob!.transform, Center, Vector2.Zero, new Vector2(48, 48)), Sprites.JoystickKnob, new Color(255, 255, 255, 0));
        icon.raycastTarget = false;
        canvas.gameObject.AddComponent<TouchSticks>().sticks = [move.gameObject, shoot.gameObject];
        return new Sticks(move, shoot, icon);
    }

    private static OnScreenJoystick Stick(string name, Transform canvas, Vector2 corner, Vector2 offset, string h, string v)
    {
        var baseRect = Rect(name, canvas, corner, offset, new Vector2(BaseSize, BaseSize));
        Image(baseRect, Sprites.JoystickRing);
        var knob = Rect("Knob", baseRect.transform, Center, Vector2.Zero, new Vector2(KnobSize, KnobSize));
        Image(knob, Sprites.JoystickKnob).raycastTarget = false;
        var stick = baseRect.gameObject.AddComponent<OnScreenJoystick>();
        stick.knob = knob;
        stick.horizontalAxis = h;
        stick.verticalAxis = v;
        // Half the size difference, 36, would stop the knob's rim at the ring's; the extra 10
        // makes the radius 46, so the knob can overhang by 10 pixels.
        stick.radius = (BaseSize - KnobSize) / 2f + 10f;
        return stick;
    }
}
