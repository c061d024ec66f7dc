using Emberwild.Engine.Input;
using Emberwild.Engine.UI;
using Emberwild.Game.Inventory;
using Microsoft.Xna.Framework;
using static Emberwild.Game.Tests.Inventory.InventoryFixture;

namespace Emberwild.Game.Tests.Inventory;

/// <summary>
/// Random play with a seeded dice: mouse and finger drags from every kind of slot to every kind of slot, to
/// the panel's background, to its edge and far outside it, gestures with extra fingers, key moves (put down,
/// called off, thrown out, the panel shut mid-move), pick-ups (some of them while a drag or a key move is under
/// way), eating and wear. After every step each item must be in exactly one slot, on the
/// map, or used up by the rules: nothing duplicated, nothing lost.
/// </summary>
[Collection("Runtime")]
public sealed class InventoryRandomWalkTests
{
    private const int Steps = 300;
    private static readonly Vector2 Elsewhere = new(300, 660);

    [Theory]
    [InlineData(11)]
    [InlineData(2024)]
    [InlineData(777)]
    public void Random_play_never_duplicates_or_loses_an_item(int seed)
    {
        using var f = new InventoryFixture(seed: seed);
        var ledger = new InventoryLedger(f);
        var rng = new Random(seed);
        Stock(f, ledger);
        ledger.Check("start");

        for (int step = 0; step < Steps; step++)
        {
            string what = Act(f, ledger, rng, step);
            ledger.Check($"step {step} ({what})");
        }
    }

    private static void Stock(InventoryFixture f, InventoryLedger ledger)
    {
        (string name, int n)[] stock = { ("WoodLog", 4), ("Berry", 3), ("Bread", 2), ("BasicAxe", 1), ("BasicSword", 1), ("Campfire", 1) };
        foreach (var (name, n) in stock)
        {
            f.Give(name, n);
            ledger.Owns(name, n);
        }
        Drop("Rope", new Vector3(-4f, 3f, 0f));
        Drop("Torch", new Vector3(-4f, -3f, 0f));
        ledger.Owns("Rope");
        ledger.Owns("Torch");
        f.Host.Step();
        f.Scene.InvButton.PressInvBtn(); // open, so the keys reach the slots
        f.Host.Step();
    }

    private static string Act(InventoryFixture f, InventoryLedger ledger, Random rng, int step)
    {
        var s = f.Scene;
        if (rng.Next(4) == 0) return KeyMove(f, ledger, rng, step);
        var slots = s.AllSlots.ToArray();
        var from = slots[rng.Next(slots.Length)];
        var to = Target(s, slots, rng, out string where);
        int roll = rng.Next(100);
        if (roll < 45)
        {
            f.Drag(Center(from), to);
            return $"mouse {from.name} -> {where}";
        }
        if (roll < 60) return FingerDrag(f, rng, from, to, where);
        if (roll < 70)
        {
            f.Mouse(Center(from), true);
            f.Mouse(Center(from) + new Vector2(12, 3), true);
            ledger.Check($"step {step} (lifted {from.name})", dragUnderway: true);
            WalkToSomething(f, rng);
            ledger.Check($"step {step} (picked up while dragging)", dragUnderway: true);
            f.Mouse(to, true);
            f.Mouse(to, false);
            return $"mouse {from.name} -> {where} with a pick-up in between";
        }
        if (roll < 82) return WalkToSomething(f, rng);
        if (roll < 92)
        {
            if (s.EatSlotSlot.HeldItem is { } food) ledger.Used(food.itemName);
            f.Click(s.EatButton);
            return "eat";
        }
        if (s.EquipSlot.HeldItem is { itemType: ItemType.tool } tool)
        {
            int wear = rng.Next(1, 5);
            ledger.Wore(tool.itemName, wear);
            tool.GetComponent<ToolHealth>()!.CHangeToolHealth(-wear);
        }
        f.Host.Step();
        return "wear";
    }

    private static void Tap(InventoryFixture f, Microsoft.Xna.Framework.Input.Keys key) => f.Host.Tap(key);

    private static void FocusOn(InventoryFixture f, Slot slot) => f.Scene.KeyControl.group.Focus(slot.GetComponent<SlotFocus>()!);

