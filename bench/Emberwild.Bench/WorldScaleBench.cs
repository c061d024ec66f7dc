using System.Diagnostics;
using Emberwild.Content;
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Game.Player;
using Emberwild.Game.World;
using Microsoft.Xna.Framework;

namespace Emberwild.Bench;

/// <summary>
/// Whether the frame follows what is near the player however large the world: the game scene's map tiled to
/// 1, 4 and 16 times its area (every map section copied into the tiles beside the map), the player where the
/// 1 × world puts them. Load (scene, copies, first frame) and the steady frame, interleaved rounds, medians.
/// </summary>
internal static class WorldScaleBench
{
    public static int Run(string[] args)
    {
        int[] Scales = args.Length > 2 ? [.. args[2].Split(',').Select(int.Parse)] : [1, 4, 16];
        int frames = args.Length > 0 ? int.Parse(args[0]) : 2000;
        int rounds = args.Length > 1 ? int.Parse(args[1]) : 3;
        var frame = Scales.Select(_ => new List<double>()).ToArray();
        var load = Scales.Select(_ => new List<double>()).ToArray();
        var objects = new int[Scales.Length];
        for (int r = 0; r < rounds; r++)
            for (int s = 0; s < Scales.Length; s++)
            {
                var (l, f, n) = Time(Scales[s], frames);
                load[s].Add(l);
                frame[s].Add(f);
                objects[s] = n;
            }
        for (int s = 0; s < Scales.Length; s++)
            Console.WriteLine($"world x{Scales[s]}: live_objects={objects[s]} load_s={Median(load[s]):0.000} us_per_frame={Median(frame[s]):0.0}");
        if (Scales.Length > 1) Console.WriteLine($"ratio x{Scales[^1]}/x{Scales[0]}: frame={Median(frame[^1]) / Median(frame[0]):0.00} load={Median(load[^1]) / Median(load[0]):0.00}");
        return 0;
    }

    internal static double Median(List<double> xs)
    {
        var sorted = xs.OrderBy(x => x).ToList();
        return sorted[sorted.Count / 2];
    }

    private static (double load, double frame, int objects) Time(int scale, int frames)
    {
        GC.Collect();
        var sw = Stopwatch.StartNew();
        var host = new HeadlessHost(seed: 1, throwOnError: false);
        using var _ = host;
        GameContent.Install(host.Runtime);
        host.Runtime.Scenes.LoadNow("SampleScene");
        Tile(host, scale);
        host.Step();
        double load = sw.Elapsed.TotalSeconds;
        PlayerController.instance!.restartingTimer = true;
        // The copies' first frames switch them off and settle their physics: time the world after that.
        host.Step(3000);
        GC.Collect();
        sw.Restart();
        host.Step(frames);
        double us = sw.Elapsed.TotalMilliseconds * 1000.0 / frames;
        return (load, us, host.Runtime.SceneObjects.Count(o => o.activeInHierarchy));
    }

    /// <summary>Copies every map section into the tiles right and above the map, so the world is <paramref name="scale"/> maps.</summary>
    private static void Tile(HeadlessHost host, int scale)
    {
        if (scale == 1) return;
        var sections = host.Runtime.FindObjectOfType<EnableDisableMapSection>()!.transform;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        var originals = new List<Transform>();
        for (int i = 0; i < sections.childCount; i++)
        {
            var p = sections.GetChild(i).position;
            originals.Add(sections.GetChild(i));
            (minX, maxX, minY, maxY) = (MathF.Min(minX, p.X), MathF.Max(maxX, p.X), MathF.Min(minY, p.Y), MathF.Max(maxY, p.Y));
        }
        // Anchors are a section apart: the map spans one more section than its anchors do.
        int side = (int)MathF.Round(MathF.Sqrt(scale));
        float stepX = (maxX - minX) * 1.5f + 40f, stepY = (maxY - minY) * 1.5f + 40f;
        for (int tx = 0; tx < side; tx++)
            for (int ty = 0; ty < side; ty++)
            {
                if (tx == 0 && ty == 0) continue;
                var shift = new Vector3(tx * stepX, ty * stepY, 0f);
                foreach (var section in originals)
                    EngineObject.Instantiate(section.gameObject, section.position + shift, 0f, sections);
            }
    }
}
