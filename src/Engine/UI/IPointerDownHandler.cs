namespace Emberwild.Engine.UI;

/// <summary>A pointer went down over this object or a child.</summary>
public interface IPointerDownHandler { void OnPointerDown(PointerEventData eventData); }
