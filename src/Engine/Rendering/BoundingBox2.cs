using Microsoft.Xna.Framework;

namespace Emberwild.Engine.Rendering;

/// <summary>An axis-aligned box in world units given by centre and size.</summary>
public readonly record struct BoundingBox2(Vector2 center, Vector2 size)
{
    public Vector2 extents => size / 2f;
    public Vector2 min => center - extents;
    public Vector2 max => center + extents;

    public bool Contains(Vector2 p) => p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y;

    public bool Intersects(BoundingBox2 o) =>
        min.X <= o.max.X && max.X >= o.min.X && min.Y <= o.max.Y && max.Y >= o.min.Y;
}
