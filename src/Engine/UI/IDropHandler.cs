namespace Emberwild.Engine.UI;

/// <summary>A drag was released over this object; <see cref="PointerEventData.pointerDrag"/> is what was dragged.</summary>
public interface IDropHandler { void OnDrop(PointerEventData eventData); }
