using Emberwild.Engine.Core;

namespace Emberwild.Engine.UI;

/// <summary>The event system's bookkeeping for one pointer beside the data its handlers see.</summary>
internal sealed class PointerState
{
    public PointerState(int pointerId) => Data = new PointerEventData(pointerId);

    public readonly PointerEventData Data;
    /// <summary>Touches only: the finger this slot follows.</summary>
    public int FingerId;
    /// <summary>Touches only: listed in this frame's device state.</summary>
    public bool Seen;
    /// <summary>False until the first position arrives, so the first delta is zero.</summary>
    public bool HasPosition;
    /// <summary>Where the press's up event goes, and the click handler it must be released over.</summary>
    public GameObject? UpTarget, ClickTarget;
    /// <summary>The <see cref="TreeVersion"/> its last ray walk saw.</summary>
    public long RaysSeen;
    /// <summary>Mouse only: the object last told the pointer entered it.</summary>
    public GameObject? Hovered;

    public void Reset()
    {
        var d = Data;
        d.pressed = d.dragging = false;
        d.pointerPress = d.pointerDrag = d.pointerCurrentRaycast = null;
        d.delta = default;
        UpTarget = ClickTarget = Hovered = null;
        HasPosition = Seen = false;
    }
}
