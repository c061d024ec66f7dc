namespace Emberwild.Content.Crafting;

/// <summary>
/// Every recipe on the crafting panel, in the order the panel shows them (tools first, then what is built,
/// then food and cures). A designer edits recipes here and nowhere else.
/// </summary>
public static class Recipes
{
    public static readonly IReadOnlyList<Recipe> All =
    [
        new("BasicAxe", ("WoodLog", 3), ("Stone", 2)),
        new("BasicPickaxe", ("WoodLog", 3), ("Stone", 3)),
        new("BasicSword", ("WoodLog", 2), ("Stone", 4)),
        new("BasicBow", ("WoodLog", 3), ("Rope", 2)),
        new("Rope", ("Flax", 2)),
        new("Torch", ("WoodLog", 2), ("Flax", 1)),
        new("Campfire", ("WoodLog", 5), ("Stone", 3)),
        new("Bread", ("Grain", 3)),
        new("Health Potion", ("Berry", 4)),
    ];
}
