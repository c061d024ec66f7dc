using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Game.Combat;
using Emberwild.Game.Enemies;
using Emberwild.Game.Inventory;
using Emberwild.Game.Names;
using Emberwild.Game.World;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Quests;

/// <summary>
/// The places where a quest goal can be worked at now, gathered from the map sections in one pass: the things
/// that drop the item to gather (ripe bushes bearing it, and the item itself lying on the ground), the things to destroy, the unopened chests, the
/// live ghosts of the kind to kill (their spawners when none is live), the druid. The same pass marks every solid
/// thing on the walkable grid. Crafting and building need no place. A section in which nothing changed since the
/// last pass is not looked through again: what it held then is read back, so a pass over an unchanged world
/// touches only the things that may be places. The lists are reused: collecting allocates nothing.
/// </summary>
public sealed class QuestPlaces
{
    /// <summary>Each place's component: its transform gives where it is, its state whether it is still a place.</summary>
    public readonly List<Component> Places = new(256);
    /// <summary>Each place's cell on the walkable grid (-1 off it), in the order of <see cref="Places"/>.</summary>
    public readonly List<int> Cells = new(256);

    private readonly List<SectionPlaces> _sections = new();
    /// <summary>What the sections were looked at for: the goal, the tables and grid, and where the sections stood.</summary>
    private GoalType _kind;
    private string _itemName = "", _destroyName = "";
    private BreakTable? _breaks;
    private WalkableGrid? _grid;
    private Transform? _parent;
    private readonly List<(Vector3 at, Vector3 scale, float turn)> _parentChain = new();

    /// <summary>Whether goals of this kind are done at a place in the world.</summary>
    public static bool HasPlace(GoalType kind) => kind is not (GoalType.crafting or GoalType.building);

    /// <summary>
    /// Whether the place still serves its goal: it still stands, a chest is still shut, a bush still bears.
    /// Checked every frame for the one place pointed at, so it is a few field reads.
    /// </summary>
    public static bool StillThere(Component place) => place switch
    {
        Chest chest => chest.Exists() && !chest.opened,
        BushFruits bush => bush.Exists() && bush.hasFruits,
        _ => place.Exists(),
    };

    /// <summary>
    /// Fills <see cref="Places"/> for the goal from the things under <paramref name="sections"/> (each section's
    /// children), marking solid ones on <paramref name="grid"/>. <paramref name="druid"/> is where buying and
    /// finding are done.
    /// </summary>
    /// <paramref name="loose"/> are the scene's objects, searched for gathering goals: what fell from a tree, a rock or
    /// a chest lies at the scene's top, outside any section. Only those without a parent are looked at, so the
    /// scene's tops alone will do.
    public void Collect(QuestGoal goal, Transform sections, Transform? druid, BreakTable breaks, WalkableGrid grid,
        IReadOnlyList<GameObject>? loose = null)
    {
        Places.Clear();
        Cells.Clear();
        grid.ClearThings();
        if (!LookedAtFor(goal, sections, breaks, grid)) ForgetSections(goal, sections, breaks, grid);
        for (int s = 0; s < sections.childCount; s++)
        {
            var section = sections.GetChild(s);
            if (s == _sections.Count) _sections.Add(new SectionPlaces());
            var held = _sections[s];
            if (held.Section != section || held.Changes != section.Changes) LookThrough(held, section, goal, breaks, grid);
            for (int i = 0; i < held.Solid.Count; i++) grid.BlockCell(held.Solid[i]);
            for (int i = 0; i < held.Candidates.Count; i++)
            {
                var candidate = held.Candidates[i];
                if (held.CandidateAsked[i] && !IsPlaceNow(candidate, goal.itemName)) continue;
                Places.Add(candidate);
                Cells.Add(held.CandidateCells[i]);
            }
        }
        int fromSections = Places.Count;
        switch (goal.goalType)
        {
            case GoalType.buying or GoalType.finding:
                if (druid.Exists()) Places.Add(druid);
                break;
            case GoalType.kill:
                AddGhosts(sections, goal.enemyName);
                break;
            case GoalType.gathering when loose != null:
                for (int i = 0; i < loose.Count; i++)
                    if (loose[i].transform.parent == null) AddLying(loose[i].transform, goal.itemName);
                break;
        }
        for (int i = fromSections; i < Places.Count; i++) Cells.Add(grid.CellOf(Spot(Places[i].transform)));
    }

