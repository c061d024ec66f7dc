/*
 * Checks how a buildable in the equipment slot is aimed and built. Moving the stick shows a
 * rectangle beside the player's base point, and letting go either sets the Building parameters on
 * the animator or, over a blocked spot, hides the rectangle. The build itself is a separate call,
 * InstantiateObjToPlace, which the tests make directly. Every test starts with a campfire already
 * equipped by the constructor, and an aim takes effect only when frames run after it.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Rendering;
using Emberwild.Game.Building;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Tests.Inventory;

/// <summary>Aiming a buildable with the shoot stick: the rectangle, the build trigger and a blocked spot.</summary>
[Collection("Runtime")]
public sealed class EquipmentPlacementTests : IDisposable
{
    private readonly InventoryFixture _f = new();
    private InventoryScene S => _f.Scene;

    /// <summary>
    /// Equipping is done by a real drag, so placement starts the way it does in play.
    /// </summary>
    public EquipmentPlacementTests()
    {
        _f.Give("Campfire");
        _f.Drag(S.Ordinary[0], S.EquipSlot);
    }

    public void Dispose() => _f.Dispose();

    private GameObject Rect => S.Equipment.rectangle!;
    private float Param(string name) => S.Top.GetFloat(name);

    /// <summary>
    /// Sets the stick and then runs frames; passing 0, 0 means letting go of it.
    /// </summary>
    private void AimFor(float h, float v, int frames = 2)
    {
        _f.Aim(h, v);
        _f.Host.Step(frames);
    }

    [Fact]
    public void Equipping_a_buildable_starts_a_hidden_rectangle_the_size_of_the_built_sprite()
    {
        Assert.Equal("TopPlayerAnimatorBuilding", S.Top.runtimeAnimatorController!.name);
        Assert.True(S.Equipment.isPlacing);
        Assert.False(Rect.activeSelf);
        Assert.Equal(new Vector3(1f, 1f, 1f), Rect.transform.localScale);
        Assert.Same(Resources.Load<GameObject>("Prefabs/Placeables/Campfire"), S.Equipment.objToPlace);

        AimFor(0f, 1f);

        Assert.True(Rect.activeSelf);
        // The rectangle sits at the base point plus the stick's direction, here one unit up.
        Assert.Equal(S.BasePoint.position + new Vector3(0f, 1f, 0f), Rect.transform.position);
    }

    [Fact]
    public void Releasing_over_free_ground_triggers_the_build_once()
    {
        AimFor(-0.6f, 0.8f);

        // The direction before the release is what counts: (-0.6, 0.8) has length 1, hence the
        // magnitude of 1.
        AimFor(0f, 0f, frames: 1);
        Assert.Equal(-0.6f, Param("BuildingHorizontal"), 4);
        Assert.Equal(0.8f, Param("BuildingVertical"), 4);
        Assert.Equal(1f, Param("BuildingMagnitude"), 4);
        Assert.Equal(Vector2.Zero, S.Equipment.lastDirection);

        // Cleared by hand, so that a second trigger in the next three frames would show up as a
        // value other than 0.
        S.Top.SetFloat("BuildingMagnitude", 0f);
        _f.Host.Step(3);
        Assert.Equal(0f, Param("BuildingMagnitude"));
        Assert.True(Rect.activeSelf); // it stays where it was until the build
    }

    [Fact]
    public void Releasing_over_a_blocked_spot_hides_the_rectangle_until_the_stick_moves_again()
    {
        AimFor(1f, 0f);
        // The blocked state is set by hand in all three places, flag, list and colour, because
        // moving the stick again has to reset them together.
        var spot = Rect.GetComponent<PlaceableObj>()!;
        spot.canPlace = false;
        spot.list.Add(new GameObject("Rock").AddComponent<BoxCollider2D>());
        Rect.GetComponent<SpriteRenderer>()!.color = Color.Red;

        AimFor(0f, 0f, frames: 3);
        Assert.False(Rect.activeSelf);
        Assert.True(S.Equipment.couldNotPlace);
        Assert.Empty(spot.list);
        // No build may be triggered from a blocked spot.
        Assert.Equal(0f, Param("BuildingMagnitude"));

        AimFor(0f, -1f);
        Assert.True(Rect.activeSelf);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), Rect.GetComponent<SpriteRenderer>()!.color);
        Assert.True(spot.canPlace);
        Assert.False(S.Equipment.couldNotPlace);
        Assert.Equal(S.BasePoint.position + new Vector3(0f, -1f, 0f), Rect.transform.position);
    }

    [Fact]
    public void The_build_spawns_the_aimed_object_at_the_rectangle()
    {
        AimFor(1f, 0f);

        S.Equipment.InstantiateObjToPlace();
        _f.Host.Step();

        // After the build objToPlace refers to the spawned clone, no longer to the loaded prefab.
        Assert.Equal("Campfire(Clone)", S.Equipment.objToPlace!.name);
        Assert.Equal(Rect.transform.position, S.Equipment.objToPlace.transform.position);
        Assert.Equal(1, _f.Played("Build"));
    }

    [Fact]
    public void A_buildable_leaving_the_slot_ends_its_placement()
    {
        AimFor(1f, 0f);
        // Kept because the property may no longer lead to this object once placement has ended.
        var rectangle = Rect;

        _f.Drag(S.EquipSlot, S.Ordinary[2]);
        AimFor(0f, 0f);

        Assert.False(rectangle.Exists());
        Assert.False(S.Equipment.isPlacing);
        Assert.Null(S.Equipment.objToPlace);
        S.Equipment.InstantiateObjToPlace(); // nothing left to build
        Assert.Equal(0, _f.Played("Build"));
    }

    [Fact]
    public void Swapping_in_another_buildable_aims_that_one()
    {
        AimFor(1f, 0f);
        // The stick is released and the trigger cleared, so no build of the campfire is pending
        // when the torch comes in.
        _f.Aim(0f, 0f);
        S.Top.SetFloat("BuildingMagnitude", 0f);
        _f.Give("Torch");

        _f.Drag(S.Ordinary[0], S.EquipSlot);

        Assert.Equal("Torch", S.EquipSlot.HeldItem!.itemName);
        Assert.Same(Resources.Load<GameObject>("Prefabs/Placeables/Torch"), S.Equipment.objToPlace);
        // The torch is half as wide as the campfire, so this scale shows that the rectangle was
        // made anew for it.
        Assert.Equal(new Vector3(0.5f, 1f, 1f), Rect.transform.localScale);
    }
}
