using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Game.Crafting;

namespace Emberwild.Game.Inventory;

/// <summary>
/// The inventory button: slides the inventory panel open and shut, but leaves it alone while the shop panel
/// is showing. Every press first closes an open crafting panel, so the two never show together. The panel
/// starts closed.
/// </summary>
public sealed class InventoryBtn : Behaviour
{
    public const string OpenState = "openInventory";
    public const string CloseState = "closeInventory";

    public static InventoryBtn? instance;
    /// <summary>The inventory panel is open.</summary>
    public bool inventoryPanel;
    /// <summary>The inventory panel's animator (states "openInventory" and "closeInventory").</summary>
    public Animator anim = null!;
    /// <summary>The shop panel; while it shows, the inventory stays as it is.</summary>
    public GameObject? shopPanel;

    protected override void Awake() => SingleInstance.TryRegister(ref instance, this);

    protected override void Start() => inventoryPanel = false;

    /// <summary>The button's click: closes the crafting panel, then toggles this panel unless the shop is open.</summary>
    public void PressInvBtn()
    {
        var crafting = CraftingPanelButton.instance;
        if (crafting.Exists()) crafting.CloseIfOpen();
        // A scene without a shop has no shop panel to wait for.
        if (shopPanel.Exists() && shopPanel.activeInHierarchy) return;
        anim.Play(inventoryPanel ? CloseState : OpenState);
        inventoryPanel = !inventoryPanel;
    }
}
