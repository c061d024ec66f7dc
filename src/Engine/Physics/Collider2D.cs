using Emberwild.Engine.Core;
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Transform = Emberwild.Engine.Core.Transform;

namespace Emberwild.Engine.Physics;

/// <summary>
/// Base of the 2D colliders. A collider joins the nearest enabled <see cref="Rigidbody2D"/> on its object or
/// above it; with none it gets a static body of its own. Trigger callbacks go to the behaviours on its object.
/// </summary>
/// <remarks>
/// Size and offset follow the transform's scale and rotation as they are when the shape is built (on enable, on a
/// size or offset change, and when the collider moves relative to its body). A new parent makes it look for its
/// body again. A changed <see cref="isTrigger"/> or object layer is applied to the shape at once. A collider
/// without a body shares the world's one static body until code moves it; from then on it has a static body
/// of its own, which follows its transform.
/// </remarks>
public abstract class Collider2D : Behaviour
{
    private static int _nextId;

    [SerializeField] private bool _isTrigger;

    /// <summary>A trigger senses overlaps (enter/stay/exit callbacks) instead of blocking.</summary>
    public bool isTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            // Sensor pairs live outside Aether's contacts (see SensorContacts): a new shape joins the right side.
            Rebuild();
        }
    }

    [SerializeField] private Vector2 _offset;

    [NonSerialized] internal readonly int _id = ++_nextId;
    [NonSerialized] internal PhysicsWorld? _world;
    [NonSerialized] internal int _index = -1;
    [NonSerialized] internal Fixture? _fixture;
    [NonSerialized] internal Rigidbody2D? _rigidbody;
    /// <summary>The static body made for a collider that found no rigidbody and was moved by code.</summary>
    [NonSerialized] internal Body? _ownBody;
    /// <summary>On the world's shared static body (no rigidbody, never moved since it was attached).</summary>
    [NonSerialized] internal bool _onSharedBody;
    /// <summary>Waiting for a rigidbody above that is enabled but has not made its body yet.</summary>
    [NonSerialized] internal bool _pending;
    [NonSerialized] internal int _appliedLayer;
    /// <summary>The parent when the body was chosen; a new parent may mean a new body.</summary>
    [NonSerialized] internal Transform? _attachedParent;
    [NonSerialized] private AVector2 _builtCenter;
    [NonSerialized] private float _builtAngle;
    [NonSerialized] private Vector2 _builtScale;
    /// <summary>The fixture from the collider's last time in the world, taken again when the shape would come out the same.</summary>
    [NonSerialized] internal Fixture? _spareFixture;
    /// <summary>The shape's outline for sensor overlap tests, made once per shape so that no test allocates.</summary>
    [NonSerialized] internal DistanceProxy _outline;
    /// <summary>How many sensor pairs name this collider, so that removing one without any skips the search.</summary>
    [NonSerialized] internal int _sensorContacts;
    [NonSerialized] private readonly Action<Transform> _onMoved;

    protected Collider2D() => _onMoved = OnTransformMoved;

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector2 offset
    {
        get => _offset;
        set
        {
            _offset = value;
            Rebuild();
        }
    }

    public Rigidbody2D? attachedRigidbody => _rigidbody;

    protected internal override void OnEnable() => Runtime.Current.Physics.AddCollider(this);

    protected internal override void OnDisable() => _world?.RemoveCollider(this);

    /// <summary>Builds the shape in the body's local frame, from this collider's size, offset and transform.</summary>
    internal abstract Shape CreateShape(Body body, AVector2 localCenter, float localAngle, Vector2 absScale);

    internal void Subscribe() => transform.ListenForMoves(_onMoved);

    internal void Unsubscribe() => transform.StopListeningForMoves(_onMoved);

    /// <summary>Puts the fixture on <paramref name="body"/> (the rigidbody's, or this collider's own static one).</summary>
    internal void BuildFixture(Body body, LayerMatrix layers)
    {
        var t = transform;
        var center = LocalCenterOn(body);
        float angle = MathHelper.ToRadians(t.rotation) - body.Rotation;
        var s = t.lossyScale;
        var scale = new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
        Fixture fixture;
        if (_spareFixture != null && center == _builtCenter && angle == _builtAngle && scale == _builtScale)
        {
            fixture = _spareFixture;
            body.Add(fixture);
        }
        else
        {
            fixture = body.CreateFixture(CreateShape(body, center, angle, scale));
            _outline = new DistanceProxy(fixture.Shape, 0);
            (_builtCenter, _builtAngle, _builtScale) = (center, angle, scale);
        }
        _spareFixture = null;
        fixture.Tag = this;
        fixture.Friction = 0f; // walls should let things slide along them, seen from above
        fixture.Restitution = 0f;
        fixture.IsSensor = _isTrigger;
        _fixture = fixture;
        ApplyFilter(layers);
    }

    internal void ApplyFilter(LayerMatrix layers)
    {
        int layer = gameObject.layer;
        _appliedLayer = layer;
        _fixture!.CollisionCategories = (Category)LayerMatrix.Bit(layer);
        _fixture.CollidesWith = (Category)layers.MaskOf(layer);
    }

    /// <summary>Picks up the object's new layer (called when the game writes it).</summary>
    internal void LayerChanged()
    {
        if (_fixture != null && _world != null && _appliedLayer != gameObject.layer) ApplyFilter(_world.Layers);
    }

    /// <summary>Rebuilds the shape after a size or offset change, keeping the body.</summary>
    protected void Rebuild() => _world?.RebuildFixture(this);

    private AVector2 LocalCenterOn(Body body)
    {
        var world = transform.TransformPoint(new Vector3(_offset, 0f));
        return body.GetLocalPoint(world.ToAetherXY());
    }

    private void OnTransformMoved(Transform t)
    {
        if (_world != null && t.parent != _attachedParent)
        {
            _world.Reattach(this);
            return;
        }
        if (_fixture == null) return;
        if (_onSharedBody)
        {
            // Moved by code: it gets a body of its own, so that later moves are a cheap body move.
            _world!.MoveToOwnBody(this);
            return;
        }
        if (_ownBody != null)
        {
            _ownBody.SetTransform(t.position.ToAetherXY(), MathHelper.ToRadians(t.rotation));
            return;
        }
        // On another object's body the shape sits at an offset that changes when this object moves on its own.
        if (_rigidbody != null && _rigidbody.gameObject != gameObject)
        {
            var center = LocalCenterOn(_fixture.Body);
            if ((center - _builtCenter).LengthSquared() > 1e-8f) Rebuild();
        }
    }
}
