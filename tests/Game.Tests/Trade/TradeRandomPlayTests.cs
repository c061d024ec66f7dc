/*
 * Plays the game scene at random from a seed and compares the scene with a ledger after each
 * action. The test sets up gold, quest and position first, because the ledger takes its starting
 * counts from the scene as it finds it. Play.Act then rolls for one action, which works out from
 * the current state what the rules allow, carries it out on the scene and books the expected
 * change. An action that should be refused books nothing, so Check fails if it changed the scene
 * after all. The returned text names the step in the failure message.
 */
using Emberwild.Content;
using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;
using Emberwild.Engine.UI;
using Emberwild.Game.Crafting;
using Emberwild.Game.Inventory;
using Emberwild.Game.Quests;
using Emberwild.Game.Trade;
using Emberwild.Game.UI;
using Emberwild.Game.World;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Emberwild.Game.Tests.Trade;

/// <summary>
/// Seeded random play in the game scene: gathering, crafting on the panel, opening chests, picking up their
/// loot and buying from the druid, with a full inventory now and then. Each step either does exactly what its
/// rules say (materials spent and the item made, loot spilled, gold paid and goods given) or changes nothing;
/// the ledger checks that nothing else appeared or vanished.
/// </summary>
[Collection("Runtime")]
public sealed class TradeRandomPlayTests
{
    private const int Steps = 160;
    /// <summary>
    /// Used both to find the template and to book the item, so each must equal the itemName the
    /// ledger counts by.
    /// </summary>
    private static readonly string[] Gatherable = ["WoodLog", "Stone", "Flax", "Grain", "Berry", "Rope", "Torch"];
    private static readonly Vector3 Home = new(0f, -7f, 0f);

    [Theory]
    [InlineData(5)]
    [InlineData(77)]
    [InlineData(2025)]
    public void Random_crafting_looting_and_buying_never_makes_or_loses_anything(int seed)
    {
        using var f = new GameSceneFixture(seed);
        f.SetQuest(GoalType.kill, required: 9999); // no rewards to book
        f.Player.UpdateMoney(120);
        f.Player.transform.position = Home;
        f.Host.Step(3);
        var ledger = new TradeLedger(f);
        // The same seed feeds the scene and the choice of actions, so a failing case can be
        // replayed.
        var play = new Play(f, ledger, new Random(seed));

        for (int step = 0; step < Steps; step++)
        {
            string what = play.Act();
            ledger.Check($"step {step} ({what})");
        }
        // Guards against a run where the attempts were refused and the ledger balanced because
        // nothing happened.
        Assert.True(play.Crafted > 0 && play.Bought > 0 && play.Opened > 0, $"crafted {play.Crafted}, bought {play.Bought}, opened {play.Opened}");
    }

    /// <summary>One player's hands: each action books what it should change.</summary>
    private sealed class Play(GameSceneFixture f, TradeLedger ledger, Random rng)
    {
        public int Crafted, Bought, Opened;

        private GameObject Druid => f.Named(TalkButton.DruidName);
        private static GameObject ShopPanel => GlobalObjects.instance!.shopPanel;

        /// <summary>
        /// Out of 100 rolls, 22 give, 28 craft, 10 open a chest, 20 pick up and 20 buy; a roll of
        /// 57, for instance, opens a chest.
        /// </summary>
        public string Act()
        {
            int roll = rng.Next(100);
            if (roll < 22) return Give();
            if (roll < 50) return Craft();
            if (roll < 60) return OpenChest();
            if (roll < 80) return PickUpSomething();
            return Buy();
        }

        /// <summary>
        /// Tells whether one more of the item has a place: a free slot, or for a stackable item a
        /// stack already held.
        /// </summary>
        private bool Fits(GameObject template)
        {
            var item = template.GetComponent<Item>()!;
            return f.Inventory.FindFirstFreeSlot() != null || item.stackable && f.Inventory.FindASlotWithSameItem(template) != null;
        }

        private string Give()
        {
            var name = Gatherable[rng.Next(Gatherable.Length)];
            // The upper bound is exclusive, so this gives 1 to 4.
            int n = rng.Next(1, 5);
            var template = GameSceneFixture.Template(name);
            for (int i = 0; i < n; i++)
            {
                // Asked again before each item, since the one before may have taken the last slot.
                // An item that does not fit is still offered, but not booked.
                if (Fits(template)) ledger.Add(name);
                f.Inventory.AddItem(template);
            }
            f.Host.Step();
            return $"give {n} {name}";
        }

        /// <summary>
        /// Any move can run over coins, so those lying beforehand are noted with their value. Each
        /// one gone afterwards is booked as gold earned and one "Money" item less on the map.
        /// </summary>
        private void WalkTo(Vector3 at, int frames = 3)
        {
            var coins = ledger.Coins();
            f.Player.transform.position = at;
            f.Host.Step(frames);
            foreach (var (coin, gold) in coins)
                if (!coin.Exists()) { ledger.Earn(gold); ledger.Add("Money", -1); }
        }