    /// <summary>Whether the sections were last looked at for this goal, with these tables, and stand where they stood.</summary>
    private bool LookedAtFor(QuestGoal goal, Transform sections, BreakTable breaks, WalkableGrid grid)
    {
        if (goal.goalType != _kind || !ReferenceEquals(sections, _parent) || !ReferenceEquals(breaks, _breaks)
            || !ReferenceEquals(grid, _grid) || !string.Equals(goal.itemName, _itemName, StringComparison.Ordinal)
            || !string.Equals(goal.objectToDestroyName, _destroyName, StringComparison.Ordinal))
            return false;
        // A section's own count does not hear its parents move: where the things stand depends on every one of them.
        int depth = 0;
        for (var t = sections; t != null; t = t.parent, depth++)
            if (depth == _parentChain.Count || _parentChain[depth] != (t.localPosition, t.localScale, t.localRotation)) return false;
        return depth == _parentChain.Count;
    }

    private void ForgetSections(QuestGoal goal, Transform sections, BreakTable breaks, WalkableGrid grid)
    {
        for (int i = 0; i < _sections.Count; i++) _sections[i].Forget();
        _kind = goal.goalType;
        _itemName = goal.itemName;
        _destroyName = goal.objectToDestroyName;
        _parent = sections;
        _breaks = breaks;
        _grid = grid;
        _parentChain.Clear();
        for (var t = sections; t != null; t = t.parent) _parentChain.Add((t.localPosition, t.localScale, t.localRotation));
    }

    /// <summary>A full look through one section: its solid cells and, in order, the things that may be places.</summary>
    private static void LookThrough(SectionPlaces held, Transform section, QuestGoal goal, BreakTable breaks, WalkableGrid grid)
    {
        held.Forget();
        held.Section = section;
        held.Changes = section.Changes;
        for (int i = 0; i < section.childCount; i++)
        {
            var thing = section.GetChild(i);
            MarkSolid(thing, grid, held.Solid);
            if (goal.goalType is GoalType.gathering or GoalType.destroying or GoalType.opening) AddThing(thing, goal, breaks, held);
        }
        for (int i = 0; i < held.Candidates.Count; i++) held.CandidateCells.Add(grid.CellOf(Spot(held.Candidates[i].transform)));
    }

    /// <summary>A thing's own object and its direct children (the foot of a tree, a chest, the druid) may be solid.</summary>
    private static void MarkSolid(Transform thing, WalkableGrid grid, List<int> solid)
    {
        if (thing.gameObject.layer == Physics2D.BlockingLayer) Block(thing, grid, solid);
        for (int i = 0; i < thing.childCount; i++)
        {
            var part = thing.GetChild(i);
            if (part.gameObject.layer == Physics2D.BlockingLayer && part.gameObject.activeSelf) Block(part, grid, solid);
        }
    }

    private static void Block(Transform t, WalkableGrid grid, List<int> solid)
    {
        int cell = grid.CellOf(Spot(t));
        if (cell >= 0) solid.Add(cell);
    }

    private static Vector2 Spot(Transform t)
    {
        var at = t.position;
        return new Vector2(at.X, at.Y);
    }

    /// <summary>
    /// The thing's candidates in the order a place is taken from it: what is destroyed or felled for the goal
    /// (always a place while it stands), a chest, a bush, the item lying there (places while their state says so).
    /// </summary>
    private static void AddThing(Transform thing, QuestGoal goal, BreakTable breaks, SectionPlaces held)
    {
        switch (goal.goalType)
        {
            case GoalType.opening:
                var chest = ChildComponent<Chest>(thing);
                if (chest != null) held.AddCandidate(chest, asked: true);
                break;
            case GoalType.destroying:
                var target = ChildComponent<Resource>(thing);
                if (target != null && target.gameObject.CompareTag(goal.objectToDestroyName)) held.AddCandidate(target, asked: false);
                break;
            case GoalType.gathering:
                var resource = ChildComponent<Resource>(thing);
                if (resource != null && Drops(breaks.Find(resource.gameObject.tag), goal.itemName)) held.AddCandidate(resource, asked: false);
                var bush = thing.gameObject.GetComponent<BushFruits>();
                if (bush != null) held.AddCandidate(bush, asked: true);
                var pickUp = PickUp.Of(thing.gameObject);
                if (pickUp != null) held.AddCandidate(pickUp, asked: true);
                break;
        }
    }

