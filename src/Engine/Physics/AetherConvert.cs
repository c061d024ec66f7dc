using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Emberwild.Engine.Physics;

/// <summary>Converts between the game's vectors and Aether's own, which never leave this folder.</summary>
internal static class AetherConvert
{
    public static AVector2 ToAether(this XnaVector2 v) => new(v.X, v.Y);

    public static XnaVector2 ToXna(this AVector2 v) => new(v.X, v.Y);

    public static AVector2 ToAetherXY(this Microsoft.Xna.Framework.Vector3 v) => new(v.X, v.Y);
}
