using Emberwild.Content.Animation;
using Emberwild.Content.Combat;
using Emberwild.Content.World;
using Emberwild.Game.Building;
using Emberwild.Game.Inventory;
using Emberwild.Game.UI;

namespace Emberwild.Content.Items;

/// <summary>
/// What the game's code needs of items.txt, so an edit that breaks it faults at load instead of in play: the items
/// it names itself, the archer's animations for holding every tool, and a built form for every placeable.
/// </summary>
public sealed record ItemDemands(IReadOnlyCollection<string> Named, Func<string, bool> CanHold, Func<string, bool> CanBuild)
{
    public static ItemDemands Game { get; } = new(
        [
            PickUp.MoneyTag, HarvestTemplates.BushFruit, TutorialManager.Bread, TutorialManager.Axe, TutorialManager.Pickaxe,
            CombatTemplates.ArrowItem, FireSystem.CampfireTag, FireSystem.TorchTag, Inventory.HealthPotionName,
        ],
        PlayerAnimations.TopItems.Contains,
        ItemTemplates.Builds);
}
