using Emberwild.Content;
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Game.Enemies;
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
        { "Collect 5 wood logs", "Tree" },
        { "Collect 10 berries", "Bush or Box" },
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
            case "Bush or Box":
                Assert.True(target is BushFruits { hasFruits: true } || (target is Resource && target.gameObject.CompareTag("Box")), $"{target}");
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
            default: EngineObject.Destroy(first.transform.parent!.gameObject); break; // a tree or a box, root and all
        }
        _host.Step(2);
        var next = _pointer.Target;
        Assert.NotNull(next);
        Assert.NotSame(first, next);
        Assert.True(QuestPlaces.StillThere(next));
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

    [Fact]
    public void Looking_and_searching_again_allocate_nothing()
    {
        StandAt(PastTheLake);
        Give("Open 2 chests");
        _host.Step();
        for (int i = 0; i < 20; i++) _pointer.Follow(); // warmed up

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) _pointer.Follow();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // A new cell each time: every call collects the places and searches the way.
        before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
        {
            _player.transform.position = new Vector3(PastTheLake.X + i % 2, PastTheLake.Y, 0);
            _pointer.Follow();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.NotNull(_pointer.Target);
    }
}
