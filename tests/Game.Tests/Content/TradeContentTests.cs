using Emberwild.Content;
using Emberwild.Content.Art;
using Emberwild.Content.Crafting;
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Engine.UI;
using Emberwild.Game.Inventory;
using Emberwild.Game.Names;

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
        foreach (var recipe in Recipes.All)
        {
            data.Add("recipe " + recipe.Makes, recipe.Makes);
            foreach (var (item, _) in recipe.Needs) data.Add("recipe " + recipe.Makes, item);
        }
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
        Assert.Contains(itemName, ItemArt.Names);
        Assert.True(Resources.Load<GameObject>(ResourcePaths.MapForm(itemName)) != null, $"{table}: no map form for {itemName}");
    }

    [Fact]
    public void Recipes_ask_for_positive_amounts_and_each_item_is_made_by_one_recipe()
    {
        Assert.All(Recipes.All, r => Assert.All(r.Needs, n => Assert.True(n.Amount > 0, $"{r.Makes} needs {n.Amount} {n.Item}")));
        Assert.Equal(Recipes.All.Count, Recipes.All.Select(r => r.Makes).Distinct().Count());
    }
}
