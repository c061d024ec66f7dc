/*
 * Turns the parsed bindings file into the ActionMap that the game's input runs on. Read goes
 * through the action blocks, then the axis blocks: Known checks a block's name before its controls
 * are parsed, and Complete looks for missing names once both loops have ended. The first fault
 * throws at its place in the file, so a caller gets a full map or none.
 */
using Emberwild.Content.Loading;
using Emberwild.Engine.Input;
using Emberwild.Game.Names;

namespace Emberwild.Content.Input;

/// <summary>
/// Reads bindings.txt into the action map: every action and axis the code asks for, each exactly once, with
/// controls the name table knows and none listed twice.
/// </summary>
public static class BindingFile
{
    public const string Name = "bindings.txt";

    /// <summary>The actions the engine, the desktop host and the game ask for: the file gives these and no others.</summary>
    public static readonly IReadOnlyList<string> Actions = [.. EngineActions.All, .. ActionNames.All];

    public static ActionMap Read(DataFile file)
    {
        var actions = new Dictionary<string, IReadOnlyList<InputBinding>>(StringComparer.Ordinal);
        foreach (var block in file.Blocks("action"))
        {
            Known(block, Actions, "action");
            var controls = new List<InputBinding>();
            // Keys, mouse, then gamepad is also the order PlayerBindingsFile reads and writes; its
            // Write compares lists with SequenceEqual, so another order here could make an
            // unchanged action look changed.
            Add(controls, block.List("keys"), BindingNames.Key, "key");
            Add(controls, block.List("mouse"), BindingNames.Mouse, "mouse button");
            Add(controls, block.List("gamepad"), BindingNames.Gamepad, "gamepad button");
            // The count spans all three devices, so an action with one gamepad button and no keys
            // passes.
            if (controls.Count == 0) throw block.Fault($"action {block.Name} has no keys, mouse buttons or gamepad buttons");
            block.Done();
            actions.Add(block.Name, controls);
        }
        var axes = new List<AxisBinding>();
        foreach (var block in file.Blocks("axis"))
        {
            Known(block, EngineActions.Axes, "axis");
            var positive = new List<InputBinding>();
            var negative = new List<InputBinding>();
            // Each side has its own list, so the duplicate check does not compare positive with
            // negative.
            Add(positive, block.List("positive"), BindingNames.Key, "key");
            Add(negative, block.List("negative"), BindingNames.Key, "key");
            var sticks = new List<StickAxis>();
            foreach (var value in block.List("stick"))
            {
                var stick = BindingNames.Stick(value.Text) ?? throw value.Fault($"no stick axis named '{value.Text}'");
                if (sticks.Contains(stick)) throw value.Fault($"'{value.Text}' is listed twice");
                sticks.Add(stick);
            }
            block.Done();
            axes.Add(new AxisBinding(block.Name, positive, negative, sticks));
        }
        // Known has refused surplus names and this refuses missing ones, so together they hold the
        // file to the code's lists.
        Complete(file, Actions, actions.ContainsKey, "action");
        Complete(file, EngineActions.Axes, name => axes.Exists(a => a.Name == name), "axis");
        return new ActionMap(actions, axes);
    }

    private static void Known(DataBlock block, IReadOnlyList<string> names, string kind)
    {
        if (!names.Contains(block.Name)) throw block.Header.Fault($"no {kind} named '{block.Name}' (the code asks for {string.Join(", ", names)})");
    }

    /// <summary>
    /// Compares parsed controls, not their text, and faults at the second one; PlayerBindingsFile's
    /// Add skips repeats instead.
    /// </summary>
    private static void Add(List<InputBinding> into, IReadOnlyList<DataValue> values, Func<string, InputBinding?> parse, string what)
    {
        foreach (var value in values)
        {
            var control = parse(value.Text) ?? throw value.Fault($"no {what} named '{value.Text}'");
            if (into.Contains(control)) throw value.Fault($"'{value.Text}' is listed twice");
            into.Add(control);
        }
    }

    private static void Complete(DataFile file, IReadOnlyList<string> names, Func<string, bool> given, string kind)
    {
        foreach (var name in names)
            if (!given(name)) throw file.Fault($"missing [{kind} {name}]: the code asks for it");
    }
}
