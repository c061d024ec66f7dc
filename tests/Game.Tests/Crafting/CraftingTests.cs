/*
 * Plays the crafting panel in the running game scene and checks its layout, which cards can be
 * pressed, and what a craft takes, gives, sounds and counts. A test usually puts materials in the
 * inventory, opens the panel, clicks a card found by the name of the item it makes, and steps a
 * few frames before looking at the result. Materials go in before the panel opens because the
 * cards check them on opening. The fixture holds the scene, the input and the inventory helpers,
 * and is made afresh for each test.
 */
using Emberwild.Content.Art;
using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;
using Emberwild.Game.Crafting;
using Emberwild.Game.Inventory;
using Emberwild.Game.Quests;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Emberwild.Game.Tests.Crafting;

/// <summary>The crafting panel of the game scene with its real recipes, played with the C key and clicks.</summary>
[Collection("Runtime")]
public sealed class CraftingTests : IDisposable
{
    /// <summary>
    /// Has to outlast both the slide and the cards' check; with too few frames the tests would read
    /// cards that have not settled.
    /// </summary>
    private const int PanelFrames = 24;
    private readonly GameSceneFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static CraftingPanelButton Toggle => CraftingPanelButton.instance!;

    /// <summary>
    /// Cards are found by object name, which is the item made. A misspelt name ends in a null
    /// reference, not in a failed assertion.
    /// </summary>
    private static CraftItemButton Card(string makes) =>
        Toggle.anim.transform.Find("Recipes")!.Find(makes)!.gameObject.GetComponent<CraftItemButton>()!;

    /// <summary>C, then long enough for the panel to slide in and the cards to show their check.</summary>
    private void OpenPanel()
    {
        // C is a toggle, so calling this while the panel is open closes it.
        _f.Key(Keys.C);
        _f.Host.Step(PanelFrames);
    }

    private static Sprite? Plate(string makes) => Card(makes).GetComponent<Game.UI.PressableLook>()!.plate!.sprite;

    /// <summary>
    /// Counts lines in the debug log, so the text must match what the game writes. The log keeps
    /// growing through a test, so a second opening gives 2, not 1.
    /// </summary>
    private int Checks(string makes) => _f.Host.Runtime.LogRecord.Count(LogLevel.Debug, "Checking recipe " + makes);

    [Fact]
    public void The_open_panel_leaves_the_player_in_sight_and_every_card_holds_its_words()
    {
        OpenPanel();
        // The camera keeps the player in the middle; a ghost coming for them must be seen while crafting.
        var camera = Camera.main!;
        // The orthographic size is half the height of the view, so times the aspect it gives half
        // the width.
        float halfWidth = camera.orthographicSize * camera.aspect, viewLeft = camera.transform.position.X - halfWidth;
        // The archer's body is about a unit wide around their point (their pictures' frames are wider than that).
        float playerLeft = _f.Player.transform.position.X - 0.5f;
        // Turns a world position into a share of the view and then into UI units. With the player
        // centred and a half width of 8, their left edge is at 7.5 of 16, or about 0.47 of the UI
        // width.
        float playerOnUi = (playerLeft - viewLeft) / (2f * halfWidth) * RenderRegistry.UiWidth;
        var panel = Toggle.anim.GetComponent<Engine.UI.RectTransform>()!.rect;
        Assert.True(panel.X + panel.Width <= playerOnUi, $"the panel reaches {panel.X + panel.Width}, the player starts at {playerOnUi}");

        var recipes = Toggle.anim.transform.Find("Recipes")!;
        for (int i = 0; i < recipes.childCount; i++)
        {
            var card = recipes.GetChild(i);
            var box = card.gameObject.GetComponent<Engine.UI.RectTransform>()!.rect;
            foreach (var label in card.gameObject.GetComponentsInChildren<Engine.UI.Text>())
            {
                var at = label.GetComponent<Engine.UI.RectTransform>()!.rect;
                Assert.True(PixelFont.Default.MeasureWidth(label.text) * label.fontSize <= at.Width, $"'{label.text}' is wider than its label on {card.name}");
                // Needed beside the check above: a text can fit its label while the label itself
                // hangs over the card's edge.
                Assert.True(at.X + at.Width <= box.X + box.Width, $"'{label.text}' reaches past the {card.name} card");
            }
        }
    }

    [Fact]
    public void Each_opening_checks_every_recipe_once_and_staying_open_checks_nothing()
    {
        OpenPanel();
        // A check repeated on each frame, or every so often, would show up in these extra frames.
        _f.Host.Step(120);
        Assert.All(new[] { "BasicAxe", "Rope", "Health Potion" }, name => Assert.Equal(1, Checks(name)));

        _f.Key(Keys.C);
        _f.Host.Step(5);
        Assert.Equal(1, Checks("BasicAxe"));
        OpenPanel();
        Assert.Equal(2, Checks("BasicAxe"));
    }

