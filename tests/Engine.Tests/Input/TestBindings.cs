/*
 * Supplies the action map that headless hosts in these tests start with. The assembly fixture
 * attribute makes the test framework construct this class once before the tests run, and the
 * constructor stores the static Map as the host default. Keys, Pad and Axis turn readable control
 * names into bindings while Map is being built.
 */
using Emberwild.Engine.Input;
using Emberwild.Engine.Platform;

[assembly: AssemblyFixture(typeof(Emberwild.Engine.Tests.Input.TestBindings))]

namespace Emberwild.Engine.Tests.Input;

/// <summary>
/// The engine's actions bound as the game ships them (menus, pointer, aim, axes), given to every headless host of
/// this assembly: engine code answers to actions, and no content is installed here.
/// </summary>
public sealed class TestBindings
{
    public TestBindings() => HeadlessHost.DefaultActions = Map;

    /// <summary>
    /// Some controls serve twice: the arrow keys move the menu and also drive the shooting axes,
    /// which the menu focus test in ActionMapTests relies on.
    /// </summary>
    public static readonly ActionMap Map = new(new Dictionary<string, IReadOnlyList<InputBinding>>
    {
        [EngineActions.MenuUp] = [.. Keys("Up"), .. Pad("DPadUp", "LeftStickUp")],
        [EngineActions.MenuDown] = [.. Keys("Down"), .. Pad("DPadDown", "LeftStickDown")],
        [EngineActions.MenuLeft] = [.. Keys("Left"), .. Pad("DPadLeft", "LeftStickLeft")],
        [EngineActions.MenuRight] = [.. Keys("Right"), .. Pad("DPadRight", "LeftStickRight")],
        [EngineActions.Submit] = [.. Keys("Enter"), .. Pad("A")],
        [EngineActions.Cancel] = [.. Keys("Escape"), .. Pad("B")],
        [EngineActions.Next] = Keys("Tab"),
        [EngineActions.Previous] = Keys("Shift+Tab"),
        [EngineActions.Fullscreen] = Keys("F11", "Alt+Enter"),
        [EngineActions.Click] = [BindingNames.Mouse("Left")!.Value],
        [EngineActions.Aim] = [BindingNames.Mouse("Right")!.Value],
    },
    [
        Axis(InputSystem.Horizontal, "D", "A", StickAxis.LeftStickX),
        Axis(InputSystem.Vertical, "W", "S", StickAxis.LeftStickY),
        Axis(InputSystem.HorizontalShoot, "Right", "Left", StickAxis.RightStickX),
        Axis(InputSystem.VerticalShoot, "Up", "Down", StickAxis.RightStickY),
    ]);

    /// <summary>
    /// An unknown name throws with that name as its message, so a typo stops the tests instead of
    /// leaving an action silently unbound.
    /// </summary>
    public static InputBinding[] Keys(params string[] names) =>
        names.Select(n => BindingNames.Key(n) ?? throw new ArgumentException(n)).ToArray();

    public static InputBinding[] Pad(params string[] names) =>
        names.Select(n => BindingNames.Gamepad(n) ?? throw new ArgumentException(n)).ToArray();

    /// <summary>
    /// The positive key comes first: with "D" and "A", D pulls the axis to 1 and A to -1.
    /// </summary>
    private static AxisBinding Axis(string name, string positive, string negative, StickAxis stick) =>
        new(name, Keys(positive), Keys(negative), [stick]);
}
