using Emberwild.Content;
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Engine.Tests;
using Emberwild.Game.Enemies;
using Emberwild.Game.Inventory;
using Emberwild.Game.Names;
using Emberwild.Game.Player;
using Emberwild.Game.Quests;
using Emberwild.Game.World;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Tests.Quests;

/// <summary>The quest arrow in the real game scene: what it points at for each kind of goal, when it hides, the way it takes.</summary>
[Collection("Runtime")]
public sealed class QuestPointerTests : IDisposable
{
    /// <summary>In the meadow, well away from the druid, the chests and the ghosts' woods.</summary>
    private static readonly Vector2 Meadow = new(0.5f, 0.5f);

    private readonly HeadlessHost _host = new();
    private readonly QuestPointer _pointer;
    private readonly PlayerController _player;

    public QuestPointerTests()
    {
        GameContent.Install(_host.Runtime);
        _host.Runtime.Scenes.LoadNow("SampleScene");
        _host.Step();
        _pointer = _host.Runtime.FindObjectOfType<QuestPointer>()!;
        _player = PlayerController.instance!;
    }

    public void Dispose() => _host.Dispose();

    private Quest Give(string description)
    {
        var giver = QuestGiver.instance!;
        var quest = giver.quests.Concat(giver.randomQuests).First(q => q.description == description);
        quest.isActive = true;
        _player.quest = quest;
        return quest;
    }

    private void StandAt(Vector2 at)
    {
        _player.transform.position = new Vector3(at, 0);
        Engine.Rendering.Camera.main!.transform.position = new Vector3(at, -10); // as after a while of standing there
        _host.Step();
    }

    private static Vector2 Spot(Component c) => new(c.transform.position.X, c.transform.position.Y);

    /// <summary>Whether the straight line meets water (or leaves the world).</summary>
    private bool CrossesWater(Vector2 from, Vector2 to)
    {
        for (int i = 0; i <= 400; i++)
        {
            int cell = _pointer.grid.CellOf(Vector2.Lerp(from, to, i / 400f));
            if (cell < 0 || _pointer.grid.IsBlockingGround(cell)) return true;
        }
        return false;
    }

    public static TheoryData<string, string> Goals => new()
    {
        { "Collect 5 wood logs", "Tree or WoodLog" },
        { "Collect 10 berries", "Bush, Box or Berry" },
        { "Destroy 5 rocks", "Rock" },
        { "Destroy 3 boxes", "Box" },
        { "Open 2 chests", "Chest" },
        { "Find the druid", "Druid" },
        { "Buy from the druid", "Druid" },
        { "Kill 3 dark ghosts", "DarkGhost" },
        { "Kill 2 snow ghosts", "SnowGhost" },
    };

    [Theory]
    [MemberData(nameof(Goals))]
    public void Each_goal_points_at_a_place_where_it_is_done(string description, string place)
    {
        StandAt(Meadow);
        Give(description);
        _host.Step();

        var target = _pointer.Target;
        Assert.NotNull(target);
        switch (place)
        {
            case "Druid":
                Assert.Same(_pointer.druid, target);
                break;
            case "Chest":
                Assert.False(Assert.IsType<Chest>(target).opened);
                break;
            case "Tree or WoodLog":
                Assert.True(target is Resource && target.gameObject.CompareTag("Tree") || LyingItem(target) == "WoodLog", $"{target}");
                break;
            case "Bush, Box or Berry":
                Assert.True(target is BushFruits { hasFruits: true } || (target is Resource && target.gameObject.CompareTag("Box"))
                    || LyingItem(target) == "Berry", $"{target}");
                break;
            case "DarkGhost" or "SnowGhost":
                var kind = target is EnemySpawnSection spawner
                    ? spawner.enemyPrefab.GetComponentInChildren<BasicEnemyAI>(true)!.enemyType
                    : target.gameObject.GetComponentInChildren<BasicEnemyAI>(true)!.enemyType;
                Assert.Equal(place, kind);
                break;
            default:
                Assert.IsType<Resource>(target);
                Assert.True(target.gameObject.CompareTag(place), $"{target.gameObject.tag}");
                break;
        }
    }

    [Theory]
    [InlineData("Craft a pickaxe")]
    [InlineData("Build a campfire")]
    public void Goals_with_no_place_show_no_arrow(string description)
    {
        StandAt(Meadow);
        Give(description);
        _host.Step();
        Assert.Null(_pointer.Target);
        Assert.False(_pointer.Showing);
    }

