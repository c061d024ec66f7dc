/*
 * Plays a seeded random game against the real inventory, tool and world code and checks the books
 * after each of 250 steps. Build sets up the scene once, Grow plants a resource at each spot, and
 * then Act draws a roll and hands over to one action method, all sharing the state in Field. An
 * action that creates, consumes or wears an item must tell the ledger so before it returns, while
 * one that only moves items tells it nothing. The test loop then has the ledger compare its books
 * with the game and counts the built objects. The string an action returns serves only to name the
 * step when a check fails.
 */
using Emberwild.Content;
using Emberwild.Content.Scenes;
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Rendering;
using Emberwild.Game.Building;
using Emberwild.Game.Combat;
using Emberwild.Game.Inventory;
using Emberwild.Game.Names;
using Emberwild.Game.Tests.Inventory;
using Emberwild.Game.World;
using Microsoft.Xna.Framework;
using static Emberwild.Game.Tests.Inventory.InventoryFixture;

namespace Emberwild.Game.Tests.Combat;

/// <summary>
/// Long seeded play in a harvesting field: equipping, chopping, mining, tearing and smashing with every tool and
/// bare hands, shooting, picking berries, building, picking drops up and dragging things about. After every
/// step each item must be in exactly one place (a slot, the map, used up, or turned into a built object), every
/// break must have left its two drops, and each tool must carry exactly the wear its handled hits and shots gave it.
/// </summary>
[Collection("Runtime")]
public sealed class HarvestRandomPlayTests
{
    private const int Steps = 250;
    private static readonly string[] Tags = { "Tree", "Rock", "Flax", "Grain", "Box" };
    private static readonly Vector2[] Spots =
    {
        new(-8, 4), new(-4, 4), new(4, 4), new(8, 4), new(-8, -5), new(4, -5), new(8, -5), new(0, -6), new(0, 6), new(12, 0),
    };
    private static readonly Vector3 BushAt = new(-5f, -2f, 0f);

    /// <summary>The harvest field of one run: its fixture, ledger, tool system, bush and what grows at each spot.</summary>
    private sealed class Field
    {
        public required InventoryFixture F;
        public required InventoryLedger Ledger;
        public required ShootingAndToolSystem System;
        public required GameObject Trigger;
        public required BushFruits Bush;
        /// <summary>
        /// Runs parallel to Spots, index for index. After a break the entry keeps its reference to
        /// the destroyed resource; Swing tests it with Exists and grows a new one there on a later
        /// visit, so nothing has to clear it.
        /// </summary>
        public readonly Resource?[] AtSpot = new Resource?[Spots.Length];
        /// <summary>
        /// Raised by BuildHere alone and compared with BuiltObjects after each step, so a build
        /// that yields two objects or none fails at the step that caused it.
        /// </summary>
        public int Built;
    }

    [Theory]
    [InlineData(3)]
    [InlineData(41)]
    [InlineData(2025)]
    public void Long_seeded_harvesting_never_duplicates_or_loses_an_item_or_a_drop(int seed)
    {
        using var f = new InventoryFixture(seed: seed);
        var field = Build(f);
        // One generator feeds both planting and play, so the seed fixes the whole run. Adding,
        // removing or reordering a single draw changes everything that follows it for all three
        // seeds.
        var rng = new Random(seed);
        foreach (var name in new[] { "BasicAxe", "BasicPickaxe", "BasicBow", "Campfire", "Torch" })
        {
            f.Give(name);
            // Give puts the item into the game and Owns enters it in the ledger; the two must go
            // together or the first check fails.
            field.Ledger.Owns(name);
        }
        for (int i = 0; i < Spots.Length; i++) Grow(field, i, rng);
        field.Ledger.Check("start");

        for (int step = 0; step < Steps; step++)
        {
            string what = Act(field, rng);
            field.Ledger.Check($"step {step} ({what})");
            Assert.Equal(field.Built, BuiltObjects(f));
        }
    }

