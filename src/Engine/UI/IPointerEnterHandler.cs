namespace Emberwild.Engine.UI;

/// <summary>The mouse moved onto this object or one of its children (mouse only: touches do not hover).</summary>
public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData eventData); }