    /// <summary>Enter on a slot, then Enter on another, Esc, Q, or the panel shut and opened again.</summary>
    private static string KeyMove(InventoryFixture f, InventoryLedger ledger, Random rng, int step)
    {
        var s = f.Scene;
        var slots = s.AllSlots.ToArray();
        var from = slots[rng.Next(slots.Length)];
        FocusOn(f, from);
        Tap(f, Microsoft.Xna.Framework.Input.Keys.Enter);
        if (s.KeyControl.inHand == null) return $"keys on {from.name}: nothing to lift";
        ledger.Check($"step {step} (keys lifted {from.name})", dragUnderway: true);
        if (rng.Next(5) == 0)
        {
            WalkToSomething(f, rng);
            ledger.Check($"step {step} (picked up with a key move under way)", dragUnderway: true);
        }
        int roll = rng.Next(100);
        if (roll < 60)
        {
            var to = slots[rng.Next(slots.Length)];
            FocusOn(f, to);
            Tap(f, Microsoft.Xna.Framework.Input.Keys.Enter);
            return $"keys {from.name} -> {to.name}";
        }
        if (roll < 75)
        {
            Tap(f, Microsoft.Xna.Framework.Input.Keys.Escape);
            return $"keys {from.name}, called off";
        }
        if (roll < 90)
        {
            Tap(f, Microsoft.Xna.Framework.Input.Keys.Q);
            return $"keys {from.name} thrown out";
        }
        s.InvButton.PressInvBtn();
        f.Host.Step();
        s.InvButton.PressInvBtn();
        f.Host.Step();
        return $"keys {from.name}, panel shut";
    }

    /// <summary>Any slot (a little off its centre), the panel's background, its edge, or far outside it.</summary>
    private static Vector2 Target(InventoryScene s, Slot[] slots, Random rng, out string where)
    {
        switch (rng.Next(4))
        {
            case 0:
            case 1:
                var slot = slots[rng.Next(slots.Length)];
                where = slot.name;
                return Center(slot) + new Vector2(rng.Next(-20, 21), rng.Next(-20, 21));
            case 2:
                where = "panel";
                while (true)
                {
                    var p = InventoryScene.PanelPosition + new Vector2(rng.Next(1, 559), rng.Next(1, 399));
                    if (!Array.Exists(slots, x => x.GetComponent<RectTransform>()!.Contains(p))) return p;
                }
            default:
                where = "outside";
                return new Vector2(rng.Next(0, 640), rng.Next(150, 600)); // some near the edge still overlap the panel
        }
    }

    /// <summary>
    /// One finger drags; 0 to 2 others come down before it starts (lifted mid-drag or kept to the end) or
    /// after it has begun.
    /// </summary>
    private static string FingerDrag(InventoryFixture f, Random rng, Slot from, Vector2 to, string where)
    {
        int extra = rng.Next(3);
        int mode = rng.Next(3); // 0: extras first, lifted mid-drag; 1: extras first, kept; 2: extras after the start
        var touches = f.Host.Input.Touches;
        void Finger(int id, Vector2 at, TouchPhase phase)
        {
            touches.RemoveAll(t => t.fingerId == id);
            touches.Add(new Touch { fingerId = id, position = at, phase = phase });
        }
        void Extras(TouchPhase phase)
        {
            for (int i = 1; i <= extra; i++) Finger(i, Elsewhere + new Vector2(60 * i, 0), phase);
        }
        void Lift() => touches.RemoveAll(t => t.fingerId != 0 && t.phase == TouchPhase.Ended);

        if (mode != 2) Extras(TouchPhase.Began);
        Finger(0, Center(from), TouchPhase.Began);
        f.Host.Step();
        Finger(0, Center(from) + new Vector2(15, 0), TouchPhase.Moved);
        f.Host.Step();
        if (mode == 2) Extras(TouchPhase.Began);
        if (mode == 0) Extras(TouchPhase.Ended);
        Finger(0, Center(from) + new Vector2(30, 5), TouchPhase.Moved);
        f.Host.Step();
        Lift();
        Finger(0, to, TouchPhase.Moved);
        f.Host.Step();
        Finger(0, to, TouchPhase.Ended);
        f.Host.Step();
        touches.Clear();
        f.Host.Step();
        return $"{1 + extra} fingers (mode {mode}) {from.name} -> {where}";
    }

    private static string WalkToSomething(InventoryFixture f, Random rng)
    {
        var lying = new List<Emberwild.Engine.Core.GameObject>();
        foreach (var kind in ItemTemplates.Kinds) lying.AddRange(f.MapObjects(kind.Name));
        if (lying.Count == 0)
        {
            f.Host.Step();
            return "nothing to pick up";
        }
        var target = lying[rng.Next(lying.Count)];
        string name = target.name;
        f.WalkOnto(target);
        f.WalkTo(InventoryScene.PlayerStart);
        return "walk onto " + name;
    }
}
