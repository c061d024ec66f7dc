using Emberwild.Engine.Core;

namespace Emberwild.Game.Inventory;

/// <summary>What a food item gives when eaten from the eat slot.</summary>
public sealed class Food : Behaviour
{
    /// <summary>Hunger added per item eaten.</summary>
    public float regenerationValue;
}
