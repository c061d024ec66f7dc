using Emberwild.Engine.Core;
using Emberwild.Engine.Input;
using Microsoft.Xna.Framework;

namespace Emberwild.Engine.UI;

/// <summary>
/// The UI's pointer events. Part of the runtime, not a scene object: every frame, right after input is sampled
/// and before any fixed step or Update, it ray-casts each pointer (the mouse with its Click button, every finger) and
/// sends down, up, click, enter/exit (mouse only), begin-drag, drag, end-drag and drop (see the handler
/// interfaces), then lets the axes pick up joysticks those events moved. Game code asks
/// <see cref="IsPointerOverUI"/> to tell world taps from UI taps.
/// </summary>
public sealed class EventSystem
{
    /// <summary>The mouse (pressed by the Click action, the left button): the primary pointer.</summary>
    public const int MousePointerId = 0;

    /// <summary>The pointer id of a finger (mouse ids never collide with it).</summary>
    public static int TouchPointerId(int fingerId) => fingerId + 1;

    public static EventSystem current => Runtime.Current.Events;

    /// <summary>True while the pointer's topmost hit this frame is a UI graphic that catches rays.</summary>
    public static bool IsPointerOverUI(int pointerId = MousePointerId) =>
        current.GetPointer(pointerId)?.pointerCurrentRaycast != null;

    /// <summary>Fingers down right now (ended touches excluded); gestures of two or more are the game's to judge.</summary>
    public static int touchCount => current.TouchesDown();

    private readonly Runtime _runtime;
    private readonly UiRaycaster _raycaster;
    private readonly PointerState _mouse = new(MousePointerId);
    private readonly List<PointerState> _touches = new(10);
    private readonly List<PointerState> _spare = new(10);

    internal EventSystem(Runtime runtime)
    {
        _runtime = runtime;
        _raycaster = new UiRaycaster(runtime.Rendering);
        Focus = new FocusNavigator(runtime);
    }

    /// <summary>Keyboard and gamepad navigation of the shown menus.</summary>
    public FocusNavigator Focus { get; }

    /// <summary>Movement in reference pixels a press must exceed before it becomes a drag.</summary>
    public float dragThreshold { get; set; } = 6f;

    /// <summary>The topmost ray-catching UI object at a reference-canvas point.</summary>
    public GameObject? Raycast(Vector2 uiPoint) => _raycaster.Raycast(uiPoint);

    /// <summary>A live pointer's data: the mouse always, a finger while it is listed.</summary>
    public PointerEventData? GetPointer(int pointerId)
    {
        if (pointerId == MousePointerId) return _mouse.Data;
        for (int i = 0; i < _touches.Count; i++)
            if (_touches[i].Data.pointerId == pointerId) return _touches[i].Data;
        return null;
    }

    internal void Process()
    {
        var input = _runtime.Input;
        var touches = input.Current.Touches;
        // The desktop also turns fingers into mouse clicks: while a finger is down the mouse may not start a
        // press, or one tap would click twice.
        bool mouseDown = input.Held(EngineActions.Click) && (_mouse.Data.pressed || touches.Count == 0);
        Track(_mouse, _runtime.Rendering.WindowToUi(input.MousePosition), mouseDown, cancelled: false);
        Hover(_mouse);
        ProcessTouches(touches);
        input.MenuHasFocus = Focus.Top is { leavesAim: false };
        input.CombineAxes();
        Focus.Process();
    }

