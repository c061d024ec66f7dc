namespace Emberwild.Engine.UI;

/// <summary>The pressed pointer moved past the drag threshold; this object is now <see cref="PointerEventData.pointerDrag"/>.</summary>
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData eventData); }
