using System.Globalization;
using Emberwild.Engine.Core;
using Emberwild.Game.Player;

namespace Emberwild.Game.Quests;

/// <summary>
/// A quest's counted goal: one kind of event, the name that event must carry and the count so far. The
/// callers that detect an event check the kind and name, then call the matching hook.
/// </summary>
[Serializable]
public class QuestGoal
{
    public GoalType goalType;
    public int requiredAmount;
    /// <summary>Starts at the authored value and is never reset; it may run past <see cref="requiredAmount"/>.</summary>
    public int currentAmount;
    /// <summary>For <see cref="GoalType.gathering"/>: the item to collect.</summary>
    public string itemName = "";
    /// <summary>For <see cref="GoalType.kill"/>: the enemy kind.</summary>
    public string enemyName = "";
    /// <summary>For <see cref="GoalType.crafting"/>: the item to craft.</summary>
    public string itemToCraftName = "";
    /// <summary>For <see cref="GoalType.building"/>: the item to place.</summary>
    public string buildingToBuildName = "";
    /// <summary>For <see cref="GoalType.destroying"/>: "Tree", "Rock" or "Box".</summary>
    public string objectToDestroyName = "";

    public bool IsReached() => currentAmount >= requiredAmount;

    public void EnemyKilled() => Count(GoalType.kill);
    public void ItemCollected() => Count(GoalType.gathering);
    public void ItemCrafted() => Count(GoalType.crafting);
    public void BuildingBuilded() => Count(GoalType.building);
    public void ObjectDestroyed() => Count(GoalType.destroying);
    public void Bought() => Count(GoalType.buying);
    public void Found() => Count(GoalType.finding);
    public void Opened() => Count(GoalType.opening);

    /// <summary>"current/required" with no spaces, as the quest panel's counter shows it.</summary>
    public string CounterText() =>
        currentAmount.ToString(CultureInfo.InvariantCulture) + "/" + requiredAmount.ToString(CultureInfo.InvariantCulture);

    private void Count(GoalType kind)
    {
        if (goalType != kind) return;
        currentAmount++;
        // The label follows the player's goal, which is this record whenever the giver and player agree.
        var shown = PlayerController.instance?.quest?.goal;
        var giver = QuestGiver.instance;
        if (shown != null && giver.Exists()) giver.counterText.text = shown.CounterText();
    }
}
