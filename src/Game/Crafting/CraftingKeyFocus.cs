using Emberwild.Engine.Core;
using Emberwild.Engine.UI;

namespace Emberwild.Game.Crafting;

/// <summary>
/// Shows the crafting cards' focus group while the crafting panel is open, so the arrows or d-pad walk the
/// cards and Enter or A crafts the focused one (only cards that can be made now take the focus).
/// </summary>
public sealed class CraftingKeyFocus : Behaviour
{
    public FocusGroup group = null!;
    public CraftingPanelButton toggle = null!;

    protected override void Update()
    {
        bool open = toggle.Exists() && toggle.craftingPanel;
        if (group.enabled != open) group.enabled = open;
    }
}
