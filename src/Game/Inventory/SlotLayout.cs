using Emberwild.Engine.UI;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Inventory;

/// <summary>
/// How an item object sits inside its slot (anchors, pivot, offset, size). Kept while the item is dragged so
/// that it sits the same way in whichever slot it lands.
/// </summary>
internal readonly record struct SlotLayout(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 AnchoredPosition, Vector2 SizeDelta)
{
    public static SlotLayout Capture(RectTransform rt) =>
        new(rt.anchorMin, rt.anchorMax, rt.pivot, rt.anchoredPosition, rt.sizeDelta);

    public void ApplyTo(RectTransform rt)
    {
        rt.anchorMin = AnchorMin;
        rt.anchorMax = AnchorMax;
        rt.pivot = Pivot;
        rt.anchoredPosition = AnchoredPosition;
        rt.sizeDelta = SizeDelta;
    }
}
