using System.Globalization;
using Emberwild.Engine.Core;
using Emberwild.Game.Audio;
using Emberwild.Game.Names;
using Emberwild.Game.Player;
using Emberwild.Game.Quests;
using Emberwild.Game.UI;

namespace Emberwild.Game.Inventory;

/// <summary>
/// The player's slots, in the order that decides which is first. Adds items (stacking by name, or a copy into
/// the first free slot), takes them away, and counts gathering quests. With no room it says so and changes
/// nothing: a map pick-up then stays where it lies.
/// </summary>
public sealed class Inventory : Behaviour
{
    public const string FullMessage = "The inventory is full!";
    public const string HealthPotionName = "Health Potion";

    public static Inventory? instance;
    /// <summary>The slot objects, first to last.</summary>
    public List<GameObject> slots = new();
    /// <summary>How an item collected from the map pops where it lay.</summary>
    public PickUpPop.Look pickUpPop = null!;

    protected override void Awake() => SingleInstance.TryRegister(ref instance, this);

    /// <summary>The first slot, in list order, holding an item of the same name; null when there is none.</summary>
    public GameObject? FindASlotWithSameItem(GameObject item)
    {
        string name = item.GetComponent<Item>()!.itemName;
        for (int i = 0; i < slots.Count; i++)
        {
            var held = slots[i].GetComponent<Slot>()!.HeldItem;
            if (held != null && string.Equals(held.itemName, name, StringComparison.Ordinal)) return slots[i];
        }
        return null;
    }

    /// <summary>The item object in the first slot holding an item of the same name; null when there is none.</summary>
    public GameObject? FindAnItemInInventory(GameObject item) =>
        FindASlotWithSameItem(item)?.GetComponent<Slot>()!.item;

    /// <summary>
    /// The first empty slot in list order; null when all are full. The slot a dragged item came from is kept
    /// for it until the drag ends, so nothing can take its place meanwhile.
    /// </summary>
    public GameObject? FindFirstFreeSlot()
    {
        var reserved = DragHandler.item.Exists() ? DragHandler.startParent : null;
        for (int i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            if (slot.GetComponent<Slot>()!.IsEmpty && slot.transform != reserved) return slot;
        }
        return null;
    }

    public bool IsThereFreeSlot() => FindFirstFreeSlot() != null;

    /// <summary>A map pick-up: stores the item and removes <paramref name="objOnTheMap"/>, or leaves it lying when there is no room.</summary>
    public void AddItem(GameObject item, GameObject objOnTheMap) => AddFromMap(item, objOnTheMap);

    /// <summary>Any other gain of one item (fruit, crafting, buying). A "Health Potion" heals at once instead.</summary>
    public void AddItem(GameObject item)
    {
        var data = item.GetComponent<Item>()!;
        if (data.itemType == ItemType.potion && data.itemName == HealthPotionName)
        {
            PlayerController.instance!.ChangeHealth(item.GetComponent<Potion>()!.regenerationValue);
            return;
        }
        if (!StackOrCopy(item, data)) return;
        PlayPickUp();
        CountGathering(data.itemName);
    }

    /// <summary>A new tool at full wear, never stacked. False does nothing at all.</summary>
    public void AddItem(GameObject item, bool isTool)
    {
        if (!isTool) return;
        var copy = CopyIntoFreeSlot(item);
        if (copy == null) return;
        copy.GetComponent<ToolHealth>()!.toolHealth.Initialize();
        PlayPickUp();
        CountGathering(item.GetComponent<Item>()!.itemName);
    }

