using Emberwild.Engine.Core;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Emberwild.Engine.Input;

/// <summary>
/// Input as game code sees it: input actions ("Use", "Pause"), named axes, the pointer's position and touches.
/// Positions are window pixels, origin top left. The raw key and button queries are for the device layer and tests.
/// </summary>
public static class Input
{
    private static InputSystem S => Runtime.Current.Input;

    public static float GetAxis(string axis) => S.GetAxis(axis);
    public static float GetAxisRaw(string axis) => S.GetAxis(axis);
    /// <summary>Whether any control bound to the action is down.</summary>
    public static bool GetAction(string action) => S.Held(action);
    /// <summary>Whether a control bound to the action went down this frame.</summary>
    public static bool GetActionDown(string action) => S.Pressed(action);
    /// <summary>Whether a control bound to the action came up this frame.</summary>
    public static bool GetActionUp(string action) => S.Released(action);
    public static bool GetKey(Keys key) => S.GetKey(key);
    public static bool GetKeyDown(Keys key) => S.GetKeyDown(key);
    public static bool GetKeyUp(Keys key) => S.GetKeyUp(key);
    public static bool GetMouseButton(int button) => S.GetMouseButton(button);
    public static bool GetMouseButtonDown(int button) => S.GetMouseButtonDown(button);
    public static bool GetMouseButtonUp(int button) => S.GetMouseButtonUp(button);
    public static Vector2 mousePosition => S.MousePosition;
    /// <summary>Wheel notches turned this frame, up positive.</summary>
    public static float mouseScrollNotches => S.ScrollNotches;
    public static bool GetButton(GamepadButton button) => S.GetButton(button);
    public static bool GetButtonDown(GamepadButton button) => S.GetButtonDown(button);
    public static int touchCount => S.TouchCount;
    public static Touch GetTouch(int index) => S.GetTouch(index);
}
