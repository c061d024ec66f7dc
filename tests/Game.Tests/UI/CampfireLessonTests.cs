using Emberwild.Content;
using Emberwild.Engine.Core;
using Emberwild.Engine.UI;
using Emberwild.Game.Inventory;
using Emberwild.Game.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using InventoryStore = Emberwild.Game.Inventory.Inventory;

namespace Emberwild.Game.Tests.UI;

/// <summary>The tutorial's campfire lesson on the real tutorial scene: it waits for the last step, and a built campfire ends it.</summary>
[Collection("Runtime")]
public sealed class CampfireLessonTests
{
    private static TutorialManager Guide => TutorialManager.instance!;

    private static Vector2 Center(Component c) => c.GetComponent<RectTransform>()!.rect.Center;

    /// <summary>
    /// Equips <paramref name="itemName"/> by a drag in the inventory opened with its key, and builds it south of
    /// the player with the arrow key, as a player does.
    /// </summary>
    private static void Build(GameFlow flow, string itemName)
    {
        var template = Resources.Load<GameObject>("Items/" + itemName)!;
        InventoryStore.instance!.AddItem(template);
        flow.Tap(Keys.I);
        flow.Host.Run(0.6f);
        flow.Host.Drag(Center(InventoryStore.instance.FindASlotWithSameItem(template)!.GetComponent<Slot>()!), Center(EquipmentSlot.instance!.slot));
        flow.Host.Step();
        flow.Tap(Keys.I);
        Assert.Equal(itemName, EquipmentSlot.instance.slot.HeldItem?.itemName);
        flow.Host.Press(Keys.Down);
        flow.Host.Step(10);
        flow.Host.Release(Keys.Down);
        Assert.True(flow.Host.StepUntil(() => EquipmentSlot.instance.slot.HeldItem == null, 300), $"the {itemName} was not built");
        flow.Host.Step(2);
    }

    /// <summary>
    /// The lesson's logs and stones lie across the start, hidden: neither the first frames (the player stands among
    /// them) nor a walk over them puts any in the inventory, whichever way the tutorial is entered.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_hidden_materials_are_not_picked_up_before_the_lesson(bool fromTitle)
    {
        using var flow = new GameFlow(fromTitle ? "MainMenu" : "Tutorial");
        if (fromTitle)
        {
            flow.Press("TutorialButton");
            flow.WaitFor("Tutorial");
        }
        flow.Host.Press(Keys.D);
        flow.Host.Run(1.2f);
        flow.Host.Release(Keys.D);
        flow.Host.Step(5);
        foreach (var name in new[] { "WoodLog", "Stone" })
            Assert.Null(InventoryStore.instance!.FindAnItemInInventory(Resources.Load<GameObject>("Items/" + name)!));
    }

    [Fact]
    public void The_lesson_waits_for_the_last_step_and_only_a_built_campfire_ends_it()
    {
        using var flow = new GameFlow("Tutorial");
        var lesson = flow.Runtime.FindObjectOfType<CampfireLesson>()!;
        for (int i = 0; i < TutorialManager.CompletedStep - 1; i++) Guide.NextIstruction();
        flow.Host.Step(3);
        Assert.Equal(CampfireLesson.Stage.Waiting, lesson.stage);
        Assert.False(lesson.card.activeSelf || lesson.materials.activeSelf);

        Guide.hasEaten = true;
        flow.Host.Step(2);
        Assert.Equal(TutorialManager.CompletedStep, Guide.step);
        Assert.Equal(CampfireLesson.Stage.Teaching, lesson.stage);
        Assert.True(lesson.card.activeSelf && lesson.materials.activeSelf);
        Assert.False(lesson.wellDone.activeSelf);

        // The arrows aim beside the shown completion panel, and a torch is not the lesson's fire.
        Build(flow, "Torch");
        Assert.Equal(CampfireLesson.Stage.Teaching, lesson.stage);

        Guide.player.transform.position += new Vector3(2.5f, 0, 0);
        flow.Host.Step(3);
        Build(flow, "Campfire");
        Assert.Equal(CampfireLesson.Stage.Praising, lesson.stage);
        Assert.True(lesson.wellDone.activeSelf);
        Assert.False(lesson.card.activeSelf);
        Assert.True(Guide.tutorialCompletedUI.activeInHierarchy);

        flow.Host.Run(GameContent.Data.Tutorial.WellDoneSeconds + 0.2f);
        Assert.Equal(CampfireLesson.Stage.Over, lesson.stage);
        Assert.False(lesson.wellDone.activeSelf);
        Assert.True(Guide.tutorialCompletedUI.activeInHierarchy);
        Assert.Equal("PlayGame", flow.Focused);
        Assert.True(flow.Menu!.modal); // a menu of its own again: the arrows walk its buttons
        Assert.Equal(0, flow.Runtime.ErrorCount);
    }
}
