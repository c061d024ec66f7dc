using Emberwild.Engine.Core;
using Emberwild.Game.Inventory;
using Emberwild.Game.UI;
using Microsoft.Xna.Framework;
using InventoryStore = Emberwild.Game.Inventory.Inventory;

namespace Emberwild.Game.Tests.UI;

/// <summary>The tutorial's ten steps on the real tutorial scene: what passes each, what each reveals, and the skip.</summary>
[Collection("Runtime")]
public sealed class TutorialTests
{
    private static TutorialManager Guide => TutorialManager.instance!;

    /// <summary>
    /// One frame runs before the flow is handed over, so the guide is up and its first pop-up can
    /// be read. The caller owns the flow and must dispose of it.
    /// </summary>
    private static GameFlow Tutorial()
    {
        var flow = new GameFlow("Tutorial");
        flow.Host.Step();
        return flow;
    }

    private static void MovePlayer(GameFlow flow, float dx)
    {
        var p = Guide.player.transform;
        // The offset is from the start position, not from where the player is, so calls do not add
        // up: 2 and then 2.05 are whole distances.
        p.position = Guide.playerStartPos + new Vector3(dx, 0, 0);
        flow.Host.Step();
    }

    private static GameObject Give(string itemName)
    {
        var template = Resources.Load<GameObject>("Items/" + itemName)!;
        InventoryStore.instance!.AddItem(template);
        // AddItem is given the prefab, so the object really held is looked up afterwards; that one
        // is returned for use in a slot.
        var held = InventoryStore.instance.FindAnItemInInventory(template);
        Assert.True(held != null, $"no {itemName} in the inventory after adding one");
        return held!;
    }

    private static void Equip(GameFlow flow, string itemName)
    {
        EquipmentSlot.instance!.slot.item = Give(itemName);
        flow.Host.Step();
    }

    private static int ShownPopUp()
    {
        int shown = -1;
        // A second active pop-up fails the assertion inside the loop, so the index returned is the
        // only one, or -1 when none is on.
        for (int i = 0; i < Guide.popUps.Length; i++)
            if (Guide.popUps[i].activeSelf) { Assert.Equal(-1, shown); shown = i; }
        return shown;
    }

    /// <summary>
    /// Each card says where its step is done: the bread step comes straight after crafting, with the crafting panel
    /// open, so it names the inventory; and every card, for either device, wraps inside its card.
    /// </summary>
    [Fact]
    public void Every_card_reads_inside_its_card_and_the_bread_card_names_the_inventory()
    {
        using var flow = Tutorial();
        var cards = Emberwild.Content.GameContent.Data.Prompts.TutorialCards;
        var map = flow.Runtime.Input.Actions;
        Assert.Contains("open the inventory (I)", Engine.Input.Prompts.Fill(cards[8], map, Engine.Input.InputDevice.Keyboard));
        foreach (var popUp in Guide.popUps)
        {
            var label = popUp.transform.Find("Instruction")!.gameObject.GetComponent<Engine.UI.Text>()!;
            var box = label.GetComponent<Engine.UI.RectTransform>()!.rect;
            int rows = (int)(box.Height / (Engine.Rendering.PixelFont.Default.LineHeight * label.fontSize));
            foreach (var device in new[] { Engine.Input.InputDevice.Keyboard, Engine.Input.InputDevice.Gamepad })
            {
                string text = Engine.Input.Prompts.Fill(cards[Array.IndexOf(Guide.popUps, popUp)], map, device);
                // A row lost to wrapping at a word for each row, as a long line may lose.
                Assert.True(Engine.Rendering.PixelFont.Default.MeasureWidth(text) * label.fontSize <= (rows - 1) * box.Width, $"'{text}' needs more rows than its card has");
            }
        }
    }

