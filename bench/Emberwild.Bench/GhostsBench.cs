using System.Diagnostics;
using Emberwild.Content;
using Emberwild.Content.Enemies;
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Game.Names;
using Emberwild.Game.Player;
using Microsoft.Xna.Framework;

namespace Emberwild.Bench;

/// <summary>
/// Ghosts chasing and shooting: 1, 4, 16 and 128 ghosts put down inside their sight of the player (who cannot
/// die), then the steady frame's time and bytes, beside the bare Aether step of the same bodies and shapes.
/// </summary>
internal static class GhostsBench
{
    public static int Run(string[] args)
    {
        int frames = args.Length > 0 ? int.Parse(args[0]) : 1000;
        int[] counts = args.Length > 1 ? [.. args[1].Split(',').Select(int.Parse)] : [1, 4, 16, 128];
        foreach (int n in counts)
        {
            var runs = Enumerable.Range(0, 3).Select(_ => Time(n, frames)).OrderBy(r => r.us).ToList();
            var (us, bytes, bareUs, chasing) = runs[1];
            Console.WriteLine($"ghosts={n} chasing={chasing} us_per_frame={us:0.0} bytes_per_frame={bytes:0} " +
                              $"bare_aether_us_per_frame={bareUs:0.0} ratio={us / bareUs:0.00}");
        }
        return 0;
    }

    private static (double us, double bytes, double bareUs, int chasing) Time(int count, int frames)
    {
        using var host = Chasing(count, out var player, out _);
        host.Step(300);
        int chasing = player.GetComponent<Game.Enemies.FollowingEnemies>()!.followingEnemies.Count;
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        host.Step(frames);
        sw.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        var bare = new BareAether(host.Runtime.SceneObjects);
        for (int i = 0; i < 100; i++) bare.Step(0.02f);
        var bw = Stopwatch.StartNew();
        // The game steps physics 50 times a second at 60 frames: 5 steps per 6 frames.
        int steps = frames * 5 / 6;
        for (int i = 0; i < steps; i++) bare.Step(0.02f);
        bw.Stop();
        return (sw.Elapsed.TotalMilliseconds * 1000.0 / frames, (double)allocated / frames, bw.Elapsed.TotalMilliseconds * 1000.0 / frames, chasing);
    }

    /// <summary>The game scene with <paramref name="count"/> ghosts put down inside their sight of the player, who cannot die.</summary>
    internal static HeadlessHost Chasing(int count, out PlayerController player, out List<GameObject> ghosts)
    {
        ghosts = new List<GameObject>(count);
        var host = new HeadlessHost(seed: 1, throwOnError: false);
        GameContent.Install(host.Runtime);
        host.Runtime.Scenes.LoadNow("SampleScene");
        host.Step();
        player = PlayerController.instance!;
        player.restartingTimer = true;
        var at = player.transform.position;
        var rng = new Random(7);
        for (int i = 0; i < count; i++)
        {
            var (x, y) = Spot(rng);
            string kind = i % 2 == 0 ? EnemyNames.DarkGhost : EnemyNames.SnowGhost;
            ghosts.Add(EngineObject.Instantiate(Resources.Load<GameObject>(GhostTemplates.PathOf(kind))!, at + new Vector3(x, y, 0f), 0f));
        }
        return host;
    }

    /// <summary>Where a ghost is put down, from the player: 1.5 to 3.5 units away in any direction.</summary>
    internal static (float x, float y) Spot(Random rng)
    {
        float angle = (float)(rng.NextDouble() * Math.PI * 2), r = 1.5f + (float)rng.NextDouble() * 2f;
        return (MathF.Cos(angle) * r, MathF.Sin(angle) * r);
    }
}
