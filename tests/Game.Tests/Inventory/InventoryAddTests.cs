/*
 * Checks how items enter and leave the inventory, by walking onto map objects, by Give and by
 * direct calls to AddItem and the Remove methods. Stackables join a stack of the same name or take
 * the first free slot, tools take a slot apiece, and a pick-up that finds no room stays on the
 * map. Removal goes by name or by the exact object, and a frame is run before most checks so that
 * destroyed objects are gone. The tests tell success from refusal by the slots, the pick-up sound
 * count and the message shown.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.UI;
using Emberwild.Game.Inventory;
using static Emberwild.Game.Tests.Inventory.InventoryFixture;

namespace Emberwild.Game.Tests.Inventory;

/// <summary>Adding and removing items: stacks, free slots, a full inventory, tools' wear and finding by name.</summary>
[Collection("Runtime")]
public sealed class InventoryAddTests : IDisposable
{
    private readonly InventoryFixture _f = new();
    private InventoryScene S => _f.Scene;

    public void Dispose() => _f.Dispose();

    private Emberwild.Game.Inventory.Inventory Inventory() => _f.Inventory;

    private static Text AmountLabel(Item item) => item.transform.GetChild(0).gameObject.GetComponent<Text>()!;

    /// <summary>
    /// Needs a tool in the slot; an empty slot or another item makes it throw.
    /// </summary>
    private static float Wear(Slot slot) => slot.HeldItem!.GetComponent<ToolHealth>()!.toolHealth.CurrentVal;

    [Theory]
    [InlineData(1, false)]
    [InlineData(3, true)]
    public void Picked_up_stackables_share_one_slot_and_count_on_its_label(int pickUps, bool labelShown)
    {
        // The logs lie one unit apart, so they are walked onto one after the other.
        for (int i = 0; i < pickUps; i++) _f.WalkOnto(Drop("WoodLog", new(3f + i, 3f, 0f)));

        var stack = Held(S.Ordinary[0])!;
        Assert.Equal(pickUps, stack.amount);
        Assert.Equal(labelShown, stack.transform.GetChild(0).gameObject.activeSelf);
        // The label is shown only in the case with three pick-ups, hence the fixed text.
        if (labelShown) Assert.Equal("3", AmountLabel(stack).text);
        Assert.All(S.Ordinary.Skip(1), s => Assert.True(s.IsEmpty));
        Assert.Empty(_f.MapObjects("WoodLog"));
        Assert.Equal(pickUps, _f.Played("PickUpItem"));
    }

    [Fact]
    public void A_full_inventory_still_stacks_onto_an_existing_stack()
    {
        _f.Give("WoodLog");
        // The log holds slot 0, so this many ropes fill the other ordinary slots and the placeable
        // slot as well: nothing is free.
        _f.Give("Rope", InventoryScene.OrdinarySlots);

        _f.WalkOnto(Drop("WoodLog", new(3f, 3f, 0f)));

        Assert.Equal(2, Held(S.Ordinary[0])!.amount);
        Assert.False(_f.Says(FullMessage));
    }

    [Theory]
    [InlineData("Berry")] // a new stackable name
    [InlineData("BasicAxe")] // a tool
    [InlineData("Campfire")] // a buildable
    public void With_no_room_the_pick_up_says_so_and_stays_on_the_map(string name)
    {
        _f.FillWithRope();
        // Filling the slots may already have played the sound, so only the difference from here on
        // counts.
        int sounds = _f.Played("PickUpItem");
        var lying = Drop(name, new(3f, 3f, 0f));

        _f.WalkOnto(lying);

        Assert.True(_f.Says(FullMessage));
        Assert.True(lying.Exists());
        Assert.Equal(sounds, _f.Played("PickUpItem"));
        Assert.All(S.Inventory.slots, s => Assert.Equal("Rope", s.GetComponent<Slot>()!.HeldItem!.itemName));
    }

    [Fact]
    public void Every_other_single_item_picked_up_from_the_map_takes_a_slot()
    {
        var rope = Drop("Rope", new(3f, 3f, 0f));

        _f.WalkOnto(rope);

        Assert.Equal("Rope", Held(S.Ordinary[0])!.itemName);
        Assert.False(rope.Exists());
    }

    [Fact]
    public void A_health_potion_heals_at_once_even_with_every_slot_full()
    {
        _f.FillWithRope();
        S.Player.ChangeHealth(-50f);
        int sounds = _f.Played("PickUpItem");

        // The potion is used at once and needs no slot, so it must neither complain about room nor
        // play the pick-up sound.
        _f.Give("Health Potion");

        Assert.Equal(90f, S.Player.health.CurrentVal);
        Assert.False(_f.Says(FullMessage));
        Assert.Equal(sounds, _f.Played("PickUpItem"));
    }

    [Fact]
    public void A_new_tool_comes_at_full_wear_and_never_stacks_while_false_changes_nothing()
    {
        // The false flag makes the call add nothing, not even a tool without wear.
        Inventory().AddItem(Template("BasicAxe"), false);
        _f.Host.Step();
        Assert.All(S.Ordinary, s => Assert.True(s.IsEmpty));
        Assert.Equal(0, _f.Played("PickUpItem"));

        _f.Give("BasicAxe", 2);

        Assert.Equal(ItemTemplates.ToolWear, Wear(S.Ordinary[0]));
        Assert.Equal(ItemTemplates.ToolWear, Wear(S.Ordinary[1]));
        // The second axe went into its own slot, so its amount is still 1.
        Assert.Equal(1, Held(S.Ordinary[1])!.amount);
    }

    [Fact]
    public void A_tool_found_in_the_scene_comes_back_full_and_a_thrown_one_with_its_wear()
    {
        var found = Drop("BasicAxe", new(3f, 3f, 0f));
        // The stored wear of 2 must be ignored, because this axe is not marked as removed; the
        // sword below is marked, so its 3 is kept.
        found.transform.GetChild(0).gameObject.GetComponent<ToolHealthSideComponent>()!.toolHealth = 2f;
        var thrown = Drop("BasicSword", new(-3f, 3f, 0f));
        var side = thrown.transform.GetChild(0).gameObject.GetComponent<ToolHealthSideComponent>()!;
        side.removed = true;
        side.toolHealth = 3f;

        _f.WalkOnto(found);
        _f.WalkOnto(thrown);

        Assert.Equal(ItemTemplates.ToolWear, Wear(S.Ordinary[0]));
        Assert.Equal(3f, Wear(S.Ordinary[1]));
    }

    [Theory]
    [InlineData(5, 2, 3)] // less than the stack: the stack shrinks
    [InlineData(5, 5, 0)] // the whole stack: the slot empties
    [InlineData(5, 6, 5)] // more than the stack holds: untouched
    public void RemoveItem_takes_from_one_stack_only_when_it_holds_enough(int stack, int taken, int left)
    {
        _f.Give("WoodLog", stack);

        // Taking 2 of 5 leaves 3 and taking 5 empties the slot, but asking for 6 takes nothing at
        // all rather than the 5 there are.
        Inventory().RemoveItem(Template("WoodLog"), taken);
        _f.Host.Step();

        if (left == 0) Assert.True(S.Ordinary[0].IsEmpty);
        else Assert.Equal(left, Held(S.Ordinary[0])!.amount);
        // The label is compared only for amounts above 1, since a single item does not show it.
        if (left > 1) Assert.Equal(left.ToString(), AmountLabel(Held(S.Ordinary[0])!).text);
    }

    [Fact]
    public void RemoveItem_never_takes_twice_when_two_stacks_share_a_name()
    {
        _f.Give("WoodLog", 2);
        _f.Give("Rope");
        // A second stack of the same name: picked up while the first was being dragged.
        var second = EngineObject.Instantiate(Template("WoodLog"), S.Ordinary[2].transform);
        // Five logs are more than the two asked for, so a removal that went on to this stack would
        // also succeed and be noticed.
        second.GetComponent<Item>()!.amount = 5;
        S.Ordinary[2].item = second;

        // Exactly the size of the first stack: the loop over the slots must stop there, leaving 0
        // and 5, not 0 and 3.
        Inventory().RemoveItem(Template("WoodLog"), 2);
        _f.Host.Step();

        Assert.True(S.Ordinary[0].IsEmpty);
        Assert.Equal(5, Held(S.Ordinary[2])!.amount);
    }

    [Fact]
    public void A_slot_emptied_by_removal_is_free_in_the_same_frame()
    {
        _f.Give("Rope", InventoryScene.OrdinarySlots);
        _f.Give("WoodLog");

        // Crafting takes the last stack and gives its product at once: the product needs that slot.
        Inventory().RemoveItem(Template("WoodLog"), 1);
        // No frame runs between the two calls, so the slot has to read as free before the removed
        // log is really destroyed.
        Inventory().AddItem(Template("Bread"));
        _f.Host.Step();

        Assert.Equal("Bread", Held(S.PlaceableSlot)!.itemName);
        Assert.False(_f.Says(FullMessage));
    }

    [Fact]
    public void RemoveSpecificItem_removes_that_very_object()
    {
        _f.Give("Rope", 2);
        var second = S.Ordinary[1].item!;

        // Removal by name could take either rope; this one must take the object passed in and
        // leave its twin in slot 0.
        Inventory().RemoveSpecificItem(second);
        _f.Host.Step();

        Assert.False(S.Ordinary[0].IsEmpty);
        Assert.True(S.Ordinary[1].IsEmpty);
        Assert.False(second.Exists());
    }

    [Fact]
    public void Finding_goes_by_the_exact_name_in_list_order()
    {
        _f.Give("Rope");
        _f.Give("Berry", 2);

        // The rope is in slot 0 and both berries share slot 1, so slot 2 is the first free one.
        Assert.Same(S.Ordinary[1].gameObject, Inventory().FindASlotWithSameItem(Template("Berry")));
        Assert.Same(S.Ordinary[1].item, Inventory().FindAnItemInInventory(Template("Berry")));
        // A missing name gives null, so callers have to check the result.
        Assert.Null(Inventory().FindAnItemInInventory(Template("Bread")));
        Assert.Same(S.Ordinary[2].gameObject, Inventory().FindFirstFreeSlot());
        _f.FillWithRope();
        Assert.False(Inventory().IsThereFreeSlot());
    }
}
