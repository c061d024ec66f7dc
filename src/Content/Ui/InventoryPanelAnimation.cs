using Emberwild.Engine.Animation;

namespace Emberwild.Content.Ui;

/// <summary>
/// The inventory panel's controller: waiting off screen ("closed", the default), sliding in from the right
/// with a small overshoot ("openInventory") and sliding back out ("closeInventory"). The panel's group fades
/// with it; once out of sight it no longer catches the pointer.
/// </summary>
public static class InventoryPanelAnimation
{
    public const string ClosedState = "closed";

    public static AnimatorController Controller(float openX, float hiddenX) =>
        new AnimatorControllerBuilder("InventoryPanel")
            .State(ClosedState, new AnimationClip("InventoryClosed", 12f, loop: false)
                .Curve(AnimatedProperty.PositionX, (0f, hiddenX))
                .Curve(AnimatedProperty.GroupAlpha, (0f, 0f)))
            .State(Game.Inventory.InventoryBtn.OpenState, new AnimationClip("OpenInventory", 12f, loop: false)
                .Curve(AnimatedProperty.PositionX, (0f, hiddenX), (0.16f, openX - 14f), (0.26f, openX))
                .Curve(AnimatedProperty.GroupAlpha, (0f, 0f), (0.12f, 1f)))
            .State(Game.Inventory.InventoryBtn.CloseState, new AnimationClip("CloseInventory", 12f, loop: false)
                .Curve(AnimatedProperty.PositionX, (0f, openX), (0.06f, openX - 10f), (0.22f, hiddenX))
                .Curve(AnimatedProperty.GroupAlpha, (0f, 1f), (0.22f, 0f)))
            .Build();
}
