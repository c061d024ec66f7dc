using Microsoft.Xna.Framework;

namespace Emberwild.Game.Quests;

/// <summary>Where on the screen's edge the quest arrow stands, and which of its eight pictures points the way.</summary>
public static class PointerPlacement
{
    /// <summary>Arrow pictures, one per eighth of a turn, east first and counter-clockwise (east, north-east, north...).</summary>
    public const int Directions = 8;

    /// <summary>
    /// Where a ray from <paramref name="from"/> (a point in reference-canvas pixels, y down) along
    /// <paramref name="direction"/> (world axes, y up) leaves the screen shrunk by <paramref name="margin"/> on each
    /// side. A start outside that frame is brought inside it first.
    /// </summary>
    public static Vector2 EdgePoint(Vector2 from, Vector2 direction, Vector2 screen, float margin)
    {
        float left = margin, top = margin, right = screen.X - margin, bottom = screen.Y - margin;
        var p = new Vector2(Math.Clamp(from.X, left, right), Math.Clamp(from.Y, top, bottom));
        float dx = direction.X, dy = -direction.Y; // the canvas counts y downwards
        float reach = float.MaxValue;
        if (dx > 0f) reach = MathF.Min(reach, (right - p.X) / dx);
        else if (dx < 0f) reach = MathF.Min(reach, (left - p.X) / dx);
        if (dy > 0f) reach = MathF.Min(reach, (bottom - p.Y) / dy);
        else if (dy < 0f) reach = MathF.Min(reach, (top - p.Y) / dy);
        if (reach == float.MaxValue) return p;
        return new Vector2(Math.Clamp(p.X + dx * reach, left, right), Math.Clamp(p.Y + dy * reach, top, bottom));
    }

    /// <summary>The picture for a world direction: the nearest eighth of a turn, 0 for east, 2 for north.</summary>
    public static int Picture(Vector2 direction)
    {
        float turn = MathF.Atan2(direction.Y, direction.X) / MathF.Tau; // -0.5 .. 0.5
        int eighth = (int)MathF.Round(turn * Directions);
        return ((eighth % Directions) + Directions) % Directions;
    }
}
