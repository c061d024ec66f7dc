/*
 * Feeds finger touches to the headless host frame by frame and checks where the dragged item ends
 * up. Finger writes one finger's current state and normally runs a frame; Lift ends the touch and
 * then takes it out of the list. A gesture is therefore a sequence of Began, Moved and Lift calls,
 * and the order in which fingers go down decides whether the drag counts as a one-finger drag.
 */
using Emberwild.Engine.Input;
using Emberwild.Engine.UI;
using Microsoft.Xna.Framework;
using static Emberwild.Game.Tests.Inventory.InventoryFixture;

namespace Emberwild.Game.Tests.Inventory;

/// <summary>Drags with fingers: gestures of two or more fingers must never move, lose or strand an item.</summary>
[Collection("Runtime")]
public sealed class TouchGestureTests : IDisposable
{
    private static readonly Vector2 Elsewhere = new(300, 650);
    private readonly InventoryFixture _f = new();
    private InventoryScene S => _f.Scene;

    public void Dispose() => _f.Dispose();

    private void Finger(int id, Vector2 at, TouchPhase phase, bool step = true)
    {
        var touches = _f.Host.Input.Touches;
        // The old entry goes before the new one is added, so the list holds one state per finger
        // id. Passing step as false leaves the change waiting for the next frame, which lets
        // several fingers change together.
        touches.RemoveAll(t => t.fingerId == id);
        touches.Add(new Touch { fingerId = id, position = at, phase = phase });
        if (step) _f.Host.Step();
    }

    private void Lift(int id, Vector2 at)
    {
        // The Ended phase has to be seen by a frame before the entry is removed; dropping it at
        // once would make the finger vanish without a release.
        Finger(id, at, TouchPhase.Ended);
        _f.Host.Input.Touches.RemoveAll(t => t.fingerId == id);
    }

    [Fact]
    public void A_drag_begun_with_two_fingers_down_is_ignored_to_its_end()
    {
        _f.Give("Berry", 2);
        var berries = S.Ordinary[0].item!;
        var start = berries.GetComponent<RectTransform>()!.rect;
        // Finger 1 goes down first, so two fingers are already touching when finger 0 lands on the
        // berries.
        Finger(1, Elsewhere, TouchPhase.Began);
        Finger(0, Center(S.Ordinary[0]), TouchPhase.Began);
        Finger(0, Center(S.Ordinary[0]) + new Vector2(20, 0), TouchPhase.Moved);

        Lift(1, Elsewhere);
        Finger(0, Center(S.Ordinary[3]), TouchPhase.Moved); // one finger now, but this gesture began as two
        Assert.Equal(start, berries.GetComponent<RectTransform>()!.rect);
        Lift(0, Center(S.Ordinary[3]));

        Assert.Same(berries, S.Ordinary[0].item);
        Assert.True(S.Ordinary[3].IsEmpty);
        Assert.Equal(start, berries.GetComponent<RectTransform>()!.rect);
        Assert.True(S.InvButtonControl.interactable);
    }

    [Theory]
    [InlineData(300f, 400f)] // outside the panel: not thrown away
    [InlineData(-1f, -1f)] // over another slot: not dropped there
    public void A_drag_released_while_two_other_fingers_are_down_takes_the_item_home(float x, float y)
    {
        _f.Give("Berry", 2);
        var berries = S.Ordinary[0].item!;
        // A negative x stands for the centre of slot 3, which is known only at run time and so
        // cannot be written in an attribute.
        var release = x < 0 ? Center(S.Ordinary[3]) : new Vector2(x, y);
        Finger(0, Center(S.Ordinary[0]), TouchPhase.Began);
        Finger(0, Center(S.Ordinary[0]) + new Vector2(20, 0), TouchPhase.Moved);
        Finger(0, release, TouchPhase.Moved);
        // Not stepped, so fingers 1 and 2 land in the same frame and the drag goes straight from
        // one finger to three.
        Finger(1, Elsewhere, TouchPhase.Began, step: false);
        Finger(2, Elsewhere + new Vector2(100, 0), TouchPhase.Began);

        Lift(0, release);

        Assert.Same(berries, S.Ordinary[0].item);
        Assert.Same(S.Ordinary[0].transform, berries.transform.parent);
        Assert.True(S.Ordinary[3].IsEmpty);
        Assert.Empty(_f.MapObjects("Berry"));
        // With raycasts left off, the pointer would pass through the item and it could not be
        // picked up again.
        Assert.True(berries.GetComponent<CanvasGroup>()!.blocksRaycasts);
    }

    [Fact]
    public void A_one_finger_drag_moves_the_item_like_the_mouse()
    {
        _f.Give("Bread");
        var bread = S.Ordinary[0].item;
        Finger(0, Center(S.Ordinary[0]), TouchPhase.Began);
        Finger(0, Center(S.Ordinary[0]) + new Vector2(20, 0), TouchPhase.Moved);
        Finger(0, Center(S.EatSlotSlot), TouchPhase.Moved);

        Lift(0, Center(S.EatSlotSlot));

        Assert.Same(bread, S.EatSlotSlot.item);
    }
}
