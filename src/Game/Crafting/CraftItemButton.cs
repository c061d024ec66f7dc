using System.Collections;
using Emberwild.Engine.Core;
using Emberwild.Engine.UI;
using Emberwild.Game.Audio;
using Emberwild.Game.Inventory;
using Emberwild.Game.Names;
using Emberwild.Game.Player;
using Emberwild.Game.Quests;
using Emberwild.Game.UI;
using InventoryStore = Emberwild.Game.Inventory.Inventory;

namespace Emberwild.Game.Crafting;

/// <summary>
/// One recipe on the crafting panel, beside its UI button. Each time the panel opens, and one frame after
/// every craft, it checks the inventory and makes its button pressable only when the first stack of every
/// material holds enough. A press takes the materials and puts the crafted item in at once; with no room for
/// the item it takes nothing and says the inventory is full.
/// </summary>
public sealed class CraftItemButton : Behaviour
{
    /// <summary>Item templates of the materials, matched by name.</summary>
    public GameObject[] materialsNeeded = Array.Empty<GameObject>();
    /// <summary>How many of each material (same order; only indexes present in both arrays count).</summary>
    public int[] amountNeeded = Array.Empty<int>();
    /// <summary>The button has checked itself since the panel last opened.</summary>
    private bool doOnce;
    /// <summary>The item template this recipe makes.</summary>
    public GameObject itemToCraft = null!;
    /// <summary>The object whose children are all the recipe buttons of the panel.</summary>
    public GameObject craftButtonPanel = null!;

    /// <summary>Whether the last finished check found the materials (what the button shows).</summary>
    public bool Craftable => GetComponent<Button>()!.interactable;

    // Once per opening, not every frame while it stays open.
    protected override void Update()
    {
        var toggle = CraftingPanelButton.instance;
        bool open = toggle.Exists() && toggle.craftingPanel;
        if (open && !doOnce) StartCoroutine(UpdateCraftButton());
        else if (!open && doOnce) doOnce = false;
    }

    /// <summary>Bound to the recipe button's press.</summary>
    public void Craft() => StartCoroutine(CraftCo());

    /// <summary>The recipe check; the button shows its result one frame later.</summary>
    public IEnumerator UpdateCraftButton()
    {
        doOnce = true;
        Log.Debug("Checking recipe " + (itemToCraft.Exists() ? itemToCraft.name : "?"));
        bool craftable = HasMaterials();
        yield return null;
        GetComponent<Button>()!.interactable = craftable;
    }

    /// <summary>Refreshes every recipe button of the panel, each checking itself.</summary>
    public void UpdateAllCraftButton()
    {
        var panel = craftButtonPanel.transform;
        for (int i = 0; i < panel.childCount; i++)
        {
            var other = panel.GetChild(i).gameObject.GetComponent<CraftItemButton>();
            if (other != null) StartCoroutine(other.UpdateCraftButton());
        }
    }

    /// <summary>The first stack of each material holds enough; further stacks are not added up.</summary>
    public bool HasMaterials()
    {
        var inventory = InventoryStore.instance!;
        int n = Math.Min(materialsNeeded.Length, amountNeeded.Length);
        for (int i = 0; i < n; i++)
        {
            var found = inventory.FindAnItemInInventory(materialsNeeded[i]);
            if (found == null || found.GetComponent<Item>()!.amount < amountNeeded[i]) return false;
        }
        return true;
    }

    private IEnumerator CraftCo()
    {
        // The pressable state is a frame behind the inventory; a second press inside that frame must not
        // make an item out of materials the first press already took.
        if (HasMaterials())
        {
            // A lit card that does nothing would leave the player guessing; the shop says the same when full.
            if (HasRoom()) Make();
            else PopUpMessagesSystem.instance!.PopUpMessage(InventoryStore.FullMessage);
        }
        yield return null;
        UpdateAllCraftButton();
    }

    /// <summary>A free slot, or a stack of this very item when it stacks.</summary>
    private bool HasRoom()
    {
        var inventory = InventoryStore.instance!;
        if (inventory.FindFirstFreeSlot() != null) return true;
        return itemToCraft.GetComponent<Item>()!.stackable && inventory.FindASlotWithSameItem(itemToCraft) != null;
    }

    private void Make()
    {
        var inventory = InventoryStore.instance!;
        int n = Math.Min(materialsNeeded.Length, amountNeeded.Length);
        for (int i = 0; i < n; i++) inventory.RemoveItem(materialsNeeded[i], amountNeeded[i]);
        var made = itemToCraft.GetComponent<Item>()!;
        if (made.itemType == ItemType.tool) inventory.AddItem(itemToCraft, true);
        else inventory.AddItem(itemToCraft);
        var audio = AudioManager.Instance;
        audio.PlaySFX(audio.FindSoundByName(SoundNames.Craft));
        CountCraftingQuest(made.itemName);
    }

    private static void CountCraftingQuest(string itemName)
    {
        var goal = PlayerController.instance?.quest?.goal;
        if (goal == null || goal.goalType != GoalType.crafting || !string.Equals(goal.itemToCraftName, itemName, StringComparison.Ordinal)) return;
        QuestGiver.instance!.currentQuest.goal.ItemCrafted();
    }
}
