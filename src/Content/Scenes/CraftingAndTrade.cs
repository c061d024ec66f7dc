using Emberwild.Content.Trade;
using Emberwild.Content.Ui;
using Emberwild.Content.World;
using Emberwild.Engine.Core;
using Emberwild.Game.Trade;
using Emberwild.Game.World;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Scenes;

/// <summary>
/// What the game scene offers beyond gathering: the crafting panel and its button, the shared shop panel and
/// the druid who fills it, and the chests out in the world. Built after the inventory panel, whose button and keys it joins; both panel buttons
/// wait while the shop shows.
/// </summary>
public static class CraftingAndTrade
{
    /// <summary>What the crafting, shop and chest builders made, for the scene to wire together.</summary>
    public sealed record Pieces(CraftingPanelBuilder.Pieces Crafting, ShopPanelBuilder.Pieces Shop, NPCShopSystem Druid,
        IReadOnlyList<Chest> Chests);

    /// <summary>The druid and the chests stand where the map put them, each under its map section.</summary>
    public static Pieces Build(Transform canvas, InventoryPanelBuilder.Pieces inventory, GameWorld world)
    {
        var crafting = CraftingPanelBuilder.Build(canvas, inventory.Keys);
        var shop = ShopPanelBuilder.Build(canvas);
        inventory.InventoryButton.shopPanel = shop.Panel;
        crafting.Toggle.shopPanel = shop.Panel;
        var (druidSpot, druidSection) = world.DruidSpot;
        var druid = DruidBuilder.Build(druidSpot, shop);
        druid.transform.SetParent(druidSection, true);
        var chests = new List<Chest>(world.ChestSpots.Count);
        foreach (var (at, section) in world.ChestSpots) chests.Add(ChestsBuilder.Build(section, at));
        return new Pieces(crafting, shop, druid, chests);
    }
}
