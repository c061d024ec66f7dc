using Emberwild.Engine.Core;
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Transform = Emberwild.Engine.Core.Transform;

namespace Emberwild.Engine.Physics;

/// <summary>
/// A physics body for its object and for every collider below it that has no body of its own. Gravity is
/// always zero. Things that move or sense must be Dynamic: Aether makes no contact between two bodies of
/// which neither is dynamic, so a Kinematic or Static trigger never sees another Kinematic or Static one.
/// </summary>
/// <remarks>
/// Writing the transform's position teleports the body (velocity kept); after each step the body's position is
/// written back to the transform. Rotation is not written back. Disabling the component takes the body out of
/// the world; its colliders then fall back to a body further up, or to a static one of their own.
/// Collisions are discrete by default (Aether's swept test allocates on every step): a body that moves more than
/// about its own radius plus a wall's thickness in one 0.02 s step can pass through; set
/// <see cref="continuousCollision"/> on fast solid bodies. Aether caps any body at 2 units per step (100 units/s),
/// MovePosition included. Never place two bodies on exactly the same point: the solver can stall a whole step
/// separating them.
/// </remarks>
public sealed class Rigidbody2D : Behaviour
{
    [SerializeField] private RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;
    [SerializeField] private float _mass = 1f;
    [SerializeField] private float _drag;
    [SerializeField] private bool _freezeRotation = true;
    [SerializeField] private bool _continuousCollision;

    [NonSerialized] internal Body? _body;
    [NonSerialized] internal PhysicsWorld? _world;
    [NonSerialized] internal int _index = -1;
    /// <summary>Set while the body is leaving, so its colliders look for another one.</summary>
    [NonSerialized] internal bool _retiring;
    [NonSerialized] internal readonly List<Collider2D> _colliders = new(2);
    [NonSerialized] private readonly Action<Transform> _onMoved;
    [NonSerialized] private bool _writingBack;
    [NonSerialized] private AVector2 _lastWritten;
    [NonSerialized] private Vector2 _velocity;
    [NonSerialized] internal bool _hasMoveTarget;
    [NonSerialized] private Vector2 _moveTarget;
    [NonSerialized] private AVector2 _velocityBeforeMove;
    /// <summary>A pooled copy's Aether body from its last use, set back to a new body's state (see <see cref="DestroyBody"/>).</summary>
    [NonSerialized] private Body? _spareBody;

    public Rigidbody2D() => _onMoved = OnTransformMoved;

    public RigidbodyType2D bodyType
    {
        get => _bodyType;
        set
        {
            if (_bodyType == value) return;
            _bodyType = value;
            if (_body == null) return;
            _body.BodyType = ToAether(value);
            _world?.Sensors.DropBody(_body);
            ApplyMass();
            ApplySweep();
        }
    }

