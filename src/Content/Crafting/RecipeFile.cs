using Emberwild.Content.Items;
using Emberwild.Content.Loading;

namespace Emberwild.Content.Crafting;

/// <summary>Reads recipes.txt: one [recipe Item] block per item made, in the order the crafting panel shows them.</summary>
public static class RecipeFile
{
    public const string Name = "recipes.txt";

    /// <summary>The most of one material a recipe may ask for: more than any slot a player fills by hand.</summary>
    public const int MostOfOne = 999;

    public static IReadOnlyList<Recipe> Read(DataFile file, ItemKinds items)
    {
        var recipes = new List<Recipe>();
        foreach (var block in file.Blocks("recipe"))
        {
            string makes = items.Named(block.Header);
            var needs = new List<(string Item, int Amount)>();
            foreach (var value in block.List("needs"))
            {
                var (name, amount) = value.Amount(1, MostOfOne);
                if (!items.Has(name)) throw value.Fault($"no item named '{name}'");
                if (needs.Exists(n => n.Item == name)) throw value.Fault($"{name} is needed twice in recipe {makes}");
                needs.Add((name, amount));
            }
            if (needs.Count == 0) throw block.Fault($"recipe {makes} needs at least one material: needs = Item N, ...");
            block.Done();
            recipes.Add(new Recipe(makes, [.. needs]));
        }
        return recipes;
    }
}
