using Emberwild.Game.World;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.World;

/// <summary>
/// What chests hold (where they stand is map data). A draw is a whole number from 1 to <see cref="Roll"/>; each line names
/// its item for draws up to its bound (ten in 99 each), and draws past the last line find nothing. Every
/// opening also spills <see cref="AlwaysSpilled"/>. A designer edits chest contents here only.
/// </summary>
public static class ChestLoot
{
    public const int Roll = 99;

    public static readonly IReadOnlyList<(string Item, int UpTo)> Table =
    [
        ("Stone", 10),
        ("WoodLog", 20),
        ("Grain", 30),
        ("Flax", 40),
        ("Money", 50),
        ("Berry", 60),
        ("Bread", 70),
        ("Rope", 80),
    ];

    public static readonly string[] AlwaysSpilled = ["Stone", "WoodLog"];


    public static LootEntry[] Entries()
    {
        var entries = new LootEntry[Table.Count];
        for (int i = 0; i < entries.Length; i++) entries[i] = new LootEntry { itemName = Table[i].Item, upTo = Table[i].UpTo };
        return entries;
    }
}
