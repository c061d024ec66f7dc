using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;

namespace Emberwild.Game.Combat;

/// <summary>
/// The placement rectangle's spot test, as far as the equipment slot reads it: whether building on the spot
/// is allowed and which colliders lie inside. Only the data for now; the colour and the blocking test follow.
/// </summary>
public sealed class PlaceableObj : Behaviour
{
    /// <summary>Building on the rectangle's spot is allowed.</summary>
    public bool canPlace = true;
    /// <summary>Colliders inside the rectangle's trigger area, in the order they entered.</summary>
    public List<Collider2D> list = new();
}
