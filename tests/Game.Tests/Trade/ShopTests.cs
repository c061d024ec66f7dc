/*
 * Plays the shop as a player would: the tests move the player, click on-screen buttons and press
 * keys, then read the panel, the purse and the inventory. Each test gets a fresh game scene from
 * its fixture. OpenShop is the usual start, walking to the druid and clicking the bubble, after
 * which Shown finds the visible offer and Buy clicks its button. The lookups go through the live
 * scene at each use, and several rely on child order: the bubble is the druid's first child and
 * the offer list the panel's first.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.Input;
using Emberwild.Engine.Rendering;
using Emberwild.Engine.UI;
using Emberwild.Game.Crafting;
using Emberwild.Game.Inventory;
using Emberwild.Game.Quests;
using Emberwild.Game.Trade;
using Emberwild.Game.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Emberwild.Game.Tests.Trade;

/// <summary>The druid's shop in the game scene: walking up, the talk bubble, paging, buying and walking away.</summary>
[Collection("Runtime")]
public sealed class ShopTests : IDisposable
{
    private readonly GameSceneFixture _f = new();

    public void Dispose() => _f.Dispose();

    private GameObject Druid => _f.Named(TalkButton.DruidName);
    private NPCShopSystem Shop => Druid.GetComponent<NPCShopSystem>()!;
    private GameObject Bubble => Druid.transform.GetChild(0).gameObject;
    private static GameObject Panel => GlobalObjects.instance!.shopPanel;
    private static Transform Offers => Panel.transform.GetChild(0);

    /// <summary>
    /// Sets the position directly instead of walking, so nothing on the way is met; the frames that
    /// follow let the game react to the new place.
    /// </summary>
    private void WalkTo(Vector3 at, int frames = 4)
    {
        _f.Player.transform.position = at;
        _f.Host.Step(frames);
    }

    // Long enough for the camera to catch up, so the bubble stands where a click aims.
    private void WalkToDruid() => WalkTo(Druid.transform.position + new Vector3(0.8f, 0f, 0f), 120);

    /// <summary>
    /// Eight units away, against 0.8 when visiting, puts the player clearly out of the druid's
    /// reach.
    /// </summary>
    private void WalkAway() => WalkTo(Druid.transform.position + new Vector3(8f, 0f, 0f));

    /// <summary>A mouse click on the talk bubble, where the camera shows it.</summary>
    private void ClickBubble() => _f.Click(WorldButtonPoint.Of(Bubble));

    /// <summary>
    /// Finds the one offer in view and fails if two are active together. Offers that no longer
    /// exist are passed over. With no offer showing it returns null despite its type, so a caller
    /// then fails on its first use of the result.
    /// </summary>
    private ShopOffer Shown()
    {
        ShopOffer? shown = null;
        for (int i = 0; i < Offers.childCount; i++)
            if (Offers.GetChild(i).gameObject.activeSelf && Offers.GetChild(i).gameObject.Exists())
            {
                Assert.Null(shown);
                shown = Offers.GetChild(i).gameObject.GetComponent<ShopOffer>();
            }
        return shown!;
    }

    private Button Named(string name) => Panel.transform.Find(name)!.gameObject.GetComponent<Button>()!;

    private void Buy() => _f.Click(Shown().transform.Find("BuyButton")!.gameObject.GetComponent<Button>()!);

    /// <summary>
    /// Leaves the player beside the druid with the panel open. The assertion makes a failed opening
    /// show up here and not as a puzzling error in a later click.
    /// </summary>
    private void OpenShop()
    {
        WalkToDruid();
        ClickBubble();
        Assert.True(Panel.activeSelf, "the shop did not open");
    }

    [Fact]
    public void The_talk_bubble_shows_near_the_druid_and_a_click_on_it_opens_the_shop()
    {
        Assert.False(Bubble.activeSelf);
        WalkToDruid();
        Assert.True(Bubble.activeSelf);
        Assert.False(Panel.activeSelf);

        ClickBubble();

        Assert.True(Panel.activeSelf);
        Assert.Equal("Bread", Shown().objToBuyText.text);
        // Two loaves for 15 gold: the buying tests below count on both numbers.
        Assert.Equal(("2", "15", "GOLD"), (Shown().amountObjToBuyText.text, Shown().goldValueText.text, Shown().goldText.text));
    }

    [Fact]
    public void An_offer_of_an_item_with_a_title_shows_the_title_not_its_code_name()
    {
        // The offer is swapped before the player comes near, so the shop opens with the wood log
        // already in first place.
        Shop.objsToBuy[0] = GameSceneFixture.Template("WoodLog");
        OpenShop();
        Assert.Equal("Wood log", Shown().objToBuyText.text);
    }

    [Fact]
    public void Paging_stops_at_both_ends_and_tools_lose_their_prefix()
    {
        OpenShop();
        _f.Click(Named("BackButton"));
        Assert.Equal(0, Shop.shopOfferIndex);
        Assert.Equal("Bread", Shown().objToBuyText.text);

        // The five offers have indexes 0 to 4, so six clicks from 0 try to go past the end and
        // must stop at 4. One step back then shows index 3, the potion, which proves the extra
        // clicks were not stored up.
        for (int i = 0; i < 6; i++) _f.Click(Named("NextButton"));

        Assert.Equal(4, Shop.shopOfferIndex);
        Assert.Equal("Bow", Shown().objToBuyText.text);
        _f.Click(Named("BackButton"));
        Assert.Equal("Health Potion", Shown().objToBuyText.text);
    }

    [Fact]
    public void Buying_the_axe_pays_its_price_and_gives_it_at_full_wear_and_counts_a_buying_quest()
    {
        var goal = _f.SetQuest(GoalType.buying);
        // The axe costs 30, so 45 gold leaves 15. An amount above the price shows that the price
        // is subtracted and the purse not simply emptied.
        _f.Player.UpdateMoney(45);
        OpenShop();
        _f.Click(Named("NextButton"));
        _f.Click(Named("NextButton"));
        // Counted just before buying, so that coin sounds from the setup do not enter the
        // comparison.
        int sounds = _f.Played("CollectMoney");

        Buy();

        Assert.Equal(15, _f.Player.money);
        Assert.Equal("15", _f.Player.goldTextValue.text);
        var axe = Assert.Single(_f.Stacks("BasicAxe"));
        Assert.Same(_f.Inventory.slots[0], axe.transform.parent!.gameObject);
        var wear = axe.GetComponent<ToolHealth>()!.toolHealth;
        // Compared with the tool's own maximum and not a fixed number, so the test holds if the
        // axe's wear is rebalanced.
        Assert.Equal(wear.MaxVal, wear.CurrentVal);
        Assert.Equal(sounds + 1, _f.Played("CollectMoney"));
        Assert.Equal(1, goal.currentAmount);
    }

    [Fact]
    public void Without_the_price_in_gold_nothing_happens()
    {
        // One gold short of the bread's price of 15, the nearest amount that must still be
        // refused.
        _f.Player.UpdateMoney(14);
        OpenShop();

        Buy();

        Assert.Equal(14, _f.Player.money);
        Assert.Equal(0, _f.Count("Bread"));
    }

    [Fact]
    public void A_quantity_of_two_adds_two_pieces_onto_the_stack_already_held()
    {
        _f.Give("Bread");
        _f.Player.UpdateMoney(30);
        OpenShop();

        Buy();
        Buy();

        Assert.Equal(0, _f.Player.money);
        // One loaf held plus two purchases of two makes 5, all in a single stack; the 30 gold pays
        // for exactly two purchases of 15.
        Assert.Equal(5, Assert.Single(_f.Stacks("Bread")).amount);
    }

    /// <summary>With every slot taken: goods that need a slot are refused with the message and cost nothing; bread joins its stack.</summary>
    [Theory]
    [InlineData(0, "Bread", 15, 2)]
    [InlineData(1, "Torch", 0, 0)]
    [InlineData(2, "BasicAxe", 0, 0)]
    public void A_full_inventory_takes_only_what_stacks_onto_a_held_stack(int nexts, string goods, int paid, int added)
    {
        _f.Give("Bread");
        // Bread goes in first so that it has a stack to join, and torches take the remaining
        // slots. The torch case is refused although torches are held, so a torch needs a slot of
        // its own.
        _f.FillSlotsWith("Torch");
        _f.Player.UpdateMoney(100);
        OpenShop();
        for (int i = 0; i < nexts; i++) _f.Click(Named("NextButton"));
        int before = _f.Count(goods);

        Buy();

        Assert.Equal(100 - paid, _f.Player.money);
        Assert.Equal(before + added, _f.Count(goods));
        // The message must appear exactly when nothing was added. For bread, 100 gold becomes 85,
        // two loaves are added and no message is shown.
        Assert.Equal(added == 0, _f.Says("The inventory is full!"));
    }

    [Fact]
    public void Walking_away_hides_the_shop_and_the_bubble_and_coming_back_starts_at_the_first_offer()
    {
        OpenShop();
        _f.Click(Named("NextButton"));

        WalkAway();
        Assert.False(Panel.activeSelf);
        Assert.False(Bubble.activeSelf);

        OpenShop();
        Assert.Equal(0, Shop.shopOfferIndex);
        Assert.Equal("Bread", Shown().objToBuyText.text);
        // The second visit must not leave a second set of offers beside the first, so the children
        // still match the goods in number.
        Assert.Equal(ShopOfferCount, Offers.childCount);
    }

    /// <summary>
    /// Read from the shop itself, so adding goods to the druid does not break the check.
    /// </summary>
    private int ShopOfferCount => Shop.objsToBuy.Length;

    [Fact]
    public void Closing_and_reopening_nearby_keeps_the_offer_shown()
    {
        OpenShop();
        _f.Click(Named("NextButton"));
        // The close button hides the panel while the player stays near, so the bubble remains and
        // the page is kept; only leaving returns the shop to the first offer.
        _f.Click(Named("CloseButton"));
        Assert.False(Panel.activeSelf);
        Assert.True(Bubble.activeSelf);

        ClickBubble();
        Assert.Equal("Torch", Shown().objToBuyText.text);
    }

    [Fact]
    public void Talking_to_the_druid_shuts_an_open_crafting_panel_that_the_shop_would_cover()
    {
        // From the druid's left the bubble stands right of the open crafting panel, where a click reaches it.
        WalkTo(Druid.transform.position - new Vector3(0.8f, 0f, 0f), 120);
        // The crafting panel is opened only after the walk, then given 30 frames before the click.
        // The check that it is open keeps the final assertion from passing on a panel that never
        // opened.
        _f.Key(Keys.C);
        _f.Host.Step(30);
        Assert.True(CraftingPanelButton.instance!.craftingPanel);

        ClickBubble();

        Assert.True(Panel.activeSelf);
        Assert.False(CraftingPanelButton.instance!.craftingPanel);
    }

    [Fact]
    public void While_the_shop_shows_the_panel_keys_leave_both_panels_closed()
    {
        // The inventory key is pressed before the shop opens, so the later checks also cover a
        // panel the player had called up beforehand.
        _f.Key(Keys.I);
        OpenShop();

        _f.Key(Keys.C);
        Assert.False(InventoryBtn.instance!.inventoryPanel);
        Assert.False(CraftingPanelButton.instance!.craftingPanel);
        // A second press of the same key would show up as an open panel if it still toggled, since
        // the inventory was just seen closed.
        _f.Key(Keys.I);
        Assert.False(InventoryBtn.instance!.inventoryPanel);
    }
}
