using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Game.Inventory;

namespace Emberwild.Game.Crafting;

/// <summary>
/// The crafting panel's toggle button: slides the panel open and shut, always closing the inventory panel
/// first so the two never show together, and leaves the crafting panel alone while the shop panel shows.
/// </summary>
public sealed class CraftingPanelButton : Behaviour
{
    public const string OpenState = InventoryBtn.OpenState;
    public const string CloseState = InventoryBtn.CloseState;

    public static CraftingPanelButton? instance;
    /// <summary>The crafting panel is open.</summary>
    public bool craftingPanel;
    /// <summary>The crafting panel's animator (states "openInventory" and "closeInventory").</summary>
    public Animator anim = null!;
    /// <summary>The shop panel; while it shows, the crafting panel stays as it is.</summary>
    public GameObject? shopPanel;

    protected override void Awake() => SingleInstance.TryRegister(ref instance, this);

    protected override void Start() => craftingPanel = false;

    /// <summary>The button's click.</summary>
    public void PressCraftingPanelBtn()
    {
        var inventory = InventoryBtn.instance;
        if (inventory.Exists() && inventory.inventoryPanel)
        {
            inventory.inventoryPanel = false;
            inventory.anim.Play(InventoryBtn.CloseState);
        }
        // A scene without a shop has no shop panel to wait for.
        if (shopPanel.Exists() && shopPanel.activeInHierarchy) return;
        anim.Play(craftingPanel ? CloseState : OpenState);
        craftingPanel = !craftingPanel;
    }

    /// <summary>Shuts the panel if it is open (the inventory button does this on every press).</summary>
    public void CloseIfOpen()
    {
        if (!craftingPanel) return;
        craftingPanel = false;
        anim.Play(CloseState);
    }
}