    [Fact]
    public void The_arrow_hides_while_the_place_is_on_screen_while_the_player_is_dead_and_once_the_goal_is_reached()
    {
        StandAt(Meadow);
        var quest = Give("Find the druid");
        _host.Step();
        Assert.True(_pointer.Showing);

        var druid = Spot(_pointer.druid!);
        StandAt(druid + new Vector2(2f, 0f));
        Assert.Same(_pointer.druid, _pointer.Target);
        Assert.False(_pointer.Showing);

        // Just below the view's top edge the druid stands under the HUD's band of bars: still pointed at.
        StandAt(druid - new Vector2(0f, Engine.Rendering.Camera.main!.orthographicSize - 1f));
        Assert.True(_pointer.Showing);
        Assert.True(_pointer.Heading.Y > 0f);

        StandAt(Meadow);
        Assert.True(_pointer.Showing);
        _player.dead = true;
        _host.Step();
        Assert.False(_pointer.Showing);
        _player.dead = false;
        _host.Step();
        Assert.True(_pointer.Showing);
        quest.goal.currentAmount = quest.goal.requiredAmount;
        _host.Step();
        Assert.False(_pointer.Showing);
    }

    /// <summary>
    /// Moves the view alone (the player, and so the place pointed at, stay) so that the bottom middle of the
    /// place's picture shows at a canvas point, reference pixels from the top left, and looks again.
    /// </summary>
    private void ViewWithFootAt(Component place, float x, float y)
    {
        var camera = Engine.Rendering.Camera.main!;
        var box = QuestPointer.PictureOf(place)!.bounds;
        float halfH = camera.orthographicSize, halfW = halfH * camera.aspect;
        camera.transform.position = new Vector3(box.center.X + halfW - x / Engine.Rendering.RenderRegistry.UiWidth * 2f * halfW,
            box.min.Y - halfH + y / Engine.Rendering.RenderRegistry.UiHeight * 2f * halfH, -10f);
        _pointer.Follow();
    }

    [Fact]
    public void A_place_counts_as_on_screen_by_how_much_of_its_picture_shows_clear_of_the_hud()
    {
        foreach (var lying in _host.Runtime.SceneObjects.Select(PickUp.Of).OfType<PickUp>().ToArray())
            EngineObject.Destroy(lying.transform.parent!.gameObject); // so that a standing tree is pointed at
        StandAt(Meadow);
        Give("Collect 5 wood logs");
        _host.Step();
        var tree = Assert.IsType<Resource>(_pointer.Target);
        Assert.True(_pointer.Showing);

        ViewWithFootAt(tree, 445f, 130f); // the trunk under the quest panel, the crown off the screen: seen
        Assert.False(_pointer.Showing);
        ViewWithFootAt(tree, 640f, 60f); // all of it under the panel
        Assert.True(_pointer.Showing);
        ViewWithFootAt(tree, 640f, 400f); // in the open
        Assert.False(_pointer.Showing);

        Give("Find the druid");
        _host.Step();
        var druid = _pointer.druid!;
        ViewWithFootAt(druid, 190f, 128f); // his feet just under the health and hunger bars: the arrow shows, below him
        Assert.True(_pointer.Showing);
        ViewWithFootAt(druid, 190f, 200f); // stepped clear of them
        Assert.False(_pointer.Showing);
        ViewWithFootAt(druid, 1230f, 300f); // behind the buttons down the right
        Assert.True(_pointer.Showing);
    }

    /// <summary>How a place stops serving its goal: opened, stripped of its fruit, felled.</summary>
    public static TheoryData<string> SpentPlaces => new() { "Open 2 chests", "Collect 10 berries", "Collect 5 wood logs" };

    [Theory]
    [MemberData(nameof(SpentPlaces))]
    public void A_spent_place_hands_the_arrow_on_to_the_next(string description)
    {
        StandAt(Meadow);
        Give(description);
        _host.Step();
        var first = _pointer.Target!;
        switch (first)
        {
            case Chest chest: chest.opened = true; break;
            case BushFruits bush: bush.Emptied(); break;
            case PickUp lying: Emberwild.Game.Inventory.Inventory.instance!.AddItem(lying.itemButton, lying.transform.parent!.gameObject); break;
            default: EngineObject.Destroy(first.transform.parent!.gameObject); break; // a tree or a box, root and all
        }
        _host.Step(2);
        var next = _pointer.Target;
        Assert.NotNull(next);
        Assert.NotSame(first, next);
        Assert.True(QuestPlaces.StillThere(next));
    }

    private static string? LyingItem(Component place) =>
        place is PickUp lying ? lying.itemButton.GetComponent<Item>()!.itemName : null;

    private static GameObject Drop(string item, Vector2 at) =>
        EngineObject.Instantiate(Resources.Load<GameObject>(ResourcePaths.MapForm(item))!, new Vector3(at, 0f), 0f);

