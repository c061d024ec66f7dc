using Microsoft.Xna.Framework.Input;

namespace Emberwild.Engine.Input;

/// <summary>
/// Changing the controls of an action or axis side: each row has keyboard controls (keys, mouse buttons) and gamepad
/// controls (buttons, stick pushes); rebinding one of the two puts the new control in place of all of that kind,
/// and makes a new map (maps never change). An axis side takes keys only: its stick is not rebound.
/// </summary>
public static class Rebinding
{
    /// <summary>Menus share controls with the game on purpose (Enter is Submit, the arrows aim): only a row of the same group clashes.</summary>
    public static readonly IReadOnlyList<string> MenuActions =
        [.. EngineActions.MenuMoves, EngineActions.Submit, EngineActions.Cancel, EngineActions.Next, EngineActions.Previous];

    /// <summary>Every action of the map in its order, then each axis's positive and negative side.</summary>
    public static IReadOnlyList<ControlRow> Rows(ActionMap map)
    {
        var rows = map.ActionNames.Select(a => new ControlRow(a, 0)).ToList();
        foreach (var axis in map.Axes)
        {
            rows.Add(new ControlRow(axis.Name, 1));
            rows.Add(new ControlRow(axis.Name, -1));
        }
        return rows;
    }

    public static bool IsPad(InputBinding b) => b.Kind is BindingKind.Gamepad or BindingKind.StickPush;

    /// <summary>A row's controls of one kind: keyboard and mouse, or gamepad.</summary>
    public static IReadOnlyList<InputBinding> Controls(ActionMap map, ControlRow row, bool pad) =>
        All(map, row).Where(b => IsPad(b) == pad).ToArray();

    /// <summary>A new map in which the row's keyboard (or gamepad) controls are only <paramref name="control"/>.</summary>
    public static ActionMap Rebind(ActionMap map, ControlRow row, InputBinding control)
    {
        bool pad = IsPad(control);
        var kept = All(map, row).Where(b => IsPad(b) != pad).ToList();
        kept.Insert(pad ? kept.Count : 0, control);
        return With(map, row, kept);
    }

    /// <summary>A new map with the row's controls as given (the controls file's override).</summary>
    public static ActionMap With(ActionMap map, ControlRow row, IReadOnlyList<InputBinding> controls)
    {
        var actions = map.ActionNames.ToDictionary(a => a, a => map.Bindings(a), StringComparer.Ordinal);
        var axes = map.Axes.ToList();
        if (!row.IsAxis) actions[row.Name] = controls.ToArray();
        else
        {
            int i = map.AxisIndex(row.Name);
            var axis = axes[i];
            axes[i] = row.Side > 0 ? axis with { Positive = controls.ToArray() } : axis with { Negative = controls.ToArray() };
        }
        return new ActionMap(actions, axes);
    }

    /// <summary>The other rows of the same group (game or menu) that already listen to <paramref name="control"/>.</summary>
    public static IReadOnlyList<ControlRow> Clashes(ActionMap map, ControlRow row, InputBinding control)
    {
        bool menu = IsMenu(row);
        return Rows(map).Where(r => r != row && IsMenu(r) == menu && All(map, r).Contains(control)).ToArray();
    }

    /// <summary>
    /// The control that went down this frame, as a binding: a key (with the modifiers held; a modifier alone is no
    /// press) or a mouse button for the keyboard, a button or a stick push for the gamepad. Null when none did.
    /// </summary>
    public static InputBinding? Pressed(InputDeviceState now, InputDeviceState before, bool pad)
    {
        if (pad)
        {
            for (int i = 0; i < now.GamepadButtons.Length; i++)
                if (now.GamepadButtons[i] && !before.GamepadButtons[i]) return new InputBinding(BindingKind.Gamepad, i);
            foreach (var push in Enum.GetValues<StickPush>())
            {
                var b = new InputBinding(BindingKind.StickPush, (int)push);
                if (b.Pressed(now, before)) return b;
            }
            return null;
        }
        for (int k = 0; k < now.Keys.Length; k++)
        {
            if (!now.Keys[k] || before.Keys[k] || IsModifier((Keys)k)) continue;
            var modifiers = KeyModifiers.None;
            if (now.IsKeyDown(Keys.LeftShift) || now.IsKeyDown(Keys.RightShift)) modifiers |= KeyModifiers.Shift;
            if (now.IsKeyDown(Keys.LeftControl) || now.IsKeyDown(Keys.RightControl)) modifiers |= KeyModifiers.Ctrl;
            if (now.IsKeyDown(Keys.LeftAlt) || now.IsKeyDown(Keys.RightAlt)) modifiers |= KeyModifiers.Alt;
            return new InputBinding(BindingKind.Key, k, modifiers);
        }
        for (int m = 0; m < now.MouseButtons.Length; m++)
            if (now.MouseButtons[m] && !before.MouseButtons[m]) return new InputBinding(BindingKind.Mouse, m);
        return null;
    }

    /// <summary>Whether any control of the kind is down (a new one is listened for once all are up).</summary>
    public static bool AnyDown(InputDeviceState now, bool pad)
    {
        if (pad) return now.GamepadButtons.Any(b => b) || now.LeftStick.Length() > InputBinding.PushThreshold
            || now.RightStick.Length() > InputBinding.PushThreshold;
        return now.Keys.Any(k => k) || now.MouseButtons.Any(b => b);
    }

    private static bool IsModifier(Keys k) => k is Keys.LeftShift or Keys.RightShift or Keys.LeftControl or Keys.RightControl
        or Keys.LeftAlt or Keys.RightAlt;

    private static bool IsMenu(ControlRow row) => !row.IsAxis && MenuActions.Contains(row.Name);

    private static IReadOnlyList<InputBinding> All(ActionMap map, ControlRow row)
    {
        if (!row.IsAxis) return map.Bindings(row.Name);
        var axis = map.Axes[map.AxisIndex(row.Name)];
        return row.Side > 0 ? axis.Positive : axis.Negative;
    }
}
