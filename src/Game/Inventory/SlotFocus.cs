using Emberwild.Engine.Core;
using Emberwild.Engine.UI;

namespace Emberwild.Game.Inventory;

/// <summary>Lets the keyboard and gamepad focus an inventory slot; Enter or A hands it to <see cref="InventoryKeyControl"/>.</summary>
public sealed class SlotFocus : Behaviour, IFocusable
{
    public Slot slot = null!;
    public InventoryKeyControl control = null!;

    public bool CanFocus => slot.Exists();

    public void Submit() => control.Choose(slot);
}
