namespace Emberwild.Engine.Input;

/// <summary>
/// Which controls drive which action and axis: built once from data, never changed (rebinding makes a new map and
/// hands it to <see cref="InputSystem.Actions"/>). The queries take the frame's device states and allocate nothing;
/// an action the map lacks is never down.
/// </summary>
public sealed class ActionMap
{
    public static readonly ActionMap Empty = new(new Dictionary<string, IReadOnlyList<InputBinding>>(), []);

    private readonly Dictionary<string, InputBinding[]> _actions = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _axisIndex = new(StringComparer.Ordinal);
    private readonly AxisBinding[] _axes;
    /// <summary>Per axis, per positive then negative control: whether a menu move shares it.</summary>
    private readonly bool[][] _sharedWithMenu;

    public ActionMap(IReadOnlyDictionary<string, IReadOnlyList<InputBinding>> actions, IReadOnlyList<AxisBinding> axes)
    {
        foreach (var (name, bindings) in actions) _actions.Add(name, bindings.ToArray());
        _axes = axes.ToArray();
        _sharedWithMenu = new bool[_axes.Length][];
        for (int i = 0; i < _axes.Length; i++)
        {
            _axisIndex.Add(_axes[i].Name, i);
            var controls = _axes[i].Positive.Concat(_axes[i].Negative).ToArray();
            _sharedWithMenu[i] = controls.Select(c => EngineActions.MenuMoves.Any(m => Bindings(m).Contains(c))).ToArray();
        }
    }

    public IEnumerable<string> ActionNames => _actions.Keys;
    public IReadOnlyList<AxisBinding> Axes => _axes;

    /// <summary>An action's controls in the order the data gave them (empty when the map lacks it).</summary>
    public IReadOnlyList<InputBinding> Bindings(string action) => _actions.TryGetValue(action, out var b) ? b : [];

    public bool Held(string action, InputDeviceState now)
    {
        if (!_actions.TryGetValue(action, out var bindings)) return false;
        foreach (var b in bindings) if (b.Held(now)) return true;
        return false;
    }

    public bool Pressed(string action, InputDeviceState now, InputDeviceState before)
    {
        if (!_actions.TryGetValue(action, out var bindings)) return false;
        foreach (var b in bindings) if (b.Pressed(now, before)) return true;
        return false;
    }

    public bool Released(string action, InputDeviceState now, InputDeviceState before)
    {
        if (!_actions.TryGetValue(action, out var bindings)) return false;
        foreach (var b in bindings) if (b.Released(now, before)) return true;
        return false;
    }

    /// <summary>Pressed through a control that <paramref name="other"/> is not bound to (that one belongs elsewhere now).</summary>
    public bool PressedApartFrom(string action, string other, InputDeviceState now, InputDeviceState before)
    {
        if (!_actions.TryGetValue(action, out var bindings)) return false;
        _actions.TryGetValue(other, out var taken);
        foreach (var b in bindings)
            if (b.Pressed(now, before) && (taken == null || Array.IndexOf(taken, b) < 0)) return true;
        return false;
    }

    /// <summary>The index of a named axis, or -1.</summary>
    public int AxisIndex(string axis) => _axisIndex.TryGetValue(axis, out int i) ? i : -1;

    /// <summary>
    /// The axis's digital part (+1, -1 or 0) and its strongest stick, dead zone applied. While
    /// <paramref name="menuHasFocus"/>, controls shared with a menu move count for the menu only.
    /// </summary>
    internal (float Digital, float Stick) ReadAxis(int index, InputDeviceState now, bool menuHasFocus, float deadZone)
    {
        var axis = _axes[index];
        var shared = _sharedWithMenu[index];
        bool positive = false, negative = false;
        for (int i = 0; i < axis.Positive.Count; i++)
            positive |= !(menuHasFocus && shared[i]) && axis.Positive[i].Held(now);
        for (int i = 0; i < axis.Negative.Count; i++)
            negative |= !(menuHasFocus && shared[axis.Positive.Count + i]) && axis.Negative[i].Held(now);
        float stick = 0f;
        for (int i = 0; i < axis.Sticks.Count; i++)
        {
            float v = InputBinding.Read(now, axis.Sticks[i]);
            if (MathF.Abs(v) >= deadZone && MathF.Abs(v) > MathF.Abs(stick)) stick = Math.Clamp(v, -1f, 1f);
        }
        return ((positive ? 1f : 0f) - (negative ? 1f : 0f), stick);
    }
}
