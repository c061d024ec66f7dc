using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Emberwild.Bench;

/// <summary>
/// The same bodies and shapes as a running scene, in a bare Aether world of their own: the floor any engine
/// on top of Aether pays per step. Built from the scene's components, so it mirrors whatever the scene holds.
/// </summary>
internal sealed class BareAether
{
    private readonly World _world = new(AVector2.Zero);

    public int Bodies => _world.BodyList.Count;

    public BareAether(IReadOnlyList<GameObject> objects)
    {
        var bodies = new Dictionary<Rigidbody2D, Body>();
        foreach (var go in objects) AddColliders(go, 0f, 0f, bodies, recurse: false);
    }

    /// <summary>One more copy of an object's bodies and shapes (its children's too), moved by (dx, dy).</summary>
    public void AddCopy(GameObject go, float dx, float dy) => AddColliders(go, dx, dy, new Dictionary<Rigidbody2D, Body>(), recurse: true);

    private void AddColliders(GameObject go, float dx, float dy, Dictionary<Rigidbody2D, Body> bodies, bool recurse)
    {
        if (!go.activeInHierarchy) return;
        foreach (var c in go.GetComponents<Collider2D>())
        {
            if (!c.enabled) continue;
            var rb = c.attachedRigidbody;
            Body body;
            if (rb != null)
            {
                if (!bodies.TryGetValue(rb, out body!))
                {
                    var p = rb.transform.position;
                    body = _world.CreateBody(new AVector2(p.X + dx, p.Y + dy), 0f, rb.bodyType switch
                    {
                        RigidbodyType2D.Kinematic => BodyType.Kinematic,
                        RigidbodyType2D.Static => BodyType.Static,
                        _ => BodyType.Dynamic,
                    });
                    body.IgnoreGravity = true;
                    body.SleepingAllowed = false;
                    body.FixedRotation = true;
                    body.IgnoreCCD = true;
                    bodies[rb] = body;
                }
            }
            else
            {
                var p = c.transform.position;
                body = _world.CreateBody(new AVector2(p.X + dx, p.Y + dy), 0f, BodyType.Static);
                body.IgnoreCCD = true;
            }
            var local = body.GetLocalPoint(new AVector2(c.transform.position.X + c.offset.X + dx, c.transform.position.Y + c.offset.Y + dy));
            Fixture f = c switch
            {
                BoxCollider2D box => body.CreateRectangle(box.size.X, box.size.Y, 1f, local),
                CircleCollider2D circle => body.CreateCircle(circle.radius, 1f, local),
                _ => throw new NotSupportedException(c.GetType().Name),
            };
            f.IsSensor = c.isTrigger;
            f.Friction = 0f;
            // The same layer filter the game's world gives the collider, so both pair the same shapes.
            int layer = c.gameObject.layer;
            f.CollisionCategories = (Category)(1 << layer);
            int mask = 0;
            for (int other = 0; other < 32; other++)
                if (!Physics2DSettings.GetIgnoreLayerCollision(layer, other)) mask |= 1 << other;
            f.CollidesWith = (Category)mask;
        }
        if (!recurse) return;
        for (int i = 0; i < go.transform.childCount; i++) AddColliders(go.transform.GetChild(i).gameObject, dx, dy, bodies, recurse: true);
    }

    public void Step(float seconds) => _world.Step(seconds);
}
