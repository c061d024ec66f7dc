using System.Globalization;
using Emberwild.Engine.Core;
using Emberwild.Engine.UI;
using Emberwild.Game.Inventory;
using InventoryStore = Emberwild.Game.Inventory.Inventory;

namespace Emberwild.Game.Trade;

/// <summary>
/// One offer panel of the shop: the item's picture and name, the quantity, "GOLD" with its icon and the price.
/// A purchase reads the price and the quantity back from these labels.
/// </summary>
public sealed class ShopOffer : Behaviour
{
    public const string GoldWord = "GOLD";

    public Text goldText = null!;
    public Text goldValueText = null!;
    public Image objToBuySprite = null!;
    public Image goldSprite = null!;
    public Text objToBuyText = null!;
    public Text amountObjToBuyText = null!;
    /// <summary>The NPC whose shop built this offer.</summary>
    public GameObject shopMan = null!;

    // For a hidden offer this is the first time it is shown.
    protected override void Start() => objToBuyText.text = Item.DisplayName(objToBuyText.text);

    /// <summary>The offer's goods given for nothing (no gold, no sound).</summary>
    public void RewardPlayer()
    {
        if (!int.TryParse(amountObjToBuyText.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int quantity)) return;
        var shop = shopMan.GetComponent<NPCShopSystem>()!;
        var goods = shop.objsToBuy[shop.shopOfferIndex];
        var inventory = InventoryStore.instance!;
        if (quantity < 2) inventory.AddItem(goods);
        else for (int i = 0; i < quantity; i++) inventory.AddItem(goods);
    }
}