        private string Craft()
        {
            if (ShopPanel.activeSelf) WalkTo(Home); // the panel button waits while the shop shows
            var toggle = CraftingPanelButton.instance!;
            if (!toggle.craftingPanel)
            {
                f.Key(Keys.C);
                f.Host.Step(24);
            }
            var recipe = GameContent.Data.Recipes[rng.Next(GameContent.Data.Recipes.Count)];
            var card = toggle.anim.transform.Find("Recipes")!.Find(recipe.Makes)!.gameObject.GetComponent<CraftItemButton>()!;
            var product = GameSceneFixture.Template(recipe.Makes);
            // Looks at the first stack of each material and does not add stacks up: if 3 are
            // needed and the first stack holds 2, the craft counts as refused.
            bool enough = recipe.Needs.All(n => f.Stacks(n.Item).FirstOrDefault() is { } first && first.amount >= n.Amount);
            // Settled before the click, while the materials still take up their slots, so a slot
            // the craft would empty does not count as room.
            bool made = card.Craftable && enough && Fits(product);
            f.Click(card);
            f.Host.Step(3);
            if (!made) return $"craft {recipe.Makes} (refused)";
            foreach (var (item, amount) in recipe.Needs) ledger.Add(item, -amount);
            // A crafted health potion adds no item to the inventory, so only its materials are
            // booked.
            if (recipe.Makes != Game.Inventory.Inventory.HealthPotionName) ledger.Add(recipe.Makes);
            Crafted++;
            return $"craft {recipe.Makes}";
        }

        private string OpenChest()
        {
            var closed = f.All<Chest>().Where(c => !c.opened).ToList();
            if (closed.Count == 0) return "no chest left";
            var chest = closed[rng.Next(closed.Count)];
            // Done before the snapshot, so that coins collected on the way are settled by WalkTo
            // and not mixed up with the loot.
            WalkTo(Home);
            var before = ledger.Lying().Select(l => l.Root).ToHashSet();
            chest.transform.GetChild(0).gameObject.GetComponent<ChestOpenButton>()!.OpenChest();
            f.Host.Step(2);
            var spilled = ledger.Lying().Where(l => !before.Contains(l.Root)).ToList();
            Assert.InRange(spilled.Count, 2, 14);
            // Coins are booked here as items too; their gold is earned only when a walk picks them
            // up.
            foreach (var (_, pickUp) in spilled) ledger.Add(pickUp.itemButton.GetComponent<Item>()!.itemName);
            Opened++;
            return $"open a chest: {spilled.Count} spilled";
        }

        private string PickUpSomething()
        {
            var lying = ledger.Lying();
            if (lying.Count == 0) return "nothing lying";
            var (root, _) = lying[rng.Next(lying.Count)];
            string name = root.name;
            // Needs no booking of its own: an item moving from the map to a slot leaves the
            // ledger's total the same, and WalkTo books coins.
            WalkTo(root.transform.GetChild(0).position + new Vector3(0.05f, 0f, 0f));
            WalkTo(Home);
            return "walk onto " + name;
        }

        private string Buy()
        {
            if (!ShopPanel.activeSelf)
            {
                if (CraftingPanelButton.instance!.craftingPanel) f.Key(Keys.C);
                WalkTo(Druid.transform.position + new Vector3(0.8f, 0f, 0f), 120);
                f.Click(WorldButtonPoint.Of(Druid.transform.GetChild(0).gameObject));
                Assert.True(ShopPanel.activeSelf, "the shop did not open");
            }
            var shop = Druid.GetComponent<NPCShopSystem>()!;
            // From -4 to 4: negative turns page back, positive ones forward, and 0 keeps the offer
            // shown.
            int turns = rng.Next(-4, 5);
            var pager = ShopPanel.transform.Find(turns < 0 ? "BackButton" : "NextButton")!.gameObject.GetComponent<Button>()!;
            for (int i = 0; i < Math.Abs(turns); i++) f.Click(pager);
            // Read after paging, because the clicks change the index.
            var offer = GameContent.Data.Shop.Offers[shop.shopOfferIndex];
            var goods = GameSceneFixture.Template(offer.Item);
            bool stacks = goods.GetComponent<Item>()!.stackable;
            int free = f.Inventory.slots.Count(s => s.GetComponent<Slot>()!.IsEmpty);
            // Stackable goods need one free slot or an existing stack, others a slot for each
            // piece: 3 pieces with 2 slots free are refused whole.
            bool room = stacks ? free > 0 || f.Stacks(offer.Item).Count > 0 : free >= offer.Quantity;
            bool bought = room && f.Player.money >= offer.Price;

            var offers = ShopPanel.transform.GetChild(0);
            Button? buy = null;
            // Picks the buy button of the offer that is showing, as the other offers are inactive
            // children of the same parent.
            for (int i = 0; i < offers.childCount; i++)
                if (offers.GetChild(i).gameObject.activeSelf) buy = offers.GetChild(i).Find("BuyButton")!.gameObject.GetComponent<Button>();
            f.Click(buy!);
            if (!bought) return $"buy {offer.Item} (refused)";
            ledger.Pay(offer.Price);
            if (offer.Item != Game.Inventory.Inventory.HealthPotionName) ledger.Add(offer.Item, offer.Quantity);
            Bought++;
            return $"buy {offer.Quantity} {offer.Item}";
        }
    }
}
