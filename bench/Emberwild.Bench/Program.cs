using System.Diagnostics;
using Emberwild.Content;
using Emberwild.Engine.Platform;

// Headless frame timer: runs a scene's real frame loop and reports time and allocation per frame.
// Usage: dotnet run -c Release --project bench/Emberwild.Bench -- [scene] [frames]
var scene = args.Length > 0 ? args[0] : "SampleScene";
int frames = args.Length > 1 ? int.Parse(args[1]) : 6000;

using var host = new HeadlessHost(seed: 1);
GameContent.Install(host.Runtime);
host.Runtime.Scenes.LoadNow(scene);
host.Step(600); // warm up: JIT, first timers, pools

long allocBefore = GC.GetAllocatedBytesForCurrentThread();
var sw = Stopwatch.StartNew();
host.Step(frames);
sw.Stop();
long allocated = GC.GetAllocatedBytesForCurrentThread() - allocBefore;

Console.WriteLine($"scene {scene}: {frames} frames, {sw.Elapsed.TotalMilliseconds / frames * 1000:0.0} µs per frame, " +
                  $"{allocated / (double)frames:0.0} bytes allocated per frame, {host.Runtime.SceneObjects.Count} objects");
