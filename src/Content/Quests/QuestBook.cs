using Emberwild.Game.Quests;

namespace Emberwild.Content.Quests;

/// <summary>
/// The game scene's quests as quests.txt gives them: the fixed ones that walk a new player through the first
/// steps (gather, craft, build), then a pool drawn at random that sends them out across the world. Each call
/// builds fresh records, so a new scene starts again from the authored counts.
/// </summary>
public static class QuestBook
{
    public static Quest[] Fixed() => [.. GameContent.Data.Quests.Fixed.Select(Make)];

    public static List<Quest> Pool() => [.. GameContent.Data.Quests.Pool.Select(Make)];

    private static Quest Make(QuestEntry entry) =>
        new() { description = entry.Description, goldReward = entry.Gold, goal = Goal(entry) };

    // Each goal kind keeps its target in a field of its own, where the counting code looks for it.
    private static QuestGoal Goal(QuestEntry entry)
    {
        var goal = new QuestGoal { goalType = entry.Goal, requiredAmount = entry.Count };
        switch (entry.Goal)
        {
            case GoalType.gathering: goal.itemName = entry.Target; break;
            case GoalType.crafting: goal.itemToCraftName = entry.Target; break;
            case GoalType.building: goal.buildingToBuildName = entry.Target; break;
            case GoalType.destroying: goal.objectToDestroyName = entry.Target; break;
            case GoalType.kill: goal.enemyName = entry.Target; break;
        }
        return goal;
    }
}
