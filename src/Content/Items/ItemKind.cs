using Emberwild.Game.Inventory;

namespace Emberwild.Content.Items;

/// <summary>One item kind as items.txt gives it: identity, kind, stacking, its effect numbers and its pictures.</summary>
public sealed record ItemKind
{
    public required string Name { get; init; }
    public required ItemType Type { get; init; }
    public required bool Stackable { get; init; }
    /// <summary>Sprite name of the slot picture.</summary>
    public required string Icon { get; init; }
    /// <summary>Sprite name of the picture the item lies on the map as.</summary>
    public required string Map { get; init; }
    /// <summary>Hunger restored when eaten (foods).</summary>
    public float Food { get; init; }
    /// <summary>Health restored (potions).</summary>
    public int Heal { get; init; }
    /// <summary>Damage per hit; for the bow, per arrow (tools).</summary>
    public float Damage { get; init; }
    /// <summary>Uses before the tool breaks (tools).</summary>
    public float Wear { get; init; }
    /// <summary>The name the player reads, where the item's own name is not one ("Wood log"); empty: derived from it.</summary>
    public string Title { get; init; } = "";
}