    /// <summary>
    /// Two things show while the inventory is still open: the rock, the moment the pickaxe goes on Equip (seen from
    /// the pickaxe's spot), and the campfire lesson's logs and stones, the moment the bread is eaten (seen from
    /// anywhere, so from the east end, where the camera stops furthest east). Each shows clear of the panel.
    /// </summary>
    [Theory]
    [InlineData("rock")]
    [InlineData("materials")]
    public void What_shows_while_the_inventory_is_open_shows_clear_of_it(string what)
    {
        using var flow = Tutorial();
        var lesson = flow.Runtime.FindObjectOfType<CampfireLesson>()!;
        var thing = what == "rock" ? Guide.rock : lesson.materials;
        Guide.player.transform.position = what == "rock" ? Guide.pickaxe.transform.position : new Vector3(11f, 0f, 0f);
        flow.Tap(Microsoft.Xna.Framework.Input.Keys.I);
        flow.Host.Run(3f); // the panel slides in, the camera settles
        Assert.True(InventoryBtn.instance!.inventoryPanel);
        var panel = InventoryBtn.instance.anim.GetComponent<Engine.UI.RectTransform>()!.rect;
        var camera = Engine.Rendering.Camera.main!;
        float halfWidth = camera.orthographicSize * camera.aspect, viewLeft = camera.transform.position.X - halfWidth;
        thing.SetActive(true);
        foreach (var sprite in thing.GetComponentsInChildren<Engine.Rendering.SpriteRenderer>())
        {
            float onUi = (sprite.bounds.min.X - viewLeft) / (2f * halfWidth) * Engine.Rendering.RenderRegistry.UiWidth;
            Assert.True(onUi >= panel.X + panel.Width, $"{sprite.gameObject.name} starts at {onUi}, under the panel that ends at {panel.X + panel.Width}");
        }
    }

    /// <summary>Nothing thrown or dropped can come to rest in water the player cannot reach: all of it is solid.</summary>
    [Fact]
    public void Every_water_cell_of_the_tutorial_is_solid()
    {
        using var flow = Tutorial();
        var ground = flow.Host.Runtime.FindObjectByName("Ground")!.GetComponent<Emberwild.Engine.Rendering.Tilemap>()!;
        var water = ground.GetTile(ground.origin.X, ground.origin.Y);
        int cells = 0;
        for (int y = ground.origin.Y; y < ground.origin.Y + ground.size.Y; y++)
            for (int x = ground.origin.X; x < ground.origin.X + ground.size.X; x++)
            {
                if (ground.GetTile(x, y) != water) continue;
                cells++;
                var centre = new Vector2(x + 0.5f, y + 0.5f);
                Assert.True(Emberwild.Engine.Physics.Physics2D.OverlapPoint(centre, Emberwild.Engine.Physics.Physics2D.BlockingLayerMask) != null,
                    $"the water at {x},{y} is not solid");
            }
        Assert.True(cells > 100, $"only {cells} water cells found");
    }

    /// <summary>The tree a step shows never appears inside the player: it waits until they step off its spot.</summary>
    [Fact]
    public void A_thing_a_step_shows_waits_until_the_player_is_off_its_spot()
    {
        using var flow = Tutorial();
        MovePlayer(flow, 2.05f);
        Guide.plantTutorialDestroyed = true;
        flow.Host.Step();
        Give("BasicAxe");
        flow.Host.Step();
        Assert.Equal(3, Guide.step);

        var spot = Guide.tree.transform.GetChild(0).position;
        Guide.player.transform.position = spot; // equipping the axe while standing where the tree grows
        Equip(flow, "BasicAxe");
        Assert.Equal(4, Guide.step);
        Assert.False(Guide.tree.activeSelf);
        flow.Host.Step(10);
        Assert.False(Guide.tree.activeSelf);

        Guide.player.transform.position = spot + new Vector3(-2f, -0.5f, 0f);
        flow.Host.Step();
        Assert.True(Guide.tree.activeSelf);
    }

