using Emberwild.Engine.Core;
using Emberwild.Engine.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Emberwild.Engine.UI;

/// <summary>
/// Keyboard and gamepad for menus, run by the event system once a frame right after the pointer: the topmost
/// shown <see cref="FocusGroup"/> moves its focus with the arrows, Tab (Shift+Tab back), the d-pad or the left
/// stick, presses the focused button with Enter or A, nudges a focused slider with Left and Right, and
/// backs out with Esc or B. Groups shown later lie on top of those shown earlier.
/// </summary>
public sealed class FocusNavigator
{
    private const float StickPush = 0.5f;
    private readonly Runtime _runtime;
    private readonly List<FocusGroup> _groups = new();
    private long _shown;
    private long _backFrame = -1;

    internal FocusNavigator(Runtime runtime) => _runtime = runtime;

    /// <summary>The group that takes the keys now, if any menu is shown.</summary>
    public FocusGroup? Top
    {
        get
        {
            for (int i = _groups.Count - 1; i >= 0; i--)
                if (_groups[i].Exists() && _groups[i].isActiveAndEnabled) return _groups[i];
            return null;
        }
    }

    /// <summary>True on a frame in which Esc or B was taken by a menu (so nothing else acts on the same press).</summary>
    public bool BackHandledThisFrame => _backFrame == _runtime.FrameCount;

    internal void Show(FocusGroup group)
    {
        _groups.Remove(group);
        group._order = ++_shown;
        _groups.Add(group);
    }

    internal void Hide(FocusGroup group) => _groups.Remove(group);

    internal void Process()
    {
        var top = Top;
        if (top == null) return;
        if (!FocusGroup.Usable(top.focused)) FocusFirstUsable(top);
        var input = _runtime.Input;
        if (Pressed(input, Keys.Escape, GamepadButton.B))
        {
            _backFrame = _runtime.FrameCount;
            if (FocusGroup.Usable(top.back)) Click(top.back!);
            return;
        }
        if (Pressed(input, Keys.Enter, GamepadButton.A))
        {
            if (top.focused is Button b && FocusGroup.Usable(b)) Click(b);
            return;
        }
        int step = Step(input, top.focused is Slider, out int nudge);
        if (step != 0) Move(top, step);
        if (nudge != 0 && top.focused is Slider slider && FocusGroup.Usable(slider))
            slider.value += nudge * (slider.maxValue - slider.minValue) / 10f;
    }

    private static bool Pressed(InputSystem input, Keys key, GamepadButton button) =>
        input.GetKeyDown(key) || input.GetButtonDown(button);

    /// <summary>+1 for next, -1 for previous; Left and Right nudge a slider instead of moving.</summary>
    private static int Step(InputSystem input, bool onSlider, out int nudge)
    {
        bool shift = input.GetKey(Keys.LeftShift) || input.GetKey(Keys.RightShift);
        Vector2 stick = input.LeftStick, before = input.PreviousLeftStick;
        bool down = input.GetKeyDown(Keys.Down) || input.GetButtonDown(GamepadButton.DPadDown) || Edge(-stick.Y, -before.Y);
        bool up = input.GetKeyDown(Keys.Up) || input.GetButtonDown(GamepadButton.DPadUp) || Edge(stick.Y, before.Y);
        bool right = input.GetKeyDown(Keys.Right) || input.GetButtonDown(GamepadButton.DPadRight) || Edge(stick.X, before.X);
        bool left = input.GetKeyDown(Keys.Left) || input.GetButtonDown(GamepadButton.DPadLeft) || Edge(-stick.X, -before.X);
        nudge = onSlider ? (right ? 1 : 0) - (left ? 1 : 0) : 0;
        int step = (down ? 1 : 0) - (up ? 1 : 0);
        if (!onSlider) step += (right ? 1 : 0) - (left ? 1 : 0);
        if (input.GetKeyDown(Keys.Tab)) step += shift ? -1 : 1;
        return Math.Sign(step);
    }

    private static bool Edge(float now, float before) => now > StickPush && before <= StickPush;

    private static void FocusFirstUsable(FocusGroup group)
    {
        int n = group.items.Count;
        for (int k = 0; k < n; k++)
        {
            int i = (Math.Max(0, group.firstFocus) + k) % n;
            if (FocusGroup.Usable(group.items[i])) { group.SetFocus(i); return; }
        }
    }

    private static void Move(FocusGroup group, int step)
    {
        int n = group.items.Count;
        int at = group._focused;
        for (int k = 1; k <= n; k++)
        {
            int i = ((at + step * k) % n + n) % n;
            if (FocusGroup.Usable(group.items[i])) { group.SetFocus(i); return; }
        }
    }

    private static void Click(Button button) => button.onClick.Invoke(button.name);
}
