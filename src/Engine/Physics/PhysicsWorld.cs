using Emberwild.Engine.Core;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Emberwild.Engine.Physics;

/// <summary>
/// The physics folder: one Aether world (gravity zero, one unit per metre) behind our own component types
/// (<see cref="Rigidbody2D"/>, <see cref="BoxCollider2D"/>, <see cref="CircleCollider2D"/>, <see cref="Physics2D"/>
/// queries, <see cref="Physics2DSettings"/> layers). No Aether type is visible outside this folder.
/// </summary>
/// <remarks>
/// The runtime calls <see cref="Step"/> once per 0.02 s fixed step, after every FixedUpdate; at time scale 0 no
/// step runs and nothing moves. A step: pending colliders join their bodies, MovePosition targets become
/// velocities, Aether steps, positions are written back to the transforms, then trigger callbacks run (see
/// <see cref="TriggerPairs"/>). Contacts need a dynamic body on at least one side. Nothing is polled per
/// collider: trigger flags, layers and moves are applied when they are written. Colliders without a body sit on
/// one shared static body (Aether pays per body per step), until code moves one.
/// </remarks>
public sealed class PhysicsWorld : IDisposable
{
    private readonly LayeredBroadPhase _broadPhase = new();
    private readonly World _world;
    private readonly List<Rigidbody2D> _bodies = new(128);
    private readonly List<Collider2D> _colliders = new(256);
    private readonly List<Collider2D> _pending = new(8);
    private readonly List<Collider2D> _scratch = new(8);
    private readonly List<Rigidbody2D> _moving = new(8);
    private Body? _shared;

    internal PhysicsWorld()
    {
        _world = new World(_broadPhase) { Gravity = AVector2.Zero };
        Queries = new PhysicsQueries(_world);
        Sensors.Install(_world);
    }

    internal LayerMatrix Layers { get; } = new();
    internal PhysicsQueries Queries { get; }
    internal TriggerPairs Triggers { get; } = new();
    internal SensorContacts Sensors { get; } = new();
    internal World AetherWorld => _world;
    internal int BodyCount => _bodies.Count;
    internal int ColliderCount => _colliders.Count;