    /// <summary>Stacks of stone held, in slot order, for a pickaxe (3 logs, 3 stones): only the first stack counts.</summary>
    [Theory]
    [InlineData(new[] { 3 }, true)]
    [InlineData(new[] { 5 }, true)]
    [InlineData(new[] { 2, 2 }, false)]
    [InlineData(new[] { 1, 3 }, false)]
    [InlineData(new[] { 2 }, false)]
    public void A_recipe_is_pressable_only_when_the_first_stack_of_each_material_holds_enough(int[] stones, bool pressable)
    {
        _f.PutStack("WoodLog", 3);
        // Each number becomes a stack of its own. With { 2, 2 } there are four stones but no stack
        // of three, and with { 1, 3 } the stack that would do comes second.
        foreach (int n in stones) _f.PutStack("Stone", n);

        OpenPanel();

        Assert.Equal(pressable, Card("BasicPickaxe").Craftable);
        Assert.False(Card("Bread").Craftable);
    }

    [Fact]
    public void Crafting_an_axe_takes_its_materials_and_gives_it_at_full_wear_then_greys_the_card()
    {
        // One log more than the axe needs. After the craft 1 log and 0 stones are left, so the
        // card must turn grey.
        _f.Give("WoodLog", 4);
        _f.Give("Stone", 2);
        OpenPanel();
        Assert.True(Card("BasicAxe").Craftable);
        Assert.Same(Sprites.CardReady, Plate("BasicAxe"));
        Assert.Same(Sprites.CardLacking, Plate("Bread"));

        _f.Click(Card("BasicAxe"));
        _f.Host.Step(3);

        var axe = Assert.Single(_f.Stacks("BasicAxe"));
        var wear = axe.GetComponent<ToolHealth>()!.toolHealth;
        Assert.Equal(wear.MaxVal, wear.CurrentVal);
        Assert.Equal(40f, wear.MaxVal);
        Assert.Equal((1, 0), (_f.Count("WoodLog"), _f.Count("Stone")));
        Assert.False(Card("BasicAxe").Craftable);
        Assert.Same(Sprites.CardLacking, Plate("BasicAxe"));
    }

    /// <summary>
    /// With every slot taken, only a stackable item whose stack is held can still be made; any other press takes
    /// nothing and says the inventory is full.
    /// </summary>
    [Theory]
    [InlineData("Rope", "Flax", 2, true)]
    [InlineData("Bread", "Grain", 3, false)]
    [InlineData("BasicAxe", "", 0, false)]
    public void A_full_inventory_takes_only_onto_an_existing_stack(string makes, string material, int amount, bool made)
    {
        // Gives the new rope a stack to join, the one case here that can succeed.
        if (makes == "Rope") _f.Give("Rope");
        if (makes == "BasicAxe")
        {
            _f.Give("WoodLog", 3);
            _f.Give("Stone", 2);
        }
        else _f.Give(material, amount);
        // Must come after the materials, which need slots of their own before torches take the
        // rest.
        _f.FillSlotsWith("Torch");
        int before = _f.Count(makes);
        OpenPanel();

        _f.Click(Card(makes));
        _f.Host.Step(3);

        // Rope goes from 1 to 2, while Bread and BasicAxe stay at 0. Bread is refused even though
        // using up its 3 grain would empty their slot.
        Assert.Equal(before + (made ? 1 : 0), _f.Count(makes));
        if (makes == "BasicAxe") Assert.Equal((3, 2), (_f.Count("WoodLog"), _f.Count("Stone")));
        else Assert.Equal(made ? 0 : amount, _f.Count(material));
        Assert.Equal(!made, _f.Says("The inventory is full!")); // a craft without room says why nothing came
    }

    [Fact]
    public void A_craft_sounds_once_and_a_refused_one_is_silent()
    {
        _f.Give("WoodLog", 3);
        _f.Give("Stone", 2);
        OpenPanel();
        _f.Click(Card("BasicAxe"));
        _f.Host.Step(3);
        Assert.Equal(1, _f.Played("Craft"));

        _f.Give("Flax", 2);
        _f.FillSlotsWith("Torch");
        _f.Click(Card("Rope")); // no room for it
        _f.Host.Step(3);
        Assert.Equal(1, _f.Played("Craft"));
    }

