using Emberwild.Content.Art;
using Emberwild.Content.World;
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Scenes;

/// <summary>
/// A grass field with flowers, trees and rocks, centred on the origin and ringed by water the player cannot
/// cross. Its trees and rocks can be felled and broken; their trunks and bodies and the shore are on the blocking layer.
/// </summary>
public static class Meadow
{
    private const int Shore = 2;

    public static Tilemap Build(int width, int height)
    {
        var map = BuildGround(width, height);
        foreach (var (x, y) in TreeSpots) HarvestTemplates.Spawn("Tree", x, y);
        foreach (var (x, y) in RockSpots) HarvestTemplates.Spawn("Rock", x, y);
        return map;
    }

    /// <summary>Only the grass and the water round it, with the shore's walls: a clearing for a scene to furnish.</summary>
    public static Tilemap BuildGround(int width, int height)
    {
        var go = new GameObject("Ground");
        var map = go.AddComponent<Tilemap>();
        map.Resize(new Point(-width / 2, -height / 2), new Point(width, height));
        for (int y = map.origin.Y; y < map.origin.Y + height; y++)
            for (int x = map.origin.X; x < map.origin.X + width; x++)
                map.SetTile(x, y, IsShore(map, x, y) ? Sprites.Water : GroundTile(x, y));
        Walls(map);
        return map;
    }

    private static bool IsShore(Tilemap map, int x, int y) =>
        x < map.origin.X + Shore || y < map.origin.Y + Shore ||
        x >= map.origin.X + map.size.X - Shore || y >= map.origin.Y + map.size.Y - Shore;

    /// <summary>
    /// Four solid strips over the whole width of the water, so nothing (a thrown axe, a drop) can land in water
    /// the player cannot wade into to fetch it.
    /// </summary>
    private static void Walls(Tilemap map)
    {
        float left = map.origin.X + Shore, bottom = map.origin.Y + Shore;
        float right = map.origin.X + map.size.X - Shore, top = map.origin.Y + map.size.Y - Shore;
        float w = right - left, h = top - bottom, half = Shore / 2f;
        Wall("ShoreWest", new Vector2(left - half, bottom + h / 2), new Vector2(Shore, h + 2 * Shore));
        Wall("ShoreEast", new Vector2(right + half, bottom + h / 2), new Vector2(Shore, h + 2 * Shore));
        Wall("ShoreSouth", new Vector2(left + w / 2, bottom - half), new Vector2(w + 2 * Shore, Shore));
        Wall("ShoreNorth", new Vector2(left + w / 2, top + half), new Vector2(w + 2 * Shore, Shore));
    }

    private static void Wall(string name, Vector2 centre, Vector2 size)
    {
        var go = new GameObject(name) { layer = Physics2D.BlockingLayer };
        go.transform.position = new Vector3(centre, 0);
        go.AddComponent<BoxCollider2D>().size = size;
    }

    private static readonly (float x, float y)[] TreeSpots =
    {
        (-7, 3), (-8.5f, -1), (6, 4), (8, 1.5f), (-3, 6), (4, -5), (9.5f, -3), (-9, -5),
        (-15, 8), (-18, 12), (14, 12), (17, -6), (-12, -12), (5, -12), (19, 8), (-20, -10), (12, -13), (-4, 13),
    };

    private static readonly (float x, float y)[] RockSpots =
        { (3, 2), (-5, -3), (6.5f, -1.5f), (-2, -5.5f), (10, 8.5f), (-15, -4), (17, 2), (-7.5f, 12) };

    /// <summary>Stable per-cell variety that does not draw from the game's random source.</summary>
    private static Sprite GroundTile(int x, int y)
    {
        uint h = (uint)(x * 73856093) ^ (uint)(y * 19349663);
        h ^= h >> 13; h *= 0x5bd1e995; h ^= h >> 15;
        int roll = (int)(h % 100);
        if (roll < 4) return Sprites.GrassFlowers;
        return Sprites.Grass[(int)(h / 100 % (uint)Sprites.Grass.Count)];
    }
}
