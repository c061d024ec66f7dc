using System.Diagnostics;
using Emberwild.Content;
using Emberwild.Engine.Platform;

namespace Emberwild.Bench;

/// <summary>
/// Runs a scene's real frame loop headless at 1/60 s with extra objects, and the same bodies in bare Aether
/// stepped on the same 0.02 s clock; prints µs and bytes per frame for both and their ratio.
/// </summary>
internal static class HeadlessBench
{
    public static int Run(string[] args)
    {
        string scene = args.Length > 0 ? args[0] : "SampleScene";
        int count = args.Length > 1 ? int.Parse(args[1]) : 0;
        string kind = args.Length > 2 ? args[2] : "mix";
        int frames = args.Length > 3 ? int.Parse(args[3]) : 3000;
        // "game-only" skips the bare Aether run, for counting the game's instructions per frame from outside.
        bool gameOnly = args.Length > 4 && args[4] == "game-only";

        using var host = new HeadlessHost(seed: 1, throwOnError: false);
        GameContent.Install(host.Runtime);
        host.Runtime.Scenes.LoadNow(scene);
        Extras.Add(kind, count);
        host.Step(600); // warm up: JIT, first timers, pools, pick-ups settling

        long allocBefore = GC.GetAllocatedBytesForCurrentThread();
        var cpuBefore = Environment.CpuUsage.TotalTime;
        var sw = Stopwatch.StartNew();
        host.Step(frames);
        sw.Stop();
        // Processor time is steadier than the clock on a busy machine: waiting for a core does not count.
        double cpuUs = (Environment.CpuUsage.TotalTime - cpuBefore).TotalMilliseconds * 1000.0 / frames;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocBefore;
        double usPerFrame = sw.Elapsed.TotalMilliseconds * 1000.0 / frames;

        if (gameOnly)
        {
            Console.WriteLine($"scene={scene} extra={count} kind={kind} frames={frames} us_per_frame={usPerFrame:0.0} cpu_us_per_frame={cpuUs:0.0} bytes_per_frame={allocated / (double)frames:0.0}");
            return 0;
        }
        var bare = new BareAether(host.Runtime.SceneObjects);
        var bareCpuBefore = Environment.CpuUsage.TotalTime;
        double bareUs = TimeBare(bare, frames, host.FrameTime);
        double bareCpuUs = (Environment.CpuUsage.TotalTime - bareCpuBefore).TotalMilliseconds * 1000.0 / frames;

        Console.WriteLine($"scene={scene} extra={count} kind={kind} frames={frames} objects={host.Runtime.SceneObjects.Count} " +
                          $"us_per_frame={usPerFrame:0.0} cpu_us_per_frame={cpuUs:0.0} bytes_per_frame={allocated / (double)frames:0.0} " +
                          $"bare_aether_bodies={bare.Bodies} bare_aether_us_per_frame={bareUs:0.0} bare_aether_cpu_us_per_frame={bareCpuUs:0.0} ratio={usPerFrame / bareUs:0.00}");
        return 0;
    }

    /// <summary>Steps the bare world on the game's clock: a 0.02 s step whenever a frame's time has added up to one.</summary>
    private static double TimeBare(BareAether bare, int frames, float frameTime)
    {
        const float fixedStep = 0.02f;
        for (int i = 0; i < 300; i++) bare.Step(fixedStep); // warm up
        float accumulator = 0f;
        var sw = Stopwatch.StartNew();
        for (int f = 0; f < frames; f++)
        {
            accumulator += frameTime;
            while (accumulator + 1e-5f >= fixedStep)
            {
                accumulator -= fixedStep;
                bare.Step(fixedStep);
            }
        }
        sw.Stop();
        return sw.Elapsed.TotalMilliseconds * 1000.0 / frames;
    }
}
