/*
 * Checks item templates, map forms, built fires and icons, then drives the inventory of the real
 * game scene with scripted keys and positions. xUnit makes a new instance of the class for each
 * test case, so each case gets its own host with the content installed by the constructor.
 * Template tests load by resource path straight away, while scene tests call LoadGame first and
 * then advance the host so that input, triggers and sliding panels take effect. The Items table
 * feeds two theories, one for the inventory form and one for the map form.
 */
using Emberwild.Content;
using Emberwild.Content.Art;
using Emberwild.Content.Items;
using Emberwild.Content.Ui;
using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Platform;
using Emberwild.Engine.Rendering;
using Emberwild.Engine.UI;
using Emberwild.Game.Inventory;
using Emberwild.Game.Player;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using InventoryComponent = Emberwild.Game.Inventory.Inventory;

namespace Emberwild.Game.Tests.Content;

/// <summary>
/// The item content: every item's three forms load with the layout the inventory code relies on, the built
/// fires are what building and warmth read, and the game scene's inventory panel, buttons and keys work.
/// </summary>
[Collection("Runtime")]
public sealed class ItemContentTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public ItemContentTests() => GameContent.Install(_host.Runtime);
    public void Dispose() => _host.Dispose();

    /// <summary>Where the data gives an item a name to read, its label shows that; lookups keep the item's own name.</summary>
    [Theory]
    [InlineData("WoodLog", "Wood log")]
    [InlineData("BasicAxe", "Axe")]
    [InlineData("Health Potion", "Health Potion")]
    public void An_items_label_reads_its_title_or_else_its_shortened_name(string name, string shown)
    {
        var item = EngineObject.Instantiate(Resources.Load<GameObject>("Items/" + name)!);
        // Has to be switched off before the first step, which would otherwise run the handler
        // without a panel.
        item.GetComponent<DragHandler>()!.enabled = false; // no inventory panel to drag it over
        _host.Step();
        var data = item.GetComponent<Item>()!;
        Assert.Equal(shown, data.ShownName);
        Assert.Equal(shown, data.textName.transform.GetChild(0).gameObject.GetComponent<Text>()!.text);
        Assert.Equal(name, data.itemName);
    }

    /// <summary>The content guide's items: kind, stacking, and the one number each kind carries (wear for tools).</summary>
    public static TheoryData<string, ItemType, bool, float, float> Items => new()
    {
        { "WoodLog", ItemType.material, true, 0, 0 },
        { "Stone", ItemType.material, true, 0, 0 },
        { "Flax", ItemType.material, true, 0, 0 },
        { "Grain", ItemType.material, true, 0, 0 },
        { "Rope", ItemType.material, true, 0, 0 },
        { "Money", ItemType.material, true, 0, 0 },
        { "Berry", ItemType.food, true, 8, 0 },
        { "Bread", ItemType.food, true, 25, 0 },
        { "BasicAxe", ItemType.tool, false, 4, 40 },
        { "BasicPickaxe", ItemType.tool, false, 4, 40 },
        { "BasicSword", ItemType.tool, false, 7, 50 },
        { "BasicBow", ItemType.tool, false, 6, 30 },
        { "Campfire", ItemType.placeable, false, 0, 0 },
        { "Torch", ItemType.placeable, false, 0, 0 },
        { "Health Potion", ItemType.potion, true, 40, 0 },
    };

    [Theory]
    [MemberData(nameof(Items))]
    public void Every_item_object_has_the_layout_and_numbers_of_its_kind(string name, ItemType type, bool stackable, float value, float wear)
    {
        // The path ends in the item's own name, the same string that itemName must hold, so file
        // name and item name have to change together.
        var go = Resources.Load<GameObject>("Items/" + name)!;
        Assert.NotNull(go.GetComponent<RectTransform>());
        Assert.NotNull(go.GetComponent<Image>()!.sprite);
        Assert.NotNull(go.GetComponent<CanvasGroup>());
        Assert.NotNull(go.GetComponent<DragHandler>());
        Assert.NotNull(go.transform.GetChild(0).gameObject.GetComponent<Text>()); // amount label first
        // The name object is found by name, whereas the amount label is taken by index, so a new
        // child must not be inserted at index 0.
        var nameObject = go.transform.Find("Name")!;
        Assert.NotNull(nameObject.GetChild(0).gameObject.GetComponent<Text>());

        var item = go.GetComponent<Item>()!;
        Assert.Equal(name, item.itemName);
        Assert.Equal((type, stackable, 1), (item.itemType, item.stackable, item.amount));
        Assert.Same(nameObject.gameObject, item.textName);

        // Comparing both sides as booleans checks presence and absence at once: a tool must have
        // ToolData, and a food must not.
        Assert.Equal(type == ItemType.food, go.GetComponent<Food>() != null);
        Assert.Equal(type == ItemType.potion, go.GetComponent<Potion>() != null);
        Assert.Equal(type == ItemType.tool, go.GetComponent<ToolData>() != null);
        Assert.Equal(type == ItemType.tool, go.GetComponent<ToolHealth>() != null);
        switch (type)
        {
            case ItemType.food: Assert.Equal(value, go.GetComponent<Food>()!.regenerationValue); break;
            // The table keeps the value as a float, so it is cast before the comparison: 40f
            // becomes 40.
            case ItemType.potion: Assert.Equal((int)value, go.GetComponent<Potion>()!.regenerationValue); break;
            case ItemType.tool:
                Assert.Equal(value, go.GetComponent<ToolData>()!.damage);
                var stat = go.GetComponent<ToolHealth>()!.toolHealth;
                Assert.Equal(wear, stat.maxVal);
                // The wear bar lives inside the item, under an object marking it as a tool-wear bar (no number label).
                Assert.NotNull(stat.bar.content);
                // The same root proves that the bar hangs somewhere below this item's own object
                // and not under another one.
                Assert.Same(go.transform, stat.bar.transform.root);
                Assert.NotNull(stat.bar.transform.parent!.gameObject.GetComponent<ToolHealthSideComponent>());
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Items))]
    public void Every_map_form_shows_its_item_and_picks_up_its_template(string name, ItemType type, bool stackable, float value, float wear)
    {
        // The theory receives whole rows of the shared table, so the parameters have to be
        // declared even though this test has no use for them.
        _ = (stackable, value, wear);
        var root = Resources.Load<GameObject>("Prefabs/" + name)!;
        var first = root.transform.GetChild(0).gameObject;
        // Drops measure the sprite on the first child; a thrown tool's wear rides on the first child too.
        Assert.NotNull(first.GetComponent<SpriteRenderer>()!.sprite);
        Assert.True(first.GetComponent<Collider2D>()!.isTrigger);
        // Reference equality: the pick-up must point at the very template that Resources.Load
        // returns, not at an equal copy.
        Assert.Same(Resources.Load<GameObject>("Items/" + name), first.GetComponent<PickUp>()!.itemButton);
        Assert.Equal(name == "Money", first.CompareTag(PickUp.MoneyTag));
        var side = first.GetComponent<ToolHealthSideComponent>();
        Assert.Equal(type == ItemType.tool, side != null);
        if (side != null) Assert.False(side.removed);
    }

    [Theory]
    [InlineData("Campfire", 3.5f)]
    [InlineData("Torch", 2.5f)]
    public void A_built_fire_blocks_the_way_lights_up_and_can_be_marked_placed(string name, float range)
    {
        var root = Resources.Load<GameObject>("Prefabs/Placeables/" + name)!;
        Assert.Equal(Physics2D.BlockingLayer, root.layer);
        Assert.False(root.GetComponent<Collider2D>()!.isTrigger);

        var first = root.transform.GetChild(0).gameObject;
        Assert.True(first.CompareTag(name));
        Assert.NotNull(first.GetComponent<SpriteRenderer>()!.sprite);
        Assert.NotNull(first.GetComponent<Collider2D>());
        var light = root.GetComponentInChildren<Light2D>()!;
        Assert.Equal(LightType.Point, light.lightType);
        // Allows 0.3 either way, so a campfire passes from 3.2 to 3.8 and a torch from 2.2 to 2.8.
        Assert.InRange(light.range, range - 0.3f, range + 0.3f);

        // "Placed" is what tells a built fire from one still in the making.
        LoadGame();
        var built = EngineObject.Instantiate(root, new Vector3(0, 0, 0));
        _host.Step();
        var animator = built.transform.GetChild(0).gameObject.GetComponent<Animator>()!;
        animator.SetBool("Placed", true);
        Assert.True(animator.GetBool("Placed"));
    }

    [Fact]
    public void Every_icon_is_distinct_and_outlined_darker_than_its_fill()
    {
        var seen = new HashSet<string>();
        foreach (var name in ItemSprites.Names)
        {
            var icon = ItemSprites.Icon(name).Image;
            Assert.Equal((16, 16), (icon.Width, icon.Height));
            // Add returns false when the same pixel sequence is already in the set, so two icons
            // with identical pixels fail here under the later one's name.
            Assert.True(seen.Add(string.Join(",", icon.Pixels)), name + " looks like another item");
            double rim = 0, fill = 0;
            int rimCount = 0, fillCount = 0;
            for (int y = 0; y < 16; y++)
                for (int x = 0; x < 16; x++)
                {
                    if (icon[x, y].A == 0) continue;
                    // An opaque pixel belongs to the rim when one of its four direct neighbours is
                    // clear; diagonals do not count. A pixel at x = 0 is rim in any case, because
                    // x - 1 falls outside the image.
                    bool edge = Clear(icon, x - 1, y) || Clear(icon, x + 1, y) || Clear(icon, x, y - 1) || Clear(icon, x, y + 1);
                    if (edge) { rim += Luma(icon[x, y]); rimCount++; }
                    else { fill += Luma(icon[x, y]); fillCount++; }
                }
            // Also guards the division below: with more than 40 inner pixels fillCount is not
            // zero, and a filled area always has border pixels, so rimCount is not zero either.
            Assert.True(fillCount > 40, name + " is nearly empty");
            // Compares average brightness: with a fill average of 160, the rim has to average
            // below 120.
            Assert.True(rim / rimCount < fill / fillCount * 0.75, name + " has no dark outline");
        }
    }

    [Fact]
    public void The_game_scene_has_the_inventory_panel_with_its_slots_and_items_to_find()
    {
        var player = LoadGame();
        Assert.NotNull(GameObject.Find(InventoryPanelBuilder.PanelName)!.GetComponent<RectTransform>());
        var inventory = InventoryComponent.instance!;
        Assert.True(inventory.slots.Count >= 13); // twelve or more ordinary slots and the build slot
        Assert.All(inventory.slots, s => Assert.NotNull(s.GetComponent<Slot>()));
        Assert.Single(inventory.slots, s => s.GetComponent<PlaceableObjectSlot>() != null);
        var equip = EquipmentSlot.instance!;
        var eat = _host.Runtime.FindObjectOfType<EatSlot>()!;
        Assert.DoesNotContain(equip.gameObject, inventory.slots);
        Assert.DoesNotContain(eat.gameObject, inventory.slots);
        Assert.Same(player.gameObject, eat.player);
        // The base point is the player's second child, so putting another child before it would
        // break this link.
        Assert.Same(player.transform.GetChild(1).gameObject, equip.playerBasePoint);

        // Nothing lies within reach of the start, and no two things share a spot.
        var lying = _host.Runtime.SceneObjects.Where(o => IsPlaced(o) && o.GetComponentInChildren<PickUp>() != null).ToList();
        // Without a minimum, an empty list would let the checks below pass without testing
        // anything.
        Assert.True(lying.Count >= 6);
        // Two seconds without input give the triggers time to collect whatever lies within the
        // player's reach. The list was copied beforehand, so a collected thing is still in it and
        // fails the check.
        _host.Run(2f);
        Assert.All(lying, o => Assert.True(o.Exists(), o.name + " was collected without a step"));
        Assert.Equal(lying.Count, lying.Select(o => (o.transform.position.X, o.transform.position.Y)).Distinct().Count());
    }

    /// <summary>A thing lying loose in the scene or in a map section.</summary>
    private static bool IsPlaced(GameObject o) =>
        o.transform.parent == null || o.transform.parent.gameObject.GetComponent<Emberwild.Game.World.SectionObject>() != null;

    [Fact]
    public void Walking_onto_the_axe_and_the_logs_fills_slots_with_a_fresh_axe_and_one_log_stack()
    {
        var player = LoadGame();
        // The log is named twice to test stacking: the first has ceased to exist by the second
        // round, so the search finds another.
        foreach (var name in new[] { "BasicAxe", "WoodLog", "WoodLog" })
        {
            var lying = _host.Runtime.SceneObjects.First(o => o.name.StartsWith(name + "(", StringComparison.Ordinal) && o.GetComponentInChildren<PickUp>() != null);
            // The player is put on the spot instead of walking there, and the following steps let
            // the trigger notice the contact.
            player.transform.position = lying.transform.position;
            _host.Step(5);
            Assert.False(lying.Exists(), name + " was not picked up");
        }
        var slots = InventoryComponent.instance!.slots.Select(s => s.GetComponent<Slot>()!.HeldItem).ToList();
        var axe = slots[0]!;
        Assert.Equal("BasicAxe", axe.itemName);
        Assert.Equal(40f, axe.GetComponent<ToolHealth>()!.toolHealth.CurrentVal);
        // The second log joins the first, giving slot 1 an amount of 2 and leaving slot 2 empty.
        Assert.Equal(("WoodLog", 2), (slots[1]!.itemName, slots[1]!.amount));
        Assert.Null(slots[2]);
    }

    [Fact]
    public void I_and_Tab_slide_the_panel_in_and_out_and_F_eats_from_the_eat_slot()
    {
        var player = LoadGame();
        var panel = GameObject.Find(InventoryPanelBuilder.PanelName)!.GetComponent<RectTransform>()!;
        // Reads the rectangle afresh at each call, and a panel that is partly outside the 0 to
        // 1280 width counts as off screen.
        bool OnScreen() => panel.rect.X >= 0 && panel.rect.X + panel.rect.Width <= 1280;
        Assert.False(OnScreen());

        Tap(Keys.I);
        // The panel slides, so its position is checked after half a second and not right after the
        // key.
        _host.Run(0.5f);
        Assert.True(InventoryBtn.instance!.inventoryPanel);
        Assert.True(OnScreen());
        Tap(Keys.Tab);
        _host.Run(0.5f);
        Assert.False(OnScreen());

        var eat = _host.Runtime.FindObjectOfType<EatSlot>()!;
        var bread = EngineObject.Instantiate(Resources.Load<GameObject>("Items/Bread")!, eat.transform);
        // Parenting alone does not fill the slot; its item field is set as well, standing in for a
        // drag.
        eat.GetComponent<Slot>()!.item = bread;
        player.hunger.CurrentVal = 50f;
        Tap(Keys.F);
        // Hunger was set to 50 and bread restores 25, which gives 75.
        Assert.Equal(75f, player.hunger.CurrentVal);
        Assert.False(eat.GetComponent<Slot>()!.item.Exists());
    }

    private PlayerController LoadGame()
    {
        // Loads the scene at once, then runs one frame before the player instance is read.
        _host.Runtime.Scenes.LoadNow("SampleScene");
        _host.Step();
        return PlayerController.instance!;
    }

    private void Tap(Keys key) => _host.Tap(key);

    /// <summary>
    /// Outside the image counts as clear. The bounds are tested first, so the pixel is not read for
    /// a coordinate such as -1.
    /// </summary>
    private static bool Clear(PixelImage image, int x, int y) =>
        x < 0 || y < 0 || x >= image.Width || y >= image.Height || image[x, y].A == 0;

    /// <summary>
    /// Weighted brightness from 0 to 255, as the weights add up to 1; green counts most, blue
    /// least.
    /// </summary>
    private static double Luma(Color c) => 0.3 * c.R + 0.59 * c.G + 0.11 * c.B;
}
