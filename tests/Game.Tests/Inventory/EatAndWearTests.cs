/*
 * Checks the two ways an item is used up: food eaten one at a time with the eat button, and tools
 * whose wear reaches zero. Items are given, dragged into the eat or equipment slot and then used;
 * eating is seen in the player's hunger value and the sound count, breaking in the slot, the
 * controller and the icon. A tool's end is checked only after further frames have run.
 */
using Emberwild.Engine.Core;
using Emberwild.Game.Inventory;
using static Emberwild.Game.Tests.Inventory.InventoryFixture;

namespace Emberwild.Game.Tests.Inventory;

/// <summary>Eating from the eat slot and tools wearing down until they break.</summary>
[Collection("Runtime")]
public sealed class EatAndWearTests : IDisposable
{
    private readonly InventoryFixture _f = new();
    private InventoryScene S => _f.Scene;

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_eat_button_eats_one_of_the_stack_and_the_last_one_empties_the_slot()
    {
        _f.Give("Berry", 4);
        _f.Drag(S.Ordinary[0], S.EatSlotSlot);
        // Leaves hunger at 40; a berry adds 8, so the first click gives 48 and the three after it
        // 72.
        S.Player.ChangeHunger(-60f);

        _f.Click(S.EatButton);
        Assert.Equal(3, Held(S.EatSlotSlot)!.amount);
        Assert.Equal(48f, S.Player.hunger.CurrentVal);
        Assert.Equal(1, _f.Played("Eat"));

        for (int i = 0; i < 3; i++) _f.Click(S.EatButton);
        Assert.True(S.EatSlotSlot.IsEmpty);
        Assert.Equal(72f, S.Player.hunger.CurrentVal);
        Assert.DoesNotContain(_f.Host.Runtime.SceneObjects, go => go.Exists() && go.GetComponent<Food>() != null);

        _f.Click(S.EatButton); // nothing left: nothing happens
        Assert.Equal(72f, S.Player.hunger.CurrentVal);
        Assert.Equal(4, _f.Played("Eat"));
    }

    [Fact]
    public void The_equipped_tool_worn_out_breaks_and_leaves_no_weapon()
    {
        _f.Give("BasicAxe");
        _f.Drag(S.Ordinary[0], S.EquipSlot);
        var axe = S.EquipSlot.item!;

        // Stops one point short of breaking, to show that a wear of 1 still keeps the tool.
        for (int i = 0; i < ItemTemplates.ToolWear - 1; i++) axe.GetComponent<ToolHealth>()!.CHangeToolHealth(-1);
        _f.Host.Step();
        Assert.True(axe.Exists());

        axe.GetComponent<ToolHealth>()!.CHangeToolHealth(-1);
        _f.Host.Step(2);

        Assert.False(axe.Exists());
        Assert.True(S.EquipSlot.IsEmpty);
        Assert.Equal("TopPlayerAnimatorNoWeapon", S.Top.runtimeAnimatorController!.name);
        Assert.Same(S.NoWeapon, S.ShootIcon.sprite);
    }

    [Fact]
    public void A_worn_out_tool_elsewhere_breaks_alone_and_the_equipped_one_stays()
    {
        _f.Give("BasicSword");
        _f.Drag(S.Ordinary[0], S.EquipSlot);
        _f.Give("BasicAxe");
        var axe = S.Ordinary[0].item!;

        // The whole wear goes in one change, on an axe that is not equipped; its end must not
        // reset the sword's controller.
        axe.GetComponent<ToolHealth>()!.CHangeToolHealth(-ItemTemplates.ToolWear);
        _f.Host.Step(2);

        Assert.False(axe.Exists());
        Assert.Equal("BasicSword", Held(S.EquipSlot)!.itemName);
        Assert.Equal("TopPlayerAnimatorBasicSword", S.Top.runtimeAnimatorController!.name);
    }

    [Fact]
    public void Wear_stays_within_nothing_and_its_maximum()
    {
        _f.Give("BasicAxe");
        var wear = Held(S.Ordinary[0])!.GetComponent<ToolHealth>()!;

        wear.CHangeToolHealth(5);
        Assert.Equal(ItemTemplates.ToolWear, wear.toolHealth.CurrentVal);
        // Far more than the axe has left, so the value must stop at 0 and not turn negative.
        wear.CHangeToolHealth(-25);
        Assert.Equal(0f, wear.toolHealth.CurrentVal);
    }
}
