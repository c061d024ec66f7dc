using Emberwild.Game.Quests;

namespace Emberwild.Content.Quests;

/// <summary>
/// The game scene's quests: three fixed ones that walk a new player through the first steps (gather, craft,
/// build), then a pool drawn at random that sends them out across the world. Each call builds fresh records,
/// so a new scene starts again from the authored counts.
/// </summary>
public static class QuestBook
{
    public static Quest[] Fixed() =>
    [
        Make("Collect 5 wood logs", 20, new() { goalType = GoalType.gathering, itemName = "WoodLog", requiredAmount = 5 }),
        Make("Craft a pickaxe", 30, new() { goalType = GoalType.crafting, itemToCraftName = "BasicPickaxe", requiredAmount = 1 }),
        Make("Build a campfire", 40, new() { goalType = GoalType.building, buildingToBuildName = "Campfire", requiredAmount = 1 }),
    ];

    public static List<Quest> Pool() =>
    [
        Make("Destroy 5 rocks", 40, new() { goalType = GoalType.destroying, objectToDestroyName = "Rock", requiredAmount = 5 }),
        Make("Destroy 3 boxes", 35, new() { goalType = GoalType.destroying, objectToDestroyName = "Box", requiredAmount = 3 }),
        Make("Kill 3 dark ghosts", 60, new() { goalType = GoalType.kill, enemyName = "DarkGhost", requiredAmount = 3 }),
        Make("Kill 2 snow ghosts", 60, new() { goalType = GoalType.kill, enemyName = "SnowGhost", requiredAmount = 2 }),
        Make("Open 2 chests", 40, new() { goalType = GoalType.opening, requiredAmount = 2 }),
        Make("Find the druid", 25, new() { goalType = GoalType.finding, requiredAmount = 1 }),
        Make("Buy from the druid", 30, new() { goalType = GoalType.buying, requiredAmount = 1 }),
        Make("Collect 10 berries", 30, new() { goalType = GoalType.gathering, itemName = "Berry", requiredAmount = 10 }),
        Make("Craft a bow", 45, new() { goalType = GoalType.crafting, itemToCraftName = "BasicBow", requiredAmount = 1 }),
        Make("Build 2 torches", 40, new() { goalType = GoalType.building, buildingToBuildName = "Torch", requiredAmount = 2 }),
    ];

    private static Quest Make(string description, int gold, QuestGoal goal) =>
        new() { description = description, goldReward = gold, goal = goal };
}
