using Emberwild.Engine.Core;

namespace Emberwild.Game.Inventory;

/// <summary>What a potion gives when the player receives it.</summary>
public sealed class Potion : Behaviour
{
    /// <summary>Health added.</summary>
    public int regenerationValue;
}
