/*
 * Checks the shipped world map in three forms: as parsed data, as built objects, and as a loaded
 * scene that has run. The data tests read it through Shipped and compare its things, ground cells
 * and sections with fixed limits. The build test passes that map to WorldBuilder and walks the
 * resulting section tree. The scene tests start a HeadlessHost, install the content on its
 * runtime, load SampleScene and step before they look for objects; that order has to be kept, as
 * the lookups read the running scene.
 */
using Emberwild.Content;
using Emberwild.Content.Maps;
using Emberwild.Content.World;
using Emberwild.Engine.Platform;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Tests.Content;

/// <summary>The shipped world map: it reads with every character known and has what a first run needs where it should be.</summary>
[Collection("Runtime")]
public sealed class WorldMapTests
{
    /// <summary>
    /// The vocabulary comes from GameWorld's placers, the same source the build test hands to
    /// WorldBuilder, so the map is read with the names the builder can place.
    /// </summary>
    private static WorldMap Shipped() => MapFiles.Load(MapFiles.World, new GameWorld().Placers().Vocabulary());

    [Fact]
    public void The_shipped_map_loads_with_every_character_known_and_keeps_the_meadow_on_the_origin()
    {
        var map = Shipped();
        Assert.InRange(map.Width, 90, 110);
        Assert.InRange(map.Height, 60, 80);
        // Cell (x, y) covers x to x + 1, so (0, 0) and (-1, -1) meet at the origin. Cell
        // coordinates can therefore be negative, and loops must start at Left and Bottom instead
        // of 0.
        Assert.True(map.Contains(0, 0) && map.Contains(-1, -1));
        // The limit holds per axis, which makes it a square around the origin, not a circle: an
        // axe at (4, 4) passes although it lies about 5.7 units away.
        Assert.Contains(map.Things, t => t is { Kind: "Item", Argument: "BasicAxe" } && Math.Abs(t.X) < 5 && Math.Abs(t.Y) < 5);
        Assert.True(map.Things.Count(t => t.Kind == "Start") >= 2);
    }

    /// <summary>For each quest, the map things that make its goal reachable and how many of them at least.</summary>
    public static TheoryData<string, string, int> QuestNeeds => new()
    {
        { "Collect 5 wood logs", "Tree", 3 },
        { "Craft a pickaxe", "Rock", 2 },
        { "Destroy 5 rocks", "Rock", 5 },
        { "Destroy 3 boxes", "Box", 3 },
        { "Kill 3 dark ghosts", "Spawn DarkGhost", 6 },
        { "Kill 2 snow ghosts", "Spawn SnowGhost", 4 },
        { "Open 2 chests", "Chest", 2 },
        { "Find the druid", "Druid", 1 },
        { "Collect 10 berries", "Bush", 5 },
        { "Craft a bow", "Flax", 4 },
    };

    [Theory]
    [MemberData(nameof(QuestNeeds))]
    public void The_world_holds_enough_of_what_each_quest_needs(string quest, string thing, int atLeast)
    {
        // Ties the table to the quest book by exact description. Rewording a quest there fails
        // here until its row is changed too, so no row can go on checking a quest that is gone.
        Assert.Contains(Emberwild.Content.Quests.QuestBook.Fixed().Concat(Emberwild.Content.Quests.QuestBook.Pool()), q => q.description == quest);
        var map = Shipped();
        // "Spawn DarkGhost" becomes kind "Spawn" with argument "DarkGhost". A single word such as
        // "Tree" leaves one part, and then the argument is not compared.
        var parts = thing.Split(' ');
        int count = map.Things.Count(t => t.Kind == parts[0] && (parts.Length == 1 || t.Argument == parts[1]));
        Assert.True(count >= atLeast, $"{quest}: {count} × {thing} on the map");
    }

