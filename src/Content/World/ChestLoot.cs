using Emberwild.Game.World;

namespace Emberwild.Content.World;

/// <summary>
/// What chests hold, as loot.txt gives it (where they stand is map data). A draw is a whole number from 1 to
/// <see cref="Roll"/>; each line names its item for draws up to its bound, and draws past the last line find
/// nothing. Every opening also spills <see cref="AlwaysSpilled"/>.
/// </summary>
public sealed record ChestLoot
{
    public required int Roll { get; init; }
    public required int FewestDraws { get; init; }
    public required int MostDraws { get; init; }
    /// <summary>The lines in rising bounds.</summary>
    public required IReadOnlyList<(string Item, int UpTo)> Table { get; init; }
    public required IReadOnlyList<string> AlwaysSpilled { get; init; }

    /// <summary>A fresh copy of the lines for one chest.</summary>
    public LootEntry[] Entries()
    {
        var entries = new LootEntry[Table.Count];
        for (int i = 0; i < entries.Length; i++) entries[i] = new LootEntry { itemName = Table[i].Item, upTo = Table[i].UpTo };
        return entries;
    }
}
