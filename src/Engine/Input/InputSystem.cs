using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Emberwild.Engine.Input;

/// <summary>
/// Samples device state once per frame and answers for the input actions and named axes of its
/// <see cref="ActionMap"/> ("Horizontal", "Vertical", "HorizontalShoot", "VerticalShoot"): each axis is the strongest
/// of its keys, its sticks and the registered axis sources, -1..1, up positive. The raw device queries serve the
/// device layer and tests; game code asks for actions.
/// </summary>
public sealed class InputSystem
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string HorizontalShoot = "HorizontalShoot";
    public const string VerticalShoot = "VerticalShoot";
    private const float StickDeadZone = 0.15f;

    private readonly InputDeviceState _current = new();
    private readonly InputDeviceState _previous = new();
    private readonly List<IAxisSource> _sources = new();
    private readonly Dictionary<string, float> _overrides = new(StringComparer.Ordinal);
    private ActionMap _actions;
    private float[] _axes;

    public InputSystem(ActionMap? actions = null)
    {
        _actions = actions ?? ActionMap.Empty;
        _axes = new float[_actions.Axes.Count];
    }

    /// <summary>The bindings in force; a new map (rebinding, a content reload) takes effect at once.</summary>
    public ActionMap Actions
    {
        get => _actions;
        set
        {
            _actions = value;
            _axes = new float[value.Axes.Count];
            CombineAxes();
        }
    }

    /// <summary>
    /// Set while a menu or keyboard panel is shown: controls that move its focus (the arrow keys) do not drive an axis
    /// as well (the sticks and the mouse still do).
    /// </summary>
    public bool MenuHasFocus { get; set; }

    /// <summary>The device last used (keyboard until another is): prompts name its keys or buttons.</summary>
    public InputDevice LastDevice { get; set; }

    /// <summary>The state the host fills for the next frame.</summary>
    public InputDeviceState Next { get; } = new();

    public InputDeviceState Current => _current;
    public InputDeviceState Previous => _previous;

    public void AddAxisSource(IAxisSource source) { if (!_sources.Contains(source)) _sources.Add(source); }
    public void RemoveAxisSource(IAxisSource source) => _sources.Remove(source);

    /// <summary>Tests drive an axis directly; null removes the override.</summary>
    public void SetAxisOverride(string axis, float? value)
    {
        if (value is { } v) _overrides[axis] = Math.Clamp(v, -1f, 1f);
        else _overrides.Remove(axis);
    }

    internal void Sample(float unscaledDelta)
    {
        _previous.CopyFrom(_current);
        _current.CopyFrom(Next);
        if (DeviceInUse.Used(_current, _previous, StickDeadZone) is { } used) LastDevice = used;
        CombineAxes();
    }

    /// <summary>Recomputes the axes from this frame's devices and sources (again after UI events moved a joystick).</summary>
    internal void CombineAxes()
    {
        var axes = _actions.Axes;
        for (int i = 0; i < axes.Count; i++)
        {
            var (digital, stick) = _actions.ReadAxis(i, _current, MenuHasFocus, StickDeadZone);
            _axes[i] = Combine(axes[i].Name, digital, stick);
        }
    }

    private float Combine(string axis, float keyboard, float gamepad)
    {
        if (_overrides.Count > 0 && _overrides.TryGetValue(axis, out var forced)) return forced;
        float best = MathF.Abs(keyboard) >= MathF.Abs(gamepad) ? keyboard : gamepad;
        for (int i = 0; i < _sources.Count; i++)
        {
            float v = _sources[i].Read(axis);
            if (MathF.Abs(v) > MathF.Abs(best)) best = v;
        }
        return Math.Clamp(best, -1f, 1f);
    }

    public float GetAxis(string axis)
    {
        int i = _actions.AxisIndex(axis);
        return i < 0 ? 0f : _axes[i];
    }

    /// <summary>Whether any control of the action is down this frame.</summary>
    public bool Held(string action) => _actions.Held(action, _current);
    /// <summary>Whether a control of the action went down this frame.</summary>
    public bool Pressed(string action) => _actions.Pressed(action, _current, _previous);
    /// <summary>Whether a control of the action came up this frame.</summary>
    public bool Released(string action) => _actions.Released(action, _current, _previous);
    /// <summary>Pressed through a control that <paramref name="other"/> does not share (while that one has it).</summary>
    public bool PressedApartFrom(string action, string other) => _actions.PressedApartFrom(action, other, _current, _previous);

    public bool GetKey(Keys k) => _current.IsKeyDown(k);
    public bool GetKeyDown(Keys k) => _current.IsKeyDown(k) && !_previous.IsKeyDown(k);
    public bool GetKeyUp(Keys k) => !_current.IsKeyDown(k) && _previous.IsKeyDown(k);
    public bool GetMouseButton(int b) => _current.MouseButtons[b];
    public bool GetMouseButtonDown(int b) => _current.MouseButtons[b] && !_previous.MouseButtons[b];
    public bool GetMouseButtonUp(int b) => !_current.MouseButtons[b] && _previous.MouseButtons[b];
    public Vector2 MousePosition => _current.MousePosition;
    /// <summary>Wheel notches turned since the last frame, up positive.</summary>
    public float ScrollNotches => (_current.ScrollWheel - _previous.ScrollWheel) / 120f;
    public bool GetButton(GamepadButton b) => _current.GamepadButtons[(int)b];
    public bool GetButtonDown(GamepadButton b) => _current.GamepadButtons[(int)b] && !_previous.GamepadButtons[(int)b];
    public Vector2 LeftStick => _current.LeftStick;
    public Vector2 PreviousLeftStick => _previous.LeftStick;
    public int TouchCount => _current.Touches.Count;
    public Touch GetTouch(int i) => _current.Touches[i];
}
