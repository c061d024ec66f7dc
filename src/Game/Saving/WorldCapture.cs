/*
 * Fills one WorldSave in two passes. The ledger pass compares what the map placed with how it was
 * built, and records standing bushes and things gone, worn or pushed; the scene pass then picks
 * out opened chests, loose pick-ups, spawners and built fires. WorldRestore finds map things,
 * chests and spawners again by the names and positions written here, so both sides must take them
 * from the same object.
 */
using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Game.Building;
using Emberwild.Game.Enemies;
using Emberwild.Game.Inventory;
using Emberwild.Game.World;

namespace Emberwild.Game.Saving;

/// <summary>Reads what the run changed in the world: map things gone, worn or pushed, bushes, chests, fires, ground items, ghosts.</summary>
public static class WorldCapture
{
    public static WorldSave Capture(Runtime runtime)
    {
        var world = new WorldSave();
        if (RunCapture.Find<WorldLedger>(runtime) is { } ledger)
            foreach (var mark in ledger.spots) MapThing(world, mark);
        var objects = runtime.SceneObjects;
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            // An object goes into the first list it fits. A pick-up whose parent is a MapSpot is
            // passed over: the map lays it again on load, so listing it here would put down a
            // second copy.
            if (go.GetComponent<Chest>() is { opened: true } chest) world.OpenedChests.Add(Place("Chest", Root(chest.transform)));
            else if (go.GetComponent<PickUp>() is { } pickUp && pickUp.transform.parent?.gameObject.GetComponent<MapSpot>() == null) world.GroundItems.Add(GroundItem(pickUp));
            else if (go.GetComponent<EnemySpawnSection>() is { } spawner) world.Spawners.Add(Spawner(spawner));
            else if (go.transform.parent == null && BuiltFire(go) is { } kind) world.Fires.Add(Place(kind, go.transform));
        }
        return world;
    }

    private static void MapThing(WorldSave world, MapSpot mark)
    {
        // A standing bush is recorded even when nothing changed; one that is gone falls through
        // and is saved as a harvestable.
        if (mark.GetComponentInChildren<BushFruits>(includeInactive: true) is { } bush && mark.Exists())
        {
            world.Bushes.Add(new BushSave { X = mark.spot.X, Y = mark.spot.Y, Ripe = bush.hasFruits, Fruits = bush.amountOfFruits, RipeningLeft = bush.RipeningSecondsLeft });
            return;
        }
        var saved = new SpotSave { Kind = mark.kind, X = mark.spot.X, Y = mark.spot.Y };
        if (!mark.Exists())
        {
            // Health is still 0 here, which makes WorldRestore destroy the thing.
            world.Harvestables.Add(saved);
            return;
        }
        var at = mark.transform.position;
        bool moved = at.X != mark.spot.X || at.Y != mark.spot.Y;
        saved.Health = mark.GetComponentInChildren<Resource>(includeInactive: true)?.health ?? 0;
        // The map rebuilds unchanged things itself. With builtHealth 5, health 5 on its own spot
        // writes nothing, health 3 writes Health 3, and a push from X 4 to X 6 writes Health 5
        // with AtX 6.
        if (saved.Health == mark.builtHealth && !moved) return;
        if (moved) { saved.AtX = at.X; saved.AtY = at.Y; }
        world.Harvestables.Add(saved);
    }

    private static SpotSave GroundItem(PickUp pickUp)
    {
        var root = Root(pickUp.transform);
        string kind = pickUp.CompareTag(PickUp.MoneyTag) ? PickUp.MoneyTag : pickUp.itemButton.GetComponent<Item>()!.itemName;
        var saved = Place(kind, root);
        var side = root.childCount > 0 ? root.GetChild(0).gameObject.GetComponent<ToolHealthSideComponent>() : null;
        if (side is { removed: true }) saved.Wear = side.toolHealth;
        if (kind == PickUp.MoneyTag) saved.Gold = pickUp.moneyAmount;
        return saved;
    }

    private static SpawnerSave Spawner(EnemySpawnSection spawner)
    {
        var at = spawner.transform.position;
        var saved = new SpawnerSave
        {
            Name = spawner.gameObject.name,
            X = at.X,
            Y = at.Y,
            RefillTimer = spawner.SecondsUntilInvoke(nameof(EnemySpawnSection.UpdateEnemies)),
        };
        foreach (var ghost in spawner.enemies)
        {
            // The null holds a dead ghost's index, since WorldRestore matches ghosts by their
            // place in the list.
            if (!ghost.Exists()) { saved.Ghosts.Add(null); continue; }
            var p = ghost!.transform.position;
            float health = ghost.GetComponentInChildren<EnemyHealth>(includeInactive: true)?.health ?? 0f;
            saved.Ghosts.Add(new GhostSave { X = p.X, Y = p.Y, Health = health });
        }
        return saved;
    }

    /// <summary>The kind of a built campfire or torch rooted here ("Campfire", "Torch"), or null.</summary>
    internal static string? BuiltFire(GameObject root)
    {
        if (root.transform.childCount == 0) return null;
        var body = root.transform.GetChild(0).gameObject;
        if (!body.CompareTag(FireSystem.CampfireTag) && !body.CompareTag(FireSystem.TorchTag)) return null;
        var anim = body.GetComponent<Animator>();
        // The animator's placed parameter must be on as well as the tag, so a fire not yet placed
        // is not saved.
        return anim != null && anim.GetBool(Placement.PlacedParameter) ? body.tag : null;
    }

    private static Transform Root(Transform t) => t.parent ?? t;

    private static SpotSave Place(string kind, Transform t) => new() { Kind = kind, X = t.position.X, Y = t.position.Y };
}
