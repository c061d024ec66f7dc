using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Emberwild.Engine.Input;

/// <summary>
/// Samples device state once per frame and computes the named axes: "Horizontal", "Vertical" (WASD, left
/// stick) and "HorizontalShoot", "VerticalShoot" (arrow keys, right stick), each the strongest of keyboard,
/// gamepad and the registered axis sources. Axis values are -1..1, up positive.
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
    private float _h, _v, _hs, _vs;

    /// <summary>
    /// Set while a menu or keyboard panel is shown: the arrow keys move its focus, so they do not aim as well
    /// (the right stick and the mouse still do).
    /// </summary>
    public bool ArrowKeysForUi { get; set; }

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
        CombineAxes();
    }

    /// <summary>Recomputes the axes from this frame's devices and sources (again after UI events moved a joystick).</summary>
    internal void CombineAxes()
    {
        _h = Combine(Horizontal, Digital(Keys.D, Keys.A), Stick(_current.LeftStick.X));
        _v = Combine(Vertical, Digital(Keys.W, Keys.S), Stick(_current.LeftStick.Y));
        float arrowsX = ArrowKeysForUi ? 0f : Digital(Keys.Right, Keys.Left);
        float arrowsY = ArrowKeysForUi ? 0f : Digital(Keys.Up, Keys.Down);
        _hs = Combine(HorizontalShoot, arrowsX, Stick(_current.RightStick.X));
        _vs = Combine(VerticalShoot, arrowsY, Stick(_current.RightStick.Y));
    }

    private float Digital(Keys positive, Keys negative) =>
        (_current.IsKeyDown(positive) ? 1f : 0f) - (_current.IsKeyDown(negative) ? 1f : 0f);

    private static float Stick(float v) => MathF.Abs(v) < StickDeadZone ? 0f : Math.Clamp(v, -1f, 1f);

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

    public float GetAxis(string axis) => axis switch
    {
        Horizontal => _h,
        Vertical => _v,
        HorizontalShoot => _hs,
        VerticalShoot => _vs,
        _ => 0f,
    };

    public bool GetKey(Keys k) => _current.IsKeyDown(k);
    public bool GetKeyDown(Keys k) => _current.IsKeyDown(k) && !_previous.IsKeyDown(k);
    public bool GetKeyUp(Keys k) => !_current.IsKeyDown(k) && _previous.IsKeyDown(k);
    public bool GetMouseButton(int b) => _current.MouseButtons[b];
    public bool GetMouseButtonDown(int b) => _current.MouseButtons[b] && !_previous.MouseButtons[b];
    public bool GetMouseButtonUp(int b) => !_current.MouseButtons[b] && _previous.MouseButtons[b];
    public Vector2 MousePosition => _current.MousePosition;
    public bool GetButton(GamepadButton b) => _current.GamepadButtons[(int)b];
    public bool GetButtonDown(GamepadButton b) => _current.GamepadButtons[(int)b] && !_previous.GamepadButtons[(int)b];
    /// <summary>The left stick this frame and last frame (menus move on the edge of a push, not while it is held).</summary>
    public Vector2 LeftStick => _current.LeftStick;
    public Vector2 PreviousLeftStick => _previous.LeftStick;
    public int TouchCount => _current.Touches.Count;
    public Touch GetTouch(int i) => _current.Touches[i];
}
