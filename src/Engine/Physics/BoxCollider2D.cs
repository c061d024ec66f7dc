using Emberwild.Engine.Core;
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = Microsoft.Xna.Framework.Vector2;

namespace Emberwild.Engine.Physics;

/// <summary>A rectangle collider: <see cref="size"/> in the object's local units, centred on <see cref="Collider2D.offset"/>.</summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>Aether cannot build a polygon with a zero side; this is the smallest half-extent it gets.</summary>
    private const float MinHalfExtent = 0.005f;

    [SerializeField] private Vector2 _size = Vector2.One;

    public Vector2 size
    {
        get => _size;
        set
        {
            _size = value;
            Rebuild();
        }
    }

    internal override Shape CreateShape(Body body, AVector2 localCenter, float localAngle, Vector2 absScale)
    {
        float hx = MathF.Max(_size.X * absScale.X * 0.5f, MinHalfExtent);
        float hy = MathF.Max(_size.Y * absScale.Y * 0.5f, MinHalfExtent);
        return new PolygonShape(PolygonTools.CreateRectangle(hx, hy, localCenter, localAngle), 0f);
    }
}
