using Emberwild.Engine.Core;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Emberwild.Engine.Input;

/// <summary>
/// Input as game code sees it: named axes, keys, the primary pointer (left mouse button) and touches.
/// Positions are window pixels, origin top left.
/// </summary>
public static class Input
{
    private static InputSystem S => Runtime.Current.Input;

    public static float GetAxis(string axis) => S.GetAxis(axis);
    public static float GetAxisRaw(string axis) => S.GetAxis(axis);
    public static bool GetKey(Keys key) => S.GetKey(key);
    public static bool GetKeyDown(Keys key) => S.GetKeyDown(key);
    public static bool GetKeyUp(Keys key) => S.GetKeyUp(key);
    public static bool GetMouseButton(int button) => S.GetMouseButton(button);
    public static bool GetMouseButtonDown(int button) => S.GetMouseButtonDown(button);
    public static bool GetMouseButtonUp(int button) => S.GetMouseButtonUp(button);
    public static Vector2 mousePosition => S.MousePosition;
    public static bool GetButton(GamepadButton button) => S.GetButton(button);
    public static bool GetButtonDown(GamepadButton button) => S.GetButtonDown(button);
    public static int touchCount => S.TouchCount;
    public static Touch GetTouch(int index) => S.GetTouch(index);
}
