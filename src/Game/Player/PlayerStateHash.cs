using Emberwild.Engine.Core;
using Emberwild.Engine.Replay;
using Emberwild.Game.Inventory;

namespace Emberwild.Game.Player;

/// <summary>
/// The part of a replay's state check that only the game knows: the player's health, hunger, gold and death,
/// and what each inventory slot holds (item name and amount).
/// </summary>
public static class PlayerStateHash
{
    public static readonly StateHashPart Part = Add;

    private static void Add(ref StateHasher h)
    {
        var player = PlayerController.instance;
        h.Add(player.Exists());
        if (player.Exists())
        {
            h.Add(player!.health.CurrentVal);
            h.Add(player.hunger.CurrentVal);
            h.Add(player.money);
            h.Add(player.dead);
        }
        var inventory = Inventory.Inventory.instance;
        if (!inventory.Exists()) return;
        foreach (var slotObject in inventory!.slots)
        {
            var held = slotObject.Exists() ? slotObject.GetComponent<Slot>()?.HeldItem : null;
            h.Add(held?.itemName);
            h.Add(held?.amount ?? 0);
        }
    }
}