    /// <summary>Kinematic bodies ignore forces and impulses; switching back makes the body Dynamic again.</summary>
    public bool isKinematic
    {
        get => _bodyType == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>Units per second.</summary>
    public Vector2 velocity
    {
        get => _body != null ? _body.LinearVelocity.ToXna() : _velocity;
        set
        {
            _velocity = value;
            if (_body != null) _body.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Kilograms; only Dynamic bodies use it.</summary>
    public float mass
    {
        get => _mass;
        set
        {
            _mass = MathF.Max(value, 1e-4f);
            ApplyMass();
        }
    }

    /// <summary>Linear damping: the fraction of velocity lost per second, roughly.</summary>
    public float drag
    {
        get => _drag;
        set
        {
            _drag = MathF.Max(value, 0f);
            if (_body != null) _body.LinearDamping = _drag;
        }
    }

    /// <summary>Always zero: the world is seen from above. Writes are ignored.</summary>
    public float gravityScale { get => 0f; set { } }

    public bool freezeRotation
    {
        get => _freezeRotation;
        set
        {
            _freezeRotation = value;
            if (_body == null) return;
            _body.FixedRotation = value;
            ApplyMass();
        }
    }

    /// <summary>Sweeps a dynamic body against everything it could hit each step, so that it cannot tunnel through thin walls.</summary>
    public bool continuousCollision
    {
        get => _continuousCollision;
        set
        {
            _continuousCollision = value;
            ApplySweep();
        }
    }

    /// <summary>The body's position in world units (the transform's while the body is out of the world).</summary>
    public Vector2 position => _body != null ? _body.Position.ToXna() : new Vector2(transform.position.X, transform.position.Y);

    public Collider2D? GetAttachedCollider(int index) => index < _colliders.Count ? _colliders[index] : null;
    public int attachedColliderCount => _colliders.Count;

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (_body == null) return;
        if (mode == ForceMode2D.Impulse) _body.ApplyLinearImpulse(force.ToAether());
        else _body.ApplyForce(force.ToAether());
    }

    /// <summary>Moves the body to <paramref name="target"/> during the next fixed step, meeting contacts on the way.</summary>
    public void MovePosition(Vector2 target)
    {
        if (_body == null)
        {
            var p = transform.position;
            transform.position = new Vector3(target.X, target.Y, p.Z);
            return;
        }
        _moveTarget = target;
        _hasMoveTarget = true;
    }

    protected internal override void OnEnable() => Runtime.Current.Physics.AddBody(this);

    protected internal override void OnDisable() => _world?.RemoveBody(this);

    internal void CreateBody(World world)
    {
        var t = transform;
        var position = t.position.ToAetherXY();
        float rotation = MathHelper.ToRadians(t.rotation);
        if (_spareBody != null)
        {
            // The steps of World.CreateBody, on a body that is already as a new one is.
            _body = _spareBody;
            _spareBody = null;
            _body.Position = position;
            _body.Rotation = rotation;
            _body.BodyType = ToAether(_bodyType);
            world.Add(_body);
        }
        else _body = world.CreateBody(position, rotation, ToAether(_bodyType));
        _body.Tag = this;
        _body.IgnoreGravity = true;
        _body.SleepingAllowed = false; // a sleeping body would stop updating its trigger contacts
        _body.FixedRotation = _freezeRotation;
        ApplySweep();
        _body.LinearDamping = _drag;
        _body.LinearVelocity = _velocity.ToAether();
        ApplyMass();
        _lastWritten = _body.Position;
        t.ListenForMoves(_onMoved);
    }

    internal void DestroyBody(World world)
    {
        transform.StopListeningForMoves(_onMoved);
        if (_body == null) return;
        _velocity = _body.LinearVelocity.ToXna();
        if (gameObject.InPooledCopy)
        {
            // Kept for the copy's next use, with what a new body has: a static type first (its switch needs the
            // world), then the flags a new body starts with.
            var spare = _body;
            spare.BodyType = BodyType.Static;
            world.Remove(spare);
            spare.FixedRotation = false;
            spare.IsBullet = false;
            spare.IgnoreCCD = false;
            spare.IgnoreGravity = false;
            spare.SleepingAllowed = true;
            spare.LinearDamping = 0f;
            _spareBody = spare;
        }
        else world.Remove(_body);
        _body = null;
        _hasMoveTarget = false;
    }

    /// <summary>Fixture changes and type switches reset Aether's mass; ours is set explicitly.</summary>
    internal void ApplyMass()
    {
        if (_body != null && _body.BodyType == BodyType.Dynamic) _body.Mass = _mass;
    }

    /// <summary>
    /// Aether sweeps a pair when one side is a bullet, or non-dynamic, and does not ignore sweeping; so every
    /// non-dynamic body ignores it and only a continuous dynamic body is a bullet.
    /// </summary>
    private void ApplySweep()
    {
        if (_body == null) return;
        bool sweep = _continuousCollision && _body.BodyType == BodyType.Dynamic;
        _body.IsBullet = sweep;
        _body.IgnoreCCD = !sweep;
    }

    // A fresh copy's body starts still; a pooled one would keep the speed it left with.
    internal override void OnReused()
    {
        _velocity = Vector2.Zero;
        _hasMoveTarget = false;
    }

    internal void BeginMove(float dt)
    {
        var body = _body!;
        _velocityBeforeMove = body.LinearVelocity;
        body.LinearVelocity = (_moveTarget.ToAether() - body.Position) * (1f / dt);
    }

    internal void EndMove()
    {
        _body!.LinearVelocity = _velocityBeforeMove;
        _hasMoveTarget = false;
    }

    /// <summary>Copies the body's position to the transform after a step; children follow as usual.</summary>
    internal void WriteBack()
    {
        var body = _body!;
        if (body.BodyType == BodyType.Static) return;
        var p = body.Position;
        if (p == _lastWritten) return;
        _lastWritten = p;
        var t = transform;
        _writingBack = true;
        try { t.position = new Vector3(p.X, p.Y, t.position.Z); }
        finally { _writingBack = false; }
    }

    private void OnTransformMoved(Transform t)
    {
        if (_writingBack || _body == null) return;
        var p = t.position.ToAetherXY();
        _body.SetTransform(p, MathHelper.ToRadians(t.rotation));
        _lastWritten = p;
    }

    private static BodyType ToAether(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        RigidbodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };
}
