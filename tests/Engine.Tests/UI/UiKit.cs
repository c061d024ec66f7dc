using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Engine.UI;
using Microsoft.Xna.Framework;
using EngineTouch = Emberwild.Engine.Input.Touch;
using EngineTouchPhase = Emberwild.Engine.Input.TouchPhase;

namespace Emberwild.Engine.Tests.UI;

/// <summary>Builds small UI trees in reference pixels and drives the pointer of a headless host.</summary>
internal static class UiKit
{
    public static GameObject Canvas(string name = "canvas", int sortingOrder = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>().Stretch();
        go.AddComponent<Canvas>().sortingOrder = sortingOrder;
        return go;
    }

    /// <summary>A rectangle at (x, y) from its parent's top left, with an image that catches rays unless told not to.</summary>
    public static GameObject Box(GameObject parent, string name, float x, float y, float w, float h, bool image = true)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = rt.anchorMax = rt.pivot = Vector2.Zero;
        rt.anchoredPosition = new Vector2(x, y);
        rt.sizeDelta = new Vector2(w, h);
        if (image) go.AddComponent<Image>();
        return go;
    }

    public static PointerLog Log(this GameObject go) => go.AddComponent<PointerLog>();

    /// <summary>Moves the mouse (window pixels equal UI pixels in the headless 1280×720 window) and runs a frame.</summary>
    public static void Mouse(this HeadlessHost host, float x, float y, bool down)
    {
        host.Pointer(new Vector2(x, y), down);
        host.Step();
    }

    public static void Click(this HeadlessHost host, float x, float y) => host.Click(new Vector2(x, y));

    public static void Touch(this HeadlessHost host, int finger, float x, float y, EngineTouchPhase phase)
    {
        var touches = host.Input.Touches;
        touches.RemoveAll(t => t.fingerId == finger);
        touches.Add(new EngineTouch { fingerId = finger, position = new Vector2(x, y), phase = phase });
    }

    public static void Lift(this HeadlessHost host, int finger) => host.Input.Touches.RemoveAll(t => t.fingerId == finger);
}

/// <summary>Writes every pointer event it hears into a shared journal as "object.Event".</summary>
public sealed class PointerLog : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler, IPointerEnterHandler, IPointerExitHandler
{
    public static readonly List<string> Journal = new();
    /// <summary>What the last drop handler saw: the dragged object's name, press and release points.</summary>
    public static (string? dragged, Vector2 press, Vector2 at) LastDrop;
    /// <summary>Enter and exit are written only by logs that ask, so click journals stay short.</summary>
    public bool logHover;

    /// <summary>Takes what was written so far and starts a fresh page.</summary>
    public static string[] Take()
    {
        var copy = Journal.ToArray();
        Journal.Clear();
        return copy;
    }

    public static void Reset()
    {
        Journal.Clear();
        LastDrop = default;
    }

    private void Note(string what) => Journal.Add($"{name}.{what}");

    public void OnPointerDown(PointerEventData e) => Note("Down");
    public void OnPointerUp(PointerEventData e) => Note("Up");
    public void OnPointerClick(PointerEventData e) => Note("Click");
    public void OnBeginDrag(PointerEventData e) => Note("BeginDrag");
    public void OnDrag(PointerEventData e) => Note("Drag");
    public void OnEndDrag(PointerEventData e) => Note("EndDrag");
    public void OnPointerEnter(PointerEventData e) { if (logHover) Note("Enter"); }
    public void OnPointerExit(PointerEventData e) { if (logHover) Note("Exit"); }

    public void OnDrop(PointerEventData e)
    {
        Note("Drop");
        LastDrop = (e.pointerDrag?.name, e.pressPosition, e.position);
    }
}

/// <summary>Moves its rectangle with the pointer while dragged, as an inventory icon does.</summary>
public sealed class FollowPointer : Behaviour, IDragHandler
{
    public void OnDrag(PointerEventData e) => GetComponent<RectTransform>()!.anchoredPosition += e.delta;
}
