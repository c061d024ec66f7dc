namespace Emberwild.Engine.UI;

/// <summary>The drag ended: the pointer was released (after any drop was delivered).</summary>
public interface IEndDragHandler { void OnEndDrag(PointerEventData eventData); }
