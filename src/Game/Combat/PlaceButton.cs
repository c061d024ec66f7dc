using Emberwild.Engine.Core;
using Emberwild.Game.Inventory;

namespace Emberwild.Game.Combat;

/// <summary>Marks a button that belongs to a buildables slot.</summary>
public sealed class PlaceButton : Behaviour
{
    public PlaceableObjectSlot slot = null!;
}
