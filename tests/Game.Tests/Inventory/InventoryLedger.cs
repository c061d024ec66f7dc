/*
 * Keeps a running account of what the player should own and compares it with what the scene really
 * holds. A test records each gain, use and bit of wear through Owns, Used and Wore, and calls
 * Check once the matching action has played out. Check tallies the items in slots first, then the
 * loose ones and the map objects, and sets the sums against the account. Item names are the keys
 * throughout, so they must match the names in ItemTemplates.Kinds.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.UI;
using Emberwild.Game.Inventory;

namespace Emberwild.Game.Tests.Inventory;

/// <summary>
/// What the player owns, item by item: how many of each name exist, how many were eaten or broke, and the
/// wear each tool should carry. <see cref="Check"/> finds every item in the scene (in a slot, in the hand of a
/// drag, or lying on the map) and fails on anything duplicated, lost, misplaced or worn wrongly.
/// </summary>
internal sealed class InventoryLedger
{
    private readonly InventoryFixture _f;
    private readonly Dictionary<string, int> _expected = new();
    /// <summary>
    /// Holds one value per tool name, not per tool, so two tools of the same name share a single
    /// expected wear.
    /// </summary>
    private readonly Dictionary<string, float> _wear = new();

    public InventoryLedger(InventoryFixture f) => _f = f;

    /// <summary>
    /// Adds to what is already owned: four WoodLog and then one more make five. A tool also starts
    /// again at full wear.
    /// </summary>
    public void Owns(string name, int count = 1)
    {
        _expected[name] = _expected.GetValueOrDefault(name) + count;
        if (IsTool(name)) _wear[name] = ItemTemplates.ToolWear;
    }

    /// <summary>
    /// Leaves the name in the account even at zero, so Check still fails if a used-up item turns
    /// up. The name must have been owned before, or the lookup throws.
    /// </summary>
    public void Used(string name) => _expected[name]--;

    public void Wore(string name, int amount)
    {
        // Wear stops at zero, and reaching it counts the tool as used up. From 10, three wears of
        // 4 leave 6, 2 and 0, and the third removes the tool.
        _wear[name] = Math.Max(0f, _wear[name] - amount);
        if (_wear[name] <= 0f) Used(name);
    }

    /// <summary>
    /// A name missing from Kinds makes Find return null, so a misspelt item throws here.
    /// </summary>
    private static bool IsTool(string name) =>
        Array.Find(ItemTemplates.Kinds, k => k.Name == name)!.Type == ItemType.tool;

    /// <summary>Fails with <paramref name="step"/> named when the scene disagrees with the ledger.</summary>
    public void Check(string step, bool dragUnderway = false)
    {
        var counted = new Dictionary<string, int>();
        var held = new HashSet<GameObject>();
        foreach (var slot in _f.Scene.AllSlots)
        {
            if (slot.IsEmpty) continue;
            var item = slot.item!;
            // Add returns false when the object was already seen in an earlier slot, which is how
            // a duplicate reference shows up.
            Assert.True(held.Add(item), $"{step}: {item.name} sits in two slots");
            Assert.True(item.transform.parent == slot.transform, $"{step}: {slot.name} names an item that is not its child");
            Count(counted, item.GetComponent<Item>()!, step);
            CheckSlotKind(slot, item.GetComponent<Item>()!, step);
        }
        // This pass needs the finished held set: an item found here that no slot named is either
        // the one being dragged or a stray.
        foreach (var go in _f.Host.Runtime.SceneObjects)
        {
            if (!go.Exists()) continue;
            if (go.GetComponent<Item>() is { } loose && !held.Contains(go))
            {
                Assert.True(dragUnderway && go == DragHandler.item, $"{step}: {go.name} belongs to no slot");
                Count(counted, loose, step);
            }
            // A map object is known by its shape: a root whose first child carries the PickUp. A
            // coin has that shape too but is built without an itemButton, so the test below leaves
            // it out.
            var pickUp = go.transform.parent == null && go.transform.childCount > 0
                ? go.transform.GetChild(0).gameObject.GetComponent<PickUp>() : null;
            if (pickUp != null && pickUp.itemButton != null) CountMapObject(counted, go, pickUp, step);
        }
        // A name that was not counted reads as zero, so a fully used item agrees with an expected
        // count of 0.
        foreach (var (name, n) in _expected)
            Assert.True(n == counted.GetValueOrDefault(name), $"{step}: {counted.GetValueOrDefault(name)} {name} instead of {n}");
        // In mid-drag an item may rightly be off its slot and the button locked, so the resting
        // rules wait until the gesture ends.
        if (!dragUnderway) CheckAtRest(step);
    }

    private void Count(Dictionary<string, int> counted, Item item, string step)
    {
        // Adds the stack's amount rather than 1, so one slot with four logs counts as four.
        counted[item.itemName] = counted.GetValueOrDefault(item.itemName) + item.amount;
        if (item.GetComponent<ToolHealth>() is { } t)
            Assert.True(_wear[item.itemName] == t.toolHealth.CurrentVal, $"{step}: {item.itemName} wear {t.toolHealth.CurrentVal}, not {_wear[item.itemName]}");
    }

    private void CountMapObject(Dictionary<string, int> counted, GameObject mapObject, PickUp pickUp, string step)
    {
        var name = pickUp.itemButton.GetComponent<Item>()!.itemName;
        counted[name] = counted.GetValueOrDefault(name) + 1;
        // The wear carried on the map is compared only when the removed flag is set; without it
        // the tool is counted but its wear is not looked at.
        if (mapObject.transform.GetChild(0).gameObject.GetComponent<ToolHealthSideComponent>() is { removed: true } side)
            Assert.True(_wear[name] == side.toolHealth, $"{step}: {name} lies on the map with wear {side.toolHealth}, not {_wear[name]}");
    }

    private static void CheckSlotKind(Slot slot, Item item, string step)
    {
        if (slot.GetComponent<EatSlot>() != null) Assert.True(item.itemType == ItemType.food, $"{step}: {item.itemName} in the eat slot");
        if (slot.GetComponent<EquipmentSlot>() != null)
            Assert.True(item.itemType is ItemType.tool or ItemType.placeable, $"{step}: {item.itemName} equipped");
    }

    /// <summary>
    /// Between gestures: no drag left over, the button free, every item centred in its slot and catching the
    /// pointer, the body and the joystick icon matching the equipment.
    /// </summary>
    private void CheckAtRest(string step)
    {
        var s = _f.Scene;
        // The drag handler keeps its item in a static member, so a leftover would reach beyond the
        // gesture that caused it.
        Assert.True(!DragHandler.item.Exists(), $"{step}: a drag was left over");
        Assert.True(s.InvButtonControl.interactable, $"{step}: the inventory button stayed locked");
        foreach (var slot in s.AllSlots)
            if (slot.HeldItem is { } i)
            {
                Assert.True(i.GetComponent<CanvasGroup>()!.blocksRaycasts, $"{step}: {i.itemName} no longer catches the pointer");
                Assert.False(i.textName.activeSelf, $"{step}: {i.itemName} still shows its name");
                var at = i.GetComponent<RectTransform>()!.rect.Center;
                Assert.True(at == InventoryFixture.Center(slot), $"{step}: {i.itemName} drawn at {at}, off its slot {slot.name}");
            }
        var equipped = s.EquipSlot.HeldItem;
        string controller = s.Top.runtimeAnimatorController!.name;
        // Gives the controller name that ItemTemplates registers: nothing equipped ends in
        // NoWeapon, a Campfire in Building, and a BasicAxe in BasicAxe.
        string expected = equipped == null ? "TopPlayerAnimatorNoWeapon"
            : equipped.itemType == ItemType.placeable ? "TopPlayerAnimatorBuilding"
            : "TopPlayerAnimator" + equipped.itemName;
        Assert.True(expected == controller, $"{step}: upper body plays {controller} with {equipped?.itemName ?? "nothing"} equipped");
        // ItemTemplates.Icon returns the same sprite for a name each time, so the comparison below
        // can tell the icons apart.
        var icon = equipped == null ? s.NoWeapon : ItemTemplates.Icon(equipped.itemName);
        Assert.True(icon == s.ShootIcon.sprite, $"{step}: the joystick shows {s.ShootIcon.sprite?.name}");
    }
}
