using System.Diagnostics;
using Emberwild.Content;
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Game.Player;
using Emberwild.Game.World;
using Microsoft.Xna.Framework;

namespace Emberwild.Bench;

/// <summary>
/// What the map sections save: the headless frame of the game scene's full world, against the same world cut
/// down to the player's own section (every other section emptied before the first frame), in one run.
/// </summary>
internal static class SectionsBench
{
    public static int Run(string[] args)
    {
        int frames = args.Length > 0 ? int.Parse(args[0]) : 3000;
        var start = StartPosition();
        // Alternate the two so drift of the machine falls on both alike.
        double full = 0, cut = 0;
        int liveFull = 0, liveCut = 0, objectsFull = 0, objectsCut = 0;
        for (int round = 0; round < 3; round++)
        {
            full += Time(frames, null, out liveFull, out objectsFull);
            cut += Time(frames, start, out liveCut, out objectsCut);
        }
        full /= 3;
        cut /= 3;
        Console.WriteLine($"full world: us_per_frame={full:0.0} live_sections={liveFull} objects={objectsFull}");
        Console.WriteLine($"own section only: us_per_frame={cut:0.0} live_sections={liveCut} objects={objectsCut}");
        Console.WriteLine($"player starts at {start}; ratio full/own={full / cut:0.00}");
        return 0;
    }

    /// <summary>Where the seeded start placement puts the player.</summary>
    private static Vector2 StartPosition()
    {
        using var host = Load();
        host.Step();
        var p = PlayerController.instance!.transform.position;
        return new Vector2(p.X, p.Y);
    }

    private static HeadlessHost Load()
    {
        var host = new HeadlessHost(seed: 1, throwOnError: false);
        GameContent.Install(host.Runtime);
        host.Runtime.Scenes.LoadNow("SampleScene");
        return host;
    }

    private static double Time(int frames, Vector2? keepAround, out int live, out int objects)
    {
        using var host = Load();
        var sections = host.Runtime.FindObjectOfType<EnableDisableMapSection>()!.transform;
        if (keepAround is { } keep) EmptyAllBut(sections, keep);
        host.Step();
        // Fewer objects draw fewer random numbers before the start placement: stand where the full world starts.
        if (keepAround is { } start) PlayerController.instance!.transform.position = new Vector3(start, 0f);
        host.Step(600);
        var sw = Stopwatch.StartNew();
        host.Step(frames);
        sw.Stop();
        live = 0;
        for (int i = 0; i < sections.childCount; i++) if (sections.GetChild(i).gameObject.activeSelf) live++;
        objects = host.Runtime.SceneObjects.Count;
        return sw.Elapsed.TotalMilliseconds * 1000.0 / frames;
    }

    /// <summary>Destroys the contents of every section but the one whose anchor is nearest the point.</summary>
    private static void EmptyAllBut(Transform sections, Vector2 point)
    {
        int own = 0;
        float best = float.MaxValue;
        for (int i = 0; i < sections.childCount; i++)
        {
            var at = sections.GetChild(i).position;
            float d = Vector2.DistanceSquared(new Vector2(at.X, at.Y), point);
            if (d < best) (best, own) = (d, i);
        }
        for (int i = 0; i < sections.childCount; i++)
        {
            if (i == own) continue;
            var section = sections.GetChild(i);
            for (int c = section.childCount - 1; c >= 0; c--)
            {
                // Off first, so nothing in it starts before the destruction takes effect.
                var content = section.GetChild(c).gameObject;
                content.SetActive(false);
                EngineObject.Destroy(content);
            }
        }
    }
}