    private void ProcessTouches(List<Touch> touches)
    {
        for (int i = 0; i < _touches.Count; i++) _touches[i].Seen = false;
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            var state = TouchSlot(touch.fingerId, out bool fresh);
            state.Seen = true;
            var at = _runtime.Rendering.WindowToUi(touch.position);
            bool down = touch.phase is not (TouchPhase.Ended or TouchPhase.Canceled);
            if (fresh && touch.phase == TouchPhase.Ended) Track(state, at, true, false); // a tap shorter than a frame
            Track(state, at, down, touch.phase == TouchPhase.Canceled);
        }
        for (int i = _touches.Count - 1; i >= 0; i--)
        {
            var state = _touches[i];
            if (state.Seen) continue;
            if (state.Data.pressed) Track(state, state.Data.position, false, false); // lifted without an Ended phase
            state.Reset();
            _touches.RemoveAt(i);
            _spare.Add(state);
        }
    }

    private PointerState TouchSlot(int fingerId, out bool fresh)
    {
        fresh = false;
        for (int i = 0; i < _touches.Count; i++)
            if (_touches[i].FingerId == fingerId) return _touches[i];
        fresh = true;
        PointerState state;
        if (_spare.Count > 0) { state = _spare[^1]; _spare.RemoveAt(_spare.Count - 1); }
        else state = new PointerState(TouchPointerId(fingerId));
        state.FingerId = fingerId;
        state.Data.pointerId = TouchPointerId(fingerId);
        _touches.Add(state);
        return state;
    }

    private int TouchesDown()
    {
        int n = 0;
        for (int i = 0; i < _touches.Count; i++) if (_touches[i].Data.pressed) n++;
        return n;
    }

    private void Track(PointerState state, Vector2 at, bool down, bool cancelled)
    {
        var d = state.Data;
        // The walk over every UI tree is most of an idle frame: a pointer standing still over an interface that did
        // not change hits what it hit last frame.
        long version = TreeVersion.Current;
        bool stale = !state.HasPosition || at != d.position || down != d.pressed || version != state.RaysSeen;
        d.delta = state.HasPosition ? at - d.position : Vector2.Zero;
        d.position = at;
        state.HasPosition = true;
        if (stale)
        {
            d.pointerCurrentRaycast = _raycaster.Raycast(at);
            state.RaysSeen = version;
        }
        if (down && !d.pressed) Press(state);
        else if (d.pressed)
        {
            if (d.delta != Vector2.Zero) Move(state);
            if (!down) Release(state, clickAndDrop: !cancelled);
        }
    }

    private void Press(PointerState state)
    {
        var d = state.Data;
        var hit = d.pointerCurrentRaycast;
        d.pressed = true;
        d.dragging = false;
        d.useDragThreshold = true;
        d.pressPosition = d.position;
        var downTarget = EventDispatch.FindHandler<IPointerDownHandler>(hit);
        state.UpTarget = EventDispatch.FindHandler<IPointerUpHandler>(hit);
        state.ClickTarget = EventDispatch.FindHandler<IPointerClickHandler>(hit);
        d.pointerPress = downTarget ?? state.ClickTarget;
        d.pointerDrag = EventDispatch.FindHandler<IDragHandler>(hit);
        EventDispatch.Send<IPointerDownHandler>(_runtime, downTarget, d, static (h, e) => h.OnPointerDown(e));
    }

    private void Move(PointerState state)
    {
        var d = state.Data;
        if (!d.dragging && d.pointerDrag.Exists())
        {
            float threshold = d.useDragThreshold ? dragThreshold : 0f;
            if ((d.position - d.pressPosition).LengthSquared() > threshold * threshold)
            {
                d.dragging = true;
                EventDispatch.Send<IBeginDragHandler>(_runtime, d.pointerDrag, d, static (h, e) => h.OnBeginDrag(e));
            }
        }
        if (d.dragging) EventDispatch.Send<IDragHandler>(_runtime, d.pointerDrag, d, static (h, e) => h.OnDrag(e));
    }

    /// <summary>Up, then click or drop, then end-drag. A cancelled touch only gets up and end-drag.</summary>
    private void Release(PointerState state, bool clickAndDrop)
    {
        var d = state.Data;
        d.pressed = false;
        EventDispatch.Send<IPointerUpHandler>(_runtime, state.UpTarget, d, static (h, e) => h.OnPointerUp(e));
        if (clickAndDrop && !d.dragging && state.ClickTarget != null
            && EventDispatch.FindHandler<IPointerClickHandler>(d.pointerCurrentRaycast) == state.ClickTarget)
            EventDispatch.Send<IPointerClickHandler>(_runtime, state.ClickTarget, d, static (h, e) => h.OnPointerClick(e));
        if (clickAndDrop && d.dragging && d.pointerDrag.Exists())
        {
            // The dragged object usually follows the pointer; it must not catch its own drop.
            var under = _raycaster.Raycast(d.position, d.pointerDrag);
            var dropTarget = EventDispatch.FindHandler<IDropHandler>(under);
            EventDispatch.Send<IDropHandler>(_runtime, dropTarget, d, static (h, e) => h.OnDrop(e));
        }
        if (d.dragging) EventDispatch.Send<IEndDragHandler>(_runtime, d.pointerDrag, d, static (h, e) => h.OnEndDrag(e));
        d.dragging = false;
        d.pointerPress = null;
        d.pointerDrag = null;
        state.UpTarget = state.ClickTarget = null;
    }

    /// <summary>Exit for every object the mouse left (up to the common parent), then enter for every one it reached.</summary>
    private void Hover(PointerState state)
    {
        var now = state.Data.pointerCurrentRaycast;
        var was = state.Hovered;
        if (now == was) return;
        state.Hovered = now;
        var d = state.Data;
        for (var t = was?.transform; t != null && !EventDispatch.IsAncestorOrSelf(t, now); t = t.parent)
            EventDispatch.Send<IPointerExitHandler>(_runtime, t.gameObject, d, static (h, e) => h.OnPointerExit(e));
        for (var t = now?.transform; t != null && !EventDispatch.IsAncestorOrSelf(t, was); t = t.parent)
            EventDispatch.Send<IPointerEnterHandler>(_runtime, t.gameObject, d, static (h, e) => h.OnPointerEnter(e));
    }
}