    [Fact]
    public void Every_step_passes_on_its_own_deed_and_shows_the_next_thing_to_work_on()
    {
        using var flow = Tutorial();
        Assert.Equal(0, ShownPopUp());
        Assert.False(Guide.plant.activeSelf || Guide.axe.activeSelf || Guide.tree.activeSelf || Guide.pickaxe.activeSelf
            || Guide.rock.activeSelf || Guide.grains.activeSelf || Guide.tutorialCompletedUI.activeSelf);

        MovePlayer(flow, 2f); // exactly two units is not yet away
        Assert.Equal(0, Guide.step);
        MovePlayer(flow, 2.05f);
        Assert.Equal(1, Guide.step);
        Assert.True(Guide.plant.activeSelf);

        Guide.plantTutorialDestroyed = true;
        flow.Host.Step();
        Assert.True(Guide.axe.activeSelf);
        // Holding the axe passes step 2; step 3 then asks for it to be equipped.
        Give("BasicAxe");
        flow.Host.Step();
        Assert.Equal(3, Guide.step);

        EquipmentSlot.instance!.slot.item = Give("BasicPickaxe"); // the wrong tool does nothing at step 3
        flow.Host.Step(3);
        Assert.Equal(3, Guide.step);
        Equip(flow, "BasicAxe");
        Assert.Equal(4, Guide.step);
        Assert.True(Guide.tree.activeSelf);

        Guide.treeTutorialDestroyed = true;
        flow.Host.Step();
        Assert.True(Guide.pickaxe.activeSelf);
        // The pickaxe has no separate step for holding it, so this one call takes step 5 to 6.
        Equip(flow, "BasicPickaxe");
        Assert.Equal(6, Guide.step);
        Assert.True(Guide.rock.activeSelf);

        Guide.rockTutorialDestroyed = true;
        flow.Host.Step();
        Assert.True(Guide.grains.activeSelf);
        Assert.Equal(7, Guide.step);
        Give("Bread");
        flow.Host.Step();
        Assert.Equal(8, Guide.step);
        flow.Host.Step(); // pop-ups follow the step on the next frame
        Assert.Equal(8, ShownPopUp());

        Guide.hasEaten = true;
        // One frame passes the last step and the next lets the pop-ups follow, leaving none shown.
        flow.Host.Step(2);
        Assert.Equal(TutorialManager.CompletedStep, Guide.step);
        Assert.Equal(-1, ShownPopUp());
        Assert.True(Guide.tutorialCompletedUI.activeInHierarchy);
        flow.Host.Step(30);
        Assert.Equal(TutorialManager.CompletedStep, Guide.step); // it never goes past the end
    }

    [Fact]
    public void A_step_already_done_passes_in_its_first_frame_and_only_one_step_passes_per_frame()
    {
        using var flow = Tutorial();
        Guide.plantTutorialDestroyed = true;
        Guide.treeTutorialDestroyed = true;
        MovePlayer(flow, 3f);
        // The plant flag was set beforehand, yet one frame passes only the walk; the plant step
        // needs the next frame.
        Assert.Equal(1, Guide.step);
        flow.Host.Step();
        Assert.Equal(2, Guide.step);
        Equip(flow, "BasicAxe"); // holds it (step 2) and, a frame later, has it equipped (step 3)
        // Traced: the frame inside Equip takes step 2 to 3, this one 3 to 4, and the next 4 to 5.
        flow.Host.Step();
        Assert.Equal(4, Guide.step);
        flow.Host.Step();
        Assert.Equal(5, Guide.step); // the tree flag was already set
    }

    [Fact]
    public void Skipping_the_walk_shows_the_plant_step_without_the_plant_which_then_waits_for_its_flag()
    {
        using var flow = Tutorial();
        Guide.NextIstruction();
        Assert.Equal(1, ShownPopUp());
        // The plant is revealed when the walk is passed by walking, which the skip leaves out.
        Assert.False(Guide.plant.activeSelf);
        // Five units would pass the walk, but the guide is already at step 1, where distance no
        // longer counts.
        MovePlayer(flow, 5f);
        flow.Host.Step(5);
        Assert.Equal(1, Guide.step);
        Guide.plantTutorialDestroyed = true;
        flow.Host.Step();
        Assert.Equal(2, Guide.step);
    }

    [Fact]
    public void Entering_the_tutorial_again_starts_from_the_first_step()
    {
        using var flow = Tutorial();
        MovePlayer(flow, 3f);
        Assert.Equal(1, Guide.step);
        LevelChanger.instance!.LoadScene("Tutorial");
        // The load has not replaced the guide yet, so this is still the old one. Comparing against
        // it is needed because the scene keeps the same name.
        var first = Guide;
        flow.Host.StepUntil(() => TutorialManager.instance != first && TutorialManager.instance.Exists(), 600);
        flow.Host.Step();
        Assert.Equal(0, Guide.step);
        Assert.False(Guide.plantTutorialDestroyed);
    }
}
