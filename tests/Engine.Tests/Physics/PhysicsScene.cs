using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Microsoft.Xna.Framework;

namespace Emberwild.Engine.Tests.Physics;

/// <summary>Small builders for physics fixtures: objects at a place, with a body, a shape and a trigger log.</summary>
internal static class PhysicsScene
{
    public static GameObject At(string name, float x, float y, int layer = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = new Vector3(x, y, 0f);
        return go;
    }

    public static Rigidbody2D Body(this GameObject go, RigidbodyType2D type = RigidbodyType2D.Dynamic)
    {
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = type;
        return rb;
    }

    public static BoxCollider2D Box(this GameObject go, float width, float height, bool trigger = false)
    {
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(width, height);
        box.isTrigger = trigger;
        return box;
    }

    public static CircleCollider2D Circle(this GameObject go, float radius, bool trigger = false)
    {
        var circle = go.AddComponent<CircleCollider2D>();
        circle.radius = radius;
        circle.isTrigger = trigger;
        return circle;
    }

    public static GameObject Logged(this GameObject go)
    {
        go.AddComponent<TriggerLog>();
        return go;
    }

    public static Vector2 Pos(this GameObject go) => new(go.transform.position.X, go.transform.position.Y);
}

/// <summary>Writes every trigger callback its object hears into a shared journal: "zone.Enter(player)".</summary>
internal sealed class TriggerLog : Behaviour
{
    public static readonly List<string> Journal = new();

    /// <summary>The journal since the last call, sorted: the two sides of one pair come in no fixed order.</summary>
    public static string[] Take()
    {
        var copy = Journal.Order(StringComparer.Ordinal).ToArray();
        Journal.Clear();
        return copy;
    }

    protected internal override void OnTriggerEnter2D(Collider2D other) => Journal.Add($"{name}.Enter({other.name})");
    protected internal override void OnTriggerStay2D(Collider2D other) => Journal.Add($"{name}.Stay({other.name})");
    protected internal override void OnTriggerExit2D(Collider2D other) => Journal.Add($"{name}.Exit({other.name})");
}

/// <summary>Keeps a body moving at a set velocity every fixed step, as a player controller would.</summary>
internal sealed class Pusher : Behaviour
{
    public Vector2 velocity;

    protected internal override void FixedUpdate() => GetComponent<Rigidbody2D>()!.velocity = velocity;
}
