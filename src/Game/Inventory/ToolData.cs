using Emberwild.Engine.Core;

namespace Emberwild.Game.Inventory;

/// <summary>A tool's strength in a fight.</summary>
public sealed class ToolData : Behaviour
{
    /// <summary>Damage dealt to an enemy per hit.</summary>
    public float damage;
}
