using Emberwild.Content.Art;
using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Scenes;

/// <summary>A grass field with flowers, a few trees and rocks, centred on the origin.</summary>
public static class Meadow
{
    public static Tilemap Build(int width, int height)
    {
        var go = new GameObject("Ground");
        var map = go.AddComponent<Tilemap>();
        map.Resize(new Point(-width / 2, -height / 2), new Point(width, height));
        for (int y = map.origin.Y; y < map.origin.Y + height; y++)
            for (int x = map.origin.X; x < map.origin.X + width; x++)
                map.SetTile(x, y, GroundTile(x, y));

        foreach (var (x, y) in TreeSpots) Decoration("Tree", Sprites.Tree, x, y);
        foreach (var (x, y) in RockSpots) Decoration("Rock", Sprites.Rock, x, y);
        return map;
    }

    private static readonly (float x, float y)[] TreeSpots =
    {
        (-7, 3), (-8.5f, -1), (6, 4), (8, 1.5f), (-3, 6), (4, -5), (9.5f, -3), (-9, -5),
    };

    private static readonly (float x, float y)[] RockSpots = { (3, 2), (-5, -3), (6.5f, -1.5f), (-2, -5.5f) };

    /// <summary>Stable per-cell variety that does not draw from the game's random source.</summary>
    private static Sprite GroundTile(int x, int y)
    {
        uint h = (uint)(x * 73856093) ^ (uint)(y * 19349663);
        h ^= h >> 13; h *= 0x5bd1e995; h ^= h >> 15;
        int roll = (int)(h % 100);
        if (roll < 4) return Sprites.GrassFlowers;
        return Sprites.Grass[(int)(h / 100 % (uint)Sprites.Grass.Count)];
    }

    private static void Decoration(string name, Sprite sprite, float x, float y)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(x, y, 0);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
    }
}
