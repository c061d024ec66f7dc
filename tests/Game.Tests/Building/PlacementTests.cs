/*
 * Builds a campfire by running the tool system's Place coroutine on an inventory fixture whose
 * equipment slot already holds an aimed, confirmed campfire. The constructor brings every test to
 * that point: register the prefab, wire the system, drag the item over, aim, release. Each test
 * then starts Place itself and looks at the root clones in the scene, the slot, the sounds or the
 * quest.
 */
using Emberwild.Content;
using Emberwild.Content.Scenes;
using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Rendering;
using Emberwild.Game.Building;
using Emberwild.Game.Combat;
using Emberwild.Game.Quests;
using Emberwild.Game.Tests.Inventory;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Tests.Building;

/// <summary>Building a campfire from the equipment slot: one object per confirmed spot, the item used up, the quest.</summary>
[Collection("Runtime")]
public sealed class PlacementTests : IDisposable
{
    private readonly InventoryFixture _f = new();
    private readonly ShootingAndToolSystem _system;

    public PlacementTests()
    {
        // A built campfire as content lays it out: its first child carries the animator with "Placed".
        _f.Host.Runtime.Resources.RegisterFactory("Prefabs/Placeables/Campfire", () =>
        {
            // The tests use a small stand-alone prefab, so the result depends on the child's
            // position in the hierarchy: the animator must be on child 0, which is where the first
            // test looks for "Placed".
            var root = new GameObject("Campfire");
            var body = new GameObject("Fire") { tag = "Campfire" };
            body.transform.SetParent(root.transform, false);
            body.AddComponent<SpriteRenderer>().sprite = new Sprite("fire", new PixelImage(16, 16));
            body.AddComponent<Animator>().runtimeAnimatorController =
                new AnimatorControllerBuilder("Fire").Bool("Placed").State("Burning", null).Build();
            return root;
        });
        _system = _f.Scene.Player.gameObject.AddComponent<ShootingAndToolSystem>();
        _system.topAnim = _f.Scene.Top;
        _system.equipSlot = _f.Scene.Equipment;
        _system.toolHitTrigger = new GameObject("ToolHit");
        Harvesting.SetBlows(_system, GameContent.Data.Combat);
        _f.Give("Campfire");
        _f.Drag(_f.Scene.Ordinary[0], _f.Scene.EquipSlot);
        // Aiming right for two frames brings up the placement rectangle; returning the aim to zero
        // is what confirms the spot. Without both steps Place would have nothing to build.
        _f.Aim(1f, 0f);
        _f.Host.Step(2);
        _f.Aim(0f, 0f);
        _f.Host.Step(); // released over free ground: the build is confirmed
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// A built campfire is recognised by its clone name and by having no parent, so a copy of the
    /// item lying inside a slot is not counted.
    /// </summary>
    private List<GameObject> Built() =>
        _f.Host.Runtime.SceneObjects.Where(o => o.Exists() && o.name == "Campfire(Clone)" && o.transform.parent == null).ToList();

    private void Place() => _system.StartCoroutine(_system.Place());

    [Fact]
    public void Two_place_calls_in_a_row_build_one_object_marked_placed_and_use_the_item_up_once()
    {
        var rectangle = _f.Scene.Equipment.rectangle!;
        // The position is copied before building because the rectangle is gone afterwards, as the
        // check further down confirms.
        var spot = rectangle.transform.position;

        // Both coroutines are started before any frame is stepped, so the second begins while the
        // first may still be under way. One object, one "Build" sound and an empty slot show that
        // only one of them took effect.
        Place();
        Place();
        _f.Host.Step(3);
        Place(); // and a late one finds nothing left to build

        var built = Assert.Single(Built());
        Assert.Equal(spot, built.transform.position);
        Assert.True(built.transform.GetChild(0).gameObject.GetComponent<Animator>()!.GetBool("Placed"));
        Assert.False(rectangle.Exists());
        Assert.True(_f.Scene.EquipSlot.IsEmpty);
        Assert.False(_f.Scene.Equipment.isPlacing);
        Assert.Equal("TopPlayerAnimatorNoWeapon", _f.Scene.Top.runtimeAnimatorController!.name);
        Assert.Same(_f.Scene.NoWeapon, _f.Scene.ShootIcon.sprite);
        Assert.Equal(1, _f.Played("Build"));
        Assert.DoesNotContain(_f.Scene.AllSlots, s => s.HeldItem?.itemName == "Campfire");
    }

    [Theory]
    [InlineData(GoalType.building, "Campfire", 1)]
    [InlineData(GoalType.building, "Torch", 0)]
    [InlineData(GoalType.destroying, "Campfire", 0)]
    public void A_building_quest_counts_only_its_own_kind_and_name(GoalType kind, string name, int counted)
    {
        // The required amount of 9 is far above the single build, so the goal cannot be completed
        // and the count can be read as it stands: 1 when both kind and name match, 0 when either
        // differs.
        var quest = new Quest { isActive = true, goal = new QuestGoal { goalType = kind, buildingToBuildName = name, requiredAmount = 9 } };
        QuestGiver.instance!.currentQuest = quest;
        // The same quest object goes to the giver and to the player, so both see one shared goal.
        _f.Scene.Player.quest = quest;

        Place();
        _f.Host.Step(2);

        Assert.Equal(counted, quest.goal.currentAmount);
    }

    [Fact]
    public void Place_with_nothing_being_aimed_does_nothing_and_a_later_build_still_works()
    {
        // The aimed object is kept aside and put back later, which shows that the refused call
        // left neither the item nor the system in a state that blocks the next build.
        var aimed = _f.Scene.Equipment.objToPlace;
        _f.Scene.Equipment.objToPlace = null;
        Place();
        _f.Host.Step(2);
        Assert.Empty(Built());
        Assert.False(_f.Scene.EquipSlot.IsEmpty);

        _f.Scene.Equipment.objToPlace = aimed;
        Place();
        _f.Host.Step(2);
        Assert.Single(Built());
    }
}
