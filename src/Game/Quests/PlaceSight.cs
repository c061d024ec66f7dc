using Emberwild.Engine.UI;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Quests;

/// <summary>
/// How much of a place's picture the player can see: the lower half of its box (the trunk of a tree, the druid's
/// body and feet; a crown off the screen's top says little), sampled on a small grid, each point counting when it
/// lies inside the view's edge and under none of the HUD's pictures. Arithmetic only, so it may run every frame.
/// </summary>
public static class PlaceSight
{
    /// <summary>Sample points along each side of the lower half.</summary>
    public const int Side = 8;

    /// <summary>
    /// The share (0 to 1) of the picture's lower half the player sees. <paramref name="min"/> and
    /// <paramref name="max"/> are the picture's box (world units; equal for a place without a picture, which is
    /// then seen or not as a point). The view is its middle and half size (world units); a point must stand
    /// <paramref name="margin"/> inside its edge. <paramref name="covers"/> are the HUD's pictures, reference-canvas
    /// pixels (y down).
    /// </summary>
    public static float SeenShare(Vector2 min, Vector2 max, Vector2 viewCentre, Vector2 viewHalf, float margin,
        RectangleF[] covers)
    {
        float top = (min.Y + max.Y) / 2f;
        int seen = 0;
        for (int j = 0; j < Side; j++)
        {
            float y = min.Y + (top - min.Y) * (j + 0.5f) / Side;
            for (int i = 0; i < Side; i++)
                if (Seen(new Vector2(min.X + (max.X - min.X) * (i + 0.5f) / Side, y), viewCentre, viewHalf, margin, covers)) seen++;
        }
        return seen / (float)(Side * Side);
    }

    private static bool Seen(Vector2 p, Vector2 centre, Vector2 half, float margin, RectangleF[] covers)
    {
        if (MathF.Abs(p.X - centre.X) > half.X - margin || MathF.Abs(p.Y - centre.Y) > half.Y - margin) return false;
        var onCanvas = new Vector2((p.X - (centre.X - half.X)) / (2f * half.X) * Engine.Rendering.RenderRegistry.UiWidth,
            ((centre.Y + half.Y) - p.Y) / (2f * half.Y) * Engine.Rendering.RenderRegistry.UiHeight);
        for (int i = 0; i < covers.Length; i++)
            if (covers[i].Contains(onCanvas)) return false;
        return true;
    }
}
