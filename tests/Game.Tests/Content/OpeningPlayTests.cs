using Emberwild.Engine.Core;
using Emberwild.Engine.UI;
using Emberwild.Game.Inventory;
using Emberwild.Game.Player;
using Emberwild.Game.World;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Emberwild.Game.Tests.Content;

/// <summary>
/// The opening of a first run in the real game scene, played with scripted input alone: keys to walk, aim and
/// open panels, mouse drags into the equipment slot and a click on a crafting card. The test reads the scene
/// to know where to go and what happened, but never moves or calls anything in it.
/// </summary>
[Collection("Runtime")]
public sealed class OpeningPlayTests : IDisposable
{
    private static readonly Keys[] WalkKeys = [Keys.W, Keys.A, Keys.S, Keys.D];
    private GameSceneFixture _f = null!;

    public void Dispose() => _f?.Dispose();

    private PlayerController Player => _f.Player;
    private Vector2 At => Flat(Player.transform.position);
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    // Each seed starts the player at another start point.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(11)]
    public void The_opening_is_played_from_the_first_axe_to_a_built_campfire_and_each_fixed_quest_pays(int seed)
    {
        _f = new GameSceneFixture(seed);
        Assert.Equal("Collect 5 wood logs", Player.quest!.description);
        Assert.Equal(0, Player.money);
        // Coins lying on the way may be walked over; what they pay is counted apart from the quests' gold.
        var coins = Lying("Money").Select(c => (Coin: c, Pays: c.GetComponent<PickUp>()!.moneyAmount)).ToList();
        int CoinGold() => coins.Where(c => !c.Coin.Exists()).Sum(c => c.Pays);

        var axe = Lying("BasicAxe").OrderBy(a => Vector2.Distance(Flat(a.transform.position), At)).FirstOrDefault();
        Assert.True(axe != null, "no axe lies on the map");
        Assert.True(Vector2.Distance(Flat(axe!.transform.position), At) < 12f, "the first axe lies far from the start");
        Collect(axe!);
        Assert.Equal(1, _f.Count("BasicAxe"));
        Equip("BasicAxe");

        // Chop the trees nearest the start until five logs have been gathered, then a few more for what comes next.
        foreach (var tree in Nearest("Tree", 4))
        {
            Fell(tree, standRight: false);
            CollectAround(Flat(tree.transform.position), "WoodLog");
            if (_f.Count("WoodLog") >= 8) break;
        }
        Assert.True(_f.Count("WoodLog") >= 8, $"{_f.Count("WoodLog")} logs from the trees near the start");
        AwaitPay(() => 20 + CoinGold(), "Craft a pickaxe");

        foreach (var stone in Lying("Stone").OrderBy(s => Vector2.Distance(Flat(s.transform.position), At)).Take(3).ToList())
            Collect(stone);
        Assert.True(_f.Count("Stone") >= 3, $"{_f.Count("Stone")} stones");
        Craft("BasicPickaxe");
        Assert.Equal(1, _f.Count("BasicPickaxe"));
        AwaitPay(() => 20 + 30 + CoinGold(), "Build a campfire");

        Unequip();
        Equip("BasicPickaxe");
        foreach (var rock in Nearest("Rock", 3))
        {
            Fell(rock, standRight: true);
            CollectAround(Flat(rock.transform.position), "Stone");
            if (_f.Count("Stone") >= 3) break;
        }
        Assert.True(_f.Count("Stone") >= 3, $"{_f.Count("Stone")} stones from the rocks near the start");
        Craft("Campfire");
        Assert.Equal(1, _f.Count("Campfire"));

        Unequip();
        Equip("Campfire");
        BuildToThe(Keys.Right);
        Assert.Contains(_f.Host.Runtime.SceneObjects, o => o.Exists() && o.name.StartsWith("Campfire") && o.GetComponentInChildren<Emberwild.Game.Building.PlaceableObj>() == null
            && Vector2.Distance(Flat(o.transform.position), At) < 3f);
        Assert.True(_f.Host.StepUntil(() => !Player.quest!.isActive, 120), "the building quest did not complete");
        Assert.Equal(20 + 30 + 40 + CoinGold(), Player.money);
        Assert.True(_f.Played("CollectMoney") >= 3);
    }

    // ---- what the player's hands and eyes do ----

    /// <summary>Holds walking keys towards a point until the player stands there; sidesteps when held up.</summary>
    private void WalkTo(Vector2 target, float within = 0.12f, int maxFrames = 1500)
    {
        float best = float.MaxValue;
        int sinceBest = 0, sidestep = 0, side = 1;
        for (int frame = 0; frame < maxFrames; frame++)
        {
            var d = target - At;
            if (d.Length() <= within) break;
            if (d.Length() < best - 0.01f) (best, sinceBest) = (d.Length(), 0);
            else if (++sinceBest > 40) (sidestep, sinceBest, side) = (25, 0, -side);
            Keys? h = d.X > within ? Keys.D : d.X < -within ? Keys.A : null;
            Keys? v = d.Y > within ? Keys.W : d.Y < -within ? Keys.S : null;
            if (sidestep > 0)
            {
                sidestep--;
                // Go round: move across the way that is blocked.
                if (Math.Abs(d.X) > Math.Abs(d.Y)) (h, v) = (null, side > 0 ? Keys.W : Keys.S);
                else (h, v) = (side > 0 ? Keys.D : Keys.A, null);
            }
            Hold(h, v);
            _f.Host.Step();
        }
        Hold(null, null);
        _f.Host.Step(2);
        Assert.True(Vector2.Distance(target, At) <= within + 0.1f, $"could not walk to {target}, stuck at {At}");
    }

