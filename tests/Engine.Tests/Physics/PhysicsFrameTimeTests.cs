using System.Diagnostics;
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Platform;
using Microsoft.Xna.Framework;
using static Emberwild.Engine.Tests.Physics.PhysicsScene;

namespace Emberwild.Engine.Tests.Physics;

/// <summary>
/// Prints the headless frame time of a busy arena (150 dynamic movers bouncing inside 40 static walls, with 10
/// trigger zones; run with a detailed console logger to see it) and guards the paths that must not allocate.
/// </summary>
[Collection("Runtime")]
public sealed class PhysicsFrameTimeTests : IDisposable
{
    private const int Movers = 150, Walls = 40, Zones = 10;
    private readonly HeadlessHost _host = new() { FrameTime = 1f / 60f };
    private readonly ITestOutputHelper _output;

    public PhysicsFrameTimeTests(ITestOutputHelper output) => _output = output;

    public void Dispose() => _host.Dispose();

    private static void BuildArena()
    {
        var random = new Random(7);
        for (int i = 0; i < Walls; i++)
        {
            float along = -20f + i % 10 * 4f;
            var (x, y) = (i / 10) switch { 0 => (along, -20f), 1 => (along, 20f), 2 => (-21f, along), _ => (21f, along) };
            At($"wall{i}", x, y, Physics2D.BlockingLayer).Box(4.2f, 4.2f);
        }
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

    private static long AllocatedBy(Action work, int times) => AllocationMeter.Least(() =>
    {
        for (int i = 0; i < times; i++) work();
    });

    [Fact]
    public void Frame_time_with_two_hundred_bodies()
    {
        BuildArena();
        _host.Step(120); // warm up: JIT, pools and contact lists reach their size
        const int frames = 600;
        var clock = Stopwatch.StartNew();
        _host.Step(frames);
        double perFrame = clock.Elapsed.TotalMilliseconds / frames;

        var physics = _host.Runtime.Physics;
        const int steps = 300;
        clock.Restart();
        long bytes = AllocatedBy(() => physics.Step(0.02f), steps);
        double perStep = clock.Elapsed.TotalMilliseconds / steps;

        _output.WriteLine($"{physics.BodyCount} rigidbodies + {physics.ColliderCount - physics.BodyCount} static colliders, " +
                          $"{physics.Triggers.Count} trigger pairs: {perFrame:F3} ms per 60 Hz frame, {perStep:F3} ms and " +
                          $"{bytes / steps} bytes per physics step (inside Aether: contacts beyond the previous peak)");
        Assert.Equal(Movers, physics.BodyCount);
        Assert.True(CountsTriggers.Calls > 0);
    }

    /// <summary>
    /// Steady means a constant set of contacts: Aether allocates a contact whenever their number reaches a new high,
    /// so this scene has bodies resting against walls and bodies gliding along empty lanes.
    /// </summary>
    [Fact]
    public void Steady_steps_queries_and_trigger_bookkeeping_do_not_allocate()
    {
        for (int i = 0; i < 50; i++)
        {
            At($"wall{i}", i * 3, 0, Physics2D.BlockingLayer).Box(1, 1);
            var leaner = At($"leaner{i}", i * 3, 1);
            leaner.Body().velocity = new Vector2(0, -2);
            leaner.Circle(0.3f);
            var glider = At($"glider{i}", 0, 10 + i);
            glider.Body().velocity = new Vector2(3, 0);
            glider.Box(0.5f, 0.5f);
        }
        var physics = _host.Runtime.Physics;
        for (int i = 0; i < 50; i++) physics.Step(0.02f);
        Assert.Equal(0, AllocatedBy(() => physics.Step(0.02f), 100));
        Assert.True(physics.AetherWorld.ContactCount >= 50);

        var found = new List<Collider2D>(256);
        Physics2D.OverlapBoxAll(new Vector2(75, 0), new Vector2(160, 4), 10f, found);
        Assert.Equal(0, AllocatedBy(() =>
        {
            Physics2D.OverlapBoxAll(new Vector2(75, 0), new Vector2(160, 4), 10f, found);
            Physics2D.OverlapPointAll(new Vector2(3, 0), found);
            Physics2D.OverlapPoint(new Vector2(3, 0));
        }, 50));
        Assert.True(found.Count > 0);

        // Trigger zones touching the leaners: sensor overlap tests and the pair set, step after step.
        var zones = new List<CircleCollider2D>();
        for (int i = 0; i < 12; i++) zones.Add(At($"zone{i}", i * 3, 0.5f).Circle(1f, trigger: true));
        for (int i = 0; i < 5; i++) physics.Step(0.02f);
        Assert.True(physics.Triggers.Count >= 12);
        Assert.Equal(0, AllocatedBy(() => physics.Step(0.02f), 100));
        Assert.Equal(0, AllocatedBy(() => physics.Triggers.AfterStep(physics.Sensors), 100));
        // A trigger switched off and on again (a swing's striking area) takes its old fixture back.
        Assert.Equal(0, AllocatedBy(() =>
        {
            zones[3].enabled = !zones[3].enabled;
            physics.Step(0.02f);
        }, 100));
    }

    /// <summary>Counts every trigger enter and stay it hears.</summary>
    private sealed class CountsTriggers : Behaviour
    {
        public static int Calls;
        protected internal override void OnTriggerEnter2D(Collider2D other) => Calls++;
        protected internal override void OnTriggerStay2D(Collider2D other) => Calls++;
    }
}
