/*
 * Checks which quest the giver hands out and when it stops, using quests that are already met so
 * that play runs through them without events. Some tests let frames pass and collect the order
 * through HandOutsUntilQuiet. Others set indexQuest to 2 and call ActivateQuest directly, which
 * goes straight to the random pool. Pool draws come from GameRandom, seeded by the host, so a
 * given seed repeats its order.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Game.Quests;

namespace Emberwild.Game.Tests.Quests;

/// <summary>Handing out: the three fixed quests in order, then the pool at random without repetition, then nothing.</summary>
[Collection("Runtime")]
public sealed class QuestGiverTests
{
    [Fact]
    public void Before_the_first_frame_quest_0_goes_to_the_player_and_onto_the_panel_without_animation()
    {
        // The authored count of 1 has to survive the hand-out, so the panel starts at 1/3 and not
        // at 0/3.
        var first = TestQuests.Of(GoalType.kill, 3, "DarkGhost", gold: 60, current: 1, description: "Kill 3 dark ghosts");
        using var f = QuestFixture.Started([first, TestQuests.Of(GoalType.opening, 2), TestQuests.Of(GoalType.buying, 1)]);

        Assert.Same(first, f.Giver.currentQuest);
        Assert.Same(first, f.Player.quest);
        Assert.True(first.isActive);
        Assert.Equal(0, f.Giver.indexQuest);
        Assert.Equal("Kill 3 dark ghosts", f.Giver.descriptionText.text);
        Assert.Equal("60", f.Giver.goldText.text);
        Assert.Equal("1/3", f.Giver.counterText.text);
        Assert.True(f.PanelIs("Shown"));
        Assert.False(f.Giver.quests[1].isActive);
    }

    [Fact]
    public void Fixed_quests_come_in_order_then_each_pool_quest_once_then_nothing()
    {
        var fixedQuests = TestQuests.Instant(4, "fixed"); // the fourth is never handed out
        var pool = TestQuests.Instant(2, "pool").ToList();
        // The giver removes entries from its list as it draws them, so it gets a copy and the
        // local pool stays whole for the comparison below.
        using var f = QuestFixture.Started(fixedQuests, pool.ToList());

        var order = f.HandOutsUntilQuiet();

        Assert.Equal(fixedQuests[..3], order.Take(3));
        // The pool part is compared as a set because its order depends on the seed, while the
        // fixed part above is compared in sequence.
        Assert.Equal(pool.ToHashSet(), order.Skip(3).ToHashSet());
        Assert.Equal(5, order.Count);
        Assert.Empty(f.Giver.randomQuests);
        Assert.False(fixedQuests[3].isActive);
        Assert.Equal(5, f.Player.money); // each paid 1 gold, once
    }

    [Fact]
    public void With_the_pool_empty_the_player_keeps_the_last_quest_and_its_counts_show_but_never_pay()
    {
        var last = TestQuests.Of(GoalType.kill, 1, "DarkGhost", gold: 50);
        // Two instant quests and this one fill the three fixed places, and the pool is empty, so
        // nothing can follow it.
        using var f = QuestFixture.Started([.. TestQuests.Instant(2, "q"), last]);
        // Returns once 6 s pass without a change, longer than the 4.1 s between quests, which
        // leaves the last quest current and still unpaid.
        f.HandOutsUntilQuiet();
        f.Giver.currentQuest.goal.EnemyKilled();
        f.Host.Run(6f);
        // Read after the last quest has paid, so the later comparison sees only what the extra
        // kill might add.
        int money = f.Player.money;

        f.Giver.currentQuest.goal.EnemyKilled();
        f.Host.Run(6f);

        Assert.Same(last, f.Player.quest);
        Assert.False(last.isActive);
        Assert.Equal("2/1", f.Giver.counterText.text);
        Assert.Equal(money, f.Player.money);
        Assert.True(f.PanelIs("CloseQuest")); // closed for good
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void Pool_draws_take_a_uniform_index_over_what_is_left_and_remove_it(int seed)
    {
        // The draws the giver must make with this seed: an index from 0 to count - 1, the entry then removed.
        var expected = new List<string>();
        // This host seeds the generator and is disposed before the fixture starts another with the
        // same seed, so both sequences begin at the same point. The comparison relies on loading
        // the scene and running its first frame without using up draws.
        using (new HeadlessHost(seed))
        {
            var names = new List<string> { "a", "b", "c", "d" };
            while (names.Count > 0)
            {
                int i = GameRandom.Range(0, names.Count);
                expected.Add(names[i]);
                names.RemoveAt(i);
            }
        }
        var pool = new[] { "a", "b", "c", "d" }.Select(n => TestQuests.Of(GoalType.buying, 5, description: n)).ToList();
        using var f = QuestFixture.Started(TestQuests.Instant(3, "fixed"), pool, seed);
        f.Giver.indexQuest = 2; // as after the third fixed quest

        var drawn = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            // No frames run between these calls, so the completion routine of the first instant
            // quest cannot hand out a quest in between.
            f.Giver.ActivateQuest();
            drawn.Add(f.Giver.currentQuest.description);
        }

        Assert.Equal(expected, drawn);
    }

    [Fact]
    public void Every_pool_entry_can_be_drawn_first()
    {
        var firsts = new HashSet<string>();
        // Stops as soon as all four names have come first, or fails after 40 seeds. The seeds are
        // fixed, so the outcome is the same on each run.
        for (int seed = 1; seed <= 40 && firsts.Count < 4; seed++)
        {
            var pool = new[] { "a", "b", "c", "d" }.Select(n => TestQuests.Of(GoalType.buying, 5, description: n)).ToList();
            using var f = QuestFixture.Started(TestQuests.Instant(3, "fixed"), pool, seed);
            f.Giver.indexQuest = 2;
            f.Giver.ActivateQuest();
            firsts.Add(f.Giver.currentQuest.description);
        }
        Assert.Equal(4, firsts.Count); // the last entry too: the upper bound is exclusive
    }

    [Fact]
    public void A_second_giver_warns_and_the_first_stays_registered()
    {
        using var f = QuestFixture.Started(TestQuests.Instant(3, "q"));
        // Adding the component is enough to trigger the check: the warning is logged once and
        // QuestGiver.instance keeps pointing at the fixture's giver.
        var second = new GameObject("QuestGiver 2").AddComponent<QuestGiver>();

        Assert.Same(f.Giver, QuestGiver.instance);
        Assert.NotSame(second, QuestGiver.instance);
        Assert.Equal(1, f.Host.Runtime.LogRecord.Count(LogLevel.Warning, SingleInstance.Warning));
    }
}
