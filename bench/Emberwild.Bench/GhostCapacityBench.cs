using System.Diagnostics;
using Emberwild.Engine.Core;

namespace Emberwild.Bench;

/// <summary>
/// How many chasing ghosts keep 60 frames a second on one core: the largest count whose game frame fits in
/// 1/60 s, beside the largest whose bare Aether step of the same bodies and shapes (five steps per six frames)
/// does, both found in one run by doubling and then narrowing the gap.
/// </summary>
internal static class GhostCapacityBench
{
    private const double BudgetUs = 1_000_000.0 / 60.0;
    /// <summary>Ghosts made for real for the bare side; more are copies of their bodies, so large counts stay quick to build.</summary>
    private const int RealGhostsForBare = 256;
    private const int MaxCount = 65_536;

    public static int Run(string[] args)
    {
        int frames = args.Length > 0 ? int.Parse(args[0]) : 60;
        // One core: the process may run only on the first processor it was given.
        if (OperatingSystem.IsLinux() || OperatingSystem.IsWindows())
        {
            var self = Process.GetCurrentProcess();
            long mask = (long)self.ProcessorAffinity;
            self.ProcessorAffinity = (IntPtr)(mask & -mask);
        }
        int game = Largest("game", n => GameFrameUs(n, frames), 64);
        int bare = Largest("bare", n => BareFrameUs(n, frames), 512);
        Console.WriteLine($"ghosts at 60 fps on one core: game={game} bare_aether={bare} ratio game/bare={(double)game / bare:0.00}");
        return 0;
    }

    /// <summary>The largest count whose frame fits the budget, within 2 %.</summary>
    private static int Largest(string side, Func<int, double> frameUs, int start)
    {
        int lo = 0, hi = 0, n = start;
        double loUs = 0, hiUs = 0;
        while (hi == 0 || lo == 0)
        {
            double us = Probe(side, n, frameUs);
            if (us <= BudgetUs) (lo, loUs) = (n, us);
            else (hi, hiUs) = (n, us);
            if (lo == 0 && n == 1) return 0;
            if (hi == 0 && n >= MaxCount) return lo;
            n = hi == 0 ? n * 2 : n / 2;
        }
        while (hi - lo > Math.Max(lo / 50, 1))
        {
            // Frame time grows as a power of the count: aim where that curve through both ends meets the
            // budget, kept an eighth of the gap away from either end so every probe narrows it.
            double guess = lo * Math.Pow((double)hi / lo, Math.Log(BudgetUs / loUs) / Math.Log(hiUs / loUs));
            int step = Math.Max((hi - lo) / 8, 1);
            int mid = Math.Clamp((int)guess, lo + step, hi - step);
            if (mid <= lo || mid >= hi) mid = (lo + hi) / 2;
            double us = Probe(side, mid, frameUs);
            if (us <= BudgetUs) (lo, loUs) = (mid, us);
            else (hi, hiUs) = (mid, us);
        }
        return lo;
    }

    private static double Probe(string side, int n, Func<int, double> frameUs)
    {
        double us = frameUs(n);
        Console.WriteLine($"  {side} ghosts={n} us_per_frame={us:0}");
        return us;
    }

    /// <summary>The game's frame with that many ghosts chasing, the median of a few stretches.</summary>
    private static double GameFrameUs(int count, int frames)
    {
        using var host = GhostsBench.Chasing(count, out _, out _);
        host.Step(120);
        var stretches = new List<double>();
        for (int s = 0; s < 3; s++)
        {
            var sw = Stopwatch.StartNew();
            host.Step(frames);
            stretches.Add(sw.Elapsed.TotalMicroseconds / frames);
        }
        stretches.Sort();
        return stretches[1];
    }

    /// <summary>The bare Aether step of the scene's bodies with that many ghosts chasing, per 60 Hz frame.</summary>
    private static double BareFrameUs(int count, int frames)
    {
        int real = Math.Min(count, RealGhostsForBare);
        using var host = GhostsBench.Chasing(real, out _, out var ghosts);
        host.Step(120);
        var bare = new BareAether(host.Runtime.SceneObjects);
        // Copies sit by the ghost they copy, a little apart (two bodies on one point stall Aether's step).
        var rng = new Random(5);
        for (int i = real; i < count; i++)
            bare.AddCopy(ghosts[i % real], (float)(rng.NextDouble() - 0.5), (float)(rng.NextDouble() - 0.5));
        for (int i = 0; i < 20; i++) bare.Step(0.02f);
        int steps = frames * 5 / 6;
        var stretches = new List<double>();
        for (int s = 0; s < 3; s++)
        {
            var sw = Stopwatch.StartNew();
            for (int i = 0; i < steps; i++) bare.Step(0.02f);
            stretches.Add(sw.Elapsed.TotalMicroseconds / frames);
        }
        stretches.Sort();
        return stretches[1];
    }
}