    [Fact]
    public void Two_presses_in_one_frame_make_one_item_from_one_set_of_materials()
    {
        _f.Give("WoodLog", 3);
        _f.Give("Stone", 2);
        OpenPanel();

        // Calls Craft directly, with no frame between the two, so the second press comes before
        // the scene has moved on from the first.
        Card("BasicAxe").Craft();
        Card("BasicAxe").Craft();
        _f.Host.Step(3);

        Assert.Single(_f.Stacks("BasicAxe"));
        Assert.Equal((0, 0), (_f.Count("WoodLog"), _f.Count("Stone")));
    }

    [Fact]
    public void A_crafting_quest_counts_only_the_item_it_names()
    {
        var goal = _f.SetQuest(GoalType.crafting, "BasicPickaxe");
        // Exactly enough for both crafts: 3 logs and 2 stones for the axe, 3 and 3 for the
        // pickaxe.
        _f.Give("WoodLog", 6);
        _f.Give("Stone", 5);
        OpenPanel();

        _f.Click(Card("BasicAxe"));
        _f.Host.Step(3);
        Assert.Equal(0, goal.currentAmount);

        _f.Click(Card("BasicPickaxe"));
        _f.Host.Step(3);
        Assert.Equal(1, goal.currentAmount);
        Assert.Equal("1/99", QuestGiver.instance!.counterText.text);
    }

    [Fact]
    public void The_two_panel_buttons_never_leave_both_panels_open()
    {
        var inventory = InventoryBtn.instance!;
        // The tests below compare the panel flags and also the animator states, since a flag could
        // flip without the panel moving.
        bool CraftingShows(string state) => Toggle.anim.GetCurrentAnimatorStateInfo(0).IsName(state);
        bool InventoryShows(string state) => inventory.anim.GetCurrentAnimatorStateInfo(0).IsName(state);

        _f.Key(Keys.I);
        Assert.True(inventory.inventoryPanel);
        _f.Key(Keys.C);
        Assert.Equal((false, true), (inventory.inventoryPanel, Toggle.craftingPanel));
        Assert.True(InventoryShows(InventoryBtn.CloseState) && CraftingShows(CraftingPanelButton.OpenState));

        _f.Key(Keys.I);
        Assert.Equal((true, false), (inventory.inventoryPanel, Toggle.craftingPanel));
        Assert.True(InventoryShows(InventoryBtn.OpenState) && CraftingShows(CraftingPanelButton.CloseState));
    }

    [Fact]
    public void The_focus_frame_follows_the_mouse_onto_a_card_that_can_be_made_and_enter_then_crafts_it()
    {
        // Covers all three cards visited below, because the focus passes over a card that cannot
        // be made.
        _f.Give("WoodLog", 6);
        _f.Give("Stone", 5);
        _f.Give("Grain", 3);
        OpenPanel();
        var focus = Toggle.anim.GetComponent<Engine.UI.FocusGroup>()!;
        var frame = focus.focusFrame!;

        foreach (var makes in new[] { "BasicPickaxe", "Bread", "BasicAxe" })
        {
            var at = Card(makes).GetComponent<Engine.UI.RectTransform>()!.rect.Center;
            // The pointer first lands 3 to the right of the centre and then moves onto it, so the
            // card sees the mouse move as well as arrive.
            _f.Host.Input.MousePosition = at + new Vector2(3, 0);
            _f.Host.Step();
            _f.Host.Input.MousePosition = at;
            _f.Host.Step();
            Assert.Equal(makes, focus.focused?.name);
            // The single frame is moved under the focused card, so its parent tells which card it
            // marks.
            Assert.Same(Card(makes).transform, frame.transform.parent);
            Assert.True(frame.gameObject.activeInHierarchy);
        }
        _f.Host.Input.MousePosition = Card("Rope").GetComponent<Engine.UI.RectTransform>()!.rect.Center; // no flax: not a choice
        _f.Host.Step(2);
        // The mouse is over Rope, but the focus stays on the last card that could be made, and
        // that is the one Enter crafts.
        Assert.Equal("BasicAxe", focus.focused?.name);

        _f.Key(Keys.Enter);
        _f.Host.Step(3);
        Assert.Single(_f.Stacks("BasicAxe"));
    }

    /// <summary>
    /// The rows sit on both sides of the limit: 2.3 itself keeps full size, and 2.31 drops straight
    /// to 0.75 with no gradual change between.
    /// </summary>
    [Theory]
    [InlineData(16f / 9f, 1f)]
    [InlineData(2.3f, 1f)]
    [InlineData(2.31f, 0.75f)]
    public void Only_screens_wider_than_2_3_shrink_the_panel(float aspect, float scale)
    {
        Assert.Equal(new Vector3(scale), CraftingPanelResize.ScaleFor(aspect, Vector3.One));
    }
}
