using Emberwild.Game.Inventory;

namespace Emberwild.Content.Items;

/// <summary>
/// Every item's numbers in one table (starting values from the content guide; tune them here after play),
/// and the numbers of the built fires. Materials and foods stack; tools and buildables do not.
/// </summary>
public static class ItemTable
{
    public static readonly IReadOnlyList<ItemKind> All =
    [
        new("WoodLog", ItemType.material, true),
        new("Stone", ItemType.material, true),
        new("Flax", ItemType.material, true),
        new("Grain", ItemType.material, true),
        new("Rope", ItemType.material, true),
        // Never held: its pick-up pays gold. A template still exists so every name has all three forms.
        new("Money", ItemType.material, true),
        new("Berry", ItemType.food, true, Food: 8f),
        new("Bread", ItemType.food, true, Food: 25f),
        new("BasicAxe", ItemType.tool, false, Damage: 4f, Wear: 40f),
        new("BasicPickaxe", ItemType.tool, false, Damage: 4f, Wear: 40f),
        new("BasicSword", ItemType.tool, false, Damage: 7f, Wear: 50f),
        new("BasicBow", ItemType.tool, false, Damage: 6f, Wear: 30f),
        new("Campfire", ItemType.placeable, false),
        new("Torch", ItemType.placeable, false),
        // Taken at once when crafted or bought; only one found on the map lands in a slot, where it stacks.
        new("Health Potion", ItemType.potion, true, Heal: 40),
    ];

    public static ItemKind Get(string name) =>
        All.FirstOrDefault(s => string.Equals(s.Name, name, StringComparison.Ordinal))
        ?? throw new KeyNotFoundException("no item named " + name);

    // Built fires: light reach in world units, warmth reach (the trigger the player's fire sense meets),
    // and how far the light's range breathes either way.
    public const float CampfireLightRange = 3.5f;
    public const float TorchLightRange = 2.5f;
    public const float FireLightIntensity = 0.9f;
    public const float FireFlicker = 0.18f;
    public const float CampfireWarmthRadius = 1.5f;
    public const float TorchWarmthRadius = 1.0f;

    /// <summary>Radius of a map item's pick-up trigger, world units.</summary>
    public const float PickUpRadius = 0.35f;
}
