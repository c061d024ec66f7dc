using Emberwild.Content.Ads;
using Emberwild.Content.Building;
using Emberwild.Content.Combat;
using Emberwild.Content.Crafting;
using Emberwild.Content.Difficulty;
using Emberwild.Content.Enemies;
using Emberwild.Content.Items;
using Emberwild.Content.Map;
using Emberwild.Content.Physics;
using Emberwild.Content.Quests;
using Emberwild.Content.Survival;
using Emberwild.Content.Trade;
using Emberwild.Content.Ui;
using Emberwild.Content.World;
using Emberwild.Engine.Input;

namespace Emberwild.Content.Loading;

/// <summary>
/// Every table and number of the game as the data files give them: read and checked once, before the first
/// scene, and never changed afterwards (a reload builds a new one).
/// </summary>
public sealed class GameData
{
    public required SurvivalNumbers Survival { get; init; }
    public required FireNumbers Fire { get; init; }
    public required GhostNumbers Ghosts { get; init; }
    public required CombatNumbers Combat { get; init; }
    public required PlayerReachNumbers Player { get; init; }
    public required HudNumbers Hud { get; init; }
    public required TutorialNumbers Tutorial { get; init; }
    public required ItemKinds Items { get; init; }
    public required IReadOnlyList<Recipe> Recipes { get; init; }
    public required QuestList Quests { get; init; }
    public required PointerNumbers Pointer { get; init; }
    public required DruidShop Shop { get; init; }
    public required VideoRewards Rewards { get; init; }
    public required ChestLoot Loot { get; init; }
    public required HarvestNumbers Harvest { get; init; }
    public required HitNumbers Hits { get; init; }
    public required BuildHints Hints { get; init; }
    /// <summary>The words that name the player's controls (tutorial cards, info panel, world-button signs).</summary>
    public required Input.PromptTexts Prompts { get; init; }
    /// <summary>The difficulties a new run may be played at.</summary>
    public required Difficulties Difficulties { get; init; }
    /// <summary>The world map: exploring, its look and the ground's colours on it.</summary>
    public required MapViewData Map { get; init; }
    /// <summary>What every key and button does; installed into the runtime's input with the content.</summary>
    public required ActionMap Bindings { get; init; }
    /// <summary>control-names.txt: the words shown for controls whose written names are not words.</summary>
    public required ShownControlNames ControlNames { get; init; }
    /// <summary>The collision layers of the builders' colliders; installed into the runtime's physics with the content.</summary>
    public required CollisionLayers Layers { get; init; }
}
