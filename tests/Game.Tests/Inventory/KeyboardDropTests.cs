using Emberwild.Engine.Core;
using Emberwild.Engine.UI;
using Emberwild.Game.Inventory;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Emberwild.Game.Tests.Inventory;

/// <summary>
/// Picking up and putting down with keys goes through the drag's own rules: the same moves made with the
/// mouse in one scene and with Enter / Q in another leave both scenes alike, and the item ledger stays exact
/// through call-offs, a full inventory and a panel shut with an item in hand.
/// </summary>
[Collection("Runtime")]
public sealed class KeyboardDropTests
{
    private const string Outside = "outside";
    private static readonly Vector2 OffPanel = new(300, 600);
    private static readonly (string name, int n)[] Stock =
        { ("BasicAxe", 1), ("BasicSword", 1), ("Berry", 3), ("Bread", 2), ("WoodLog", 4), ("Campfire", 1) };

    private static void Tap(InventoryFixture f, Keys key) => f.Host.Tap(key);

    private static Slot Named(InventoryFixture f, string name) => f.Scene.AllSlots.First(s => s.name == name);

    private static void FocusOn(InventoryFixture f, Slot slot) =>
        f.Scene.KeyControl.group.Focus(slot.GetComponent<SlotFocus>()!);

    private static InventoryFixture Stocked(InventoryLedger? ledger = null, InventoryFixture? f = null)
    {
        f ??= new InventoryFixture();
        foreach (var (name, n) in Stock)
        {
            f.Give(name, n);
            ledger?.Owns(name, n);
        }
        f.Scene.InvButton.PressInvBtn();
        f.Host.Step();
        return f;
    }

    /// <summary>Every slot's contents and every map form lying about, as one line.</summary>
    private static string Snapshot(InventoryFixture f)
    {
        var parts = f.Scene.AllSlots.Select(s => s.HeldItem is { } i ? $"{s.name}:{i.itemName}x{i.amount}" : $"{s.name}:-").ToList();
        foreach (var (name, _) in Stock) parts.Add($"map {name}:{f.MapObjects(name).Count()}");
        parts.Add("body " + f.Scene.Top.runtimeAnimatorController!.name);
        return string.Join(" ", parts);
    }

    [Fact]
    public void Moves_made_with_keys_end_exactly_as_the_same_mouse_drags()
    {
        (string from, string to)[] moves =
        {
            ("Slot0", "EquipmentSlot"),  // equip the axe
            ("Slot1", "EquipmentSlot"),  // the sword swaps in, the axe goes to the sword's place
            ("Slot4", "EatSlot"),        // logs refused by the eat slot
            ("Slot2", "EatSlot"),        // berries to eat
            ("Slot3", "EatSlot"),        // bread swaps with the berries
            ("Slot5", "PlaceableSlot"),  // the campfire onto the build slot
            ("EquipmentSlot", "Slot4"),  // the sword may not swap with logs: it stays equipped
            ("EquipmentSlot", "Slot5"),  // the sword out to the campfire's old, empty place
            ("Slot3", Outside),          // berries thrown onto the map
            ("Slot1", Outside),          // and the axe
            ("PlaceableSlot", "Slot1"),
            ("Slot4", "Slot4"),          // put back where it was
        };
        using var byMouse = Stocked();
        using var byKeys = Stocked();
        var keyLedger = new InventoryLedger(byKeys);
        foreach (var (name, n) in Stock) keyLedger.Owns(name, n);
        foreach (var (from, to) in moves)
        {
            var target = to == Outside ? OffPanel : InventoryFixture.Center(Named(byMouse, to));
            byMouse.Drag(InventoryFixture.Center(Named(byMouse, from)), target);
            FocusOn(byKeys, Named(byKeys, from));
            if (to == Outside) Tap(byKeys, Keys.Q);
            else
            {
                Tap(byKeys, Keys.Enter);
                FocusOn(byKeys, Named(byKeys, to));
                Tap(byKeys, Keys.Enter);
            }
            Assert.Equal(Snapshot(byMouse), Snapshot(byKeys));
            keyLedger.Check($"{from} -> {to}");
        }
    }

    [Fact]
    public void Call_offs_a_full_inventory_and_a_panel_shut_mid_move_lose_and_duplicate_nothing()
    {
        using var f = new InventoryFixture();
        var ledger = new InventoryLedger(f);
        Stocked(ledger, f);
        var s = f.Scene;
        var control = s.KeyControl;

        FocusOn(f, s.Ordinary[0]);
        Tap(f, Keys.Enter);
        ledger.Check("axe in hand", dragUnderway: true);
        f.Drag(s.Ordinary[2], s.Ordinary[1]); // the mouse cannot take a second item meanwhile
        ledger.Check("mouse tried meanwhile", dragUnderway: true);
        FocusOn(f, s.EquipSlot);
        Tap(f, Keys.Escape);
        Assert.Null(control.inHand);
        Assert.Equal("BasicAxe", s.Ordinary[0].HeldItem?.itemName);
        ledger.Check("called off");

        f.FillWithRope();
        ledger.Owns("Rope", s.AllSlots.Count(x => x.HeldItem?.itemName == "Rope"));
        ledger.Check("full");
        Assert.False(f.Inventory.IsThereFreeSlot());
        FocusOn(f, s.Ordinary[2]);
        Tap(f, Keys.Enter);
        FocusOn(f, s.PlaceableSlot);
        Tap(f, Keys.Enter); // berries onto a rope in the build slot: that rope may not swap out to an ordinary slot
        ledger.Check("refused on a full inventory");
        FocusOn(f, s.Ordinary[1]);
        Tap(f, Keys.Enter);
        FocusOn(f, s.Ordinary[3]);
        Tap(f, Keys.Enter); // sword and bread trade places
        Assert.Equal("BasicSword", s.Ordinary[3].HeldItem?.itemName);
        ledger.Check("swapped on a full inventory");

        FocusOn(f, s.Ordinary[4]);
        Tap(f, Keys.Enter);
        s.InvButton.PressInvBtn(); // shut with the logs in hand
        f.Host.Step(2);
        Assert.Null(control.inHand);
        Assert.Equal("WoodLog", s.Ordinary[4].HeldItem?.itemName);
        ledger.Check("shut mid-move");
        Tap(f, Keys.Enter); // the panel is shut: Enter picks nothing up
        Assert.Null(control.inHand);
        ledger.Check("keys with the panel shut");
    }
}
