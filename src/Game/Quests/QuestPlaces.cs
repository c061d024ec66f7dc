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
/// thing on the walkable grid. Crafting and building need no place. The list is reused: collecting allocates nothing.
/// </summary>
public sealed class QuestPlaces
{
    /// <summary>Each place's component: its transform gives where it is, its state whether it is still a place.</summary>
    public readonly List<Component> Places = new(256);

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
    /// a chest lies at the scene's top, outside any section.
    public void Collect(QuestGoal goal, Transform sections, Transform? druid, BreakTable breaks, WalkableGrid grid,
        IReadOnlyList<GameObject>? loose = null)
    {
        Places.Clear();
        grid.ClearThings();
        for (int s = 0; s < sections.childCount; s++)
        {
            var section = sections.GetChild(s);
            for (int i = 0; i < section.childCount; i++)
            {
                var thing = section.GetChild(i);
                MarkSolid(thing, grid);
                if (goal.goalType is GoalType.gathering or GoalType.destroying or GoalType.opening) AddThing(thing, goal, breaks);
            }
        }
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
    }

    /// <summary>A thing's own object and its direct children (the foot of a tree, a chest, the druid) may be solid.</summary>
    private static void MarkSolid(Transform thing, WalkableGrid grid)
    {
        if (thing.gameObject.layer == Physics2D.BlockingLayer) Block(thing, grid);
        for (int i = 0; i < thing.childCount; i++)
        {
            var part = thing.GetChild(i);
            if (part.gameObject.layer == Physics2D.BlockingLayer && part.gameObject.activeSelf) Block(part, grid);
        }
    }

    private static void Block(Transform t, WalkableGrid grid)
    {
        var at = t.position;
        grid.BlockThing(new Vector2(at.X, at.Y));
    }

    private void AddThing(Transform thing, QuestGoal goal, BreakTable breaks)
    {
        switch (goal.goalType)
        {
            case GoalType.opening:
                var chest = ChildComponent<Chest>(thing);
                if (chest != null && !chest.opened) Places.Add(chest);
                break;
            case GoalType.destroying:
                var target = ChildComponent<Resource>(thing);
                if (target != null && target.gameObject.CompareTag(goal.objectToDestroyName)) Places.Add(target);
                break;
            case GoalType.gathering:
                var resource = ChildComponent<Resource>(thing);
                if (resource != null && Drops(breaks.Find(resource.gameObject.tag), goal.itemName)) Places.Add(resource);
                var bush = thing.gameObject.GetComponent<BushFruits>();
                if (bush != null && bush.hasFruits && Bears(bush, goal.itemName)) Places.Add(bush);
                AddLying(thing, goal.itemName);
                break;
        }
    }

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
        if (pickUp == null || pickUp.alreadyGathered || !pickUp.gameObject.activeInHierarchy) return;
        var item = pickUp.itemButton.Exists() ? pickUp.itemButton.GetComponent<Item>() : null;
        if (item != null && string.Equals(item.itemName, itemName, StringComparison.Ordinal)) Places.Add(pickUp);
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
