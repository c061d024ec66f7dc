/*
 * Checks TutorialManager's step after each deed of a full run, once with the mouse for the panels
 * and once with keys only. The steps must be done in order, because one deed brings out what the
 * next needs: plant, axe, tree, pickaxe, rock, grains, bread. StandAt sets the player down,
 * SwingUntilStep and PickUpEverything repeat an action within a limit until the game state shows
 * it worked, and Move and CraftBread choose between mouse and keys. Guide is read anew on each
 * use, so the step compared is the current one.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.UI;
using Emberwild.Game.Inventory;
using Emberwild.Game.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using InventoryStore = Emberwild.Game.Inventory.Inventory;

namespace Emberwild.Game.Tests.UI;

/// <summary>
/// The tutorial played through as a player does it: keys to walk and swing, walking over pick-ups, then either
/// mouse drags into the equipment and eat slots and a click on the crafting card, or the keyboard alone for
/// those too. Only the long walks between spots are skipped (the player is set down beside the next thing).
/// </summary>
[Collection("Runtime")]
public sealed class TutorialPlayTests
{
    private static TutorialManager Guide => TutorialManager.instance!;

    private static void StandAt(GameFlow flow, float x, float y)
    {
        // The position is set directly, so a few frames must run before the game can react to
        // where the player now stands.
        Guide.player.transform.position = new Vector3(x, y, 0);
        flow.Host.Step(3);
    }

    /// <summary>Holds an aim key until the step moves on (a swing comes with each pass of the swing animation).</summary>
    private static void SwingUntilStep(GameFlow flow, Keys aim, int step)
    {
        flow.Host.Press(aim);
        // The result is kept and asserted only after the key is up, so the frames that follow run
        // without a swing. The test is >= because the step may already have moved further.
        bool done = flow.Host.StepUntil(() => Guide.step >= step, 400);
        flow.Host.Release(aim);
        flow.Host.Step(2);
        Assert.True(done, $"swinging {aim} did not pass step {step - 1}");
    }

    private static Vector2 Center(Component c) => c.GetComponent<RectTransform>()!.rect.Center;

    private static void Drag(GameFlow flow, Vector2 from, Vector2 to)
    {
        flow.Host.Drag(from, to);
        flow.Host.Step();
    }

    /// <summary>
    /// The item must already be in the inventory: the slot is found by comparing with the item's
    /// prefab, and the result is used without a null check.
    /// </summary>
    private static Slot SlotHolding(string itemName) =>
        InventoryStore.instance!.FindASlotWithSameItem(Resources.Load<GameObject>("Items/" + itemName)!)!.GetComponent<Slot>()!;

    private static void OpenInventory(GameFlow flow)
    {
        flow.Tap(Keys.I);
        flow.Host.Run(0.6f); // the panel slides in
    }

    private static void PickUpEverything(GameFlow flow, string itemName)
    {
        // The search starts afresh on each pass, as standing at one drop may pick up its
        // neighbours too. It returns once none is left, and ten passes bound it if a drop cannot
        // be taken.
        for (int tries = 0; tries < 10; tries++)
        {
            var drop = FirstMapForm(flow, itemName);
            if (drop == null) return;
            StandAt(flow, drop.transform.position.X, drop.transform.position.Y - 0.3f);
        }
    }

    private static GameObject? FirstMapForm(GameFlow flow, string itemName)
    {
        foreach (var o in flow.Runtime.SceneObjects)
            if (o.activeInHierarchy && o.GetComponent<PickUp>() is { } p && p.itemButton.Exists() && p.itemButton.GetComponent<Item>()!.itemName == itemName)
                return o;
        return null;
    }

    /// <summary>Puts an item into a shelf slot: a mouse drag, or Enter on it and Enter on the slot.</summary>
    private static void Move(GameFlow flow, bool keysOnly, string itemName, Slot to)
    {
        if (!keysOnly)
        {
            Drag(flow, Center(SlotHolding(itemName)), Center(to));
            return;
        }
        var keys = DeviceControls.For("keyboard");
        InventoryByKeysTests.FocusSlot(flow, keys, SlotHolding(itemName));
        flow.Tap(Keys.Enter);
        InventoryByKeysTests.FocusSlot(flow, keys, to);
        flow.Tap(Keys.Enter);
    }

    private static void CraftBread(GameFlow flow, bool keysOnly)
    {
        var bread = flow.Runtime.FindObjectByName("Bread")!;
        if (keysOnly)
        {
            // The path winds through three rows of three: two right, down, two left, down, two
            // right. Its eight taps reach all nine places from the top left, and the loop stops
            // early once Bread has the focus.
            Keys[] walk = { Keys.Right, Keys.Right, Keys.Down, Keys.Left, Keys.Left, Keys.Down, Keys.Right, Keys.Right };
            for (int i = 0; i < walk.Length && flow.Focused != "Bread"; i++) flow.Tap(walk[i]);
            Assert.Equal("Bread", flow.Focused);
            flow.Tap(Keys.Enter);
            flow.Host.Step(2);
            return;
        }
        flow.Host.Pointer(Center(bread.transform.GetComponent<RectTransform>()!), true);
        // A frame between press and release lets the game see them as two separate events.
        flow.Host.Step();
        flow.Host.Pointer(Center(bread.transform.GetComponent<RectTransform>()!), false);
        flow.Host.Step(3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_tutorial_is_played_to_its_completion_panel_and_left_for_the_game(bool keysOnly)
    {
        using var flow = new GameFlow("Tutorial");
        flow.Host.Run(0.6f);

        flow.Host.Press(Keys.D);
        flow.Host.StepUntil(() => Guide.step == 1, 120);
        flow.Host.Release(Keys.D);
        Assert.True(Guide.plant.activeInHierarchy);

        var plant = Guide.plant.transform.position;
        // The player stands to the right of the plant, so the swing aims left; at the tree it
        // stands to the left and aims right.
        StandAt(flow, plant.X + 0.6f, plant.Y - 0.2f);
        SwingUntilStep(flow, Keys.Left, 2);
        Assert.False(Guide.plant.Exists());

        var axe = Guide.axe.transform.position;
        StandAt(flow, axe.X, axe.Y - 0.3f);
        // Picking the axe up is enough for step 3; equipping it below is a deed of its own and
        // gives step 4.
        Assert.Equal(3, Guide.step);

        OpenInventory(flow);
        Move(flow, keysOnly, "BasicAxe", EquipmentSlot.instance!.slot);
        Assert.Equal(4, Guide.step);
        // The key that opened the inventory shuts it again before the next swing.
        flow.Tap(Keys.I);

        var tree = Guide.tree.transform.position;
        StandAt(flow, tree.X - 0.7f, tree.Y + 0.1f);
        SwingUntilStep(flow, Keys.Right, 5);

        var pickaxe = Guide.pickaxe.transform.position;
        StandAt(flow, pickaxe.X, pickaxe.Y - 0.3f);
        OpenInventory(flow);
        Move(flow, keysOnly, "BasicPickaxe", EquipmentSlot.instance!.slot);
        Assert.Equal(6, Guide.step);
        flow.Tap(Keys.I);

        var rock = Guide.rock.transform.position;
        StandAt(flow, rock.X + 0.8f, rock.Y + 0.1f);
        SwingUntilStep(flow, Keys.Left, 7);
        Assert.True(Guide.grains.activeInHierarchy);

        var field = Guide.grains.transform;
        // The grains are listed before any is cut, because destroying one would change childCount
        // and shift the indexes of the rest.
        var grains = new List<Transform>();
        for (int i = 0; i < field.childCount; i++) grains.Add(field.GetChild(i));
        foreach (var grain in grains)
        {
            var at = grain.position;
            StandAt(flow, at.X - 0.7f, at.Y + 0.1f);
            flow.Host.Press(Keys.Right);
            // Each wait ends when this grain is gone, since the step number does not change until
            // the bread is made.
            flow.Host.StepUntil(() => !grain.gameObject.Exists(), 400);
            flow.Host.Release(Keys.Right);
        }
        flow.Host.Step(5);
        PickUpEverything(flow, "Grain");
        flow.Tap(Keys.C);
        flow.Host.Run(0.8f);
        CraftBread(flow, keysOnly);
        Assert.Equal(8, Guide.step);

        // Shuts the crafting panel before the inventory is opened.
        flow.Tap(Keys.C);
        OpenInventory(flow);
        var eat = flow.Runtime.FindObjectOfType<EatSlot>()!;
        Move(flow, keysOnly, "Bread", eat.slot);
        // Moving the bread into the eat slot does not finish the step; this key eats it.
        flow.Tap(Keys.F);
        flow.Host.Step(2);
        Assert.Equal(TutorialManager.CompletedStep, Guide.step);
        Assert.True(Guide.tutorialCompletedUI.activeInHierarchy);

        // The completion panel opens with this button focused, so Enter alone leaves for the game
        // in both runs.
        Assert.Equal("PlayGame", flow.Focused);
        flow.Tap(Keys.Enter);
        flow.WaitFor("SampleScene");
        Assert.Equal(0, flow.Runtime.ErrorCount);
    }
}
