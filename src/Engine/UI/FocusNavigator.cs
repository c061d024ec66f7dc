using Emberwild.Engine.Core;
using Emberwild.Engine.Input;
using Microsoft.Xna.Framework;

namespace Emberwild.Engine.UI;

/// <summary>
/// Keyboard and gamepad for menus, run by the event system once a frame right after the pointer: the topmost
/// shown <see cref="FocusGroup"/> moves its focus with the menu moves (arrows, d-pad, left stick) and Next and
/// Previous (Tab, Shift+Tab), presses the focused button (or submits an <see cref="IFocusable"/>) with Submit,
/// nudges a focused slider (or steps a focused <see cref="IFocusStepper"/>) with MenuLeft and MenuRight, and backs out with Cancel (see <see cref="EngineActions"/>;
/// the keys are the action map's). Groups shown later lie on top of those shown earlier, and every modal group on
/// top of every panel that is not.
/// </summary>
public sealed class FocusNavigator
{
    private const float OffCone = 100_000f;
    private readonly Runtime _runtime;
    private readonly List<FocusGroup> _groups = new();
    private long _shown;
    private long _backFrame = -1;
    private bool _cancelUsed;

    internal FocusNavigator(Runtime runtime) => _runtime = runtime;

    /// <summary>The group that takes the keys now, if any menu or keyboard panel is shown.</summary>
    public FocusGroup? Top => Topmost(modal: true) ?? Topmost(modal: false);

    /// <summary>A modal menu is shown: the game's own shortcuts and the pause key wait.</summary>
    public bool MenuOpen => Topmost(modal: true) != null;

    private FocusGroup? Topmost(bool modal)
    {
        for (int i = _groups.Count - 1; i >= 0; i--)
        {
            var g = _groups[i];
            if (g.modal == modal && g.Exists() && g.isActiveAndEnabled) return g;
        }
        return null;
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
        if (input.Pressed(EngineActions.Cancel) && Back(top)) return;
        if (input.Pressed(EngineActions.Submit) && !IsFullscreenChord(input))
        {
            if (top.focused is Button b && FocusGroup.Usable(b)) Click(b);
            else if (top.focused is IFocusable f && FocusGroup.Usable(top.focused)) Submit(f);
            return;
        }
        if (top.leavesAim) return;
        var stepper = top.focused?.GetComponent<IFocusStepper>();
        int step = Step(input, top.focused is Slider || stepper != null, top.modal, out int nudge);
        if (top.spatial && top.focused != null)
        {
            var way = Direction(input);
            if (way != Vector2.Zero) MoveToward(top, way);
            else if (step != 0 && top.modal && (input.Pressed(EngineActions.Next) || input.Pressed(EngineActions.Previous))) Move(top, step);
        }
        else if (step != 0) Move(top, step);
        if (nudge != 0 && top.focused is Slider slider && FocusGroup.Usable(slider))
            slider.value += nudge * (slider.maxValue - slider.minValue) / 10f;
        else if (nudge != 0 && stepper != null && FocusGroup.Usable(top.focused))
            _runtime.Guard((stepper, nudge), static s => s.stepper.Step(s.nudge));
    }

    /// <summary>
    /// Esc or B: a cancel handler beside the group goes first, then the back button. A modal menu takes the press
    /// either way; a panel that is not modal lets an unused press through (Esc still pauses the game).
    /// </summary>
    private bool Back(FocusGroup top)
    {
        bool used = top.gameObject.GetComponent<IFocusCancelHandler>() is { } cancel && Cancelled(cancel);
        if (!used && FocusGroup.Usable(top.back))
        {
            Click(top.back!);
            used = true;
        }
        if (!used && !top.modal) return false;
        _backFrame = _runtime.FrameCount;
        return true;
    }

    private bool Cancelled(IFocusCancelHandler cancel)
    {
        _cancelUsed = false;
        _runtime.Guard((cancel, navigator: this), static s => s.navigator._cancelUsed = s.cancel.Cancel());
        return _cancelUsed;
    }

    /// <summary>Alt+Enter is the desktop's fullscreen key, not a press, though it holds Submit's Enter.</summary>
    private static bool IsFullscreenChord(InputSystem input) => input.Pressed(EngineActions.Fullscreen);

    private void Submit(IFocusable focusable) => _runtime.Guard(focusable, static f => f.Submit());

    /// <summary>+1 for next, -1 for previous; Left and Right nudge a slider (or step a stepper) instead of moving.</summary>
    private static int Step(InputSystem input, bool onSlider, bool tabWalks, out int nudge)
    {
        bool down = Down(input), up = Up(input), right = Right(input), left = Left(input);
        nudge = onSlider ? (right ? 1 : 0) - (left ? 1 : 0) : 0;
        int step = (down ? 1 : 0) - (up ? 1 : 0);
        if (!onSlider) step += (right ? 1 : 0) - (left ? 1 : 0);
        // A panel that is not modal leaves Tab to the game (it opens and shuts the inventory). Previous goes
        // first: its chord (Shift+Tab) holds Next's key.
        if (tabWalks) step += input.Pressed(EngineActions.Previous) ? -1 : input.Pressed(EngineActions.Next) ? 1 : 0;
        return Math.Sign(step);
    }

    /// <summary>The way an arrow, the d-pad or a push of the left stick points this frame, in canvas terms (y down).</summary>
    private static Vector2 Direction(InputSystem input)
    {
        if (Down(input)) return new Vector2(0, 1);
        if (Up(input)) return new Vector2(0, -1);
        if (Right(input)) return new Vector2(1, 0);
        if (Left(input)) return new Vector2(-1, 0);
        return Vector2.Zero;
    }

    private static bool Down(InputSystem i) => i.Pressed(EngineActions.MenuDown);
    private static bool Up(InputSystem i) => i.Pressed(EngineActions.MenuUp);
    private static bool Right(InputSystem i) => i.Pressed(EngineActions.MenuRight);
    private static bool Left(InputSystem i) => i.Pressed(EngineActions.MenuLeft);

    /// <summary>
    /// Moves to the usable control nearest that way on screen (straight and sideways distance added), preferring
    /// those within 45 degrees of it, so a grid moves along its rows and columns; nothing that way leaves the
    /// focus where it is.
    /// </summary>
    private static void MoveToward(FocusGroup group, Vector2 way)
    {
        var from = CentreOf(group.focused!);
        int best = -1;
        float bestScore = float.MaxValue;
        for (int i = 0; i < group.items.Count; i++)
        {
            if (i == group._focused || !FocusGroup.Usable(group.items[i])) continue;
            var d = CentreOf(group.items[i]) - from;
            float along = Vector2.Dot(d, way);
            if (along <= 1f) continue;
            float aside = MathF.Abs(way.X * d.Y - way.Y * d.X);
            // Within 45 degrees of the way comes first; further round only when nothing lies that way.
            float score = along + aside + (aside > along ? OffCone : 0f);
            if (score < bestScore) { bestScore = score; best = i; }
        }
        if (best >= 0) group.SetFocus(best);
    }

    private static Vector2 CentreOf(Behaviour item) => item.GetComponent<RectTransform>()?.rect.Center ?? Vector2.Zero;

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
