/*
 * A real SampleScene runs here and its inventory is worked by taps alone, with the slots reached
 * through FocusSlot. The tests put items straight into the store, step the host, open the panel
 * and give it time to appear before they walk the focus. Pressing on a filled slot lifts its item
 * into InventoryKeyControl's hand, and pressing on another slot puts it down. The static instances
 * are read after the GameFlow has loaded the scene.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.Input;
using Emberwild.Engine.UI;
using Emberwild.Game.Inventory;
using Emberwild.Game.Player;
using Emberwild.Game.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using InventoryStore = Emberwild.Game.Inventory.Inventory;

namespace Emberwild.Game.Tests.UI;

/// <summary>
/// The game's own inventory panel with one device alone: open it, walk the focus over the slots, equip the axe,
/// call a pick-up off, put a berry in the eat slot and eat it. No pointer is ever used.
/// </summary>
[Collection("Runtime")]
public sealed class InventoryByKeysTests
{
    public static TheoryData<string> Devices => DeviceControls.Names;

    /// <summary>
    /// The lookup goes by the item in the slot, so the item must be lying in one. Callers keep the
    /// returned slot before lifting the item, since it cannot be found this way once the slot is
    /// empty.
    /// </summary>
    internal static Slot SlotHolding(string itemName) =>
        InventoryStore.instance!.FindASlotWithSameItem(Resources.Load<GameObject>("Items/" + itemName)!)!.GetComponent<Slot>()!;

    private static Vector2 Centre(Slot s) => s.GetComponent<RectTransform>()!.rect.Center;

    /// <summary>
    /// Null covers both no menu at all and a focus on something other than a slot.
    /// </summary>
    private static Slot? FocusedSlot(GameFlow flow) => (flow.Menu?.focused as SlotFocus)?.slot;

    /// <summary>Walks the focus ring to <paramref name="target"/> with the device's arrows, the longer way first.</summary>
    internal static void FocusSlot(GameFlow flow, DeviceControls d, Slot target)
    {
        // The limit turns a focus that circles without arriving into a failed test instead of an
        // endless loop.
        for (int i = 0; i < 16; i++)
        {
            var at = FocusedSlot(flow);
            Assert.True(at != null, "no inventory slot has the focus");
            if (at == target) return;
            // Screen Y grows downwards, so a positive Y means Down. For a target 120 to the left
            // and 40 below, the way is (-120, 40): Left is tapped first, with Down in reserve.
            var way = Centre(target) - Centre(at!);
            Action<GameFlow> vertical = way.Y > 0 ? d.Down : d.Up, horizontal = way.X > 0 ? d.Right : d.Left;
            // A height difference of up to one pixel counts as the same row, so a way of (200,
            // 0.5) goes sideways.
            bool upright = MathF.Abs(way.Y) > 1f && (MathF.Abs(way.Y) >= MathF.Abs(way.X) || MathF.Abs(way.X) <= 1f);
            (upright ? vertical : horizontal)(flow);
            // An unchanged focus means there was nothing to reach that way, so the other axis is
            // tried in the same round. On a level row, where Y is 0, that other way is Up.
            if (FocusedSlot(flow) == at) (upright ? horizontal : vertical)(flow);
        }
        Assert.Fail($"the focus did not reach {target.name} (at {FocusedSlot(flow)?.name})");
    }

    [Theory]
    [MemberData(nameof(Devices))]
    public void The_axe_is_equipped_and_a_berry_eaten_with_one_device_alone(string device)
    {
        var d = DeviceControls.For(device);
        using var flow = new GameFlow("SampleScene");
        flow.Host.Run(1f);
        var inventory = InventoryStore.instance!;
        inventory.AddItem(Resources.Load<GameObject>("Items/BasicAxe")!, true);
        // Both berries land in one slot as a stack, which is why an amount of 2 is expected
        // further down.
        for (int i = 0; i < 2; i++) inventory.AddItem(Resources.Load<GameObject>("Items/Berry")!);
        flow.Host.Step();
        var control = flow.Runtime.FindObjectOfType<InventoryKeyControl>()!;
        var equip = EquipmentSlot.instance!.slot;
        var eat = flow.Runtime.FindObjectOfType<EatSlot>()!.slot;

        Assert.Null(flow.Menu);
        d.Inventory(flow);
        flow.Host.Run(0.6f);
        Assert.Equal("InventoryPanel", flow.Menu?.name);
        Assert.True(control.group.focusFrame!.gameObject.activeInHierarchy, "no focus ring on the slots");

        // The slot is kept in a variable because the press empties it, and the check that it is
        // empty needs the same slot.
        var axeSlot = SlotHolding("BasicAxe");
        FocusSlot(flow, d, axeSlot);
        d.Press(flow);
        Assert.Equal("BasicAxe", control.inHand?.GetComponent<Item>()!.itemName);
        Assert.True(axeSlot.IsEmpty);
        FocusSlot(flow, d, equip);
        d.Press(flow);
        Assert.Null(control.inHand);
        Assert.Equal("BasicAxe", equip.HeldItem?.itemName);
        Assert.Equal("TopPlayerAnimatorBasicAxe", EquipmentSlot.instance.topAnim.runtimeAnimatorController!.name);

        var berrySlot = SlotHolding("Berry");
        FocusSlot(flow, d, berrySlot);
        d.Press(flow);
        d.Back(flow); // called off: the berries go home, the panel stays open
        Assert.Null(control.inHand);
        Assert.Equal(2, berrySlot.HeldItem?.amount);
        Assert.True(InventoryBtn.instance!.inventoryPanel);
        // No walk is needed before this press: calling the pick-up off leaves the focus on the
        // berry slot, so it lifts the same stack again.
        d.Press(flow);
        FocusSlot(flow, d, eat);
        d.Press(flow);
        Assert.Equal(2, eat.HeldItem?.amount);

        var player = PlayerController.instance!;
        // Hunger is lowered first to leave room for the meal to show, and the level to compare
        // with is read after that. Eating is done with the panel still open and takes one berry of
        // the two.
        player.ChangeHunger(-50f);
        float hungry = player.hunger.CurrentVal;
        d.Eat(flow);
        Assert.Equal(1, eat.HeldItem?.amount);
        Assert.True(player.hunger.CurrentVal > hungry + 7f, $"hunger {player.hunger.CurrentVal} after eating from {hungry}");

        d.Inventory(flow);
        Assert.Null(flow.Menu);
        Assert.Equal(0, flow.Runtime.ErrorCount);
    }

    [Fact]
    public void An_item_carried_over_a_shelf_slot_leaves_that_slots_caption_readable()
    {
        var d = DeviceControls.For("keyboard");
        using var flow = new GameFlow("SampleScene");
        flow.Host.Run(1f);
        InventoryStore.instance!.AddItem(Resources.Load<GameObject>("Items/BasicAxe")!, true);
        flow.Host.Step();
        var control = flow.Runtime.FindObjectOfType<InventoryKeyControl>()!;
        d.Inventory(flow);
        flow.Host.Run(0.6f);
        FocusSlot(flow, d, SlotHolding("BasicAxe"));
        d.Press(flow);
        // The name tag belongs to the carried item and moves with it, so its rectangle is read
        // again at each shelf slot.
        var tag = control.inHand!.transform.Find("Name")!.gameObject.GetComponent<RectTransform>()!;
        Assert.True(tag.gameObject.activeInHierarchy, "the carried item shows no name");

        foreach (var shelf in new[] { EquipmentSlot.instance!.slot, flow.Runtime.FindObjectOfType<EatSlot>()!.slot })
        {
            FocusSlot(flow, d, shelf);
            flow.Host.Step();
            var caption = shelf.transform.parent!.Find("Caption")!.gameObject.GetComponent<RectTransform>()!.rect;
            var over = tag.rect;
            // Two rectangles overlap only if they do so on both axes. The comparisons are strict,
            // so a tag starting at X 150 beside a caption that spans 100 to 150 touches it without
            // covering it.
            bool covers = over.X < caption.X + caption.Width && caption.X < over.X + over.Width
                && over.Y < caption.Y + caption.Height && caption.Y < over.Y + over.Height;
            Assert.False(covers, $"the carried name covers the caption of {shelf.name}");
        }
    }

    [Fact]
    public void Esc_with_nothing_in_hand_shuts_the_panel_then_pauses_and_the_arrows_do_not_aim_while_the_panel_has_the_focus()
    {
        using var flow = new GameFlow("SampleScene");
        flow.Host.Run(1f);
        var pause = flow.Runtime.FindObjectOfType<PauseMenu>()!;
        flow.Tap(Keys.I);
        // Right is held down over the step rather than tapped, because the axis is read while the
        // key is still down.
        flow.Host.Press(Keys.Right);
        flow.Host.Step();
        Assert.Equal(0f, Input.GetAxis(InputSystem.HorizontalShoot));
        flow.Host.Release(Keys.Right);
        // One Escape must do one thing only: this one shuts the panel without pausing, and the
        // next, with no panel left to shut, opens the pause menu.
        flow.Tap(Keys.Escape);
        Assert.False(InventoryBtn.instance!.inventoryPanel);
        Assert.False(pause.isOpen);
        flow.Host.Press(Keys.Right);
        flow.Host.Step();
        Assert.Equal(1f, Input.GetAxis(InputSystem.HorizontalShoot)); // shut, the arrows aim again
        flow.Host.Release(Keys.Right);
        flow.Tap(Keys.Escape);
        Assert.True(pause.isOpen);

        // The pause menu has to go first so that the pad's X reaches the game and opens crafting.
        flow.Tap(Keys.Escape);
        flow.Tap(GamepadButton.X); // crafting
        Assert.Equal("CraftingPanel", flow.Menu?.name);
        flow.Tap(GamepadButton.B);
        Assert.False(Emberwild.Game.Crafting.CraftingPanelButton.instance!.craftingPanel);
        Assert.Null(flow.Menu);
    }
}
