using Emberwild.Game.Quests;

namespace Emberwild.Content.Quests;

/// <summary>
/// The game scene's quests: three fixed ones handed out in order, then a pool drawn at random. For now every
/// goal gathers things lying on the map; crafting, building and fighting quests join once those exist.
/// Each call builds fresh records, so a new scene starts again from the authored counts.
/// </summary>
public static class QuestBook
{
    public static Quest[] Fixed() =>
    [
        Gather("Collect 5 wood logs", "WoodLog", 5, 20),
        Gather("Collect 3 stones", "Stone", 3, 20),
        Gather("Collect 4 flax", "Flax", 4, 25),
    ];

    public static List<Quest> Pool() =>
    [
        Gather("Collect 10 berries", "Berry", 10, 30),
        Gather("Collect 10 wood logs", "WoodLog", 10, 35),
        Gather("Collect 6 stones", "Stone", 6, 30),
        Gather("Collect 6 flax", "Flax", 6, 30),
    ];

    private static Quest Gather(string description, string itemName, int amount, int gold) => new()
    {
        description = description,
        goldReward = gold,
        goal = new QuestGoal { goalType = GoalType.gathering, itemName = itemName, requiredAmount = amount },
    };
}
