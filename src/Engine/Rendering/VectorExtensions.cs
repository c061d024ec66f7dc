using Microsoft.Xna.Framework;

namespace Emberwild.Engine.Rendering;

/// <summary>Small vector conversions used across the engine.</summary>
public static class VectorExtensions
{
    public static Vector2 ToVector2(this Vector3 v) => new(v.X, v.Y);
    public static Vector3 ToVector3(this Vector2 v, float z = 0f) => new(v.X, v.Y, z);
}