    public void Step(float seconds)
    {
        if (seconds <= 0f) return;
        ResolvePending();
        _moving.Clear();
        for (int i = 0; i < _bodies.Count; i++)
            if (_bodies[i]._hasMoveTarget)
            {
                _bodies[i].BeginMove(seconds);
                _moving.Add(_bodies[i]);
            }
        _world.Step(seconds);
        for (int i = 0; i < _moving.Count; i++)
            if (_moving[i]._hasMoveTarget) _moving[i].EndMove();
        _moving.Clear();
        // Writing back moves what hangs below too: child bodies follow, child colliders refit their offsets.
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].WriteBack();
        Triggers.AfterStep(Sensors);
    }

    /// <summary>
    /// Looks now for the pairs that shapes added or moved since the last look have made, as Aether does after any
    /// body is moved by code: a position write that would leave a body where it was can call this instead.
    /// </summary>
    public void FindNewPairs()
    {
        if (_broadPhase.HasPendingMoves) _broadPhase.UpdatePairs(_world.ContactManager.OnBroadphaseCollision);
    }

    /// <summary>Stops (or restores) contacts between two layers' colliders; the ones already in the world are refiltered.</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore)
    {
        if (!Layers.Set(a, b, ignore)) return;
        for (int i = 0; i < _colliders.Count; i++)
            if (_colliders[i]._fixture != null) _colliders[i].ApplyFilter(Layers);
    }

    // ---- bodies ----

    internal void AddBody(Rigidbody2D rb)
    {
        if (rb._body != null) return;
        rb._world = this;
        rb._retiring = false;
        rb.CreateBody(_world);
        rb._index = _bodies.Count;
        _bodies.Add(rb);
        AdoptColliders(rb, rb.transform);
    }

    internal void RemoveBody(Rigidbody2D rb)
    {
        if (rb._body == null) return;
        rb._retiring = true;
        // Its colliders move on first (to a body further up, or their own), while the body still exists.
        _scratch.Clear();
        _scratch.AddRange(rb._colliders);
        for (int i = 0; i < _scratch.Count; i++) Reattach(_scratch[i]);
        _scratch.Clear();
        rb.DestroyBody(_world);
        SwapRemove(_bodies, rb._index, static (b, i) => b._index = i);
        rb._index = -1;
        rb._world = null;
        rb._retiring = false;
    }

    /// <summary>A newly enabled body takes over every collider below it whose nearest body it now is.</summary>
    private void AdoptColliders(Rigidbody2D rb, Core.Transform t)
    {
        var comps = t.gameObject._components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Collider2D c && c._world == this && c._rigidbody != rb && FindRigidbody(c) == rb) Reattach(c);
        var children = t._children;
        for (int i = 0; i < children.Count; i++) AdoptColliders(rb, children[i]);
    }

    // ---- colliders ----

    internal void AddCollider(Collider2D c)
    {
        if (c._world != null) return;
        c._world = this;
        c._index = _colliders.Count;
        _colliders.Add(c);
        c.Subscribe();
        Attach(c, fallBackToOwnBody: false);
    }

    internal void RemoveCollider(Collider2D c)
    {
        if (c._world != this) return;
        Detach(c);
        c.Unsubscribe();
        SwapRemove(_colliders, c._index, static (x, i) => x._index = i);
        c._index = -1;
        c._world = null;
        Triggers.Remove(c);
    }

    internal void RebuildFixture(Collider2D c)
    {
        if (c._fixture == null) return;
        var body = c._fixture.Body;
        body.Remove(c._fixture);
        c._fixture = null;
        c._spareFixture = null; // the shape itself changes
        c.BuildFixture(body, Layers);
        c._rigidbody?.ApplyMass();
    }

    internal void Reattach(Collider2D c)
    {
        Detach(c);
        if (WillStayLive(c)) Attach(c, fallBackToOwnBody: false);
    }

    private void Attach(Collider2D c, bool fallBackToOwnBody)
    {
        c._attachedParent = c.transform.parent;
        var rb = FindRigidbody(c);
        if (rb != null && rb._body != null)
        {
            c._rigidbody = rb;
            rb._colliders.Add(c);
            c.BuildFixture(rb._body, Layers);
            rb.ApplyMass();
            return;
        }
        if (rb != null && !fallBackToOwnBody)
        {
            // The body above is enabled but its OnEnable has not run yet (later on the same object); it adopts us then.
            c._pending = true;
            _pending.Add(c);
            return;
        }
        c._onSharedBody = true;
        c.BuildFixture(SharedStaticBody(), Layers);
    }

    /// <summary>One static body at the origin for every collider that has no rigidbody and stays put.</summary>
    private Body SharedStaticBody()
    {
        if (_shared == null)
        {
            _shared = _world.CreateBody(AVector2.Zero, 0f, BodyType.Static);
            _shared.IgnoreCCD = true; // discrete unless the moving side asks to be swept (see Rigidbody2D)
        }
        return _shared;
    }

    /// <summary>Takes a collider moved by code off the shared body onto a static body of its own at its transform.</summary>
    internal void MoveToOwnBody(Collider2D c)
    {
        c._fixture!.Body.Remove(c._fixture);
        c._fixture = null;
        c._onSharedBody = false;
        var t = c.transform;
        c._ownBody = _world.CreateBody(t.position.ToAetherXY(), Microsoft.Xna.Framework.MathHelper.ToRadians(t.rotation), BodyType.Static);
        c._ownBody.IgnoreCCD = true;
        c.BuildFixture(c._ownBody, Layers);
    }

    private void Detach(Collider2D c)
    {
        if (c._pending)
        {
            c._pending = false;
            _pending.Remove(c);
        }
        if (c._fixture != null)
        {
            c._fixture.Body.Remove(c._fixture);
            // Kept for when the collider comes back (a swing's striking area, a pooled shot): a fixture holds no
            // state of a use beyond its shape and filter, which joining sets again.
            c._spareFixture = c._fixture;
            c._fixture = null;
        }
        c._onSharedBody = false;
        if (c._rigidbody != null)
        {
            c._rigidbody._colliders.Remove(c);
            c._rigidbody.ApplyMass();
            c._rigidbody = null;
        }
        if (c._ownBody != null)
        {
            _world.Remove(c._ownBody);
            c._ownBody = null;
        }
    }

    private void ResolvePending()
    {
        for (int i = _pending.Count - 1; i >= 0; i--)
        {
            var c = _pending[i];
            Detach(c);
            Attach(c, fallBackToOwnBody: true);
        }
    }

    /// <summary>The nearest enabled rigidbody on the collider's object or above it that is not leaving.</summary>
    private static Rigidbody2D? FindRigidbody(Collider2D c)
    {
        for (var t = c.transform; t != null; t = t.parent)
        {
            var comps = t.gameObject._components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Rigidbody2D rb && rb.enabled && !rb._destroyed && !rb._retiring) return rb;
        }
        return null;
    }

    /// <summary>False when the collider is about to be switched off itself (its object going inactive or away).</summary>
    private static bool WillStayLive(Collider2D c)
    {
        if (!c.enabled || c._destroyed || c._destroyQueued) return false;
        for (var t = c.transform; t != null; t = t.parent)
        {
            var go = t.gameObject;
            if (!go._activeSelf || go._destroyed || go._destroyQueued) return false;
        }
        return true;
    }

    private static void SwapRemove<T>(List<T> list, int index, Action<T, int> setIndex)
    {
        int last = list.Count - 1;
        if (index != last)
        {
            list[index] = list[last];
            setIndex(list[index], index);
        }
        list.RemoveAt(last);
    }

    public void Dispose()
    {
        Triggers.Clear();
        Sensors.Clear();
        _pending.Clear();
        _bodies.Clear();
        _colliders.Clear();
        _moving.Clear();
        _world.Clear();
        _shared = null;
    }
}
