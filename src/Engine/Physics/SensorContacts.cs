using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Controllers;
using nkast.Aether.Physics2D.Dynamics;

namespace Emberwild.Engine.Physics;

/// <summary>
/// The contacts that involve a trigger, kept beside Aether's contact list instead of in it: Aether's own overlap
/// test builds new shape arrays for every sensor pair on every step, so here each collider's outline is made once
/// and tested with Aether's own distance routine.
/// </summary>
/// <remarks>
/// The pairs follow the life Aether would give them, so that triggers fire on exactly the same steps and in the
/// same order: a pair starts when the broad phase reports two allowed fixtures (Aether's contact filter sees
/// them at that moment and is told no), is tested at the start of each step before Aether's own contacts are
/// (as a controller), ends when the fat boxes part, the filter rules it out, or a fixture or body type goes,
/// and is read newest first, the order of Aether's list.
/// </remarks>
internal sealed class SensorContacts : Controller
{
    /// <summary>A sensor pair, sides in the order Aether's contact would have them.</summary>
    private struct Contact
    {
        public Collider2D A, B;
        public Fixture FixtureA, FixtureB;
        public bool Touching;
        public bool Dead;
    }

    /// <summary>Aether's overlap threshold for a sensor pair (its GJK distance with radii below this).</summary>
    private const float OverlapDistance = 1.1920929E-06f;

    private readonly HashSet<long> _keys = new(64);
    private Contact[] _contacts = new Contact[64];
    private int _count;
    private IBroadPhase? _broadPhase;

    public int Count => _count;

    /// <summary>Takes over the world's sensor pairs; called once, on an empty world.</summary>
    public void Install(World world)
    {
        _broadPhase = world.ContactManager.BroadPhase;
        world.ContactManager.ContactFilter = Filter;
        world.FixtureRemoved += (_, _, fixture) => Drop(fixture);
        world.Add(this);
    }

    /// <summary>Whether the pair is touching after the last step, for the newest-first walk.</summary>
    public bool TouchingAt(int index, out Collider2D a, out Collider2D b)
    {
        ref var c = ref _contacts[index];
        a = c.A;
        b = c.B;
        return !c.Dead && c.Touching;
    }

    /// <summary>A body that changes type loses its contacts in Aether; the broad phase reports them anew.</summary>
    public void DropBody(Body body)
    {
        for (int i = 0; i < _count; i++)
        {
            ref var c = ref _contacts[i];
            if (!c.Dead && (c.FixtureA.Body == body || c.FixtureB.Body == body)) Kill(ref c);
        }
    }

    public void Clear()
    {
        Array.Clear(_contacts, 0, _count);
        _count = 0;
        _keys.Clear();
    }

    /// <summary>Runs where Aether updates its contacts: after new pairs are found, before the solver moves anything.</summary>
    public override void Update(float dt)
    {
        int w = 0;
        for (int r = 0; r < _count; r++)
        {
            ref var c = ref _contacts[r];
            if (!c.Dead) Refresh(ref c);
            if (c.Dead) continue;
            if (w != r) _contacts[w] = c;
            w++;
        }
        Array.Clear(_contacts, w, _count - w);
        _count = w;
    }

    /// <summary>Aether's contact update for a sensor pair, in its order of checks.</summary>
    private void Refresh(ref Contact c)
    {
        var fa = c.FixtureA;
        var fb = c.FixtureB;
        var ba = fa.Body;
        var bb = fb.Body;
        if (!ba.Enabled || !bb.Enabled) return;
        if (!BodiesMeet(ba, bb) || !FixturesMeet(fa, fb))
        {
            Kill(ref c);
            return;
        }
        bool activeA = ba.Awake && ba.BodyType != BodyType.Static;
        bool activeB = bb.Awake && bb.BodyType != BodyType.Static;
        if (!activeA && !activeB) return;
        if (!_broadPhase!.TestOverlap(fa.Proxies[0].ProxyId, fb.Proxies[0].ProxyId))
        {
            Kill(ref c);
            return;
        }
        ba.GetTransform(out var xa);
        bb.GetTransform(out var xb);
        var input = new DistanceInput
        {
            ProxyA = c.A._outline,
            ProxyB = c.B._outline,
            TransformA = xa,
            TransformB = xb,
            UseRadii = true,
        };
        Distance.ComputeDistance(out var output, out _, input);
        c.Touching = output.Distance < OverlapDistance;
    }

    /// <summary>Aether's contact filter: solid pairs go on to Aether, sensor pairs are kept here.</summary>
    private bool Filter(Fixture a, Fixture b)
    {
        if (!a.IsSensor && !b.IsSensor) return true;
        if (a.Tag is not Collider2D ca || b.Tag is not Collider2D cb) return true;
        if (!_keys.Add(Key(ca, cb))) return false;
        if (_count == _contacts.Length) Array.Resize(ref _contacts, _count * 2);
        // Aether puts the shape of the higher type first (a box before a circle), and keeps the order otherwise.
        bool swap = a.Shape.ShapeType < b.Shape.ShapeType;
        _contacts[_count++] = swap
            ? new Contact { A = cb, B = ca, FixtureA = b, FixtureB = a }
            : new Contact { A = ca, B = cb, FixtureA = a, FixtureB = b };
        ca._sensorContacts++;
        cb._sensorContacts++;
        return false;
    }

    private void Drop(Fixture fixture)
    {
        if (fixture.Tag is not Collider2D owner || owner._sensorContacts == 0) return;
        for (int i = 0; i < _count; i++)
        {
            ref var c = ref _contacts[i];
            if (!c.Dead && (c.FixtureA == fixture || c.FixtureB == fixture)) Kill(ref c);
        }
    }

    private void Kill(ref Contact c)
    {
        c.Dead = true;
        c.Touching = false;
        _keys.Remove(Key(c.A, c.B));
        c.A._sensorContacts--;
        c.B._sensorContacts--;
    }

    private static long Key(Collider2D a, Collider2D b) =>
        a._id < b._id ? ((long)a._id << 32) | (uint)b._id : ((long)b._id << 32) | (uint)a._id;

    /// <summary>Aether pairs bodies only when one is dynamic (the world has no joints).</summary>
    private static bool BodiesMeet(Body a, Body b) => a.BodyType == BodyType.Dynamic || b.BodyType == BodyType.Dynamic;

    /// <summary>Aether's group and category test.</summary>
    private static bool FixturesMeet(Fixture a, Fixture b)
    {
        if (a.CollisionGroup != 0 && a.CollisionGroup == b.CollisionGroup) return a.CollisionGroup > 0;
        return (a.CollidesWith & b.CollisionCategories) != 0 && (b.CollidesWith & a.CollisionCategories) != 0;
    }
}
