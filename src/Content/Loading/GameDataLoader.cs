using Emberwild.Content.Ads;
using Emberwild.Content.Items;
using Emberwild.Content.Survival;
using Emberwild.Content.Trade;

namespace Emberwild.Content.Loading;

/// <summary>
/// Reads every data file of a folder into one <see cref="GameData"/>; the first fault (a bad value, an unknown field,
/// a name that another file lacks) stops the load with "FILE line L, column C: what is wrong".
/// </summary>
public static class GameDataLoader
{
    public static GameData LoadShipped() => Load(DataFiles.ShippedFolder);

    public static GameData Load(string folder)
    {
        var items = ItemNames();
        return new()
        {
            Survival = DataFiles.Read(folder, SurvivalFile.Name, SurvivalFile.Read),
            Shop = DataFiles.Read(folder, ShopFile.Name, f => ShopFile.Read(f, items)),
            Rewards = DataFiles.Read(folder, RewardsFile.Name, RewardsFile.Read),
        };
    }

    /// <summary>The item names other files may name: the item table's, until the items come from a file of their own.</summary>
    private static IReadOnlySet<string> ItemNames() => ItemTable.All.Select(i => i.Name).ToHashSet(StringComparer.Ordinal);
}
