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

/// <summary>Small vector conversions used across the engine.</summary>
public static class VectorExtensions
{
    public static Vector2 ToVector2(this Vector3 v) => new(v.X, v.Y);
    public static Vector3 ToVector3(this Vector2 v, float z = 0f) => new(v.X, v.Y, z);
}
