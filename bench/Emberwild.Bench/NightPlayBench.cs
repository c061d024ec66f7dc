using System.Diagnostics;
using Emberwild.Content;
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Engine.Replay;
using Emberwild.Game.Enemies;
using Emberwild.Game.Player;
using Microsoft.Xna.Framework.Input;

namespace Emberwild.Bench;

/// <summary>
/// The game scene's frame through a seeded random play at night: the player walks long stretches across the map's
/// sections, swings and aims at whatever comes, and is kept alive (health and hunger topped up) so the fights go
/// on. Plays from the start until the night ghosts are out, then times the night's frames one by one.
/// </summary>
internal static class NightPlayBench
{
    private static readonly Keys[] Walk = [Keys.W, Keys.A, Keys.S, Keys.D];
    private static readonly Keys[] Aim = [Keys.Up, Keys.Down, Keys.Left, Keys.Right];
    private const int CellUnits = 8;

    public static int Run(string[] args)
    {
        int frames = args.Length > 0 ? int.Parse(args[0]) : 3600;
        int seed = args.Length > 1 ? int.Parse(args[1]) : 1;
        using var host = new HeadlessHost(seed, throwOnError: false);
        GameContent.Install(host.Runtime);
        host.Runtime.Scenes.LoadNow("SampleScene");
        host.Step();
        var play = new RandomPlay(host, new Random(seed));
        int toNight = 0;
        while (NightGhosts.instance!.Alive == 0 && toNight < 60 * 60 * 10)
        {
            play.Frame();
            toNight++;
        }

        var times = new double[frames];
        var cells = new HashSet<(int, int)>();
        int mostChasing = 0, mostNightGhosts = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            play.Frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            var p = PlayerController.instance!.transform.position;
            cells.Add(((int)MathF.Floor(p.X / CellUnits), (int)MathF.Floor(p.Y / CellUnits)));
            mostChasing = Math.Max(mostChasing, PlayerController.instance.GetComponent<FollowingEnemies>()!.followingEnemies.Count);
            mostNightGhosts = Math.Max(mostNightGhosts, NightGhosts.instance!.Alive);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        Console.WriteLine($"night from frame {toNight}: frames={frames} us_per_frame median={times[frames / 2]:0.0} " +
                          $"p99={times[frames * 99 / 100]:0.0} max={times[^1]:0.0} bytes_per_frame={(double)allocated / frames:0}");
        Console.WriteLine($"  most chasing at once={mostChasing} most night ghosts={mostNightGhosts} " +
                          $"{CellUnits}-unit cells walked={cells.Count} state={GameStateHash.Compute(host.Runtime, PlayerStateHash.Part):x16}");
        return 0;
    }

    /// <summary>Held keys that change every so often: a walk in one direction (sometimes two), and aiming in bursts.</summary>
    internal sealed class RandomPlay(HeadlessHost host, Random rng)
    {
        private int _walkLeft, _aimLeft;

        public void Frame()
        {
            var player = PlayerController.instance!;
            if (player.health.CurrentVal < 50f) player.ChangeHealth(50f);
            if (player.hunger.CurrentVal < player.hunger.MaxVal * 0.5f) player.hunger.CurrentVal = player.hunger.MaxVal;
            if (--_walkLeft <= 0)
            {
                _walkLeft = rng.Next(30, 180);
                int a = rng.Next(4), b = rng.Next(3) == 0 ? rng.Next(4) : a;
                for (int k = 0; k < Walk.Length; k++) host.Input.SetKey(Walk[k], k == a || k == b);
            }
            if (--_aimLeft <= 0)
            {
                _aimLeft = rng.Next(10, 60);
                int aim = rng.Next(6); // now and then no aim at all
                for (int k = 0; k < Aim.Length; k++) host.Input.SetKey(Aim[k], k == aim);
                host.Input.SetKey(Keys.E, rng.Next(8) == 0);
            }
            host.Step();
        }
    }
}
