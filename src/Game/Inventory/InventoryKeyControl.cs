using Emberwild.Engine.Core;
using Emberwild.Engine.Input;
using Emberwild.Engine.UI;
using Emberwild.Game.Names;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Inventory;

/// <summary>
/// The inventory for keyboard and gamepad: while the panel is open its slots form a focus group (arrows or
/// d-pad move the ring); Enter or A picks the focused item up and a second press puts it down on the focused
/// slot, through the very lift and drop of a mouse drag (so equip, eat and build slots, swaps and refusals
/// behave alike); Throw (Q or the left shoulder) throws the focused item (or the one in hand) out as a drag off the
/// panel would; Esc or B calls a pick-up off, or with nothing in hand shuts the panel. Shutting the panel
/// puts an item in hand back.
/// </summary>
public sealed class InventoryKeyControl : Behaviour, IFocusCancelHandler
{
    /// <summary>Where the item in hand hovers, from the focused slot's centre: up and right, so the slot shows.</summary>
    public static readonly Vector2 HandOffset = new(16f, -16f);

    /// <summary>The slots' focus group, on the panel; shown only while the panel is open.</summary>
    public FocusGroup group = null!;
    /// <summary>The inventory button, which knows whether the panel is open.</summary>
    public InventoryBtn toggle = null!;

    [NonSerialized] private DragHandler? _inHand;

    /// <summary>
    /// Makes <paramref name="group"/> (on the panel, with its focus frame) the slots' keyboard panel: every slot
    /// focusable in the given order, the arrows moving by place on screen, and the game's own keys left working.
    /// </summary>
    public static InventoryKeyControl Install(FocusGroup group, InventoryBtn toggle, IReadOnlyList<Slot> slots)
    {
        var control = group.gameObject.AddComponent<InventoryKeyControl>();
        control.group = group;
        control.toggle = toggle;
        group.modal = false;
        group.spatial = true;
        group.back = toggle.GetComponent<Button>(); // Esc or B with nothing in hand shuts the panel
        for (int i = 0; i < slots.Count; i++)
        {
            var focus = slots[i].gameObject.AddComponent<SlotFocus>();
            focus.slot = slots[i];
            focus.control = control;
            group.items.Add(focus);
        }
        group.enabled = false; // until the panel opens
        return control;
    }

    /// <summary>The item picked up with a key and not yet put down, if any.</summary>
    public GameObject? inHand => _inHand.Exists() && _inHand.isLifted ? _inHand.gameObject : null;

    protected override void Update()
    {
        bool open = toggle.Exists() && toggle.inventoryPanel;
        if (group.enabled != open)
        {
            if (!open) Cancel();
            group.enabled = open;
        }
        if (!open) return;
        if (_inHand != null && !(_inHand.Exists() && _inHand.isLifted)) _inHand = null;
        if (EventSystem.current.Focus.Top != group) return;
        if (Input.GetActionDown(ActionNames.Throw)) ThrowOut();
        if (_inHand != null && FocusedSlot() is { } over) _inHand.HoverAt(Centre(over) + HandOffset);
    }

    /// <summary>Enter or A on a slot: picks its item up, or puts the item in hand down on it.</summary>
    public void Choose(Slot slot)
    {
        if (_inHand == null)
        {
            if (slot.item.Exists() && slot.item.GetComponent<DragHandler>() is { } lifted && lifted.Lift())
            {
                _inHand = lifted;
                lifted.HoverAt(Centre(slot) + HandOffset);
            }
            return;
        }
        var carried = _inHand;
        _inHand = null;
        slot.TakeDrop();
        carried.PutDown(offPanel: false);
    }

    /// <summary>Esc or B: the item in hand goes back where it came from; false when nothing was in hand.</summary>
    public bool Cancel()
    {
        var carried = _inHand;
        _inHand = null;
        if (!carried.Exists() || !carried.isLifted) return false;
        carried.PutDown(offPanel: false);
        return true;
    }

    /// <summary>Throws the item in hand, or else the focused slot's item, onto the map beside the player.</summary>
    public void ThrowOut()
    {
        var carried = _inHand;
        _inHand = null;
        if (!carried.Exists() || !carried.isLifted)
        {
            var slot = FocusedSlot();
            carried = slot != null && slot.item.Exists() ? slot.item.GetComponent<DragHandler>() : null;
            if (carried == null || !carried.Lift()) return;
        }
        carried.PutDown(offPanel: true);
    }

    private Slot? FocusedSlot() => group.focused is SlotFocus f ? f.slot : null;

    private static Vector2 Centre(Slot slot) => slot.GetComponent<RectTransform>()!.rect.Center;
}
