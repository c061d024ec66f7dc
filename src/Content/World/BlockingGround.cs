using Emberwild.Content.Maps;
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.World;

/// <summary>
/// Solid boxes on the blocking layer over every cell of blocking ground (the water), merged into as few
/// rectangles as rows and runs allow, so the shore costs a handful of colliders rather than thousands.
/// </summary>
public static class BlockingGround
{
    public static GameObject Build(WorldMap map)
    {
        var root = new GameObject("Shore") { layer = Physics2D.BlockingLayer };
        var open = new List<(int X0, int X1, int Y0, int Y1)>();
        for (int y = map.Bottom; y < map.Top; y++)
        {
            var runs = Runs(map, y);
            // A run that continues one of last row's rectangles exactly grows it; the rest are closed or new.
            var next = new List<(int X0, int X1, int Y0, int Y1)>();
            foreach (var r in open)
            {
                if (runs.Remove((r.X0, r.X1))) next.Add((r.X0, r.X1, r.Y0, y + 1));
                else Box(root, r);
            }
            foreach (var (x0, x1) in runs) next.Add((x0, x1, y, y + 1));
            open = next;
        }
        foreach (var r in open) Box(root, r);
        return root;
    }

    private static List<(int X0, int X1)> Runs(WorldMap map, int y)
    {
        var runs = new List<(int, int)>();
        int? start = null;
        for (int x = map.Left; x <= map.Right; x++)
        {
            bool solid = x < map.Right && GroundKinds.Get(map.GroundAt(x, y)).Blocking;
            if (solid && start == null) start = x;
            else if (!solid && start != null)
            {
                runs.Add((start.Value, x));
                start = null;
            }
        }
        return runs;
    }

    private static void Box(GameObject root, (int X0, int X1, int Y0, int Y1) r)
    {
        var go = new GameObject("Water") { layer = Physics2D.BlockingLayer };
        go.transform.SetParent(root.transform, false);
        go.transform.position = new Vector3((r.X0 + r.X1) / 2f, (r.Y0 + r.Y1) / 2f, 0);
        go.AddComponent<BoxCollider2D>().size = new Vector2(r.X1 - r.X0, r.Y1 - r.Y0);
    }
}
