using Emberwild.Engine.Core;

namespace Emberwild.Game.Inventory;

/// <summary>
/// What a slot takes in a drop. A target refuses what it cannot hold; in a swap the item already there goes
/// back to the dragged item's source slot, so the source's own restriction decides whether it may.
/// </summary>
internal static class SlotDropRules
{
    /// <summary>The equipment slot takes tools and buildables, the eat slot food, any other slot anything.</summary>
    public static bool Accepts(Slot target, Item dropped)
    {
        if (target.GetComponent<EquipmentSlot>() != null && !target.CheckIfIsEquippable(dropped)) return false;
        if (target.GetComponent<EatSlot>() != null && dropped.itemType != ItemType.food) return false;
        return true;
    }

    /// <summary>
    /// Whether <paramref name="held"/> may move into the source slot: only a tool swaps into the equipment slot
    /// (a buildable does not), only a buildable into a buildable slot, only food into the eat slot. A buildable
    /// taken from the buildable slot onto the equipment slot swaps with the tool there, so building never asks
    /// the player to find the tool a place first.
    /// </summary>
    public static bool SwapsOut(Transform source, Item held, Slot target, Item incoming)
    {
        if (source.GetComponent<EquipmentSlot>() != null && held.itemType != ItemType.tool) return false;
        if (source.GetComponent<PlaceableObjectSlot>() != null && held.itemType != ItemType.placeable
            && !IsBuildableOntoTool(target, incoming, held)) return false;
        if (source.GetComponent<EatSlot>() != null && held.itemType != ItemType.food) return false;
        return true;
    }

    private static bool IsBuildableOntoTool(Slot target, Item incoming, Item held) =>
        target.GetComponent<EquipmentSlot>() != null && incoming.itemType == ItemType.placeable && held.itemType == ItemType.tool;
}
