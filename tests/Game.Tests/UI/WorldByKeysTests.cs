using Emberwild.Engine.Core;
using Emberwild.Engine.Input;
using Emberwild.Game.Player;
using Emberwild.Game.Trade;
using Emberwild.Game.UI;
using Emberwild.Game.World;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using InventoryStore = Emberwild.Game.Inventory.Inventory;

namespace Emberwild.Game.Tests.UI;

/// <summary>
/// The buttons standing in the world and the shop behind the druid's, with one device alone: E or A beside
/// the druid opens the shop, the arrows or d-pad reach its buy button, Enter or A buys, Esc or B shuts it;
/// E or A beside a chest opens it.
/// </summary>
[Collection("Runtime")]
public sealed class WorldByKeysTests
{
    public static TheoryData<string> Devices => DeviceControls.Names;

    private static void StandBeside(GameFlow flow, Vector3 at)
    {
        PlayerController.instance!.transform.position = at;
        flow.Host.Step(120);
    }

    [Theory]
    [MemberData(nameof(Devices))]
    public void The_druid_is_talked_to_and_traded_with_and_a_chest_opened_with_one_device_alone(string device)
    {
        var d = DeviceControls.For(device);
        using var flow = new GameFlow("SampleScene");
        flow.Host.Run(1f);
        var player = PlayerController.instance!;
        player.money = 500;
        var druid = flow.Runtime.SceneObjects.First(o => o.name == TalkButton.DruidName);
        var shop = GlobalObjects.instance!.shopPanel;

        StandBeside(flow, druid.transform.position + new Vector3(0.8f, 0f, 0f));
        d.Use(flow);
        Assert.True(shop.activeSelf, "the shop did not open");
        Assert.Equal("ShopPanel", flow.Menu?.name);
        Assert.Equal("BuyButton", flow.Focused); // the shop opens on what it is for
        d.Walk[2](flow);
        Assert.Equal("TalkButton", flow.Focused);
        d.Walk[0](flow);
        d.Walk[1](flow);
        Assert.Equal("BuyButton", flow.Focused); // up to the pager, right to the buy button
        d.Walk[1](flow);
        Assert.Equal("NextButton", flow.Focused);
        d.Press(flow);
        d.Press(flow); // the third offer
        d.Walk[3](flow);
        Assert.Equal("BuyButton", flow.Focused); // the new offer's button
        var goods = Resources.Load<GameObject>("Items/" + Emberwild.Content.GameContent.Data.Shop.Offers[2].Item)!;
        d.Press(flow);
        Assert.Equal(500 - Emberwild.Content.GameContent.Data.Shop.Offers[2].Price, player.money);
        Assert.NotNull(InventoryStore.instance!.FindAnItemInInventory(goods));
        d.Back(flow);
        Assert.False(shop.activeSelf);
        Assert.False(flow.Runtime.FindObjectOfType<PauseMenu>()!.isOpen);

        Chest? chest = null;
        foreach (var o in flow.Runtime.SceneObjects)
            if (o.GetComponent<Chest>() is { opened: false } c) { chest = c; break; }
        Assert.NotNull(chest);
        StandBeside(flow, chest!.transform.position + new Vector3(0f, -0.8f, 0f));
        d.Use(flow);
        flow.Host.Run(1.5f); // the button's open animation
        Assert.True(chest.opened, "the chest stayed shut");
        Assert.Equal(0, flow.Runtime.ErrorCount);
    }
}
