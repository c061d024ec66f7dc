using Emberwild.Engine.Core;

namespace Emberwild.Game.Crafting;

/// <summary>A recipe's materials and amounts kept as plain data on an object; nothing reads it at run time.</summary>
public sealed class CraftingItem : Component
{
    public GameObject[] materialsNeeded = Array.Empty<GameObject>();
    public int[] amountNeeded = Array.Empty<int>();
}
