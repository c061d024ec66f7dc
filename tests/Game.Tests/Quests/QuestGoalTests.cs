/*
 * Checks how progress hooks change a goal's count and the counter text on the panel. A table ties
 * each hook to the kind it serves, and the theory crosses that table with the values of GoalType.
 * The hooks reach the panel through the static QuestGiver.instance, and the shared Runtime
 * collection keeps these tests from running in parallel with others that use it.
 */
using Emberwild.Game.Quests;

namespace Emberwild.Game.Tests.Quests;

/// <summary>The eight progress hooks: each counts only for its own kind, and rewrites the panel's counter when it does.</summary>
[Collection("Runtime")]
public sealed class QuestGoalTests
{
    /// <summary>
    /// A new progress hook needs a row here to be tested against the goal kinds.
    /// </summary>
    private static readonly (string Name, GoalType Kind, Action<QuestGoal> Call)[] Hooks =
    [
        ("EnemyKilled", GoalType.kill, g => g.EnemyKilled()),
        ("ItemCollected", GoalType.gathering, g => g.ItemCollected()),
        ("ItemCrafted", GoalType.crafting, g => g.ItemCrafted()),
        ("BuildingBuilded", GoalType.building, g => g.BuildingBuilded()),
        ("ObjectDestroyed", GoalType.destroying, g => g.ObjectDestroyed()),
        ("Bought", GoalType.buying, g => g.Bought()),
        ("Found", GoalType.finding, g => g.Found()),
        ("Opened", GoalType.opening, g => g.Opened()),
    ];

    /// <summary>Every hook against every kind of goal.</summary>
    public static TheoryData<string, GoalType> HookAndKind()
    {
        // Passes the hook's name instead of its delegate, so the test cases stay plain values; the
        // test looks the delegate up again by that name.
        var data = new TheoryData<string, GoalType>();
        foreach (var hook in Hooks)
            foreach (var kind in Enum.GetValues<GoalType>()) data.Add(hook.Name, kind);
        return data;
    }

    [Theory]
    [MemberData(nameof(HookAndKind))]
    public void A_hook_counts_only_on_a_goal_of_its_own_kind(string hook, GoalType kind)
    {
        var h = Array.Find(Hooks, x => x.Name == hook);
        // Three are required so that one event cannot complete the quest, and no frame runs after
        // the hook, so the counter shows what the hook itself wrote.
        using var f = QuestFixture.Started([TestQuests.Of(kind, 3), TestQuests.Of(kind, 3), TestQuests.Of(kind, 3)]);
        var goal = f.Giver.currentQuest.goal;

        h.Call(goal);

        bool counts = h.Kind == kind;
        Assert.Equal(counts ? 1 : 0, goal.currentAmount);
        Assert.Equal(counts ? "1/3" : "0/3", f.Giver.counterText.text);
    }

    /// <summary>
    /// In the last row 7 of 0 is already reached, so the quest is paid during Started, yet the hook
    /// still moves the count to 8.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 3, "3/10")]
    [InlineData(4, 5, 2, "6/5")]    // hooks do not stop at the goal; the player pays next frame
    [InlineData(7, 0, 1, "8/0")]    // counts start from the authored value
    public void The_counter_reads_current_slash_required(int authored, int required, int events, string shown)
    {
        using var f = QuestFixture.Started([TestQuests.Of(GoalType.buying, required, current: authored), .. TestQuests.Instant(2, "q")]);
        var goal = f.Giver.currentQuest.goal;
        for (int i = 0; i < events; i++) goal.Bought();
        Assert.Equal(shown, f.Giver.counterText.text);
    }

    /// <summary>
    /// The comparison is "at least", not "equal": 4 of 3 is still reached, which matters when
    /// several events land before the player's next check.
    /// </summary>
    [Theory]
    [InlineData(2, 3, false)]
    [InlineData(3, 3, true)]
    [InlineData(4, 3, true)]
    [InlineData(0, 0, true)]
    public void A_goal_is_reached_at_its_required_amount(int current, int required, bool reached) =>
        Assert.Equal(reached, new QuestGoal { currentAmount = current, requiredAmount = required }.IsReached());

    [Fact]
    public void Without_a_quest_giver_a_hook_still_counts()
    {
        // No fixture is built here, so the hook runs with no panel to rewrite and must still raise
        // the count from 0 to 1.
        var goal = new QuestGoal { goalType = GoalType.kill, requiredAmount = 2 };
        goal.EnemyKilled();
        Assert.Equal(1, goal.currentAmount);
    }
}
