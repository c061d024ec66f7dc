/*
 * Turns the chest block into draw limits and a cumulative table of finds, checking each find
 * against the known items, earlier finds and the roll.
 */
using Emberwild.Content.Items;
using Emberwild.Content.Loading;

namespace Emberwild.Content.World;

/// <summary>Reads loot.txt: the one [chest] block.</summary>
public static class LootFile
{
    public const string Name = "loot.txt";

    public static ChestLoot Read(DataFile file, ItemKinds items)
    {
        var chest = file.Single("chest");
        int roll = chest.Whole("roll", 1, 10000);
        int fewest = chest.Whole("fewest-draws", 0, 100);
        var most = chest.Value("most-draws");
        // Using the fewest draws as the lower bound keeps the range from being reversed.
        int mostDraws = most.Whole(fewest, 100);
        var table = new List<(string Item, int UpTo)>();
        int upTo = 0;
        foreach (var find in chest.List("finds"))
        {
            var (name, chance) = find.Amount(1, roll);
            if (!items.Has(name)) throw find.Fault($"no item named '{name}'");
            if (table.Exists(t => t.Item == name)) throw find.Fault($"{name} is found twice in the chest");
            // The table holds running totals, not chances: with a roll of 100, chances 30 and 20
            // are stored as 30 and 50, leaving 50 to no find.
            upTo += chance;
            if (upTo > roll) throw find.Fault($"the finds add up to {upTo}, more than the roll of {roll}");
            table.Add((name, upTo));
        }
        var spilled = new List<string>();
        // Unlike finds, repeated spill entries are all kept.
        foreach (var spill in chest.List("spill")) spilled.Add(items.Named(spill));
        chest.Done();
        return new ChestLoot { Roll = roll, FewestDraws = fewest, MostDraws = mostDraws, Table = table, AlwaysSpilled = spilled };
    }
}
