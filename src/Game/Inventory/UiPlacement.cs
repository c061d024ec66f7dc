using Emberwild.Engine.Core;
using Emberwild.Engine.UI;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Inventory;

/// <summary>
/// Where a UI object is on the reference canvas (1280×720 pixels, origin top left): its position is its pivot
/// point, and moving it shifts its anchored position only.
/// </summary>
internal static class UiPlacement
{
    public static Vector2 Position(RectTransform rt)
    {
        var r = rt.rect;
        return r.Position + rt.pivot * r.Size;
    }

    public static void MoveTo(RectTransform rt, Vector2 canvasPoint) =>
        rt.anchoredPosition += canvasPoint - Position(rt);

    /// <summary>
    /// Puts the object under <paramref name="parent"/> where it already is on screen, at the size it has now
    /// (anchors are pinned to the parent's top left, so a stretched layout does not grow to the new parent).
    /// </summary>
    public static void SetParentKeepingRect(RectTransform rt, Transform parent)
    {
        var before = rt.rect;
        rt.transform.SetParent(parent, false);
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
        rt.sizeDelta = before.Size;
        rt.anchoredPosition = Vector2.Zero;
        rt.anchoredPosition = before.Position - rt.rect.Position;
    }

    /// <summary>True when the two rectangles share an area; touching edges do not count.</summary>
    public static bool Overlaps(in RectangleF a, in RectangleF b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
