/*
 * Drives the inventory with mouse presses, moves and releases and checks where the dragged item
 * ends up: in a slot, swapped, back where it came from, or thrown on the map. Items given by the
 * fixture fill the ordinary slots from the first on, which is why the tests can name slots by
 * number. Dropping on a slot tests the swap rules and the equipped look, releasing on PanelGap
 * tests the return, and releasing on OutsidePanel tests throwing. Thrown items are then looked up
 * as map objects, and walking onto them picks them up again.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Engine.UI;
using Emberwild.Game.Combat;
using Emberwild.Game.Inventory;
using Microsoft.Xna.Framework;
using static Emberwild.Game.Tests.Inventory.InventoryFixture;

namespace Emberwild.Game.Tests.Inventory;

/// <summary>Drags with the real mouse through the event system, as a player does.</summary>
[Collection("Runtime")]
public sealed class DragTests : IDisposable
{
    /// <summary>Over the panel's background, clear of every slot.</summary>
    private static readonly Vector2 PanelGap = new(1100, 400);
    /// <summary>Far from the panel: the item is thrown onto the map.</summary>
    private static readonly Vector2 OutsidePanel = new(300, 400);

    /// <summary>
    /// The test framework creates the class anew for each test case, so each starts with its own
    /// inventory and disposes it afterwards.
    /// </summary>
    private readonly InventoryFixture _f = new();
    private InventoryScene S => _f.Scene;

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Read afresh on each use, since equipping puts another controller on the upper body.
    /// </summary>
    private string Controller => S.Top.runtimeAnimatorController!.name;

    [Fact]
    public void An_item_dragged_onto_an_empty_slot_moves_there()
    {
        _f.Give("Berry", 2);
        var berries = S.Ordinary[0].item;

        _f.Drag(S.Ordinary[0], S.Ordinary[4]);

        // A move has to show in several places at once: the old slot is empty, the new one holds
        // the same object, and the object is that slot's child and centred on it.
        Assert.True(S.Ordinary[0].IsEmpty);
        Assert.Same(berries, S.Ordinary[4].item);
        Assert.Same(S.Ordinary[4].transform, berries!.transform.parent);
        Assert.Equal(Center(S.Ordinary[4]), berries.GetComponent<RectTransform>()!.rect.Center);
        // If raycasts stayed off after the drop, the pointer would pass through the item and it
        // could not be picked up again.
        Assert.True(berries.GetComponent<CanvasGroup>()!.blocksRaycasts);
    }

    [Fact]
    public void While_dragged_the_item_belongs_to_no_slot_shows_its_name_and_locks_the_inventory_button()
    {
        _f.Give("Berry");
        var berry = Held(S.Ordinary[0])!;

        // Press on the item, then move with the button still down: that starts the drag and keeps
        // it open, so the state in the middle can be checked. The later call with false releases
        // it.
        _f.Mouse(Center(S.Ordinary[0]), true);
        _f.Mouse(new Vector2(500, 300), true);

        Assert.True(S.Ordinary[0].IsEmpty);
        // The dragged item is held in a static field, which must be null again after the release
        // or the next drag would start with a stale item.
        Assert.Same(berry.gameObject, DragHandler.item);
        Assert.True(berry.textName.activeSelf);
        Assert.False(S.InvButtonControl.interactable);
        Assert.Equal(new Vector2(500, 300), berry.GetComponent<RectTransform>()!.rect.Center);

        _f.Mouse(Center(S.Ordinary[2]), false);
        Assert.Null(DragHandler.item);
        Assert.False(berry.textName.activeSelf);
        Assert.True(S.InvButtonControl.interactable);
    }

    [Theory]
    [InlineData("equipment")]
    [InlineData("eat")]
    public void A_material_dropped_on_a_special_slot_goes_back(string target)
    {
        _f.Give("WoodLog", 2);
        var logs = S.Ordinary[0].item!;
        var start = logs.GetComponent<RectTransform>()!.rect;

        // Logs are neither food nor something to equip, so both special slots must refuse them and
        // the stack must return with its rect unchanged.
        _f.Drag(S.Ordinary[0], target == "eat" ? S.EatSlotSlot : S.EquipSlot);

        Assert.Same(logs, S.Ordinary[0].item);
        Assert.Equal(start, logs.GetComponent<RectTransform>()!.rect);
        Assert.True(S.EquipSlot.IsEmpty && S.EatSlotSlot.IsEmpty);
    }

    [Fact]
    public void Released_over_the_panel_but_no_slot_the_item_goes_back_to_where_it_was()
    {
        _f.Give("WoodLog");
        var log = S.Ordinary[0].item!;
        var start = log.GetComponent<RectTransform>()!.rect;

        _f.Drag(Center(S.Ordinary[0]), PanelGap);

        Assert.Same(log, S.Ordinary[0].item);
        Assert.Equal(start, log.GetComponent<RectTransform>()!.rect);
        // Released inside the panel counts as a cancelled drag, not as a throw, so nothing may lie
        // on the map.
        Assert.Empty(_f.MapObjects("WoodLog"));
    }

    [Fact]
    public void Food_dropped_on_the_eat_slot_holding_other_food_swaps_them()
    {
        _f.Give("Berry");
        _f.Give("Bread");
        // The bread leaves slot 1 for the eat slot, so that the berry, still in slot 0, meets food
        // already there.
        _f.Drag(S.Ordinary[1], S.EatSlotSlot);
        var bread = S.EatSlotSlot.item;

        _f.Drag(S.Ordinary[0], S.EatSlotSlot);

        Assert.Equal("Berry", Held(S.EatSlotSlot)!.itemName);
        // The bread goes to slot 0, where the berry came from, and not back to slot 1, its own
        // earlier place.
        Assert.Same(bread, S.Ordinary[0].item);
        Assert.Same(S.Ordinary[0].transform, bread!.transform.parent);
    }

    [Fact]
    public void Equipping_swaps_the_upper_body_controller_and_the_joystick_icon()
    {
        _f.Give("BasicAxe");
        // Checked first, so the change below is known to come from the drag and not from the
        // pick-up.
        Assert.Equal("TopPlayerAnimatorNoWeapon", Controller);

        _f.Drag(S.Ordinary[0], S.EquipSlot);

        Assert.Equal("TopPlayerAnimatorBasicAxe", Controller);
        Assert.Same(ItemTemplates.Icon("BasicAxe"), S.ShootIcon.sprite);
    }

    [Fact]
    public void Lifting_the_equipped_tool_shows_no_weapon_and_putting_it_back_equips_it_again()
    {
        _f.Give("BasicAxe");
        _f.Drag(S.Ordinary[0], S.EquipSlot);

        // Holds the drag open: the weapon must disappear as soon as the tool is lifted, before it
        // is clear where it will land.
        _f.Mouse(Center(S.EquipSlot), true);
        _f.Mouse(new Vector2(900, 600), true);
        Assert.Equal("TopPlayerAnimatorNoWeapon", Controller);
        Assert.Same(S.NoWeapon, S.ShootIcon.sprite);

        // Releasing over the gap sends the tool back to the equipment slot, and that return has to
        // equip it again.
        _f.Mouse(PanelGap, false);
        Assert.Equal("BasicAxe", Held(S.EquipSlot)!.itemName);
        Assert.Equal("TopPlayerAnimatorBasicAxe", Controller);
        Assert.Same(ItemTemplates.Icon("BasicAxe"), S.ShootIcon.sprite);
    }

    [Fact]
    public void The_equipped_tool_swaps_only_with_a_tool()
    {
        // The three items land in ordinary slots 0, 1 and 2, in this order; moving the axe out
        // then leaves slot 0 empty.
        _f.Give("BasicAxe");
        _f.Give("Campfire");
        _f.Give("BasicSword");
        _f.Drag(S.Ordinary[0], S.EquipSlot);

        _f.Drag(S.EquipSlot, S.Ordinary[1]); // holds the campfire: refused
        Assert.Equal("BasicAxe", Held(S.EquipSlot)!.itemName);
        Assert.Equal("Campfire", Held(S.Ordinary[1])!.itemName);

        _f.Drag(S.EquipSlot, S.Ordinary[2]); // holds the sword: swapped, and the sword is equipped
        Assert.Equal("BasicSword", Held(S.EquipSlot)!.itemName);
        Assert.Equal("BasicAxe", Held(S.Ordinary[2])!.itemName);
        Assert.Equal("TopPlayerAnimatorBasicSword", Controller);
        Assert.Same(ItemTemplates.Icon("BasicSword"), S.ShootIcon.sprite);
    }

    /// <summary>A buildable dropped on the equipment slot while a tool is there swaps with it, from any slot.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_buildable_dropped_on_the_equipped_tool_swaps_with_it(bool fromBuildSlot)
    {
        _f.Give("BasicAxe");
        _f.Give("Torch");
        _f.Drag(S.Ordinary[0], S.EquipSlot);
        // The torch starts in an ordinary slot or, in the other case, is first moved to the
        // placeable slot. The axe must land in whichever slot the torch came from.
        var from = S.Ordinary[1];
        if (fromBuildSlot)
        {
            _f.Drag(S.Ordinary[1], S.PlaceableSlot);
            from = S.PlaceableSlot;
        }

        _f.Drag(from, S.EquipSlot);

        Assert.Equal("Torch", Held(S.EquipSlot)!.itemName);
        Assert.Equal("BasicAxe", Held(from)!.itemName);
        Assert.Equal("TopPlayerAnimatorBuilding", Controller);
        Assert.Same(ItemTemplates.Icon("Torch"), S.ShootIcon.sprite);
    }

    [Fact]
    public void The_tool_dragged_out_to_an_empty_slot_leaves_no_weapon()
    {
        _f.Give("BasicAxe");
        _f.Drag(S.Ordinary[0], S.EquipSlot);

        // An empty target needs no swap, so nothing takes the tool's place and both the controller
        // and the icon fall back to no weapon.
        _f.Drag(S.EquipSlot, S.Ordinary[3]);

        Assert.True(S.EquipSlot.IsEmpty);
        Assert.Equal("BasicAxe", Held(S.Ordinary[3])!.itemName);
        Assert.Equal("TopPlayerAnimatorNoWeapon", Controller);
        Assert.Same(S.NoWeapon, S.ShootIcon.sprite);
    }

    [Fact]
    public void What_the_placeable_slot_holds_swaps_out_only_for_a_placeable()
    {
        // Fills each ordinary slot with a rope, so that the campfire has only the placeable slot
        // left to go to.
        _f.Give("Rope", InventoryScene.OrdinarySlots);
        _f.Give("Campfire"); // lands in the placeable slot, the last in the list
        _f.Drag(S.Ordinary[0], S.PlaceableSlot); // the slot takes anything: a rope swaps in
        Assert.Equal("Rope", Held(S.PlaceableSlot)!.itemName);
        Assert.Equal("Campfire", Held(S.Ordinary[0])!.itemName);

        var otherRope = S.Ordinary[1].item;
        // A swap is judged by what would come back: the rope may leave, but the rope in slot 1 is
        // no placeable and may not enter in exchange.
        _f.Drag(S.PlaceableSlot, S.Ordinary[1]); // would send a rope into the placeable slot: refused
        Assert.Equal("Rope", Held(S.PlaceableSlot)!.itemName);
        Assert.Same(otherRope, S.Ordinary[1].item);

        _f.Drag(S.PlaceableSlot, S.Ordinary[0]); // sends the campfire back in: swapped
        Assert.Equal("Campfire", Held(S.PlaceableSlot)!.itemName);
        Assert.Equal("Rope", Held(S.Ordinary[0])!.itemName);
    }

    [Fact]
    public void A_stack_released_outside_the_panel_lands_as_separate_pick_ups_right_of_the_player()
    {
        _f.Give("Berry", 3);
        // Away from the origin, so that the landing spots are shown to be measured from the player
        // and not from the middle of the map.
        S.Player.transform.position = new Vector3(4f, -2f, 0f);
        _f.Host.Step();

        _f.Drag(Center(S.Ordinary[0]), OutsidePanel);

        Assert.True(S.Ordinary[0].IsEmpty);
        var lying = _f.MapObjects("Berry");
        Assert.Equal(3, lying.Count);
        foreach (var berry in lying)
        {
            var p = berry.transform.position;
            // With the player at (4, -2) the berries must lie between X 5.5 and 7 and between Y -4
            // and 0, one object for each of the three in the stack.
            Assert.InRange(p.X - 4f, 1.5f, 3f);
            Assert.InRange(p.Y + 2f, -2f, 2f);
        }
        // The inventory's own copy must be gone too, or the berries would exist both in the bag
        // and on the ground.
        Assert.DoesNotContain(_f.Host.Runtime.SceneObjects, go => go.GetComponent<Item>() != null && go.Exists());
    }

    /// <summary>
    /// Thrown beside the shore, nothing lands in the water where the player cannot reach it: every pick-up lies
    /// clear of the blocking layer; walled in on every side, the items land at the player's feet and none is lost.
    /// </summary>
    [Theory]
    [InlineData("Berry", 6, false)]
    [InlineData("BasicAxe", 1, false)]
    [InlineData("Berry", 4, true)]
    public void Thrown_items_never_land_on_the_blocking_layer(string name, int count, bool walledIn)
    {
        _f.Give(name, count);
        S.Player.transform.position = new Vector3(4f, -2f, 0f);
        // Water over the lower part of where things are thrown (or all round the player).
        var water = new GameObject("Water") { layer = Physics2D.BlockingLayer };
        // In the open case the water covers X 4.5 to 8.5 and Y -4.5 to -1.5, which leaves the top
        // of the throwing area, from -1.5 to 0, dry. In the walled-in case it covers X 4.2 to 8.8
        // and Y -4.5 to 0.5, which is all of that area.
        water.transform.position = walledIn ? new Vector3(6.5f, -2f, 0f) : new Vector3(6.5f, -3f, 0f);
        water.AddComponent<BoxCollider2D>().size = walledIn ? new Vector2(4.6f, 5f) : new Vector2(4f, 3f);
        _f.Host.Step();

        _f.Drag(Center(S.Ordinary[0]), OutsidePanel);
        _f.Host.Step();

        var lying = _f.MapObjects(name);
        // Items that land at the player's feet may be picked up again at once, so what lies on the
        // map and what is back in the bag are added before the count is compared.
        int inBag = 0;
        foreach (var slot in S.Ordinary) if (Held(slot) is { } held && held.itemName == name) inBag += held.amount;
        Assert.Equal(count, lying.Count + inBag);
        // With dry ground in reach each item has to stay on the map; none may fall back to the
        // feet and into the bag.
        if (!walledIn) Assert.Equal(count, lying.Count);
        // One list serves all the items, as each pass requires it to be empty and so nothing
        // carries over.
        var overlap = new List<Collider2D>();
        foreach (var thing in lying)
        {
            var p = thing.transform.position;
            // The whole drawn size is tested, not just the centre, so an item that only hangs over
            // the water's edge fails as well.
            var size = DropScatter.SpriteSize(thing);
            if (walledIn) Assert.Equal((4f, -2f), (p.X, p.Y));
            else
            {
                Physics2D.OverlapBoxAll(new Vector2(p.X, p.Y), size, 0f, overlap, Physics2D.BlockingLayerMask);
                Assert.Empty(overlap);
            }
        }
    }

    /// <summary>
    /// A wall between the player and open ground beyond it (the shore wall with water the player cannot wade
    /// into): nothing thrown lands past the wall, however clear the ground there is; none is lost.
    /// </summary>
    [Theory]
    [InlineData("Berry", 6)]
    [InlineData("BasicAxe", 1)]
    public void Thrown_items_never_land_beyond_a_wall_the_player_cannot_cross(string name, int count)
    {
        _f.Give(name, count);
        S.Player.transform.position = new Vector3(4f, -2f, 0f);
        var wall = new GameObject("Wall") { layer = Physics2D.BlockingLayer };
        wall.transform.position = new Vector3(6.25f, -2f, 0f);
        // The wall covers X 6 to 6.5 and Y -9 to 5. It cuts through the throwing area, which runs
        // from X 5.5 to 7, so there is clear ground on both sides and only the near side is
        // allowed.
        wall.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 14f);
        _f.Host.Step();

        // Throws the same items four times, to check more landing spots than one throw gives.
        for (int round = 0; round < 4; round++)
        {
            _f.Drag(Center(S.Ordinary[0]), OutsidePanel);
            _f.Host.Step();
            var lying = _f.MapObjects(name);
            // With no reachable spot beside the player an item lands at the feet and is picked up again at once.
            int inBag = 0;
            foreach (var slot in S.Ordinary) if (Held(slot) is { } held && held.itemName == name) inBag += held.amount;
            Assert.Equal(count, lying.Count + inBag);
            // 6 is the wall's near face; a centre at or past it means the item is in the wall or
            // beyond.
            Assert.All(lying, thing => Assert.True(thing.transform.position.X < 6f, $"{name} landed at {thing.transform.position}"));
            // Walking onto the items puts them back into the bag for the next throw. That moves
            // the player, so the position is set again before the next round.
            foreach (var thing in lying) _f.WalkOnto(thing);
            S.Player.transform.position = new Vector3(4f, -2f, 0f);
            _f.Host.Step();
        }
    }

    [Fact]
    public void A_thrown_tool_keeps_its_wear_and_comes_back_with_it()
    {
        _f.Give("BasicAxe");
        // A new axe has 10 wear, so taking 7 off leaves the 3 expected on the map and again after
        // the pick-up.
        Held(S.Ordinary[0])!.GetComponent<ToolHealth>()!.CHangeToolHealth(-7);

        _f.Drag(Center(S.Ordinary[0]), OutsidePanel);

        var axe = Assert.Single(_f.MapObjects("BasicAxe"));
        // On the map the wear travels on a component of the pick-up's first child, and the removed
        // flag marks it as a thrown tool, not a fresh one.
        var side = axe.transform.GetChild(0).gameObject.GetComponent<ToolHealthSideComponent>()!;
        Assert.True(side.removed);
        Assert.Equal(3f, side.toolHealth);
        Assert.InRange(axe.transform.position.X, 2f, 3f);

        _f.WalkOnto(axe);

        var back = Held(S.Ordinary[0])!.GetComponent<ToolHealth>()!.toolHealth;
        Assert.Equal(3f, back.CurrentVal);
        // The maximum must be the full wear again; if it came back as 3, the worn axe would look
        // new.
        Assert.Equal(ItemTemplates.ToolWear, back.MaxVal);
    }

    [Fact]
    public void The_equipped_tool_thrown_away_leaves_no_weapon_on_the_joystick()
    {
        _f.Give("BasicAxe");
        _f.Drag(S.Ordinary[0], S.EquipSlot);

        // Throwing skips the slots altogether, so this checks that the equipped look is also
        // cleared when no slot receives the tool.
        _f.Drag(Center(S.EquipSlot), OutsidePanel);

        Assert.True(S.EquipSlot.IsEmpty);
        Assert.Single(_f.MapObjects("BasicAxe"));
        Assert.Same(S.NoWeapon, S.ShootIcon.sprite);
        Assert.Equal("TopPlayerAnimatorNoWeapon", Controller);
    }

    [Fact]
    public void A_pick_up_while_dragging_never_takes_the_dragged_items_slot()
    {
        _f.Give("WoodLog", 2);
        // The logs are lifted and held, so slot 0 reads as empty while the berry is picked up
        // below.
        _f.Mouse(Center(S.Ordinary[0]), true);
        _f.Mouse(new Vector2(500, 300), true);

        _f.WalkOnto(Drop("Berry", new(3f, 3f, 0f)));
        // The release sends the logs home. Had the berry taken slot 0, they would have no place to
        // return to; it must be in slot 1, and the stack must still be 2.
        _f.Mouse(PanelGap, false);

        Assert.Equal("WoodLog", Held(S.Ordinary[0])!.itemName);
        Assert.Equal(2, Held(S.Ordinary[0])!.amount);
        Assert.Equal("Berry", Held(S.Ordinary[1])!.itemName);
    }
}
