/*
 * Measures what feeding a RecentInput adds to a headless game frame. Run alternates timed runs
 * without and with it, then has RingAlone time the feeding by itself. Each measurement gets a new
 * host from Load with the same seed and scene, so no game state carries over from one to the next.
 * Within a frame the order is keys, record, step, and Frame keeps it the same for both sides.
 */
using System.Diagnostics;
using Emberwild.Content;
using Emberwild.Engine.Platform;
using Emberwild.Engine.Replay;
using Microsoft.Xna.Framework.Input;

namespace Emberwild.Bench;

/// <summary>
/// What keeping the crash report's input ring costs: the game scene's headless frame with the ring taking every
/// frame's input, against the same frames without it, in turns; and the ring's own time and bytes per frame.
/// </summary>
internal static class CrashRingBench
{
    public static int Run(string[] args)
    {
        int frames = args.Length > 0 ? int.Parse(args[0]) : 3000;
        const int rounds = 5;
        var with = new double[rounds];
        var without = new double[rounds];
        for (int round = 0; round < rounds; round++)
        {
            without[round] = Time(frames, ring: false);
            with[round] = Time(frames, ring: true);
        }
        Array.Sort(with);
        Array.Sort(without);
        // Each array is sorted on its own, so index 5 / 2 = 2 is the middle of five and the ratio
        // compares medians, not paired rounds.
        double w = with[rounds / 2], wo = without[rounds / 2];
        var (ringUs, ringBytes) = RingAlone(frames * 10);
        Console.WriteLine($"without ring: us_per_frame={wo:0.00} (median of {rounds})");
        Console.WriteLine($"with ring: us_per_frame={w:0.00} (median of {rounds})");
        Console.WriteLine($"ratio with/without={w / wo:0.000}; ring alone: us_per_frame={ringUs:0.000} bytes_per_frame={ringBytes:0.00}");
        return 0;
    }

    private static HeadlessHost Load()
    {
        var host = new HeadlessHost(seed: 1, throwOnError: false);
        GameContent.Install(host.Runtime);
        host.Runtime.Scenes.LoadNow("SampleScene");
        return host;
    }

    /// <summary>The player walks a square and aims now and then, so every frame's input differs a little.</summary>
    private static void Input(HeadlessHost host, int frame)
    {
        // Integer division holds each key for 90 frames: frame 89 gives leg 0, frame 90 leg 1, and
        // frame 360 wraps to 0.
        int leg = frame / 90 % 4;
        host.Input.SetKey(Keys.D, leg == 0);
        host.Input.SetKey(Keys.S, leg == 1);
        host.Input.SetKey(Keys.A, leg == 2);
        host.Input.SetKey(Keys.W, leg == 3);
        host.Input.SetKey(Keys.Right, frame % 200 < 10);
    }

    private static double Time(int frames, bool ring)
    {
        using var host = Load();
        var window = host.Runtime.Rendering.WindowSize;
        var recent = ring ? new RecentInput(new ReplayHeader(1, window.X, window.Y, "SampleScene")) : null;
        // Untimed warm-up; the timed loop carries on from index 600, so the key pattern continues
        // unbroken.
        for (int i = 0; i < 600; i++) Frame(host, recent, i);
        var sw = Stopwatch.StartNew();
        for (int i = 600; i < 600 + frames; i++) Frame(host, recent, i);
        sw.Stop();
        return sw.Elapsed.TotalMilliseconds * 1000.0 / frames;
    }

    private static void Frame(HeadlessHost host, RecentInput? recent, int i)
    {
        Input(host, i);
        // Must come before the step, so that what is recorded is the input this step runs on.
        recent?.Add(host.Runtime, host.FrameTime);
        host.Step();
    }

    /// <summary>
    /// The scene is stepped just once, so the figures cover setting the keys and Add, without game
    /// work.
    /// </summary>
    private static (double Us, double Bytes) RingAlone(int frames)
    {
        using var host = Load();
        host.Step();
        var window = host.Runtime.Rendering.WindowSize;
        var recent = new RecentInput(new ReplayHeader(1, window.X, window.Y, "SampleScene"));
        for (int i = 0; i < 1000; i++) { Input(host, i); recent.Add(host.Runtime, host.FrameTime); }
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) { Input(host, i); recent.Add(host.Runtime, host.FrameTime); }
        sw.Stop();
        // The byte count covers this thread alone, and the cast keeps fractions of a byte per
        // frame.
        return (sw.Elapsed.TotalMilliseconds * 1000.0 / frames, (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames);
    }
}
