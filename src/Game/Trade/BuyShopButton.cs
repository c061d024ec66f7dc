using System.Globalization;
using Emberwild.Engine.Core;
using Emberwild.Game.Audio;
using Emberwild.Game.Inventory;
using Emberwild.Game.Names;
using Emberwild.Game.Player;
using Emberwild.Game.Quests;
using Emberwild.Game.UI;
using InventoryStore = Emberwild.Game.Inventory.Inventory;

namespace Emberwild.Game.Trade;

/// <summary>
/// The buy button of an offer panel (its parent): pays the price shown and puts the goods into the inventory,
/// but only when every piece has room, so gold is never paid for goods that would be lost.
/// </summary>
public sealed class BuyShopButton : Behaviour
{
    /// <summary>The button's press.</summary>
    public void Buy()
    {
        var offer = transform.parent!.gameObject.GetComponent<ShopOffer>()!;
        if (!int.TryParse(offer.goldValueText.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int price)) return;
        var shop = offer.shopMan.GetComponent<NPCShopSystem>()!;
        var goods = shop.objsToBuy[shop.shopOfferIndex];
        var item = goods.GetComponent<Item>()!;
        if (!int.TryParse(offer.amountObjToBuyText.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int quantity)) return;
        if (!HasRoom(goods, item, quantity))
        {
            PopUpMessagesSystem.instance!.PopUpMessage(InventoryStore.FullMessage);
            return;
        }
        var player = PlayerController.instance!;
        if (player.money < price) return;

        player.UpdateMoney(-price);
        var inventory = InventoryStore.instance!;
        if (quantity > 1)
            for (int i = 0; i < quantity; i++) inventory.AddItem(goods);
        else if (item.itemType == ItemType.tool) inventory.AddItem(goods, true);
        else inventory.AddItem(goods);
        var audio = AudioManager.Instance;
        audio.PlaySFX(audio.FindSoundByName(SoundNames.CollectMoney));
        CountBuyingQuest();
    }

    /// <summary>
    /// Room for every piece: stackable goods join their stack or take one free slot; goods that do not stack
    /// take a free slot each.
    /// </summary>
    private static bool HasRoom(Engine.Core.GameObject goods, Item item, int quantity)
    {
        var inventory = InventoryStore.instance!;
        if (item.stackable) return inventory.FindASlotWithSameItem(goods) != null || inventory.IsThereFreeSlot();
        if (quantity <= 1) return inventory.IsThereFreeSlot();
        int free = 0;
        for (int i = 0; i < inventory.slots.Count && free < quantity; i++)
            if (inventory.slots[i].GetComponent<Slot>()!.IsEmpty) free++;
        return free >= quantity;
    }

    private static void CountBuyingQuest()
    {
        var goal = PlayerController.instance!.quest?.goal;
        if (goal == null || goal.goalType != GoalType.buying) return;
        QuestGiver.instance!.currentQuest.goal.Bought();
    }
}
