using Emberwild.Engine.Core;
using Microsoft.Xna.Framework;

namespace Emberwild.Engine.UI;

/// <summary>
/// One pointer (the mouse's left button or one finger) as the UI handlers see it. Positions are reference-canvas
/// pixels (1280×720, origin top left, y down). One object per pointer is reused every frame.
/// </summary>
public sealed class PointerEventData
{
    internal PointerEventData(int pointerId) => this.pointerId = pointerId;

    /// <summary><see cref="EventSystem.MousePointerId"/> for the mouse, <see cref="EventSystem.TouchPointerId"/> for a finger.</summary>
    public int pointerId { get; internal set; }
    public bool isTouch => pointerId != EventSystem.MousePointerId;

    public Vector2 position { get; internal set; }
    /// <summary>Movement since the previous frame.</summary>
    public Vector2 delta { get; internal set; }
    /// <summary>Where the current press began.</summary>
    public Vector2 pressPosition { get; internal set; }

    /// <summary>The object of the topmost graphic under the pointer this frame (null over no UI).</summary>
    public GameObject? pointerCurrentRaycast { get; internal set; }
    /// <summary>The object that took the current press (its down handler, else its click handler).</summary>
    public GameObject? pointerPress { get; internal set; }
    /// <summary>The object that handles dragging for the current press, whether or not the drag has begun.</summary>
    public GameObject? pointerDrag { get; internal set; }

    public bool pressed { get; internal set; }
    public bool dragging { get; internal set; }

    /// <summary>
    /// A down handler may clear this so the drag begins with the first movement (sliders and joysticks follow the
    /// pointer at once); reset to true at every press.
    /// </summary>
    public bool useDragThreshold { get; set; } = true;
}
