using Emberwild.Content.Art;
using Emberwild.Content.Items;
using Emberwild.Content.Maps;
using Emberwild.Content.Saving;
using Emberwild.Content.Scenes;
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Rendering;
using Emberwild.Game.Names;
using Emberwild.Game.World;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.World;

/// <summary>
/// The game scene's world: the shipped map with what each legend kind turns into. Start points are
/// collected for the player's start placement and stay outside the sections; ghost spawn points of one kind
/// in one section make one spawner there.
/// </summary>
public sealed class GameWorld
{
    private static Sprite TallGrass => SpriteSheets.Shipped.Get("TallGrass");

    private readonly List<GameObject> _startPoints = new();
    private readonly List<(Vector2 At, Transform Section)> _chestSpots = new();
    private (Vector3 At, Transform Section)? _druidSpot;
    private readonly Dictionary<(Transform Section, string Kind), List<Vector3>> _spawnGroups = new();
    private Transform? _startParent;

    /// <summary>The run's difficulty on the section ghosts' health (1 plays their kinds' numbers).</summary>
    public float GhostHealthScale { get; init; } = 1f;

    /// <summary>Possible start points of the player, in map reading order.</summary>
    public IReadOnlyList<GameObject> StartPoints => _startPoints;

    /// <summary>Where chests stand (their foot) and the section each belongs to; they are built with the shop's pieces.</summary>
    public IReadOnlyList<(Vector2 At, Transform Section)> ChestSpots => _chestSpots;

    /// <summary>Where the druid stands; the map must place exactly one.</summary>
    public (Vector3 At, Transform Section) DruidSpot => _druidSpot ?? throw new InvalidOperationException("the map places no druid");

    /// <summary>The map file as <see cref="Build"/> read it (the world map draws its ground).</summary>
    public WorldMap Map => _map ?? throw new InvalidOperationException("the world is not built yet");

    private WorldMap? _map;

    /// <summary>Which cells of the built map can be walked (its ground; things mark theirs as they stand).</summary>
    public WalkableGrid? Walkable { get; private set; }

    public ThingPlacers Placers() => new ThingPlacers()
        .Add("Tree", (_, at, section) => Harvestable("Tree", at, section))
        .Add("Rock", (_, at, section) => Harvestable("Rock", at, section))
        .Add("Flax", (_, at, section) => Harvestable("Flax", at, section))
        .Add("Grain", (_, at, section) => Harvestable("Grain", at, section))
        .Add("Box", (_, at, section) => Harvestable("Box", at, section))
        .Add("Bush", (_, at, section) => Harvestable(HarvestTemplates.FruitBush, at, section))
        .Add("Start", (_, at, _) => StartPoint(at))
        .Add("Chest", (_, at, section) => _chestSpots.Add((new Vector2(at.X, at.Y - 0.3f), section)))
        .Add("Druid", (thing, at, section) => Druid(thing, at - new Vector3(0, 0.3f, 0), section))
        .Add("TallGrass", (_, at, section) => Decoration(at, section))
        .Add("Item", GameContent.Data.Items.All.Select(i => i.Name).ToArray(), (thing, at, section) => Item(thing.Argument!, at, section))
        .Add("Spawn", [EnemyNames.DarkGhost, EnemyNames.SnowGhost], (thing, at, section) => SpawnPoint(thing.Argument!, at, section));

    /// <summary>Reads the shipped map and builds it into the scene being loaded.</summary>
    public BuiltWorld Build()
    {
        var placers = Placers();
        var map = _map = MapFiles.Load(MapFiles.World, placers.Vocabulary());
        var world = WorldBuilder.Build(map, placers);
        Walkable = WalkableGridBuilder.Build(map);
        var enemies = GhostSections.Registry();
        foreach (var ((section, kind), points) in _spawnGroups)
            GhostSections.Spawner(kind + "Spawner", kind, section, enemies, points).healthScale = GhostHealthScale;
        return world;
    }

    private void Druid(MapThing thing, Vector3 at, Transform section)
    {
        if (_druidSpot != null) throw new InvalidOperationException($"the map places a second druid at {thing.X},{thing.Y}");
        _druidSpot = (at, section);
    }

    private void SpawnPoint(string kind, Vector3 at, Transform section)
    {
        if (!_spawnGroups.TryGetValue((section, kind), out var points)) _spawnGroups.Add((section, kind), points = new List<Vector3>());
        points.Add(at);
    }

    private void StartPoint(Vector3 at)
    {
        _startParent ??= new GameObject("StartPoints").transform;
        var point = new GameObject("StartPoint" + _startPoints.Count);
        point.transform.SetParent(_startParent, false);
        point.transform.position = at;
        _startPoints.Add(point);
    }

    private static void Item(string name, Vector3 at, Transform section)
    {
        var template = Resources.Load<GameObject>(ResourcePaths.MapForm(name))!;
        RunSaving.Mark(EngineObject.Instantiate(template, at, 0f, section), name, section);
    }

    /// <summary>Tall grass is drawn only near the player: it has no other work, so that costs nothing else.</summary>
    private static void Decoration(Vector3 at, Transform section)
    {
        var go = new GameObject("TallGrass");
        go.transform.SetParent(section, false);
        go.transform.position = at - new Vector3(0, 0.5f, 0);
        go.AddComponent<SpriteRenderer>().sprite = TallGrass;
        go.AddComponent<RenderSystem>();
    }

    /// <summary>Stands a little below its cell's middle, so its foot and its sprite sit in the cell.</summary>
    private static void Harvestable(string name, Vector3 at, Transform section) =>
        RunSaving.Mark(HarvestTemplates.Spawn(name, at.X, at.Y - 0.3f, section), name, section);
}
