using Emberwild.Engine.Core;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = Microsoft.Xna.Framework.Vector2;

namespace Emberwild.Engine.Physics;

/// <summary>A circle collider: <see cref="radius"/> in the object's local units (scaled by the larger axis), centred on <see cref="Collider2D.offset"/>.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private const float MinRadius = 0.005f;

    [SerializeField] private float _radius = 0.5f;

    public float radius
    {
        get => _radius;
        set
        {
            _radius = value;
            Rebuild();
        }
    }

    internal override Shape CreateShape(Body body, AVector2 localCenter, float localAngle, Vector2 absScale)
    {
        float r = MathF.Max(_radius * MathF.Max(absScale.X, absScale.Y), MinRadius);
        return new CircleShape(r, 0f) { Position = localCenter };
    }
}
