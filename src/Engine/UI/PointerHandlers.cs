namespace Emberwild.Engine.UI;

// What a UI behaviour implements to hear the pointer. The event system finds the topmost graphic under the
// pointer and sends each kind of event to the nearest object, from that graphic upwards, that handles the
// kind; every enabled handler of that kind on the object hears it. The event data is reused: read it during
// the call, never keep it.

/// <summary>A pointer went down over this object or a child.</summary>
public interface IPointerDownHandler { void OnPointerDown(PointerEventData eventData); }

/// <summary>The pointer that went down over this object was released (wherever it is now).</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEventData eventData); }

/// <summary>Pressed and released over the same object without a drag in between.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData eventData); }

/// <summary>The mouse moved onto this object or one of its children (mouse only: touches do not hover).</summary>
public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData eventData); }

/// <summary>The mouse left this object and its children.</summary>
public interface IPointerExitHandler { void OnPointerExit(PointerEventData eventData); }

/// <summary>The pressed pointer moved past the drag threshold; this object is now <see cref="PointerEventData.pointerDrag"/>.</summary>
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData eventData); }

/// <summary>
/// Sent every frame the dragging pointer moves. Handling drags is what makes an object draggable: the nearest
/// handler above the pressed graphic is the one dragged.
/// </summary>
public interface IDragHandler { void OnDrag(PointerEventData eventData); }

/// <summary>The drag ended: the pointer was released (after any drop was delivered).</summary>
public interface IEndDragHandler { void OnEndDrag(PointerEventData eventData); }

/// <summary>A drag was released over this object; <see cref="PointerEventData.pointerDrag"/> is what was dragged.</summary>
public interface IDropHandler { void OnDrop(PointerEventData eventData); }
