using System.Diagnostics;
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Platform;
using Microsoft.Xna.Framework;
using Xunit.Abstractions;
using static Emberwild.Engine.Tests.Physics.PhysicsScene;

namespace Emberwild.Engine.Tests.Physics;

/// <summary>
/// A busy arena: 150 dynamic movers bouncing around inside 40 static walls, with 10 trigger zones. Prints the
/// headless frame time (run with a detailed console logger to see it) and guards the no-allocation paths.
/// </summary>
[Collection("Runtime")]
public sealed class PhysicsFrameTimeTests : IDisposable
{
    private const int Movers = 150, Walls = 40, Zones = 10;
    private readonly HeadlessHost _host = new() { FrameTime = 1f / 60f };
    private readonly ITestOutputHelper _output;

    public PhysicsFrameTimeTests(ITestOutputHelper output) => _output = output;

    public void Dispose() => _host.Dispose();

    private static void BuildArena(bool zones)
    {
        var random = new Random(7);
        for (int i = 0; i < Walls; i++)
        {
            float along = -20f + i % 10 * 4f;
            var (x, y) = (i / 10) switch { 0 => (along, -20f), 1 => (along, 20f), 2 => (-21f, along), _ => (21f, along) };
            At($"wall{i}", x, y, Physics2D.BlockingLayer).Box(4.2f, 4.2f);
        }
        if (zones)
            for (int i = 0; i < Zones; i++) At($"zone{i}", random.Next(-15, 15), random.Next(-15, 15)).Circle(2.5f, trigger: true);
        for (int i = 0; i < Movers; i++)
        {
            var mover = At($"mover{i}", random.Next(-17, 17) + 0.37f * (i % 7), random.Next(-17, 17) + 0.21f * (i % 5));
            var rb = mover.Body();
            mover.Circle(0.3f);
            rb.velocity = new Vector2(random.Next(-40, 40) / 10f, random.Next(-40, 40) / 10f);
            mover.AddComponent<CountsTriggers>();
        }
    }

    private static long AllocatedBy(Action work, int times)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < times; i++) work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void Frame_time_with_two_hundred_bodies()
    {
        BuildArena(zones: true);
        _host.Step(120); // warm up: JIT, pools and contact lists reach their size
        const int frames = 600;
        var clock = Stopwatch.StartNew();
        _host.Step(frames);
        double perFrame = clock.Elapsed.TotalMilliseconds / frames;

        var physics = _host.Runtime.Physics;
        const int steps = 300;
        long bytes = 0;
        clock.Restart();
        bytes = AllocatedBy(() => physics.Step(0.02f), steps);
        double perStep = clock.Elapsed.TotalMilliseconds / steps;

        _output.WriteLine($"{physics.BodyCount} rigidbodies + {physics.ColliderCount - physics.BodyCount} static colliders, " +
                          $"{physics.Triggers.Count} trigger pairs: {perFrame:F3} ms per 60 Hz frame, {perStep:F3} ms and " +
                          $"{bytes / steps} bytes (inside Aether's sensor overlap test) per physics step");
        Assert.Equal(Movers, physics.BodyCount);
        Assert.True(CountsTriggers.Calls > 0);
    }

    [Fact]
    public void Steady_steps_queries_and_trigger_bookkeeping_do_not_allocate()
    {
        BuildArena(zones: false);
        var physics = _host.Runtime.Physics;
        for (int i = 0; i < 200; i++) physics.Step(0.02f);
        Assert.Equal(0, AllocatedBy(() => physics.Step(0.02f), 100));

        var found = new List<Collider2D>(256);
        Physics2D.OverlapBoxAll(Vector2.Zero, new Vector2(50, 50), 10f, found);
        Assert.Equal(0, AllocatedBy(() =>
        {
            Physics2D.OverlapBoxAll(Vector2.Zero, new Vector2(50, 50), 10f, found);
            Physics2D.OverlapPointAll(new Vector2(-20, -20), found);
            Physics2D.OverlapPoint(new Vector2(-20, -20));
        }, 50));
        Assert.True(found.Count > 0);

        // Aether's own sensor test allocates, so the pair set is timed alone: re-reading an unchanged contact list.
        for (int i = 0; i < 12; i++) At($"zone{i}", -16 + 3 * i, 0).Circle(2f, trigger: true);
        for (int i = 0; i < 20; i++) physics.Step(0.02f);
        Assert.True(physics.Triggers.Count > 0);
        Assert.Equal(0, AllocatedBy(() => physics.Triggers.AfterStep(physics.AetherWorld), 100));
    }

    private sealed class CountsTriggers : Behaviour
    {
        public static int Calls;
        protected internal override void OnTriggerEnter2D(Collider2D other) => Calls++;
        protected internal override void OnTriggerStay2D(Collider2D other) => Calls++;
    }
}
