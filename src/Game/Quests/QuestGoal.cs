namespace Emberwild.Game.Quests;

/// <summary>A quest's counted goal: reached once <see cref="currentAmount"/> is at least <see cref="requiredAmount"/>.</summary>
[Serializable]
public class QuestGoal
{
    public int requiredAmount;
    public int currentAmount;
}