    /// <summary>The map pick-up path; false when there was no room (the map object stays).</summary>
    private bool AddFromMap(GameObject item, GameObject objOnTheMap)
    {
        var data = item.GetComponent<Item>()!;
        if (data.stackable)
        {
            if (!StackOrCopy(item, data)) return false;
        }
        else if (data.itemType == ItemType.tool)
        {
            if (FindFirstFreeSlot() == null) return Full();
            var side = objOnTheMap.transform.GetChild(0).gameObject.GetComponent<ToolHealthSideComponent>()!;
            bool removed = side.removed;
            float carried = side.toolHealth;
            var wear = CopyIntoFreeSlot(item)!.GetComponent<ToolHealth>()!.toolHealth;
            if (removed) wear.Initialize(carried);
            else wear.Initialize();
        }
        // Any other single item goes into a free slot too: collecting must never swallow what it picks up.
        else if (CopyIntoFreeSlot(item) == null) return false;
        PickUpPop.Spawn(objOnTheMap, pickUpPop);
        Destroy(objOnTheMap);
        PlayPickUp();
        if (PickUp.Of(objOnTheMap)?.alreadyGathered != true) CountGathering(data.itemName);
        return true;
    }

    /// <summary>
    /// Takes <paramref name="amount"/> from the first stack of that name that holds enough (a stack of exactly
    /// that many goes). Never from several stacks, and never more than once.
    /// </summary>
    public void RemoveItem(GameObject item, int amount)
    {
        string name = item.GetComponent<Item>()!.itemName;
        for (int i = 0; i < slots.Count; i++)
        {
            var slot = slots[i].GetComponent<Slot>()!;
            var held = slot.HeldItem;
            if (held == null || !string.Equals(held.itemName, name, StringComparison.Ordinal) || amount > held.amount) continue;
            if (amount < held.amount)
            {
                held.amount -= amount;
                held.ShowAmount();
            }
            else
            {
                slot.Clear();
            }
            return;
        }
    }

    /// <summary>Removes this very item object from whichever slot holds it.</summary>
    public void RemoveSpecificItem(GameObject item)
    {
        for (int i = 0; i < slots.Count; i++)
        {
            var slot = slots[i].GetComponent<Slot>()!;
            if (slot.item.Exists() && slot.item == item) slot.Clear();
        }
    }

    /// <summary>Stack increment onto a stack of the same name, else a copy into the first free slot; false when full.</summary>
    private bool StackOrCopy(GameObject item, Item data)
    {
        var stack = data.stackable ? FindASlotWithSameItem(item) : null;
        if (stack != null)
        {
            var held = stack.GetComponent<Slot>()!.HeldItem!;
            held.amount += 1; // one per call, whatever the template's amount
            held.ShowAmount();
            return true;
        }
        return CopyIntoFreeSlot(item) != null;
    }

    /// <summary>A copy laid out inside the first free slot by the template's own layout; null (and the message) when full.</summary>
    private GameObject? CopyIntoFreeSlot(GameObject item)
    {
        var free = FindFirstFreeSlot();
        if (free == null)
        {
            Full();
            return null;
        }
        var copy = Instantiate(item, free.transform);
        free.GetComponent<Slot>()!.item = copy;
        return copy;
    }

    private static bool Full()
    {
        PopUpMessagesSystem.instance!.PopUpMessage(FullMessage);
        return false;
    }

    private static void PlayPickUp()
    {
        var audio = AudioManager.Instance;
        audio.PlaySFX(audio.FindSoundByName(SoundNames.PickUpItem));
    }

    /// <summary>A gathering quest for this item counts one, and its counter is rewritten.</summary>
    private static void CountGathering(string itemName)
    {
        var quest = PlayerController.instance?.quest;
        if (quest == null || !quest.isActive) return;
        var goal = quest.goal;
        if (goal.goalType != GoalType.gathering || !string.Equals(goal.itemName, itemName, StringComparison.Ordinal)) return;
        var giver = QuestGiver.instance!;
        giver.currentQuest.goal.ItemCollected();
        giver.counterText.text = goal.currentAmount.ToString(CultureInfo.InvariantCulture) + "/"
            + goal.requiredAmount.ToString(CultureInfo.InvariantCulture);
    }
}
