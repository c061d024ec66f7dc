namespace Emberwild.Game.Quests;

/// <summary>
/// The kind of event a quest goal counts. The values are stored in scene data, so they keep their numbers.
/// </summary>
public enum GoalType
{
    /// <summary>Enemies killed whose kind equals <see cref="QuestGoal.enemyName"/>.</summary>
    kill = 0,
    /// <summary>Items picked up into the inventory whose name equals <see cref="QuestGoal.itemName"/>.</summary>
    gathering = 1,
    /// <summary>Items crafted whose name equals <see cref="QuestGoal.itemToCraftName"/>.</summary>
    crafting = 2,
    /// <summary>Objects placed whose item name equals <see cref="QuestGoal.buildingToBuildName"/>.</summary>
    building = 3,
    /// <summary>Trees, rocks or boxes destroyed ("Tree", "Rock", "Box" in <see cref="QuestGoal.objectToDestroyName"/>).</summary>
    destroying = 4,
    /// <summary>Purchases in the druid's shop.</summary>
    buying = 5,
    /// <summary>Talks with the druid.</summary>
    finding = 6,
    /// <summary>Chests opened.</summary>
    opening = 7,
}
