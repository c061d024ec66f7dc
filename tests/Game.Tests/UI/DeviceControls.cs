using Emberwild.Engine.Input;
using Microsoft.Xna.Framework.Input;

namespace Emberwild.Game.Tests.UI;

/// <summary>
/// The game's actions on one device alone, the keyboard or the gamepad, as taps in a <see cref="GameFlow"/>:
/// the tests that play with one kind of input only take them from here.
/// </summary>
internal sealed record DeviceControls(string Name, Action<GameFlow> Up, Action<GameFlow> Down, Action<GameFlow> Left,
    Action<GameFlow> Right, Action<GameFlow> Press, Action<GameFlow> Back, Action<GameFlow> Pause,
    Action<GameFlow> Inventory, Action<GameFlow> Eat, Action<GameFlow> Use)
{
    public static TheoryData<string> Names => new() { "keyboard", "gamepad" };

    public static DeviceControls For(string name) => name == "keyboard"
        ? new DeviceControls(name, f => f.Tap(Keys.Up), f => f.Tap(Keys.Down), f => f.Tap(Keys.Left), f => f.Tap(Keys.Right),
            f => f.Tap(Keys.Enter), f => f.Tap(Keys.Escape), f => f.Tap(Keys.Escape), f => f.Tap(Keys.I), f => f.Tap(Keys.F),
            f => f.Tap(Keys.E))
        : new DeviceControls(name, f => f.Tap(GamepadButton.DPadUp), f => f.Tap(GamepadButton.DPadDown),
            f => f.Tap(GamepadButton.DPadLeft), f => f.Tap(GamepadButton.DPadRight), f => f.Tap(GamepadButton.A),
            f => f.Tap(GamepadButton.B), f => f.Tap(GamepadButton.Start), f => f.Tap(GamepadButton.Y),
            f => f.Tap(GamepadButton.RightShoulder), f => f.Tap(GamepadButton.A));

    /// <summary>The four ways, in the order up, right, down, left.</summary>
    public Action<GameFlow>[] Walk => [Up, Right, Down, Left];
}
