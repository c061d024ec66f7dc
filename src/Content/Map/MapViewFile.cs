/*
 * Turns the parsed worldmap.txt into the MapViewData that the map screen is built from, stopping
 * at the first bad value. Read takes the exploring, view and ground blocks in turn, handing the
 * view block to View and colours to Colour. Done closes a block after its last field, so a new
 * field must be read before that call.
 */
using Emberwild.Content.Loading;
using Emberwild.Content.World;
using Emberwild.Game.Map;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Map;

/// <summary>Reads worldmap.txt: every ground kind the map file may use needs its colour, and the zoom steps grow.</summary>
public static class MapViewFile
{
    public const string Name = "worldmap.txt";

    public static MapViewData Read(DataFile file)
    {
        var exploring = file.Single("exploring");
        var numbers = new ExploringNumbers(exploring.Number("cell", 0.25f, 100), exploring.Number("sight", 0, 1000));
        exploring.Done();
        var view = View(file.Single("view"));
        var ground = new Dictionary<string, Color>(StringComparer.Ordinal);
        foreach (var block in file.Blocks("ground"))
        {
            if (!GroundKinds.Names.Contains(block.Name)) throw block.Header.Fault($"no ground kind named '{block.Name}' (known: {string.Join(", ", GroundKinds.Names)})");
            ground.Add(block.Name, Colour(block.Value("colour")));
            block.Done();
        }
        // With the name check above, this leaves exactly the known kinds as keys;
        // MapViewBuilder.Picture indexes by kind without testing for a missing one.
        foreach (var kind in GroundKinds.Names)
            if (!ground.ContainsKey(kind)) throw file.Fault($"missing [ground {kind}]: the map needs its colour");
        return new MapViewData(numbers, view, ground);
    }

    private static MapViewNumbers View(DataBlock view)
    {
        var zoom = view.List("zoom");
        if (zoom.Count == 0) throw view.Header.Fault("missing field 'zoom' in view");
        var steps = new float[zoom.Count];
        for (int i = 0; i < steps.Length; i++)
        {
            steps[i] = zoom[i].Number(0.5f, 256);
            // Equal steps fault too: 1, 2, 2 stops at the third item.
            if (i > 0 && steps[i] <= steps[i - 1]) throw zoom[i].Fault("the zoom steps must grow from the first");
        }
        // The steps come first because their count bounds first-zoom, a 0-based index: three steps
        // allow 0 to 2.
        var numbers = new MapViewNumbers
        {
            ZoomSteps = steps,
            FirstZoom = view.Whole("first-zoom", 0, steps.Length - 1),
            PanSpeed = view.Number("pan-speed", 1, 100_000),
            MarkerScale = view.Number("marker-scale", 0.25f, 32),
            Fog = Colour(view.Value("fog")),
            Backdrop = Colour(view.Value("backdrop")),
            OpenedChest = Colour(view.Value("opened-chest")),
        };
        view.Done();
        return numbers;
    }

    private static Color Colour(DataValue value)
    {
        var rgb = value.Numbers(3, 0, 255);
        // The casts drop fractions (127.9 gives 127) and pick Color's 0 to 255 constructor; its
        // float one expects 0 to 1.
        return new Color((int)rgb[0], (int)rgb[1], (int)rgb[2]);
    }
}
