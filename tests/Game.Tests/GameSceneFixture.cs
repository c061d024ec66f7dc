using Emberwild.Content;
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Engine.UI;
using Emberwild.Game.Inventory;
using Emberwild.Game.Player;
using Emberwild.Game.Quests;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using InventoryStore = Emberwild.Game.Inventory.Inventory;

namespace Emberwild.Game.Tests;

/// <summary>
/// The real game scene with the real content in a headless host of its own, started, with helpers that act
/// as a player does (keys, clicks at window pixels, which equal canvas pixels at 1280×720) and that count
/// what the player owns. The player cannot be hurt.
/// </summary>
internal sealed class GameSceneFixture : IDisposable
{
    public GameSceneFixture(int seed = 1)
    {
        Host = new HeadlessHost(seed);
        GameContent.Install(Host.Runtime);
        Host.Runtime.Scenes.LoadNow("SampleScene");
        Host.Step();
        // Ghosts roam the meadow; a test about shops or chests must not end on the death panel.
        Player.restartingTimer = true;
    }

    public HeadlessHost Host { get; }
    public InventoryStore Inventory => InventoryStore.instance!;
    public PlayerController Player => PlayerController.instance!;

    /// <summary>A scene object by name, live or in a map section switched off because the player is far away.</summary>
    public GameObject Named(string name) => Host.Runtime.SceneObjects.First(o => o.name == name);

    /// <summary>Every component of a kind in the scene, in sections switched off too.</summary>
    public List<T> All<T>() where T : class =>
        Host.Runtime.SceneObjects.Select(o => o.GetComponent<T>()).OfType<T>().ToList();

    public static GameObject Template(string name) => Resources.Load<GameObject>("Items/" + name)!;

    /// <summary>Adds items the way crafting and buying do (tools at full wear), then lets a frame run.</summary>
    public void Give(string name, int count = 1)
    {
        var template = Template(name);
        bool tool = template.GetComponent<Item>()!.itemType == ItemType.tool;
        for (int i = 0; i < count; i++)
        {
            if (tool) Inventory.AddItem(template, true);
            else Inventory.AddItem(template);
        }
        Host.Step();
    }

    /// <summary>Puts a copy of the item into every empty slot, one each (so the inventory ends up full).</summary>
    public void FillSlotsWith(string name)
    {
        var template = Template(name);
        foreach (var slotObject in Inventory.slots)
        {
            var slot = slotObject.GetComponent<Slot>()!;
            if (!slot.IsEmpty) continue;
            slot.item = EngineObject.Instantiate(template, slotObject.transform);
        }
        Host.Step();
    }

    /// <summary>A stack of <paramref name="amount"/> in the first empty slot, beside any stack of that name already held.</summary>
    public Item PutStack(string name, int amount)
    {
        var free = Inventory.FindFirstFreeSlot()!;
        var copy = EngineObject.Instantiate(Template(name), free.transform);
        free.GetComponent<Slot>()!.item = copy;
        var item = copy.GetComponent<Item>()!;
        item.amount = amount;
        item.ShowAmount();
        return item;
    }

    /// <summary>Total of this item over every slot of the inventory.</summary>
    public int Count(string name)
    {
        int n = 0;
        foreach (var slotObject in Inventory.slots)
            if (slotObject.GetComponent<Slot>()!.HeldItem is { } item && item.itemName == name) n += item.amount;
        return n;
    }

    /// <summary>Slots whose item has this name.</summary>
    public List<Item> Stacks(string name)
    {
        var found = new List<Item>();
        foreach (var slotObject in Inventory.slots)
            if (slotObject.GetComponent<Slot>()!.HeldItem is { } item && item.itemName == name) found.Add(item);
        return found;
    }

    public void Key(Keys key) => Host.Tap(key);

    public void Click(Vector2 at) => Host.Click(at);

    public void Click(Component control) => Click(control.GetComponent<RectTransform>()!.rect.Center);

    /// <summary>Hands the player a quest of this kind in place of the current one.</summary>
    public QuestGoal SetQuest(GoalType kind, string name = "", int required = 99)
    {
        var goal = new QuestGoal { goalType = kind, requiredAmount = required, itemToCraftName = name };
        var quest = new Quest { isActive = true, description = kind.ToString(), goal = goal };
        QuestGiver.instance!.currentQuest = quest;
        Player.quest = quest;
        return goal;
    }

    /// <summary>Some label in the scene shows exactly this text (a pop-up message, for one).</summary>
    public bool Says(string message)
    {
        foreach (var go in Host.Runtime.SceneObjects)
            if (go.Exists() && go.GetComponent<Text>() is { } t && t.text == message) return true;
        return false;
    }

    public int Played(string sound) => Host.PlayedCount(sound);

    public void Dispose() => Host.Dispose();
}
