using Emberwild.Content.Ui;
using Emberwild.Engine.Core;
using Emberwild.Content.World;
using Emberwild.Game.Quests;
using Emberwild.Game.World;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Scenes;

/// <summary>
/// What the game scene offers beyond gathering: the crafting panel and its button, the shared shop panel and
/// the druid who fills it, and the chests around the meadow. Built after the inventory panel, whose button and keys it joins; both panel buttons
/// wait while the shop shows.
/// </summary>
public static class CraftingAndTrade
{
    public static readonly Vector3 DruidSpot = new(-11.5f, -0.5f, 0f);

    public sealed record Pieces(CraftingPanelBuilder.Pieces Crafting, ShopPanelBuilder.Pieces Shop, NPCShopSystem Druid,
        IReadOnlyList<Chest> Chests);

    public static Pieces Build(Transform canvas, InventoryPanelBuilder.Pieces inventory)
    {
        var crafting = CraftingPanelBuilder.Build(canvas, inventory.Keys);
        var shop = ShopPanelBuilder.Build(canvas);
        inventory.InventoryButton.shopPanel = shop.Panel;
        crafting.Toggle.shopPanel = shop.Panel;
        var druid = DruidBuilder.Build(DruidSpot, shop);
        var chests = ChestsBuilder.Build(ChestLoot.Spots);
        return new Pieces(crafting, shop, druid, chests);
    }
}
