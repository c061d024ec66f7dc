using Emberwild.Content.Ui;
using Emberwild.Engine.Core;

namespace Emberwild.Content.Scenes;

/// <summary>
/// What the game scene offers beyond gathering: the crafting panel and its button. Built after the inventory
/// panel, whose button and keys it joins.
/// </summary>
public static class CraftingAndTrade
{
    public sealed record Pieces(CraftingPanelBuilder.Pieces Crafting);

    public static Pieces Build(Transform canvas, InventoryPanelBuilder.Pieces inventory)
    {
        var crafting = CraftingPanelBuilder.Build(canvas, inventory.Keys);
        return new Pieces(crafting);
    }
}