    private void Hold(Keys? h, Keys? v)
    {
        foreach (var key in WalkKeys)
        {
            if (key == h || key == v) _f.Host.Press(key);
            else _f.Host.Release(key);
        }
    }

    /// <summary>Walks onto a thing lying on the map until it has gone into the bag.</summary>
    private void Collect(GameObject mapForm)
    {
        var at = Flat(mapForm.transform.position);
        WalkTo(at - new Vector2(0f, 0.3f), within: 0.2f);
        Assert.True(_f.Host.StepUntil(() => !mapForm.Exists(), 30), $"{mapForm.name} at {at} was not picked up");
    }

    private void CollectAround(Vector2 spot, string itemName)
    {
        foreach (var drop in Lying(itemName).Where(d => Vector2.Distance(Flat(d.transform.position), spot) < 2.5f).ToList())
            if (drop.Exists()) Collect(drop);
    }

    /// <summary>Stands beside a resource and holds the arrow key towards it until it breaks.</summary>
    private void Fell(Resource resource, bool standRight)
    {
        var at = Flat(resource.transform.position);
        WalkTo(at + new Vector2(standRight ? 0.8f : -0.62f, 0f));
        var aim = standRight ? Keys.Left : Keys.Right;
        _f.Host.Press(aim);
        bool broken = _f.Host.StepUntil(() => !resource.Exists(), 600);
        _f.Host.Release(aim);
        _f.Host.Step(5);
        Assert.True(broken, $"{resource.name} at {at} did not break");
    }

    /// <summary>Opens the bag, drags the item onto the equipment slot, closes the bag.</summary>
    private void Equip(string itemName)
    {
        OpenBag();
        var slot = _f.Inventory.FindASlotWithSameItem(GameSceneFixture.Template(itemName))!;
        Drag(Center(slot), Center(EquipmentSlot.instance!));
        CloseBag();
        Assert.Equal(itemName, EquipmentSlot.instance!.slot.HeldItem?.itemName);
    }

    /// <summary>Drags whatever is equipped back into the first free slot of the bag.</summary>
    private void Unequip()
    {
        OpenBag();
        Drag(Center(EquipmentSlot.instance!), Center(_f.Inventory.FindFirstFreeSlot()!));
        CloseBag();
        Assert.Null(EquipmentSlot.instance!.slot.HeldItem);
    }

    /// <summary>Opens the crafting panel with its key and clicks the card that makes the item.</summary>
    private void Craft(string itemName)
    {
        Tap(Keys.C);
        _f.Host.Run(0.8f);
        var card = _f.Host.Runtime.SceneObjects.First(o => o.activeInHierarchy && o.name == itemName && o.GetComponent<Button>() != null);
        Assert.True(card.GetComponent<Button>()!.IsInteractable(), $"the {itemName} card cannot be pressed");
        _f.Click(Center(card.GetComponent<RectTransform>()!));
        Tap(Keys.C);
        _f.Host.Run(0.8f);
    }

    /// <summary>Aims the equipped buildable with an arrow key and lets go to build it.</summary>
    private void BuildToThe(Keys aim)
    {
        _f.Host.Press(aim);
        _f.Host.Step(15);
        _f.Host.Release(aim);
        _f.Host.Run(1.5f);
    }

    /// <summary>The quest just reached pays its gold, and 4.1 s later the next one is handed out.</summary>
    private void AwaitPay(Func<int> goldAfter, string nextQuest)
    {
        Assert.True(_f.Host.StepUntil(() => Player.money == goldAfter(), 120), $"gold is {Player.money}, not {goldAfter()}");
        Assert.True(_f.Host.StepUntil(() => Player.quest!.description == nextQuest && Player.quest.isActive, 300),
            $"the quest after is '{Player.quest!.description}'");
    }

    private void OpenBag()
    {
        Tap(Keys.I);
        _f.Host.Run(0.6f);
    }

    private void CloseBag()
    {
        Tap(Keys.I);
        _f.Host.Run(0.6f);
    }

    private void Tap(Keys key) => _f.Host.Tap(key);

    private void Drag(Vector2 from, Vector2 to)
    {
        _f.Host.Drag(from, to);
        _f.Host.Step();
    }

    private static Vector2 Center(Component c) => c.GetComponent<RectTransform>()!.rect.Center;

    private static Vector2 Center(GameObject o) => o.GetComponent<RectTransform>()!.rect.Center;

    /// <summary>Map forms of an item lying anywhere, in live sections or in sections switched off.</summary>
    private List<GameObject> Lying(string itemName) =>
        _f.Host.Runtime.SceneObjects.Where(o => o.Exists() && o.GetComponent<PickUp>() is { } p && p.itemButton.Exists()
            && p.itemButton.GetComponent<Item>()!.itemName == itemName).ToList();

    private List<Resource> Nearest(string tag, int count) =>
        _f.All<Resource>().Where(r => r.Exists() && r.CompareTag(tag))
            .OrderBy(r => Vector2.Distance(Flat(r.transform.position), At)).Take(count).ToList();
}
