using Microsoft.Xna.Framework;

namespace Emberwild.Game.Quests;

/// <summary>Where on the screen's edge the quest arrow stands, and which of its eight pictures points the way.</summary>
public static class PointerPlacement
{
    /// <summary>Arrow pictures, one per eighth of a turn, east first and counter-clockwise (east, north-east, north...).</summary>
    public const int Directions = 8;

    /// <summary>
    /// Where a ray from <paramref name="from"/> (a point in reference-canvas pixels, y down) along
    /// <paramref name="direction"/> (world axes, y up) leaves the frame from <paramref name="min"/> to
    /// <paramref name="max"/> (reference-canvas pixels). A start outside the frame is brought inside it first.
    /// </summary>
    public static Vector2 EdgePoint(Vector2 from, Vector2 direction, Vector2 min, Vector2 max)
    {
        var p = Vector2.Clamp(from, min, max);
        float dx = direction.X, dy = -direction.Y; // the canvas counts y downwards
        float reach = float.MaxValue;
        if (dx > 0f) reach = MathF.Min(reach, (max.X - p.X) / dx);
        else if (dx < 0f) reach = MathF.Min(reach, (min.X - p.X) / dx);
        if (dy > 0f) reach = MathF.Min(reach, (max.Y - p.Y) / dy);
        else if (dy < 0f) reach = MathF.Min(reach, (min.Y - p.Y) / dy);
        if (reach == float.MaxValue) return p;
        return Vector2.Clamp(new Vector2(p.X + dx * reach, p.Y + dy * reach), min, max);
    }

    /// <summary>The picture for a world direction: the nearest eighth of a turn, 0 for east, 2 for north.</summary>
    public static int Picture(Vector2 direction)
    {
        float turn = MathF.Atan2(direction.Y, direction.X) / MathF.Tau; // -0.5 .. 0.5
        int eighth = (int)MathF.Round(turn * Directions);
        return ((eighth % Directions) + Directions) % Directions;
    }
}