    private static Field Build(InventoryFixture f)
    {
        var audio = Emberwild.Game.Audio.AudioManager.Instance;
        var extra = new List<Emberwild.Game.Audio.Sound>();
        foreach (var name in SoundNames.All) extra.Add(TestSounds.Sound(name));
        // The sounds are appended to those already there, so every name in SoundNames.All can be
        // found when a hit, break or shot plays one.
        audio.sounds = [.. audio.sounds, .. extra];
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 0f, -10f);
        var player = f.Scene.Player.gameObject;
        var trigger = new GameObject("ToolHit") { tag = Knockback.PlayerToolTag };
        trigger.transform.SetParent(player.transform, false);
        var area = trigger.AddComponent<CircleCollider2D>();
        area.isTrigger = true;
        area.radius = 0.3f;
        var hits = trigger.AddComponent<HitDetection>();
        hits.equippedTool = f.Scene.EquipSlot;
        hits.breaks = GameContent.Data.Hits.Breaks;
        hits.bareHandDamage = GameContent.Data.Combat.BareHandDamage;
        // Starts switched off, since an active trigger stands for a swing in progress: Swing waits
        // for activeSelf to go false again.
        trigger.SetActive(false);
        var system = player.AddComponent<ShootingAndToolSystem>();
        system.topAnim = f.Scene.Top;
        system.equipSlot = f.Scene.Equipment;
        system.toolHitTrigger = trigger;
        Harvesting.SetBlows(system, GameContent.Data.Combat);
        // The arrow is put together inside a template scope, so it serves as something to copy and
        // is not itself an object of the running scene. Its first child carries the rigid body,
        // the same shape the real arrow template has.
        using (f.Host.Runtime.TemplateScope())
        {
            var arrow = new GameObject("Arrow");
            new GameObject("Body").transform.SetParent(arrow.transform, false);
            arrow.transform.GetChild(0).gameObject.AddComponent<Rigidbody2D>();
            system.arrowPrefab = arrow;
        }
        // A wall along the lower edge of two spots: their drops have to find the gaps.
        foreach (var at in new[] { Spots[4], Spots[5] })
        {
            // For the spot at (-8, -5) the wall covers x from -9 to -7.8 and y from -6 to -5.2, so
            // it just overlaps the bottom 0.05 of the half-unit resource standing there.
            var wall = new GameObject("Wall") { layer = Physics2D.BlockingLayer };
            wall.transform.position = new Vector3(at.X - 0.4f, at.Y - 0.6f, 0f);
            wall.AddComponent<BoxCollider2D>().size = new Vector2(1.2f, 0.8f);
        }
        var field = new Field
        {
            F = f, Ledger = new InventoryLedger(f), System = system, Trigger = trigger, Bush = BuildBush(),
        };
        // One frame passes before the field is handed out, so play starts on a scene that has
        // already been updated once.
        f.Host.Step();
        return field;
    }

    private static BushFruits BuildBush()
    {
        var look = new Sprite("bush", new PixelImage(16, 16));
        return World.TestBush.Build(BushAt, look, look);
    }

    /// <summary>A resource at a spot: a root and the child with the sprite, collider, tag and health (trees, rocks, boxes solid).</summary>
    private static void Grow(Field field, int spot, Random rng)
    {
        string tag = Tags[rng.Next(Tags.Length)];
        var root = new GameObject(tag + "Root");
        root.transform.position = new Vector3(Spots[spot], 0f);
        // Solid things sit on the blocking layer with a real collider; flax and grain get a
        // trigger on layer 0, so the player can walk through them.
        bool solid = tag is "Tree" or "Rock" or "Box";
        var body = new GameObject(tag) { tag = tag, layer = solid ? Physics2D.BlockingLayer : 0 };
        body.transform.SetParent(root.transform, false);
        body.AddComponent<SpriteRenderer>();
        var box = body.AddComponent<BoxCollider2D>();
        box.size = new Vector2(0.5f, 0.5f);
        box.isTrigger = !solid;
        var resource = body.AddComponent<Resource>();
        // The upper bound is exclusive, giving 1 to 8 points. At 4 points a handled hit, 1 to 4
        // breaks on the first hit and 5 to 8 on the second, so both outcomes in Swing come up
        // often.
        resource.health = rng.Next(1, 9);
        field.AtSpot[spot] = resource;
    }

    private static string Act(Field field, Random rng)
    {
        var f = field.F;
        var s = f.Scene;
        // The bands add up to 100: 18 equip, 30 swing, 6 shoot, 14 pick up, 8 berries, 8 build, 12
        // drag and the last 4 wait. A roll of 47 swings, 48 shoots.
        int roll = rng.Next(100);
        if (roll < 18) return Equip(field, rng);
        if (roll < 48) return Swing(field, rng);
        if (roll < 54) return Shoot(field, rng);
        if (roll < 68) return PickUpSomething(field, rng);
        if (roll < 76) return TakeBerries(field);
        if (roll < 84) return BuildHere(field, rng);
        if (roll < 96)
        {
            var slots = s.AllSlots.ToArray();
            var from = slots[rng.Next(slots.Length)];
            // One drag in three ends at a raw screen point, which may or may not lie on a slot;
            // the rest end on a random slot, possibly the one they began from. The source may be
            // empty too. Whatever happens, the ledger must still balance.
            var to = rng.Next(3) == 0 ? new Vector2(rng.Next(0, 600), rng.Next(150, 600)) : Center(slots[rng.Next(slots.Length)]);
            f.Drag(Center(from), to);
            return $"drag {from.name}";
        }
        // Hunger is filled first, so the twelve seconds begin from the same level however long the
        // run has lasted.
        s.Player.hunger.CurrentVal = 100f;
        f.Host.Run(12f);
        return "wait";
    }

    private static string Equip(Field field, Random rng)
    {
        var s = field.F.Scene;
        var candidates = s.Ordinary.Append(s.PlaceableSlot)
            .Where(x => x.HeldItem is { itemType: ItemType.tool or ItemType.placeable }).ToList();
        // With nothing to equip, the short circuit skips the one-in-five draw and goes straight to
        // unequipping.
        if (candidates.Count == 0 || rng.Next(5) == 0)
        {
            if (s.EquipSlot.IsEmpty) return "nothing to equip";
            field.F.Drag(Center(s.EquipSlot), Center(s.Ordinary[rng.Next(s.Ordinary.Count)]));
            return "unequip";
        }
        var from = candidates[rng.Next(candidates.Count)];
        // Read before the drag, because afterwards the source slot may be empty or hold the item
        // that was swapped out.
        string name = from.HeldItem!.itemName;
        field.F.Drag(from, s.EquipSlot);
        return "equip " + name;
    }

    /// <summary>
    /// The test's own statement of which tool harms which tag, kept apart from the game's break
    /// data so that a change there shows up as a failure. Null means bare hands; tools not named,
    /// such as the bow, harm nothing.
    /// </summary>
    private static bool Handles(string? tool, string tag) => tool switch
    {
        null => tag is "Flax" or "Grain" or "Box",
        "BasicAxe" => tag is "Tree" or "Flax" or "Grain" or "Box",
        "BasicPickaxe" => tag is "Rock" or "Flax" or "Grain" or "Box",
        "BasicSword" => tag is "Flax" or "Grain" or "Box",
        _ => false,
    };

    private static string Swing(Field field, Random rng)
    {
        var f = field.F;
        int spot = rng.Next(Spots.Length);
        var resource = field.AtSpot[spot];
        if (!resource.Exists())
        {
            Grow(field, spot, rng);
            f.Host.Step();
            return "grow";
        }
        string tag = resource.tag;
        var held = f.Scene.EquipSlot.HeldItem;
        string? tool = held?.itemName;
        if (held != null && held.itemType == ItemType.placeable) return "no swing while building";
        f.Scene.Player.transform.position = new Vector3(Spots[spot].X - 0.6f, Spots[spot].Y, 0f);
        // The stick is held for one frame to set the direction and released before UseTool,
        // because a held aim swings by itself and would add blows the ledger does not expect.
        f.Aim(1f, 0f);
        f.Host.Step();
        f.Aim(0f, 0f);
        int health = resource.health;
        // Map and bag are counted together, so a berry picked up during the swing leaves the sum
        // unchanged and only new berries raise it.
        int berriesBefore = f.MapObjects("Berry").Count + Held(f, "Berry");
        field.System.UseTool();
        // Steps until the trigger goes off, six frames at most, then one frame more so that the
        // results of the hit are in place before they are read.
        for (int i = 0; i < 6 && field.Trigger.activeSelf; i++) f.Host.Step();
        f.Host.Step();

        bool handled = Handles(tool, tag);
        // Booked before the branches below, since a handled hit costs one point of wear whether or
        // not the resource breaks.
        if (handled && tool != null) field.Ledger.Wore(tool, 1);
        if (resource.Exists())
        {
            // A resource with 7 points must stand at 3 after a handled hit, and at 7 still after a
            // wrong tool; its next handled hit then breaks it.
            Assert.Equal(handled ? health - 4 : health, resource.health);
            return $"hit {tag} with {tool ?? "hands"}";
        }
        Assert.True(handled && health <= 4, $"{tag} with {health} broke to {tool ?? "hands"}");
        string drop = tag switch
        {
            "Tree" => "WoodLog",
            "Rock" => "Stone",
            // Lying by the box, or already in the bag: a box's drops are all berries or all bread.
            "Box" => f.MapObjects("Berry").Count + Held(f, "Berry") > berriesBefore ? "Berry" : "Bread",
            _ => tag,
        };
        field.Ledger.Owns(drop, 2);
        return $"broke {tag} with {tool ?? "hands"}";
    }

    private static string Shoot(Field field, Random rng)
    {
        var f = field.F;
        var bow = f.Scene.EquipSlot.HeldItem;
        if (bow?.itemName != "BasicBow") return "no bow";
        f.Aim((float)rng.NextDouble() * 2f - 1f, (float)rng.NextDouble() * 2f - 1f);
        f.Host.Step();
        f.Aim(0f, 0f);
        field.System.Shoot();
        // A shot wears the bow whatever the arrow meets, so one point is booked without looking at
        // where it went.
        field.Ledger.Wore("BasicBow", 1);
        f.Host.Step();
        return "shot";
    }

    private static string PickUpSomething(Field field, Random rng)
    {
        var f = field.F;
        var lying = new List<GameObject>();
        foreach (var kind in ItemTemplates.Kinds) lying.AddRange(f.MapObjects(kind.Name));
        if (lying.Count == 0) return "nothing lying";
        var target = lying[rng.Next(lying.Count)];
        // The name is taken first because picking the item up may destroy the object. Nothing is
        // booked: the item only moves from the map to a slot.
        string name = target.name;
        f.WalkOnto(target);
        f.WalkTo(InventoryScene.PlayerStart);
        return "walk onto " + name;
    }

    private static string TakeBerries(Field field)
    {
        var f = field.F;
        f.WalkTo(BushAt + new Vector3(-0.8f, 0f, 0f));
        if (!field.Bush.takeButton.activeSelf) return "bush bare";
        int ripe = field.Bush.amountOfFruits;
        int before = Held(f, "Berry");
        f.Click(WorldButtonPoint.Of(field.Bush.takeButton.transform.position));
        int gained = Held(f, "Berry") - before;
        Assert.False(field.Bush.hasFruits);
        // Fewer berries than were ripe is accepted only if the game says the bag is full. With 3
        // ripe and room for 1, gained is 1, the bush is bare all the same, and only that 1 is
        // entered in the ledger.
        Assert.True(gained == ripe || f.Says(FullMessage), $"took {gained} of {ripe} berries with room to spare");
        field.Ledger.Owns("Berry", gained);
        f.WalkTo(InventoryScene.PlayerStart);
        return $"took {gained} berries";
    }

    private static string BuildHere(Field field, Random rng)
    {
        var f = field.F;
        var held = f.Scene.EquipSlot.HeldItem;
        if (held?.itemType != ItemType.placeable) return "nothing to build";
        string name = held.itemName;
        f.Scene.Player.transform.position = new Vector3(rng.Next(-3, 4), rng.Next(-2, 3), 0f);
        f.Aim(0f, 1f);
        // The placement rectangle is read after three frames of aiming; if it is missing or
        // reports that it cannot place, the step ends with the item still in the slot.
        f.Host.Step(3);
        var rectangle = f.Scene.Equipment.rectangle;
        bool free = rectangle.Exists() && rectangle.GetComponent<PlaceableObj>()!.canPlace;
        f.Aim(0f, 0f);
        f.Host.Step();
        if (!free) return "spot blocked";
        field.System.StartCoroutine(field.System.Place());
        // Place is started twice on purpose: the second routine must find nothing left to build.
        // One Used and one Built are booked, so a double build fails the checks after this step.
        field.System.StartCoroutine(field.System.Place());
        f.Host.Step(3);
        Assert.True(f.Scene.EquipSlot.IsEmpty);
        field.Ledger.Used(name);
        field.Built++;
        return "built " + name;
    }

    /// <summary>
    /// Adds up stack amounts, not slots: stacks of 3 and 2 berries give 5.
    /// </summary>
    private static int Held(InventoryFixture f, string name) =>
        f.Scene.AllSlots.Sum(x => x.HeldItem is { } i && i.itemName == name ? i.amount : 0);

    /// <summary>Campfires and torches standing built (not their map forms, whose first child is a pick-up).</summary>
    private static int BuiltObjects(InventoryFixture f) =>
        f.Host.Runtime.SceneObjects.Count(o => o.Exists() && o.transform.parent == null &&
            (o.name == "Campfire(Clone)" || o.name == "Torch(Clone)") &&
            o.transform.GetChild(0).gameObject.GetComponent<PickUp>() == null);
}
