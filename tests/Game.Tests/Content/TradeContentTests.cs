using Emberwild.Content;
using Emberwild.Content.Art;
using Emberwild.Content.World;
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Platform;
using Emberwild.Engine.UI;
using Emberwild.Game.Inventory;
using Emberwild.Game.Names;
using Emberwild.Game.World;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Tests.Content;

/// <summary>
/// The designer's tables (recipes, chest loot, the druid's offers) name only items the game can show and
/// hold: each has an item template with its icon and a map form to lie on the ground as.
/// </summary>
[Collection("Runtime")]
public sealed class TradeContentTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public TradeContentTests() => GameContent.Install(_host.Runtime);
    public void Dispose() => _host.Dispose();

    public static TheoryData<string, string> NamedItems()
    {
        var data = new TheoryData<string, string>();
        foreach (var recipe in GameContent.Data.Recipes)
        {
            data.Add("recipe " + recipe.Makes, recipe.Makes);
            foreach (var (item, _) in recipe.Needs) data.Add("recipe " + recipe.Makes, item);
        }
        var loot = GameContent.Data.Loot;
        foreach (var (item, _) in loot.Table) data.Add("chest loot", item);
        foreach (var item in loot.AlwaysSpilled) data.Add("chest spill", item);
        foreach (var offer in GameContent.Data.Shop.Offers) data.Add("druid's offers", offer.Item);
        return data;
    }

    [Theory]
    [MemberData(nameof(NamedItems))]
    public void Every_item_a_table_names_has_a_template_an_icon_and_a_map_form(string table, string itemName)
    {
        var item = Resources.Load<GameObject>(ResourcePaths.Item(itemName));
        Assert.True(item != null, $"{table}: no template for {itemName}");
        Assert.Equal(itemName, item.GetComponent<Item>()!.itemName);
        Assert.NotNull(item.GetComponent<Image>()!.sprite);
        Assert.Contains(itemName, ItemSprites.Names);
        Assert.True(Resources.Load<GameObject>(ResourcePaths.MapForm(itemName)) != null, $"{table}: no map form for {itemName}");
    }

    [Fact]
    public void Recipes_ask_for_positive_amounts_and_each_item_is_made_by_one_recipe()
    {
        Assert.All(GameContent.Data.Recipes, r => Assert.All(r.Needs, n => Assert.True(n.Amount > 0, $"{r.Makes} needs {n.Amount} {n.Item}")));
        Assert.Equal(GameContent.Data.Recipes.Count, GameContent.Data.Recipes.Select(r => r.Makes).Distinct().Count());
    }

    [Fact]
    public void Loot_lines_rise_within_the_roll_and_offers_have_a_quantity_and_a_price()
    {
        int last = 0;
        var loot = GameContent.Data.Loot;
        foreach (var (item, upTo) in loot.Table)
        {
            Assert.True(upTo > last && upTo <= loot.Roll, $"{item} up to {upTo}");
            last = upTo;
        }
        Assert.All(GameContent.Data.Shop.Offers, o => Assert.True(o.Quantity > 0 && o.Price > 0, $"{o.Item}: {o.Quantity} for {o.Price}"));
    }

    /// <summary>Loot lands up to 1.4 below a chest and a unit either side; none of it may land where the player cannot reach.</summary>
    [Fact]
    public void The_ground_below_every_chest_is_clear_of_anything_blocking()
    {
        _host.Runtime.Scenes.LoadNow("SampleScene");
        // Every map section stays live, so the far chests' surroundings are in the physics world too.
        _host.Runtime.FindObjectOfType<EnableDisableMapSection>()!.enabled = false;
        _host.Step(2);
        var chests = _host.Runtime.SceneObjects.Select(o => o.GetComponent<Chest>()).OfType<Chest>().ToArray();
        Assert.True(chests.Length >= 6, $"{chests.Length} chests");
        var hits = new List<Collider2D>();
        foreach (var chest in chests)
        {
            var at = chest.transform.position;
            // The spill area, grown by a pick-up's reach above its foot and beside it.
            Physics2D.OverlapBoxAll(new Vector2(at.X, at.Y - 0.825f), new Vector2(2.7f, 1.15f), 0f, hits);
            var blocking = hits.Where(h => h.gameObject.layer == Physics2D.BlockingLayer).Select(h => h.gameObject.name).ToList();
            Assert.True(blocking.Count == 0, $"chest at {at}: {string.Join(", ", blocking)} below it");
        }
    }
}
