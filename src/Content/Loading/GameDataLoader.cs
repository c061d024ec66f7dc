using Emberwild.Content.Ads;
using Emberwild.Content.Building;
using Emberwild.Content.Crafting;
using Emberwild.Content.Input;
using Emberwild.Content.Items;
using Emberwild.Content.Survival;
using Emberwild.Content.Trade;
using Emberwild.Content.World;

namespace Emberwild.Content.Loading;

/// <summary>
/// Reads every data file of a folder into one <see cref="GameData"/>; the first fault (a bad value, an unknown field,
/// a name that another file lacks) stops the load with "FILE line L, column C: what is wrong".
/// Items come first: the other files name them.
/// </summary>
public static class GameDataLoader
{
    public static GameData LoadShipped() => Load(DataFiles.ShippedFolder);

    public static GameData Load(string folder)
    {
        var items = DataFiles.Read(folder, ItemFile.Name, f => ItemFile.Read(f, ItemPictures.Has));
        return new()
        {
            Survival = DataFiles.Read(folder, SurvivalFile.Name, SurvivalFile.Read),
            Fire = DataFiles.Read(folder, FireFile.Name, FireFile.Read),
            Items = items,
            Recipes = DataFiles.Read(folder, RecipeFile.Name, f => RecipeFile.Read(f, items)),
            Shop = DataFiles.Read(folder, ShopFile.Name, f => ShopFile.Read(f, items)),
            Rewards = DataFiles.Read(folder, RewardsFile.Name, RewardsFile.Read),
            Loot = DataFiles.Read(folder, LootFile.Name, f => LootFile.Read(f, items)),
            Bindings = DataFiles.Read(folder, BindingFile.Name, BindingFile.Read),
        };
    }
}
