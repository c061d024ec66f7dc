namespace Emberwild.Game.Inventory;

/// <summary>
/// What kind of thing an item is. The numbers are stored in item data, so they never change.
/// </summary>
public enum ItemType
{
    /// <summary>Eaten from the eat slot; carries <see cref="Food"/>.</summary>
    food = 0,
    /// <summary>A crafting material.</summary>
    material = 1,
    /// <summary>Equippable and worn down by use; carries <see cref="ToolData"/> and <see cref="ToolHealth"/>.</summary>
    tool = 2,
    /// <summary>Equippable and built on the map.</summary>
    placeable = 3,
    /// <summary>Carries <see cref="Potion"/>.</summary>
    potion = 4,
}
