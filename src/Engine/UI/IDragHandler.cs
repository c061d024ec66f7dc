namespace Emberwild.Engine.UI;

/// <summary>
/// Sent every frame the dragging pointer moves. Handling drags is what makes an object draggable: the nearest
/// handler above the pressed graphic is the one dragged.
/// </summary>
public interface IDragHandler { void OnDrag(PointerEventData eventData); }
