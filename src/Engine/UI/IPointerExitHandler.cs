namespace Emberwild.Engine.UI;

/// <summary>The mouse left this object and its children.</summary>
public interface IPointerExitHandler { void OnPointerExit(PointerEventData eventData); }
