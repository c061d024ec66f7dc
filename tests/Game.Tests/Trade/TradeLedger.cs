using Emberwild.Engine.Core;
using Emberwild.Game.Inventory;

namespace Emberwild.Game.Tests.Trade;

/// <summary>
/// What the player owns in the game scene, by item name, wherever it is (a slot or lying on the map), and the
/// gold in the purse. Every change must be booked; <see cref="Check"/> counts the scene and fails on any item
/// or coin that appeared or vanished without one.
/// </summary>
internal sealed class TradeLedger
{
    private readonly GameSceneFixture _f;
    private readonly Dictionary<string, int> _expected = new();
    private int _money;

    public TradeLedger(GameSceneFixture f)
    {
        _f = f;
        foreach (var (name, n) in Counted()) _expected[name] = n;
        _money = f.Player.money;
    }

    public int Money => _money;

    public void Add(string name, int n = 1) => _expected[name] = _expected.GetValueOrDefault(name) + n;

    public void Pay(int gold) => _money -= gold;

    public void Earn(int gold) => _money += gold;

    /// <summary>The coins lying now, with what each pays.</summary>
    public Dictionary<GameObject, int> Coins()
    {
        var coins = new Dictionary<GameObject, int>();
        foreach (var (root, pickUp) in Lying())
            if (pickUp.CompareTag(PickUp.MoneyTag)) coins[root] = pickUp.moneyAmount;
        return coins;
    }

    /// <summary>Map objects lying now (roots whose first child is a pick-up).</summary>
    public List<(GameObject Root, PickUp PickUp)> Lying()
    {
        var found = new List<(GameObject, PickUp)>();
        foreach (var go in _f.Host.Runtime.SceneObjects)
        {
            if (!go.Exists() || go.transform.parent != null || go.transform.childCount == 0) continue;
            var pickUp = go.transform.GetChild(0).gameObject.GetComponent<PickUp>();
            if (pickUp != null && pickUp.itemButton.Exists()) found.Add((go, pickUp));
        }
        return found;
    }

    public Dictionary<string, int> Counted()
    {
        var counted = new Dictionary<string, int>();
        foreach (var slotObject in _f.Inventory.slots)
            if (slotObject.GetComponent<Slot>()!.HeldItem is { } item)
                counted[item.itemName] = counted.GetValueOrDefault(item.itemName) + item.amount;
        foreach (var (_, pickUp) in Lying())
        {
            var name = pickUp.itemButton.GetComponent<Item>()!.itemName;
            counted[name] = counted.GetValueOrDefault(name) + 1;
        }
        return counted;
    }

    public void Check(string step)
    {
        var counted = Counted();
        foreach (var name in counted.Keys.Union(_expected.Keys))
            Assert.True(_expected.GetValueOrDefault(name) == counted.GetValueOrDefault(name),
                $"{step}: {counted.GetValueOrDefault(name)} {name} instead of {_expected.GetValueOrDefault(name)}");
        Assert.True(_money == _f.Player.money, $"{step}: {_f.Player.money} gold instead of {_money}");
    }
}
