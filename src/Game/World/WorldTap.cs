using Emberwild.Engine.Core;
using Emberwild.Engine.Input;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;
using Input = Emberwild.Engine.Input.Input;

namespace Emberwild.Game.World;

/// <summary>
/// How a button standing in the world sees a tap: exactly one finger down, or the primary pointer pressed this
/// frame, whose point in the world lies inside the button's own collider.
/// </summary>
public static class WorldTap
{
    // Every collider under the point is looked at: a button usually sits inside a larger trigger (a bush's reach).
    private static readonly List<Collider2D> Under = new(8);

    /// <summary>True when this frame's single touch, or a pointer press made this frame, lands on <paramref name="own"/>.</summary>
    public static bool Hits(Collider2D own)
    {
        if (Input.touchCount == 1 && IsUnder(Input.GetTouch(0).position, own)) return true;
        return Input.GetMouseButtonDown(0) && IsUnder(Input.mousePosition, own);
    }

    private static bool IsUnder(Vector2 screen, Collider2D own)
    {
        var camera = Camera.main;
        if (camera == null) return false;
        var world = camera.ScreenToWorldPoint(new Vector3(screen, 0f));
        Physics2D.OverlapPointAll(new Vector2(world.X, world.Y), Under);
        bool hit = Under.Contains(own);
        Under.Clear();
        return hit;
    }
}
