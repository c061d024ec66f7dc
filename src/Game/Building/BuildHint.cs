using Emberwild.Engine.Core;
using Emberwild.Game.Inventory;

namespace Emberwild.Game.Building;

/// <summary>
/// Shows its label (how to place and build) while a buildable is on the equipment slot, and hides it otherwise,
/// so building is learnt at the moment it is possible.
/// </summary>
public sealed class BuildHint : Behaviour
{
    /// <summary>The hint shown while a buildable is equipped.</summary>
    public GameObject label = null!;

    protected override void Update()
    {
        var equipment = EquipmentSlot.instance;
        var held = equipment.Exists() ? equipment.slot.HeldItem : null;
        bool show = held != null && held.itemType == ItemType.placeable;
        if (label.activeSelf != show) label.SetActive(show);
    }
}
