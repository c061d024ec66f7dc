/*
 * Replays a WorldSave onto a world the map has already built. Apply first indexes the ledger's map
 * things by kind and spot and corrects harvestables and bushes through that index, then walks the
 * scene once for chests, old pick-ups and spawners, and last creates the saved ground items and
 * fires from their templates. What it sets is also what WorldCapture looks at, so a restored world
 * can be saved again.
 */
using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Game.Building;
using Emberwild.Game.Enemies;
using Emberwild.Game.Inventory;
using Emberwild.Game.Names;
using Emberwild.Game.World;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Saving;

/// <summary>
/// Puts a saved run's world changes into a freshly built world. Map things are found by kind and spot; one the map
/// no longer has is skipped, and map things the save does not mention stay as built.
/// </summary>
public static class WorldRestore
{
    public static void Apply(Runtime runtime, WorldSave world, int formatVersion)
    {
        // Lookups compare floats exactly, so a saved X and Y must be the map's own spot, not where
        // a pushed thing stands now. If two marks share kind and spot, the later one in the ledger
        // wins.
        var marks = new Dictionary<(string, Vector2), MapSpot>();
        if (RunCapture.Find<WorldLedger>(runtime) is { } ledger)
            foreach (var mark in ledger.spots) marks[(mark.kind, mark.spot)] = mark;
        foreach (var saved in world.Harvestables) Harvestable(marks, saved);
        foreach (var saved in world.Bushes) Bush(marks, saved);
        var chests = new HashSet<Vector2>();
        foreach (var saved in world.OpenedChests) chests.Add(new Vector2(saved.X, saved.Y));
        var spawners = new Dictionary<(string, Vector2), SpawnerSave>();
        foreach (var saved in world.Spawners) spawners[(saved.Name, new Vector2(saved.X, saved.Y))] = saved;

        var objects = runtime.SceneObjects;
        // Walking down the list means an entry that leaves at or after i does not shift those
        // still to be visited.
        for (int i = objects.Count - 1; i >= 0; i--)
        {
            var go = objects[i];
            if (go.GetComponent<Chest>() is { } chest && chests.Contains(Spot(chest.transform.parent ?? chest.transform))) OpenWithoutLoot(chest);
            // Version 2 listed the whole ground, the map's own items too.
            else if (formatVersion < 3 && go.GetComponent<PickUp>() is { } pickUp && pickUp.transform.parent is { } root) EngineObject.Destroy(root.gameObject);
            else if (go.GetComponent<EnemySpawnSection>() is { } spawner && spawners.TryGetValue((go.name, Spot(go.transform)), out var ghosts)) Ghosts(spawner, ghosts);
        }
        // Ground items come after the walk because its sweep for versions below 3 would otherwise
        // take the restored ones too.
        foreach (var saved in world.GroundItems) GroundItem(saved);
        foreach (var saved in world.Fires) Fire(saved);
    }

    private static Vector2 Spot(Transform t) => new(t.position.X, t.position.Y);

    private static void Harvestable(Dictionary<(string, Vector2), MapSpot> marks, SpotSave saved)
    {
        if (!marks.TryGetValue((saved.Kind, new Vector2(saved.X, saved.Y)), out var mark)) return;
        if (saved.Health <= 0)
        {
            EngineObject.Destroy(mark.gameObject);
            return;
        }
        if (mark.GetComponentInChildren<Resource>(includeInactive: true) is { } resource) resource.health = saved.Health;
        // Moves only when both coordinates were saved, and keeps the depth the map gave the thing.
        if (saved.AtX is { } x && saved.AtY is { } y) mark.transform.position = new Vector3(x, y, mark.transform.position.Z);
    }

    private static void Bush(Dictionary<(string, Vector2), MapSpot> marks, BushSave saved)
    {
        // BushSave holds no kind, so the dictionary key cannot be built and the marks are searched
        // by spot alone. Another thing on the same spot is passed over until one with BushFruits
        // turns up.
        foreach (var ((_, spot), mark) in marks)
        {
            if (spot != new Vector2(saved.X, saved.Y) || mark.GetComponentInChildren<BushFruits>(includeInactive: true) is not { } bush) continue;
            bush.amountOfFruits = saved.Fruits;
            if (!saved.Ripe) bush.RestoreBare(saved.RipeningLeft);
            return;
        }
    }

    /// <summary>Open as the run left it: the open picture, the button gone, and its loot (spilled back then) not again.</summary>
    private static void OpenWithoutLoot(Chest chest)
    {
        // Setting the flag directly also lets the next capture list this chest as opened.
        chest.opened = true;
        chest.GetComponent<Engine.Rendering.SpriteRenderer>()!.sprite = chest.openedChestSprite;
    }

    private static void Ghosts(EnemySpawnSection spawner, SpawnerSave saved)
    {
        var places = new List<Vector3?>(saved.Ghosts.Count);
        foreach (var ghost in saved.Ghosts) places.Add(ghost == null ? null : new Vector3(ghost.X, ghost.Y, 0f));
        spawner.Replace(places);
        // Health is matched by index, so it relies on Replace leaving enemies in the order of
        // places. For saved ghosts of health 2, null and 5, indexes 0 and 2 get 2 and 5 while
        // index 1 is skipped.
        for (int i = 0; i < saved.Ghosts.Count && i < spawner.enemies.Count; i++)
        {
            if (saved.Ghosts[i] is not { } ghost || spawner.enemies[i] is not { } spawned) continue;
            if (spawned.GetComponentInChildren<EnemyHealth>(includeInactive: true) is { } health) health.health = ghost.Health;
        }
        RunRestore.Retime(spawner, nameof(EnemySpawnSection.UpdateEnemies), saved.RefillTimer);
    }

    private static void GroundItem(SpotSave saved)
    {
        var template = Resources.Load<GameObject>(ResourcePaths.MapForm(saved.Kind));
        if (template == null)
        {
            Log.Warning($"The saved run has '{saved.Kind}' lying on the ground, which the game no longer has; left out");
            return;
        }
        var copy = EngineObject.Instantiate(template, new Vector3(saved.X, saved.Y, 0f), 0f);
        // Its gold was drawn before the save; drawing again would put the random source out of step.
        PickUp.Of(copy)?.ReadyAs(saved.Gold ?? 0);
        // Without a saved wear the tool stays as its template made it. With one, removed is set
        // too, because WorldCapture reads toolHealth only when that flag is on.
        if (saved.Wear is not { } wear || copy.transform.childCount == 0) return;
        if (copy.transform.GetChild(0).gameObject.GetComponent<ToolHealthSideComponent>() is { } side)
        {
            side.removed = true;
            side.toolHealth = wear;
        }
    }

    private static void Fire(SpotSave saved)
    {
        var template = Resources.Load<GameObject>(ResourcePaths.Placeable(saved.Kind));
        if (template == null) return;
        var fire = EngineObject.Instantiate(template, new Vector3(saved.X, saved.Y, 0f), 0f);
        // The placed parameter marks the fire as built; without it BuiltFire would return null and
        // the next save would lose the fire.
        fire.transform.GetChild(0).gameObject.GetComponent<Animator>()?.SetBool(Placement.PlacedParameter, true);
    }
}
