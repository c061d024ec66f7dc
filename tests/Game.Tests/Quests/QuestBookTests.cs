/*
 * Checks the quests that QuestBook hands out as plain data, without a scene or a host. All joins
 * the fixed quests and the pool, and AllDescriptions turns them into one theory case per quest.
 * Each case finds its quest again by description, which works only while descriptions are unique,
 * a rule the first test checks.
 */
using System.Globalization;
using Emberwild.Content.Loading;
using Emberwild.Content.Quests;
using Emberwild.Game.Quests;

namespace Emberwild.Game.Tests.Quests;

/// <summary>The authored quests: three fixed, a pool to draw from, goals that name real things and descriptions that match them.</summary>
public sealed class QuestBookTests
{
    private static IEnumerable<Quest> All() => QuestBook.Fixed().Concat(QuestBook.Pool());

    public static TheoryData<string> AllDescriptions()
    {
        var data = new TheoryData<string>();
        foreach (var q in All()) data.Add(q.description);
        return data;
    }

    [Fact]
    public void Gather_craft_and_build_come_first_then_a_pool_with_every_other_kind_of_goal()
    {
        Assert.Equal([GoalType.gathering, GoalType.crafting, GoalType.building], QuestBook.Fixed().Select(q => q.goal.goalType));
        var pool = QuestBook.Pool();
        // The pool must cover each GoalType value, including the three kinds already among the
        // fixed quests, so a new enum value needs a pool quest too.
        Assert.Equal(Enum.GetValues<GoalType>().Order(), pool.Select(q => q.goal.goalType).Distinct().Order());
        Assert.Equal(All().Count(), All().Select(q => q.description).Distinct().Count());
        Assert.All(All(), q => Assert.False(q.isActive));
    }

    [Theory]
    [MemberData(nameof(AllDescriptions))]
    public void Each_goal_names_a_real_thing_and_its_description_says_how_many(string description)
    {
        var q = All().Single(x => x.description == description);
        var g = q.goal;
        bool IsItem(string name) => GameDataLoader.LoadShipped().Items.Has(name);
        // Kinds without a case here, such as opening, have no name checked and go straight on to
        // the amounts.
        switch (g.goalType)
        {
            case GoalType.gathering: Assert.True(IsItem(g.itemName), g.itemName); break;
            case GoalType.crafting: Assert.True(IsItem(g.itemToCraftName), g.itemToCraftName); break;
            case GoalType.building: Assert.True(IsItem(g.buildingToBuildName), g.buildingToBuildName); break;
            case GoalType.destroying: Assert.Contains(g.objectToDestroyName, new[] { "Tree", "Rock", "Box" }); break;
            case GoalType.kill: Assert.Contains(g.enemyName, new[] { "DarkGhost", "SnowGhost" }); break;
        }
        Assert.True(g.requiredAmount > 0);
        Assert.Equal(0, g.currentAmount);
        Assert.True(q.goldReward > 0);
        // The spaces make the number match as a whole word: " 5 " is in "Collect 5 wood logs" but
        // would not be in "Collect 15 wood logs". An amount of 1 need not be written out.
        string amount = g.requiredAmount == 1 ? "" : " " + g.requiredAmount.ToString(CultureInfo.InvariantCulture) + " ";
        if (amount.Length > 0) Assert.Contains(amount, description);
    }

    [Fact]
    public void Each_call_gives_fresh_records_so_a_new_scene_starts_from_the_authored_counts()
    {
        var first = QuestBook.Fixed();
        // Dirties one set of records; a shared or cached quest would show the 4 in the next call.
        first[0].goal.currentAmount = 4;
        first[0].isActive = true;
        Assert.Equal(0, QuestBook.Fixed()[0].goal.currentAmount);
        Assert.False(QuestBook.Fixed()[0].isActive);
    }
}