    [Fact]
    public void An_item_to_gather_lying_nearest_is_pointed_at_until_picked_up_and_one_thrown_out_is_not()
    {
        StandAt(Meadow);
        Give("Collect 5 wood logs");
        _host.Step();
        var before = _pointer.Target;
        Assert.NotNull(before);

        // Fallen from a felled tree, at the scene's top: nearer than anything else.
        var log = Drop("WoodLog", Meadow + new Vector2(1.5f, 0f));
        Drop("Stone", Meadow + new Vector2(-1.5f, 0f)); // not what the goal wants
        StandAt(Meadow + Vector2.UnitY); // the next search comes with the player's next cell
        Assert.Same(PickUp.Of(log), _pointer.Target);

        Emberwild.Game.Inventory.Inventory.instance!.AddItem(PickUp.Of(log)!.itemButton, log);
        _host.Step(2);
        Assert.NotNull(_pointer.Target);
        Assert.NotSame(PickUp.Of(log), _pointer.Target);

        var thrown = Drop("WoodLog", Meadow + new Vector2(1.5f, 1f));
        PickUp.Of(thrown)!.alreadyGathered = true; // counted when first gathered
        StandAt(Meadow);
        Assert.NotSame(PickUp.Of(thrown), _pointer.Target);
    }

    [Fact]
    public void A_kill_goal_points_at_a_live_ghost_of_its_kind_and_at_their_spawner_when_none_lives()
    {
        StandAt(Meadow);
        Give("Kill 2 snow ghosts");
        var sections = _pointer.sections;
        var spawners = Enumerable.Range(0, sections.childCount).Select(sections.GetChild)
            .SelectMany(section => Enumerable.Range(0, section.childCount).Select(section.GetChild))
            .Select(thing => thing.gameObject.GetComponent<EnemySpawnSection>())
            .OfType<EnemySpawnSection>()
            .Where(s => s.enemyPrefab.GetComponentInChildren<BasicEnemyAI>(true)!.enemyType == "SnowGhost").ToArray();
        Assert.NotEmpty(spawners);
        foreach (var spawner in spawners) spawner.Replace([]); // every snow ghost gone
        _host.Step(2);
        Assert.Contains(Assert.IsType<EnemySpawnSection>(_pointer.Target), spawners);

        var far = spawners.OrderByDescending(s => Vector2.Distance(Spot(s), Meadow)).First();
        far.Replace([far.transform.position]); // one lives again, in the furthest spawner's woods
        StandAt(Meadow + Vector2.UnitX); // the next search comes with the player's next cell
        var ghost = Assert.IsType<Transform>(_pointer.Target);
        Assert.Same(far.enemies[0]!.transform, ghost);
    }

    /// <summary>North-east of the lake at the meadow's top: the druid lies south-west, beyond the water.</summary>
    private static readonly Vector2 PastTheLake = new(0.5f, 26.5f);

    [Fact]
    public void Across_a_lake_the_arrow_follows_the_shore_and_following_it_reaches_the_druid_dry_footed()
    {
        StandAt(PastTheLake);
        Give("Find the druid");
        _host.Step();
        Assert.Same(_pointer.druid, _pointer.Target);
        var druid = Spot(_pointer.druid!);
        var heading = _pointer.Heading;
        Assert.True(CrossesWater(PastTheLake, druid)); // the crow's line to the druid crosses the lake
        Assert.False(CrossesWater(PastTheLake, PastTheLake + heading), $"the first leg {heading} crosses water");

        var feet = PastTheLake;
        for (int step = 0; step < 400 && Vector2.Distance(feet, druid) > 1.5f; step++)
        {
            var next = feet + Vector2.Normalize(_pointer.Heading) * 0.4f;
            Assert.False(CrossesWater(feet, next), $"walking the arrow's way from {feet} steps into water");
            feet = next;
            _player.transform.position = new Vector3(feet, 0);
            _pointer.Follow();
        }
        Assert.True(Vector2.Distance(feet, druid) <= 1.5f, $"the arrow's way ended at {feet}, the druid is at {druid}");
    }

    /// <summary>
    /// Measured the least over rounds: a collection started by a test on another thread re-counts this thread's
    /// allocation buffer and shows as a few kilobytes in one round, while the pointer's own allocation would show in all.
    /// </summary>
    [Theory]
    [InlineData("Open 2 chests")]
    [InlineData("Collect 5 wood logs")] // also looks through the loose things at the scene's top
    public void Looking_and_searching_again_allocate_nothing(string description)
    {
        StandAt(PastTheLake);
        Give(description);
        _host.Step();

        Assert.Equal(0, AllocationMeter.Least(() =>
        {
            for (int i = 0; i < 1000; i++) _pointer.Follow();
        }));

        // A new cell each time: every call collects the places and searches the way.
        Assert.Equal(0, AllocationMeter.Least(() =>
        {
            for (int i = 0; i < 200; i++)
            {
                _player.transform.position = new Vector3(PastTheLake.X + i % 2, PastTheLake.Y, 0);
                _pointer.Follow();
            }
        }));
        Assert.NotNull(_pointer.Target);
    }
}