    /// <summary>
    /// Sections switch at 20 units from their anchor while the view is 20 × 11.25 units: they must be small enough
    /// that every section with a cell on screen is live, wherever the player stands (off centre near the edges).
    /// </summary>
    [Fact]
    public void Every_section_with_a_cell_on_screen_is_live_wherever_the_player_stands()
    {
        var map = Shipped();
        const float halfW = 10f, halfH = 5.625f;
        // Half-unit steps sample two positions per cell on each axis; the outermost ring of cells
        // is left out.
        for (float px = map.Left + 1; px < map.Right - 1; px += 0.5f)
            for (float py = map.Bottom + 1; py < map.Top - 1; py += 0.5f)
            {
                // Floor is needed because a plain cast rounds towards zero: -0.5 lies in cell -1,
                // but the cast alone would give 0.
                if (GroundKinds.Get(map.GroundAt((int)MathF.Floor(px), (int)MathF.Floor(py))).Blocking) continue;   // never stood on
                // The view centre is held back so that the view stays inside the map. At px = Left
                // + 1 the centre is Left + 10, so the far side of the view is 19 units from the
                // player. Math.Clamp throws when its limits cross, so the map must be at least 20
                // × 11.25 units.
                float cx = Math.Clamp(px, map.Left + halfW, map.Right - halfW), cy = Math.Clamp(py, map.Bottom + halfH, map.Top - halfH);
                for (int i = 0; i < map.SectionColumns * map.SectionRows; i++)
                {
                    var a = map.SectionAnchor(i);
                    // Sections are numbered row by row from the bottom left. With 5 columns,
                    // section 7 is column 2 (7 % 5), row 1 (7 / 5). The integer division must come
                    // before the multiplication, or the row would no longer be whole.
                    float sx0 = map.Left + i % map.SectionColumns * map.SectionSize.X, sy0 = map.Bottom + i / map.SectionColumns * map.SectionSize.Y;
                    // Two rectangles overlap when each starts before the other ends, on both axes.
                    // The comparisons are strict, so a section that only touches the edge of the
                    // view does not count.
                    bool onScreen = sx0 < cx + halfW && sx0 + map.SectionSize.X > cx - halfW && sy0 < cy + halfH && sy0 + map.SectionSize.Y > cy - halfH;
                    // The distance is taken from the player, not from the view centre, which makes
                    // the places near the map edges the hardest cases.
                    if (onScreen)
                        Assert.True(Vector2.Distance(a, new Vector2(px, py)) < Emberwild.Game.World.EnableDisableMapSection.SwitchDistance,
                            $"player at {px},{py}: section {i} is on screen but off");
                }
            }
    }

    [Fact]
    public void No_ghost_waits_beside_the_druid_so_a_visit_to_the_shop_is_safe()
    {
        var map = Shipped();
        // Single throws when there is no druid or more than one, so the test also demands exactly
        // one.
        var druid = map.Things.Single(t => t.Kind == "Druid");
        foreach (var spawn in map.Things.Where(t => t.Kind == "Spawn"))
        {
            float d = Vector2.Distance(new Vector2(spawn.X, spawn.Y), new Vector2(druid.X, druid.Y));
            Assert.True(d > 9f, $"a {spawn.Argument} may appear {d:0.0} units from the druid");
        }
    }

    [Fact]
    public void Every_edge_cell_blocks_walking()
    {
        var map = Shipped();
        // Right and Top are exclusive, so the last column is Right - 1 and the last row Top - 1.
        // The corners are covered by both loops.
        for (int x = map.Left; x < map.Right; x++)
        {
            Assert.True(GroundKinds.Get(map.GroundAt(x, map.Bottom)).Blocking, $"south edge at {x}");
            Assert.True(GroundKinds.Get(map.GroundAt(x, map.Top - 1)).Blocking, $"north edge at {x}");
        }
        for (int y = map.Bottom; y < map.Top; y++)
        {
            Assert.True(GroundKinds.Get(map.GroundAt(map.Left, y)).Blocking, $"west edge at {y}");
            Assert.True(GroundKinds.Get(map.GroundAt(map.Right - 1, y)).Blocking, $"east edge at {y}");
        }
    }

    [Fact]
    public void The_built_world_puts_every_thing_under_its_section_and_every_section_under_the_switch()
    {
        using var host = new HeadlessHost();
        GameContent.Install(host.Runtime);
        var map = Shipped();
        var built = WorldBuilder.Build(map, new GameWorld().Placers());
        var root = built.Sections.transform;
        Assert.Equal(map.SectionColumns * map.SectionRows, root.childCount);
        int placed = 0;
        for (int i = 0; i < root.childCount; i++)
        {
            var section = root.GetChild(i);
            // The child index must equal the section number, so sections have to be added to the
            // root in number order, empty ones included.
            Assert.Equal(i, section.gameObject.GetComponent<Game.World.SectionObject>()!.sectionNumber);
            for (int c = 0; c < section.childCount; c++)
            {
                var p = section.GetChild(c).position;
                // Allowing half a section size either way treats the section's position as the
                // centre of its rectangle. The bounds are inclusive, so a thing right on a border
                // passes.
                Assert.InRange(Math.Abs(p.X - section.position.X), 0f, map.SectionSize.X / 2f);
                Assert.InRange(Math.Abs(p.Y - section.position.Y), 0f, map.SectionSize.Y / 2f);
                placed++;
            }
        }
        // Start and spawn points, chests and the druid are gathered for the scene to build, not placed here.
        Assert.Equal(map.Things.Count(t => t.Kind is not ("Start" or "Spawn" or "Chest" or "Druid")), placed);
    }
}

