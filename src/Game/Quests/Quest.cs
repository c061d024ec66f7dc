using System.Collections;

namespace Emberwild.Game.Quests;

/// <summary>A quest: active flag, gold reward and goal. Shared by reference between the giver and the player.</summary>
[Serializable]
public class Quest
{
    public bool isActive;
    public int goldReward;
    public QuestGoal goal = new();

    /// <summary>
    /// The completion routine. It clears <see cref="isActive"/> in its first step, before any wait, so the
    /// player's per-frame check pays the reward exactly once.
    /// </summary>
    public IEnumerator Complete()
    {
        isActive = false;
        yield break;
    }
}
