using Emberwild.Engine.Core;
using Emberwild.Game.Player;

namespace Emberwild.Game.Inventory;

/// <summary>
/// A tool's wear with its bar. A tool worn down to nothing breaks: it leaves its slot, and if it was the one
/// equipped the player shows no weapon again.
/// </summary>
public sealed class ToolHealth : Behaviour
{
    public Stat toolHealth = new();

    /// <summary>Adds <paramref name="value"/> to the wear left (−1 per use), held within 0..maximum.</summary>
    public void CHangeToolHealth(int value) => toolHealth.CurrentVal = toolHealth.CurrentVal + value;

    protected override void Update()
    {
        if (toolHealth.CurrentVal > 0f) return;
        // Only a tool sitting in a slot breaks; one in the hand of a drag breaks once it lands.
        var parent = transform.parent;
        var slot = parent?.gameObject.GetComponent<Slot>();
        if (slot == null || slot.item != gameObject) return;
        slot.Clear();
        var equipment = EquipmentSlot.instance;
        if (equipment.Exists() && equipment.slot == slot)
        {
            equipment.ChangeAnimator();
            equipment.ChangeToolJoystickIcon();
        }
    }
}
