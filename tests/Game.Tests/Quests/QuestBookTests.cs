using System.Globalization;
using Emberwild.Content.Items;
using Emberwild.Content.Quests;
using Emberwild.Game.Quests;

namespace Emberwild.Game.Tests.Quests;

/// <summary>The authored quests: three fixed, a pool to draw from, goals that can be reached and descriptions that match them.</summary>
public sealed class QuestBookTests
{
    // Items that lie on the map or drop from what is there; other kinds of goal wait for their systems.
    private static readonly HashSet<string> GatherableItems = ["WoodLog", "Stone", "Flax", "Berry", "Grain"];

    public static TheoryData<string> AllDescriptions()
    {
        var data = new TheoryData<string>();
        foreach (var q in QuestBook.Fixed().Concat(QuestBook.Pool())) data.Add(q.description);
        return data;
    }

    [Fact]
    public void Three_fixed_quests_and_a_pool_of_at_least_four_all_distinct_and_inactive()
    {
        var all = QuestBook.Fixed().Concat(QuestBook.Pool()).ToList();
        Assert.Equal(3, QuestBook.Fixed().Length);
        Assert.True(QuestBook.Pool().Count >= 4);
        Assert.Equal(all.Count, all.Select(q => q.description).Distinct().Count());
        Assert.All(all, q => Assert.False(q.isActive));
    }

    [Theory]
    [MemberData(nameof(AllDescriptions))]
    public void Each_quest_gathers_a_real_item_and_its_description_names_the_amount(string description)
    {
        var q = QuestBook.Fixed().Concat(QuestBook.Pool()).Single(x => x.description == description);
        Assert.Equal(GoalType.gathering, q.goal.goalType);
        Assert.Contains(q.goal.itemName, GatherableItems);
        Assert.True(q.goal.requiredAmount > 0);
        Assert.Equal(0, q.goal.currentAmount);
        Assert.True(q.goldReward > 0);
        Assert.StartsWith("Collect " + q.goal.requiredAmount.ToString(CultureInfo.InvariantCulture) + " ", description);
    }

    [Fact]
    public void Each_call_gives_fresh_records_so_a_new_scene_starts_from_the_authored_counts()
    {
        var first = QuestBook.Fixed();
        first[0].goal.currentAmount = 4;
        first[0].isActive = true;
        Assert.Equal(0, QuestBook.Fixed()[0].goal.currentAmount);
        Assert.False(QuestBook.Fixed()[0].isActive);
    }

    [Fact]
    public void The_meadow_holds_enough_of_each_item_for_every_fixed_quest_and_any_pool_quest_after_them()
    {
        var lying = MapItems.Meadow.GroupBy(i => i.Name).ToDictionary(g => g.Key, g => g.Count());
        foreach (var drawn in QuestBook.Pool())
        {
            // Gathering counts pick-ups, so the fixed quests and the drawn one each need their own items.
            var needed = QuestBook.Fixed().Append(drawn).GroupBy(q => q.goal.itemName)
                .Select(g => (Item: g.Key, Amount: g.Sum(q => q.goal.requiredAmount)));
            foreach (var (item, amount) in needed)
                Assert.True(lying.GetValueOrDefault(item) >= amount, $"{drawn.description}: {item} needs {amount}, the meadow has {lying.GetValueOrDefault(item)}");
        }
    }
}
