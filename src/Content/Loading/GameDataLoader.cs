using Emberwild.Content.Ads;
using Emberwild.Content.Building;
using Emberwild.Content.Combat;
using Emberwild.Content.Crafting;
using Emberwild.Content.Difficulty;
using Emberwild.Content.Enemies;
using Emberwild.Content.Input;
using Emberwild.Content.Items;
using Emberwild.Content.Map;
using Emberwild.Content.Physics;
using Emberwild.Content.Quests;
using Emberwild.Content.Sounds;
using Emberwild.Content.Survival;
using Emberwild.Content.Trade;
using Emberwild.Content.Ui;
using Emberwild.Content.World;
using Emberwild.Game.Combat;

namespace Emberwild.Content.Loading;

/// <summary>
/// Reads every data file of a folder into one <see cref="GameData"/>; the first fault (a bad value, an unknown field,
/// a name that another file lacks) stops the load with "FILE line L, column C: what is wrong".
/// Items and resources come first: the files after them name both.
/// </summary>
public static class GameDataLoader
{
    public static GameData LoadShipped() => Load(DataFiles.ShippedFolder);

    public static GameData Load(string folder)
    {
        var items = DataFiles.Read(folder, ItemFile.Name, f => ItemFile.Read(f, ItemPictures.Has, ItemDemands.Game));
        var harvest = DataFiles.Read(folder, ResourceFile.Name, f => ResourceFile.Read(f, HarvestTemplates.Resources));
        var hits = DataFiles.Read(folder, HitFile.Name, f => HitFile.Read(f, items, harvest, SoundRecipes.Names.Contains));
        var bindings = DataFiles.Read(folder, BindingFile.Name, BindingFile.Read);
        return new()
        {
            Survival = DataFiles.Read(folder, SurvivalFile.Name, SurvivalFile.Read),
            Fire = DataFiles.Read(folder, FireFile.Name, FireFile.Read),
            Ghosts = DataFiles.Read(folder, GhostFile.Name, GhostFile.Read),
            Combat = DataFiles.Read(folder, CombatFile.Name, CombatFile.Read),
            Player = DataFiles.Read(folder, PlayerFile.Name, PlayerFile.Read),
            Hud = DataFiles.Read(folder, HudFile.Name, HudFile.Read),
            Tutorial = DataFiles.Read(folder, TutorialFile.Name, TutorialFile.Read),
            Items = items,
            Recipes = DataFiles.Read(folder, RecipeFile.Name, f => RecipeFile.Read(f, items)),
            Quests = DataFiles.Read(folder, QuestFile.Name, f => QuestFile.Read(f, GoalTargets(items, hits.Breaks))),
            Pointer = DataFiles.Read(folder, PointerFile.Name, PointerFile.Read),
            Shop = DataFiles.Read(folder, ShopFile.Name, f => ShopFile.Read(f, items)),
            Rewards = DataFiles.Read(folder, RewardsFile.Name, RewardsFile.Read),
            Loot = DataFiles.Read(folder, LootFile.Name, f => LootFile.Read(f, items)),
            Harvest = harvest,
            Hits = hits,
            Bindings = bindings,
            Layers = DataFiles.Read(folder, CollisionLayerFile.Name, CollisionLayerFile.Read),
            Hints = DataFiles.Read(folder, HintFile.Name, f => HintFile.Read(f, bindings)),
            Prompts = DataFiles.Read(folder, PromptFile.Name, f => PromptFile.Read(f, bindings)),
            ControlNames = DataFiles.Read(folder, ControlNamesFile.Name, f => ControlNamesFile.Read(f, bindings)),
            Difficulties = DataFiles.Read(folder, DifficultyFile.Name, DifficultyFile.Read),
            Map = DataFiles.Read(folder, MapViewFile.Name, MapViewFile.Read),
        };
    }

    /// <summary>What a quest goal may count: the items, the things whose break a quest counts, and the ghost kinds.</summary>
    private static QuestTargets GoalTargets(ItemKinds items, BreakTable breaks) => new(items,
        [.. breaks.Rows.Where(r => r.QuestName != null).Select(r => r.QuestName!)],
        GhostKind.Names);
}
