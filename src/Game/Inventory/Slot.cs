using Emberwild.Engine.Core;
using Emberwild.Engine.UI;

namespace Emberwild.Game.Inventory;

/// <summary>
/// One inventory place holding at most one item object (a whole stack). Empty when <see cref="item"/> is unset
/// or names a destroyed object. Takes dropped items under the drop and swap rules of <see cref="SlotDropRules"/>.
/// </summary>
public sealed class Slot : Behaviour, IDropHandler
{
    /// <summary>The item object in this slot (a child of the slot object).</summary>
    public GameObject? item;

    public bool IsEmpty => !item.Exists();

    /// <summary>The held item's data, or null when the slot is empty.</summary>
    public Item? HeldItem => item.Exists() ? item.GetComponent<Item>() : null;

    /// <summary>Tools and buildables may be equipped.</summary>
    public bool CheckIfIsEquippable(Item item) => item.itemType is ItemType.tool or ItemType.placeable;

    /// <summary>
    /// On the equipment slot: the upper body and the shoot joystick follow what the slot now holds (nothing
    /// held shows no weapon). Elsewhere nothing.
    /// </summary>
    public void UpdateTool()
    {
        var equipment = GetComponent<EquipmentSlot>();
        if (equipment == null) return;
        if (item.Exists())
        {
            equipment.ChangeAnimator(item);
            equipment.ChangeToolJoystickIcon(item);
        }
        else
        {
            equipment.ChangeAnimator();
            equipment.ChangeToolJoystickIcon();
        }
    }

    /// <summary>Destroys the held item and counts the slot as empty at once, not only at the end of the frame.</summary>
    public void Clear()
    {
        var held = item;
        item = null;
        if (held.Exists()) Destroy(held);
    }

    /// <summary>A dragged item released over this slot: moved in, swapped with what is here, or refused.</summary>
    public void OnDrop(PointerEventData eventData)
    {
        if (EventSystem.touchCount > 1) return;
        // Only the item under way counts: another pointer's drag (a joystick) released here is no drop.
        if (eventData.pointerDrag != DragHandler.item) return;
        TakeDrop();
    }

    /// <summary>
    /// The item in hand (<see cref="DragHandler.item"/>) put down here, by a drop or the keyboard: moved in,
    /// swapped with what is here, or refused (then it is still in hand).
    /// </summary>
    internal void TakeDrop()
    {
        var dragged = DragHandler.item;
        if (!dragged.Exists() || DragHandler.startParent == null) return;
        var incoming = dragged.GetComponent<Item>()!;
        if (!SlotDropRules.Accepts(this, incoming)) return;
        var handler = dragged.GetComponent<DragHandler>()!;
        if (!item.Exists())
        {
            handler.SettleInto(transform);
            item = dragged;
            UpdateTool();
            return;
        }
        var source = DragHandler.startParent;
        var held = item;
        var heldItem = held.GetComponent<Item>()!;
        if (!SlotDropRules.SwapsOut(source, heldItem, this, incoming)) return;
        Swap(handler, incoming, held, heldItem, source);
    }

    private void Swap(DragHandler handler, Item incoming, GameObject held, Item heldItem, Transform source)
    {
        item = incoming.gameObject;
        DragHandler.item = held;
        incoming.textName.SetActive(false);
        heldItem.textName.SetActive(false);
        handler.SettleInto(transform);
        held.transform.SetParent(source, false);
        var sourceSlot = source.GetComponent<Slot>()!;
        sourceSlot.item = held;
        // A tool swapped into the equipment slot is equipped at once: body and joystick icon both follow it.
        sourceSlot.UpdateTool();
        UpdateTool();
    }
}