/// <summary>The game scene's world as a player meets it: solid water all along the coast, ghosts in their regions, starts in the meadow.</summary>
[Collection("Runtime")]
public sealed class GameWorldSceneTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// xUnit builds a new instance for each test, so each one gets its own host and freshly loaded
    /// scene, and Dispose releases the host afterwards.
    /// </summary>
    public GameWorldSceneTests()
    {
        GameContent.Install(_host.Runtime);
        _host.Runtime.Scenes.LoadNow("SampleScene");
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Loading_the_world_again_makes_no_new_ground_images()
    {
        var first = _host.Runtime.FindObjectByName("Ground")!.GetComponent<Emberwild.Engine.Rendering.Tilemap>()!.tiles.Distinct().Count();
        // Looks is static and may already hold a count from other tests in the process. The test
        // therefore compares it before and after the second load instead of expecting a fixed
        // number.
        int looks = GroundTiles.Looks;
        _host.Runtime.Scenes.LoadNow("SampleScene");
        _host.Step();
        Assert.Equal(looks, GroundTiles.Looks);
        Assert.InRange(first, 20, 800);   // joined edges vary the ground without a new image for every cell
    }

    [Fact]
    public void Every_water_cell_of_the_map_is_solid_and_no_land_cell_is_under_water()
    {
        var map = MapFiles.Load(MapFiles.World, new GameWorld().Placers().Vocabulary());
        for (int y = map.Bottom; y < map.Top; y++)
            for (int x = map.Left; x < map.Right; x++)
            {
                // The flag is true for any blocking ground kind, not by the name of the ground.
                bool water = GroundKinds.Get(map.GroundAt(x, y)).Blocking;
                // Probes the middle of the cell, because a whole-number point is a corner shared
                // by four cells.
                var hit = Emberwild.Engine.Physics.Physics2D.OverlapPoint(new Microsoft.Xna.Framework.Vector2(x + 0.5f, y + 0.5f),
                    Emberwild.Engine.Physics.Physics2D.BlockingLayerMask);
                // Land may still carry something solid, so a hit there fails only when the
                // collider sits under "Shore". No hit at all passes.
                if (water) Assert.True(hit != null, $"water at {x},{y} lets the player through");
                else Assert.False(hit?.transform.parent?.name == "Shore", $"land at {x},{y} is solid as water");
            }
    }

    [Fact]
    public void Ghost_spawners_hold_two_points_or_more_in_their_region_and_the_player_starts_in_the_meadow()
    {
        // GetComponent gives null for objects without a spawner, and OfType drops those nulls.
        var spawners = _host.Runtime.SceneObjects.Select(o => o.GetComponent<Emberwild.Game.Enemies.EnemySpawnSection>()).OfType<Emberwild.Game.Enemies.EnemySpawnSection>().ToList();
        Assert.Contains(spawners, s => s.enemyPrefab.name.Contains("DarkGhost") && s.transform.position.X < -20);
        Assert.Contains(spawners, s => s.enemyPrefab.name.Contains("SnowGhost") && s.transform.position.Y > 14);
        foreach (var s in spawners)
        {
            Assert.True(s.spawnPoints.Length >= 2, $"{s.name} at {s.transform.position} can never hold a ghost");
            Assert.NotNull(s.transform.parent!.gameObject.GetComponent<Emberwild.Game.World.SectionObject>());
        }
        var starts = Emberwild.Game.Player.PlayerController.instance!.GetComponent<Emberwild.Game.Enemies.SpawnSystem>()!.spawnPoints;
        Assert.True(starts.Length >= 3);
        Assert.All(starts, p => Assert.InRange(p.transform.position.Length(), 0f, 8f));
        var player = Emberwild.Game.Player.PlayerController.instance!.transform.position;
        // The positions must match exactly: the player stands on one of the start points and has
        // not moved during the single step.
        Assert.Contains(starts, p => p.transform.position == player);
    }
}

/// <summary>Ghost numbers at the start of a run, over several seeds: enough for the kill quests, none in the meadow.</summary>
[Collection("Runtime")]
public sealed class GhostDensityTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Every_run_starts_with_dark_and_snow_ghosts_to_hunt_and_none_near_the_start(int seed)
    {
        using var host = new HeadlessHost(seed);
        GameContent.Install(host.Runtime);
        host.Runtime.Scenes.LoadNow("SampleScene");
        host.Step(2);
        var ghosts = host.Runtime.SceneObjects.Select(o => o.GetComponent<Emberwild.Game.Enemies.BasicEnemyAI>()).OfType<Emberwild.Game.Enemies.BasicEnemyAI>().ToList();
        int dark = ghosts.Count(g => g.enemyType == "DarkGhost"), snow = ghosts.Count(g => g.enemyType == "SnowGhost");
        // The minimums match the quests "Kill 3 dark ghosts" and "Kill 2 snow ghosts". They also
        // keep the list from being empty, in which case the distance check below would pass
        // without testing anything.
        Assert.True(dark >= 3 && snow >= 2, $"seed {seed}: {dark} dark and {snow} snow ghosts");
        Assert.True(dark + snow <= 30, $"seed {seed}: {dark + snow} ghosts");
        var start = Emberwild.Game.Player.PlayerController.instance!.transform.position;
        Assert.All(ghosts, g => Assert.True(Vector3.Distance(g.transform.position, start) > 15f, $"a ghost waits {Vector3.Distance(g.transform.position, start):0.0} units from the start"));
    }
}