    /// <summary>Whether a candidate serves the goal now: the state a look through the section would have read.</summary>
    private static bool IsPlaceNow(Component candidate, string itemName) => candidate switch
    {
        Chest chest => !chest.opened,
        BushFruits bush => bush.hasFruits && Bears(bush, itemName),
        PickUp pickUp => IsLying(pickUp, itemName),
        _ => throw new ArgumentException($"{candidate} has no state to ask", nameof(candidate)),
    };

    /// <summary>The component on the thing's root or its first child, where the map's things carry theirs.</summary>
    private static T? ChildComponent<T>(Transform thing) where T : class
    {
        var own = thing.gameObject.GetComponent<T>();
        if (own != null || thing.childCount == 0) return own;
        return thing.GetChild(0).gameObject.GetComponent<T>();
    }

    /// <summary>
    /// The item to gather lying on the ground: its pick-up is the place. One the player threw out of the
    /// inventory has counted already, so picking it up again gathers nothing and it is no place.
    /// </summary>
    private void AddLying(Transform thing, string itemName)
    {
        var pickUp = PickUp.Of(thing.gameObject);
        if (pickUp != null && IsLying(pickUp, itemName)) Places.Add(pickUp);
    }

    private static bool IsLying(PickUp pickUp, string itemName)
    {
        if (pickUp.alreadyGathered || !pickUp.gameObject.activeInHierarchy) return false;
        var item = pickUp.itemButton.Exists() ? pickUp.itemButton.GetComponent<Item>() : null;
        return item != null && string.Equals(item.itemName, itemName, StringComparison.Ordinal);
    }

    private static bool Drops(BreakTable.Row? row, string itemName)
    {
        if (row == null) return false;
        for (int i = 0; i < row.Drops.Length; i++)
        {
            var drop = row.Drops[i];
            if (drop.Length == ResourcePaths.MapFormPrefix.Length + itemName.Length && drop.EndsWith(itemName, StringComparison.Ordinal))
                return true;
        }
        return false;
    }

    private static bool Bears(BushFruits bush, string itemName)
    {
        var fruit = bush.fruitItermPrefab.Exists() ? bush.fruitItermPrefab.GetComponent<Item>() : null;
        return fruit != null && string.Equals(fruit.itemName, itemName, StringComparison.Ordinal);
    }

    /// <summary>Every live ghost of the kind, section ghosts and night ones; when none lives, the spawners of the kind.</summary>
    private void AddGhosts(Transform sections, string kind)
    {
        for (int s = 0; s < sections.childCount; s++)
        {
            var section = sections.GetChild(s);
            for (int i = 0; i < section.childCount; i++)
            {
                var spawner = section.GetChild(i).gameObject.GetComponent<EnemySpawnSection>();
                if (spawner == null || !SpawnsKind(spawner, kind)) continue;
                for (int g = 0; g < spawner.enemies.Count; g++)
                    if (spawner.enemies[g].Exists()) Places.Add(spawner.enemies[g]!.transform);
            }
        }
        var night = NightGhosts.instance;
        if (night.Exists())
            for (int i = 0; i < night.Places; i++)
            {
                var walker = night.Walker(i);
                if (walker.Exists() && walker.ai.Exists() && string.Equals(walker.ai.enemyType, kind, StringComparison.Ordinal)) Places.Add(walker);
            }
        if (Places.Count > 0) return;
        for (int s = 0; s < sections.childCount; s++)
        {
            var section = sections.GetChild(s);
            for (int i = 0; i < section.childCount; i++)
            {
                var spawner = section.GetChild(i).gameObject.GetComponent<EnemySpawnSection>();
                if (spawner != null && SpawnsKind(spawner, kind)) Places.Add(spawner);
            }
        }
    }

    private static bool SpawnsKind(EnemySpawnSection spawner, string kind)
    {
        var ai = spawner.enemyPrefab.Exists() ? spawner.enemyPrefab.GetComponentInChildren<BasicEnemyAI>(true) : null;
        return ai != null && string.Equals(ai.enemyType, kind, StringComparison.Ordinal);
    }
}
