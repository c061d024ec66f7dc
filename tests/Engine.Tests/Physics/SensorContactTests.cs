/*
 * Runs one scene in two physics worlds, the engine's and a hand-built Aether one, and compares
 * their touching sensor pairs after each step. Static and AddMover create each object in both
 * worlds, and SetLayer, MakeKinematic and SwitchSensor change both sides alike. OursTouching and
 * PlainTouching then write the pairs as "name|name" lists, which must match in content and order.
 * Both worlds therefore need the same order of creation, the same settings and the same step
 * length; a change made on one side alone shows up as a mismatch.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Platform;
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using static Emberwild.Engine.Tests.Physics.PhysicsScene;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = Microsoft.Xna.Framework.Vector2;

namespace Emberwild.Engine.Tests.Physics;

/// <summary>
/// Our sensor pairs against Aether's own sensor contacts: the same bodies in a plain Aether world, stepped side by
/// side, must show the same touching pairs in the same order after every step, through layer changes, a body
/// turning kinematic and a collider switched off and on again.
/// </summary>
[Collection("Runtime")]
public sealed class SensorContactTests : IDisposable
{
    private const int Apart = 5, Other = 6;
    private readonly HeadlessHost _host = new();
    private readonly World _plain = new(AVector2.Zero);
    private readonly List<Mover> _movers = new();
    /// <summary>
    /// One body carries all the static fixtures of the plain world; it is created by the first call
    /// of Static.
    /// </summary>
    private Body? _plainStatics;

    /// <summary>One moving object in both worlds: a solid circle, and for most a sensor beside it on the same body.</summary>
    private sealed class Mover
    {
        public required GameObject Ours;
        public required Body Plain;
        public Collider2D? Sensor;
        /// <summary>
        /// Replaced by a new fixture when the sensor is switched on again, so read it from here
        /// rather than keeping a copy.
        /// </summary>
        public Fixture? PlainSensor;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Touching_pairs_and_their_order_match_aethers_own_sensors_step_by_step()
    {
        var physics = _host.Runtime.Physics;
        // The apart layer meets nothing but itself.
        physics.IgnoreLayerCollision(Apart, 0, true);
        // The layer rules have to be set before the scene is built: ApplyLayer copies the mask
        // into each plain fixture once, and later rule changes would not reach it.
        physics.IgnoreLayerCollision(Apart, Other, true);
        // A fixed seed makes the scene repeatable. The draws are taken in sequence, so adding or
        // moving one shifts all the positions and velocities after it.
        var random = new Random(11);
        for (int i = -10; i < 10; i++)
        {
            Static($"wall{i}a", new Vector2(i, -10), box: true, trigger: false);
            Static($"wall{i}b", new Vector2(i, 10), box: true, trigger: false);
            Static($"wall{i}c", new Vector2(-10, i + 1), box: true, trigger: false);
            Static($"wall{i}d", new Vector2(10, i), box: true, trigger: false);
        }
        for (int i = 0; i < 8; i++)
            Static($"zone{i}", new Vector2(random.Next(-8, 8), random.Next(-8, 8)), box: i % 2 == 0, trigger: true);
        for (int i = 0; i < 30; i++)
        {
            var at = new Vector2(random.Next(-8, 8) + 0.13f * (i % 7), random.Next(-8, 8) + 0.07f * (i % 5));
            var velocity = new Vector2(random.Next(-40, 40) / 10f, random.Next(-40, 40) / 10f);
            // Mover 0 has a box sensor on layer 6, mover 1 a circle sensor on layer 0, mover 3 no
            // sensor, and mover 4 a circle sensor on layer 6.
            AddMover($"m{i}", at, velocity, sensor: i % 4 == 3 ? null : i % 3 == 0, layer: i % 4 == 0 ? Other : 0);
        }

        int touchingSeen = 0;
        Mover? changed = null, switchedOff = null;
        for (int step = 0; step < 400; step++)
        {
            // Each change falls on a mover whose sensor is touching something just then, where a slip would show.
            if (step == 40) changed = SetLayer(TouchingMover(physics, bothMoving: false), Apart);
            if (step == 70) SetLayer(changed!, 0);
            // Asks for a pair with a rigidbody on both sides, so that the one turned kinematic is
            // touching another moving body and not a wall or zone.
            if (step == 90) MakeKinematic(TouchingMover(physics, bothMoving: true));
            if (step == 120) switchedOff = SwitchSensor(TouchingMover(physics, bothMoving: false), on: false);
            if (step == 150) SwitchSensor(switchedOff!, on: true);
            physics.Step(0.02f);
            _plain.Step(0.02f);
            var ours = OursTouching(physics);
            Assert.Equal(PlainTouching(), ours);
            touchingSeen += ours.Count;
        }
        // Two empty lists are equal too, so this demands more than one touching pair per step on
        // average before the comparison counts for anything.
        Assert.True(touchingSeen > 400, $"the movers met too rarely to compare ({touchingSeen} touching pairs)");
    }

    private void Static(string name, Vector2 at, bool box, bool trigger)
    {
        var go = At(name, at.X, at.Y);
        // Kept inactive until isTrigger is set, so the collider comes to life with its final
        // settings.
        go.SetActive(false);
        Collider2D c = box ? go.AddComponent<BoxCollider2D>() : go.AddComponent<CircleCollider2D>();
        c.isTrigger = trigger;
        go.SetActive(true);
        if (_plainStatics == null)
        {
            _plainStatics = _plain.CreateBody(AVector2.Zero, 0f, BodyType.Static);
            _plainStatics.IgnoreCCD = true;
        }
        // The shared body sits at the origin, so the place goes into the shape's centre. The sign
        // of the size picks the shape: 0.5 is a box of side 1, -0.5 a circle of radius 0.5.
        PlainFixture(_plainStatics, name, new AVector2(at.X, at.Y), box ? 0.5f : -0.5f, trigger, 0);
    }

    /// <param name="sensor">null for none, else whether it is a box (a circle otherwise).</param>
    private void AddMover(string name, Vector2 at, Vector2 velocity, bool? sensor, int layer)
    {
        var go = At(name, at.X, at.Y, layer);
        go.SetActive(false);
        var rb = go.AddComponent<Rigidbody2D>();
        // The solid circle is added before the sensor, and the plain body gets its fixtures in the
        // same order, because the order of pairs is compared as well.
        go.AddComponent<CircleCollider2D>().radius = 0.3f;
        Collider2D? sense = sensor switch { true => go.AddComponent<BoxCollider2D>(), false => go.AddComponent<CircleCollider2D>(), null => null };
        if (sense != null) sense.isTrigger = true;
        go.SetActive(true);
        rb.velocity = velocity;

        var body = _plain.CreateBody(new AVector2(at.X, at.Y), 0f, BodyType.Dynamic);
        body.IgnoreGravity = true;
        body.SleepingAllowed = false;
        body.FixedRotation = true;
        body.IsBullet = false;
        body.IgnoreCCD = true;
        body.LinearDamping = 0f;
        body.LinearVelocity = AVector2.Zero;
        body.Mass = 1f;
        PlainFixture(body, name, AVector2.Zero, -0.3f, false, layer);
        var mover = new Mover { Ours = go, Plain = body, Sensor = sense };
        if (sense != null) mover.PlainSensor = PlainFixture(body, name, AVector2.Zero, sense is BoxCollider2D ? 0.5f : -0.5f, true, layer);
        // Set once both fixtures are in place, as the engine's body gets its velocity after
        // activation.
        body.LinearVelocity = new AVector2(velocity.X, velocity.Y);
        _movers.Add(mover);
    }

    /// <summary>The fixture the engine builds, made by hand in the plain world in the same order of calls.</summary>
    /// <param name="size">Half the side of a box, or minus the radius of a circle.</param>
    private Fixture PlainFixture(Body body, string name, AVector2 center, float size, bool trigger, int layer)
    {
        // The shapes have density 0, so mass does not come from them and is set by hand below.
        Shape shape = size > 0f
            ? new PolygonShape(PolygonTools.CreateRectangle(size, size, center, 0f), 0f)
            : new CircleShape(-size, 0f) { Position = center };
        var f = body.CreateFixture(shape);
        // Both fixtures of a mover carry the object's name, so the compared lists tell objects
        // apart but not the solid circle from the sensor.
        f.Tag = name;
        f.Friction = 0f;
        f.Restitution = 0f;
        f.IsSensor = trigger;
        ApplyLayer(f, layer);
        if (body.BodyType == BodyType.Dynamic) body.Mass = 1f;
        return f;
    }

    private void ApplyLayer(Fixture f, int layer)
    {
        // One bit per layer: layer 6 becomes 1 << 6 = 64. What the fixture may meet is read from
        // the engine's own rules, so both worlds filter by the same table.
        f.CollisionCategories = (Category)(1 << layer);
        f.CollidesWith = (Category)_host.Runtime.Physics.Layers.MaskOf(layer);
    }

    /// <summary>The first mover with a sensor in a touching pair (with another mover, if asked).</summary>
    private Mover TouchingMover(PhysicsWorld physics, bool bothMoving)
    {
        // Searches in the order OursTouching lists the pairs, so "first" means first in that list.
        for (int i = physics.Sensors.Count - 1; i >= 0; i--)
        {
            if (!physics.Sensors.TouchingAt(i, out var a, out var b)) continue;
            var ma = _movers.Find(m => m.Sensor == a);
            var mb = _movers.Find(m => m.Sensor == b);
            bool moving = a.attachedRigidbody != null && b.attachedRigidbody != null;
            if (bothMoving && !moving) continue;
            // Either side may be the mover's sensor. A zone touched by a mover's solid circle
            // matches neither, and the search goes on.
            if (ma != null || mb != null) return ma ?? mb!;
        }
        // Failing loudly here keeps a scheduled change from being skipped without notice when the
        // scene is altered.
        throw new InvalidOperationException("no sensor touching anything: the scene needs another seed");
    }

    private static Mover SetLayer(Mover mover, int layer)
    {
        mover.Ours.layer = layer;
        // Changes the category alone; CollidesWith keeps the mask from when the fixture was made.
        // That is enough to part the pairs, since Aether wants both sides to accept and the masks
        // of layers 0 and 6 leave out layer 5.
        foreach (var f in mover.Plain.FixtureList) f.CollisionCategories = (Category)(1 << layer);
        return mover;
    }

    private void MakeKinematic(Mover mover)
    {
        mover.Ours.GetComponent<Rigidbody2D>()!.bodyType = RigidbodyType2D.Kinematic;
        mover.Plain.BodyType = BodyType.Kinematic;
        // The bullet and CCD flags are stated again after the change of type, with the values
        // AddMover gave them.
        mover.Plain.IsBullet = false;
        mover.Plain.IgnoreCCD = true;
    }

    private Mover SwitchSensor(Mover mover, bool on)
    {
        mover.Sensor!.enabled = on;
        if (!on)
        {
            // Taking the fixture off its body ends its contacts too, which stands for the disabled
            // collider. Aether then works out the mass anew from what is left, so a dynamic body
            // is given its 1 again.
            mover.Plain.Remove(mover.PlainSensor!);
            if (mover.Plain.BodyType == BodyType.Dynamic) mover.Plain.Mass = 1f;
        }
        else
        {
            float size = mover.Sensor is BoxCollider2D ? 0.5f : -0.5f;
            // Uses the object's present layer, so a mover that changed layer while its sensor was
            // off gets the right filter.
            mover.PlainSensor = PlainFixture(mover.Plain, mover.Ours.name, AVector2.Zero, size, true, mover.Ours.layer);
        }
        return mover;
    }

    private static List<string> OursTouching(PhysicsWorld physics)
    {
        var list = new List<string>();
        // Runs from the last index down, the direction that lines up with Aether's contact list as
        // PlainTouching reads it.
        for (int i = physics.Sensors.Count - 1; i >= 0; i--)
            if (physics.Sensors.TouchingAt(i, out var a, out var b)) list.Add($"{a.gameObject.name}|{b.gameObject.name}");
        return list;
    }

    private List<string> PlainTouching()
    {
        var list = new List<string>();
        var head = _plain.ContactList;
        // The list is a ring around a head that is no contact itself: start after it and stop on
        // coming back to it, which for an empty list is at once. Pairs of two solid fixtures are
        // left out, as they are no sensor pairs.
        for (var c = head.Next; c != head; c = c.Next)
            if (c.IsTouching && (c.FixtureA.IsSensor || c.FixtureB.IsSensor)) list.Add($"{c.FixtureA.Tag}|{c.FixtureB.Tag}");
        return list;
    }
}
