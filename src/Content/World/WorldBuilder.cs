using Emberwild.Content.Maps;
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Rendering;
using Emberwild.Game.World;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.World;

/// <summary>
/// Turns a map into scene objects: the ground as one tile layer, solid water, walls just outside the edges,
/// one section object per block of cells under the section switch, and every placed thing by its placer.
/// </summary>
public static class WorldBuilder
{
    public static BuiltWorld Build(WorldMap map, ThingPlacers placers)
    {
        var ground = Ground(map);
        BlockingGround.Build(map);
        Edges(map);
        var sections = Sections(map);
        foreach (var thing in map.Things)
        {
            var section = sections.transform.GetChild(map.SectionOf(thing.X, thing.Y));
            placers.For(thing.Kind)(thing, new Vector3(thing.X + 0.5f, thing.Y + 0.5f, 0), section);
        }
        return new BuiltWorld(ground, sections, new Vector2(map.Left, map.Bottom), new Vector2(map.Right, map.Top));
    }

    private static Tilemap Ground(WorldMap map)
    {
        var tilemap = new GameObject("Ground").AddComponent<Tilemap>();
        tilemap.Resize(map.Origin, new Point(map.Width, map.Height));
        var tiles = new GroundTiles(map);
        for (int y = map.Bottom; y < map.Top; y++)
            for (int x = map.Left; x < map.Right; x++)
                tilemap.SetTile(x, y, tiles.For(x, y));
        return tilemap;
    }

    /// <summary>Walls just beyond the map, so no edit of the map can let the player walk off it.</summary>
    private static void Edges(WorldMap map)
    {
        float w = map.Width, h = map.Height, cx = map.Left + w / 2, cy = map.Bottom + h / 2;
        Wall("EdgeWest", new Vector2(map.Left - 0.5f, cy), new Vector2(1, h + 2));
        Wall("EdgeEast", new Vector2(map.Right + 0.5f, cy), new Vector2(1, h + 2));
        Wall("EdgeSouth", new Vector2(cx, map.Bottom - 0.5f), new Vector2(w + 2, 1));
        Wall("EdgeNorth", new Vector2(cx, map.Top + 0.5f), new Vector2(w + 2, 1));
    }

    private static void Wall(string name, Vector2 centre, Vector2 size)
    {
        var go = new GameObject(name) { layer = Physics2D.BlockingLayer };
        go.transform.position = new Vector3(centre, 0);
        go.AddComponent<BoxCollider2D>().size = size;
    }

    private static EnableDisableMapSection Sections(WorldMap map)
    {
        var root = new GameObject("MapSections");
        int count = map.SectionColumns * map.SectionRows;
        for (int i = 0; i < count; i++)
        {
            var section = new GameObject("Section" + i);
            section.transform.SetParent(root.transform, false);
            section.transform.position = new Vector3(map.SectionAnchor(i), 0);
            section.AddComponent<SectionObject>().sectionNumber = i;
        }
        return root.AddComponent<EnableDisableMapSection>();
    }
}
