using Emberwild.Engine.Core;
using Microsoft.Xna.Framework;

namespace Emberwild.Engine.Physics;

/// <summary>
/// Overlap queries on the current runtime's physics world. Triggers are included; a layer mask has bit n set
/// for layer n. Shapes that only touch along an edge do not count as overlapping.
/// </summary>
/// <remarks>Queries see every write made so far this frame: a transform moved in Update is found at its new place.</remarks>
public static class Physics2D
{
    public const int AllLayers = ~0;

    /// <summary>Layers run from 0 to one less than this.</summary>
    public const int LayerCount = LayerMatrix.LayerCount;

    /// <summary>The layer of walls, rocks, trees and everything else that stops movement.</summary>
    public const int BlockingLayer = 9;

    public const int BlockingLayerMask = 1 << BlockingLayer;

    /// <summary>
    /// Lets physics look now for the new pairs that shapes added or moved since its last look have made, as moving
    /// any body by code does. A script that would write a body's position unchanged can call this instead, and so
    /// spare the move's other listeners while physics sees exactly what it would have seen.
    /// </summary>
    public static void SyncTransforms() => Runtime.Current.Physics.FindNewPairs();

    /// <summary>A collider containing the point, or null. When several do, which one comes back is not defined.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers) =>
        Runtime.Current.Physics.Queries.OverlapPoint(point, layerMask);

    /// <summary>Fills <paramref name="results"/> (cleared first) with every collider containing the point; returns the count.</summary>
    public static int OverlapPointAll(Vector2 point, List<Collider2D> results, int layerMask = AllLayers) =>
        Runtime.Current.Physics.Queries.OverlapPointAll(point, results, layerMask);

    /// <summary>Every collider overlapping the box (<paramref name="size"/> in world units, turned by <paramref name="angle"/> degrees). Allocates the array.</summary>
    public static Collider2D[] OverlapBoxAll(Vector2 center, Vector2 size, float angle, int layerMask = AllLayers) =>
        Runtime.Current.Physics.Queries.OverlapBoxAll(center, size, angle, layerMask);

    /// <summary>Like the array form, but fills <paramref name="results"/> (cleared first) and returns the count: no allocation.</summary>
    public static int OverlapBoxAll(Vector2 center, Vector2 size, float angle, List<Collider2D> results, int layerMask = AllLayers) =>
        Runtime.Current.Physics.Queries.OverlapBoxAll(center, size, angle, results, layerMask);
}
