namespace Emberwild.Game.World;

/// <summary>
/// One line of a chest's loot table: a draw r (from 1 to the table's roll) names this item when r is at most
/// <see cref="upTo"/> and above the line before it.
/// </summary>
[Serializable]
public sealed class LootEntry
{
    public string itemName = "";
    public int upTo;
}
