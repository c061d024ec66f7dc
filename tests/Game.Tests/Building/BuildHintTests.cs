/*
 * Checks on the loaded game scene that the build hint follows what the equipment slot holds, and
 * that the shelf slot's caption matches the content data. The tests reach the slot through the
 * static EquipmentSlot.instance, so each one gets a fixture of its own and disposes it afterwards.
 */
using Emberwild.Content;
using Emberwild.Engine.UI;
using Emberwild.Game.Inventory;

namespace Emberwild.Game.Tests.Building;

/// <summary>The game scene says how to build exactly while a buildable is on Equip.</summary>
[Collection("Runtime")]
public sealed class BuildHintTests : IDisposable
{
    private readonly GameSceneFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_hint_shows_while_a_buildable_is_equipped_and_only_then()
    {
        var hint = _f.Named("BuildHint");
        var equip = EquipmentSlot.instance!.slot;
        Assert.False(hint.activeSelf);
        Assert.Equal("Hold the arrow keys or the right mouse button to place it, release to build", hint.GetComponent<Text>()!.text);

        foreach (var (item, shows) in new[] { ("BasicAxe", false), ("Torch", true), ("Campfire", true) })
        {
            _f.Give(item);
            var held = _f.Stacks(item)[0];
            // The slot is emptied before each item so that nothing from the previous pass remains.
            // Parent and item field are then set by hand instead of by a drag, so the hint has to
            // react to the slot's state within two frames.
            equip.Clear();
            held.transform.SetParent(equip.transform, false);
            equip.item = held.gameObject;
            _f.Host.Step(2);
            Assert.Equal(shows, hint.activeSelf);
        }

        equip.Clear();
        _f.Host.Step(2);
        Assert.False(hint.activeSelf);
    }

    [Fact]
    public void The_spare_shelf_slot_is_captioned_from_the_data()
    {
        var caption = _f.Named("PlaceableSlotPlace").transform.Find("Caption")!.GetComponent<Text>()!;
        Assert.Equal(GameContent.Data.Hints.SlotCaption, caption.text);
    }
}
