using System.Globalization;
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Rendering;
using Emberwild.Engine.UI;
using Emberwild.Game.Crafting;
using Emberwild.Game.Inventory;
using Emberwild.Game.UI;

namespace Emberwild.Game.Trade;

/// <summary>
/// An NPC's shop: while the player's pick-up range is inside the NPC's trigger area the talk button (the NPC's
/// first child) shows; the shared shop panel then lists this NPC's offers one at a time, built fresh each time
/// the player comes near. Leaving the area closes the shop.
/// </summary>
public sealed class NPCShopSystem : Behaviour
{
    public const string NextButtonName = "NextButton";
    public const string BackButtonName = "BackButton";

    private GameObject talkButton = null!;
    /// <summary>The shared shop panel, taken from <see cref="GlobalObjects"/> before the first frame.</summary>
    public GameObject shop = null!;
    private bool isShoppping;
    /// <summary>The goods, one per offer: item templates whose image is the item's icon.</summary>
    public GameObject[] objsToBuy = Array.Empty<GameObject>();
    /// <summary>The gold icon shown on every offer.</summary>
    public Sprite? moneySprite;
    /// <summary>Pieces sold per purchase, per offer.</summary>
    public int[] amountObjToBuy = Array.Empty<int>();
    /// <summary>Price in gold per purchase, per offer.</summary>
    public int[] amountMoney = Array.Empty<int>();
    /// <summary>The offer panel template; its root carries a <see cref="ShopOffer"/>.</summary>
    public GameObject shopOfferPanelPrefab = null!;
    /// <summary>The offer being shown, from 0.</summary>
    public int shopOfferIndex;

    /// <summary>The player is near and the visit is open.</summary>
    public bool IsShopping => isShoppping;

    private Transform Offers => shop.transform.GetChild(0);

    protected override void Start()
    {
        talkButton = transform.GetChild(0).gameObject;
        talkButton.SetActive(false);
        shop = GlobalObjects.instance!.shopPanel;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag(PickUp.PlayerPickUpTag) || isShoppping) return;
        talkButton.SetActive(true);
        isShoppping = true;
        DeleteAllShopOfferPanels();
        UpdateShopUI();
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (!other.CompareTag(PickUp.PlayerPickUpTag) || isShoppping) return;
        talkButton.SetActive(true);
        isShoppping = true;
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (!other.CompareTag(PickUp.PlayerPickUpTag) || !isShoppping) return;
        talkButton.SetActive(false);
        isShoppping = false;
        shop.SetActive(false);
    }

    /// <summary>Shows the shop panel (the talk button's press), closing the crafting panel it would cover.</summary>
    public void OpenShop()
    {
        // The crafting button waits while the shop shows, so an open crafting panel could not be shut.
        var crafting = CraftingPanelButton.instance;
        if (crafting.Exists()) crafting.CloseIfOpen();
        shop.SetActive(true);
        isShoppping = true;
    }

    /// <summary>Hides the shop panel; the talk button stays for another look (the close button's press).</summary>
    public void CloseShop()
    {
        shop.SetActive(false);
        isShoppping = false;
        talkButton.SetActive(true);
    }

    /// <summary>One offer panel per good, the first one shown; the paging buttons turn to this NPC.</summary>
    public void UpdateShopUI()
    {
        shopOfferIndex = 0;
        for (int i = 0; i < objsToBuy.Length; i++)
        {
            var copy = Instantiate(shopOfferPanelPrefab, Offers);
            var offer = copy.GetComponent<ShopOffer>()!;
            offer.goldText.text = ShopOffer.GoldWord;
            offer.goldValueText.text = amountMoney[i].ToString(CultureInfo.InvariantCulture);
            offer.objToBuySprite.sprite = objsToBuy[i].GetComponent<Image>()!.sprite;
            offer.goldSprite.sprite = moneySprite;
            offer.objToBuyText.text = objsToBuy[i].GetComponent<Item>()!.ShownName;
            offer.amountObjToBuyText.text = amountObjToBuy[i].ToString(CultureInfo.InvariantCulture);
            offer.shopMan = gameObject;
            if (i != 0) copy.SetActive(false);
            shop.transform.Find(NextButtonName)!.gameObject.GetComponent<NextPrevShopOfferButton>()!.shopMan = gameObject;
            shop.transform.Find(BackButtonName)!.gameObject.GetComponent<NextPrevShopOfferButton>()!.shopMan = gameObject;
        }
    }

    /// <summary>Asks for every offer panel to go; they go at the end of the frame.</summary>
    public void DeleteAllShopOfferPanels()
    {
        var offers = Offers;
        for (int i = 0; i < offers.childCount; i++) Destroy(offers.GetChild(i).gameObject);
    }

    public void NextOffer()
    {
        if (shopOfferIndex >= objsToBuy.Length - 1) return;
        shopOfferIndex++;
        UpdateSelectedOffer();
    }

    public void PreviousOffer()
    {
        if (shopOfferIndex <= 0) return;
        shopOfferIndex--;
        UpdateSelectedOffer();
    }

    /// <summary>Shows only the offer panel at <see cref="shopOfferIndex"/>.</summary>
    public void UpdateSelectedOffer()
    {
        var offers = Offers;
        for (int k = 0; k < offers.childCount; k++) offers.GetChild(k).gameObject.SetActive(k == shopOfferIndex);
    }
}
