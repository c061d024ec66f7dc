/*
 * Computes edges, centre and hit tests from an immutable corner and size.
 */
using Microsoft.Xna.Framework;

namespace Emberwild.Engine.UI;

/// <summary>A float rectangle: top-left position and size.</summary>
public readonly record struct RectangleF(Vector2 Position, Vector2 Size)
{
    public float X => Position.X;
    public float Y => Position.Y;
    public float Width => Size.X;
    public float Height => Size.Y;
    public Vector2 Center => Position + Size / 2f;
    /// <summary>
    /// Half-open: X 10 with Width 5 holds 10 but not 15; zero or negative sizes hold nothing.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.Y >= Y && p.X < X + Width && p.Y < Y + Height;
}
