/*
 * Checks that clicks on the inventory button switch the panel between open and closed, and that an
 * open shop blocks the switch. The button's inventoryPanel flag and the state of its animator are
 * compared together, since one could change without the other.
 */
using Emberwild.Game.Inventory;

namespace Emberwild.Game.Tests.Inventory;

/// <summary>The inventory button opens and shuts the panel in turn.</summary>
[Collection("Runtime")]
public sealed class InventoryButtonTests : IDisposable
{
    private readonly InventoryFixture _f = new();
    private InventoryScene S => _f.Scene;

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Reads the current state of animator layer 0.
    /// </summary>
    private bool PanelIn(string state) => S.InvButton.anim.GetCurrentAnimatorStateInfo(0).IsName(state);

    [Fact]
    public void Clicks_open_and_close_the_panel_in_turn()
    {
        Assert.False(S.InvButton.inventoryPanel);

        _f.Click(S.InvButtonControl);
        Assert.True(S.InvButton.inventoryPanel);
        Assert.True(PanelIn(InventoryBtn.OpenState));

        _f.Click(S.InvButtonControl);
        Assert.False(S.InvButton.inventoryPanel);
        Assert.True(PanelIn(InventoryBtn.CloseState));
    }

    [Fact]
    public void While_the_shop_shows_the_panel_stays_as_it_is()
    {
        S.ShopPanel.SetActive(true);

        _f.Click(S.InvButtonControl);

        Assert.False(S.InvButton.inventoryPanel);
        // The animator is still in its starting state, so the click did not even begin a closing
        // animation.
        Assert.True(PanelIn("closed"));
    }
}
