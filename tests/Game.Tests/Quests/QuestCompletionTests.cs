/*
 * Steps a headless game from a met quest goal to the next hand-out and checks money, sounds,
 * animator states and panel texts along the way. The usual path is to build a QuestFixture, whose
 * Started already runs one frame, call the goal's EnemyKilled hook, and step the host. The frame
 * after the hook pays and starts the routine, and the delays of 1.1, 2.1 and 4.1 s count from that
 * frame. At 60 frames a second they fall on frames 66, 126 and 246.
 */
using Emberwild.Engine.Core;
using Emberwild.Game.Quests;

namespace Emberwild.Game.Tests.Quests;

/// <summary>
/// A reached goal pays once through the player's check, then the completion routine animates the panel and
/// hands out the next quest 4.1 s of game time later.
/// </summary>
[Collection("Runtime")]
public sealed class QuestCompletionTests
{
    /// <summary>
    /// Builds new quest objects on each call, because play changes their isActive and
    /// currentAmount. The first needs a single kill, so one EnemyKilled call completes it.
    /// </summary>
    private static Quest[] KillThenMore(int gold = 50) =>
    [
        TestQuests.Of(GoalType.kill, 1, "DarkGhost", gold: gold),
        TestQuests.Of(GoalType.kill, 2, "SnowGhost", gold: 60),
        TestQuests.Of(GoalType.opening, 2, gold: 40),
    ];

    [Fact]
    public void Reaching_the_goal_pays_the_reward_once_with_CollectMoney_in_the_next_frame()
    {
        using var f = QuestFixture.Started(KillThenMore(gold: 50), money: 990);
        var quest = f.Giver.currentQuest;

        quest.goal.EnemyKilled();
        // The hook itself pays nothing: money stays at 990 until a player frame checks the goal,
        // and then becomes 990 + 50 = 1040.
        Assert.Equal(990, f.Player.money);
        f.Host.Step();

        Assert.Equal(1040, f.Player.money);
        Assert.Equal("1040", f.Scene.GoldText.text);
        Assert.Equal(1, f.Host.PlayedCount("CollectMoney"));
        Assert.False(quest.isActive);
        Assert.Equal(1, f.Host.Runtime.LogRecord.Count(LogLevel.Debug, "The quest is complited!"));

        quest.goal.EnemyKilled(); // counts past the goal change nothing now
        // 3 s is short of the 4.1 s hand-out, so the paid quest is still current and a second
        // payment for it would show here.
        f.Host.Run(3f);
        Assert.Equal(1040, f.Player.money);
        Assert.Equal(1, f.Host.PlayedCount("CollectMoney"));
    }

    [Theory]
    [InlineData(1f / 60f, 246)]
    [InlineData(1f / 30f, 123)]
    [InlineData(0.1f, 41)]
    public void The_next_quest_comes_4_1_seconds_after_the_reward_and_not_a_frame_earlier(float frameTime, int frames)
    {
        using var f = QuestFixture.Started(KillThenMore(), frameTime: frameTime);
        var next = f.Giver.quests[1];
        f.Giver.currentQuest.goal.EnemyKilled();
        f.Host.Step(); // paid, routine started

        // The budget runs 10 frames past the expected one, so a late hand-out fails with its
        // actual frame number instead of null.
        Assert.Equal(frames, f.FramesUntilNextQuest(frames + 10));
        Assert.Same(next, f.Player.quest);
        Assert.True(next.isActive);
        Assert.Equal(1, f.Giver.indexQuest);
        Assert.Equal("0/2", f.Giver.counterText.text);
    }

    [Fact]
    public void The_panel_plays_complete_then_close_2_1_s_later_then_show_with_the_new_quest()
    {
        using var f = QuestFixture.Started(KillThenMore());
        f.Giver.currentQuest.goal.EnemyKilled();
        f.Host.Step();
        Assert.True(f.PanelIs("CompleteQuest"));

        // The frame that paid is not counted: 65 frames stop just short of 1.1 s, and the 66th (66
        // / 60 = 1.1) plays the click.
        f.Host.Step(65);
        Assert.Equal(0, f.Host.PlayedCount("CompleteQuestClick"));
        f.Host.Step(); // 1.1 s
        Assert.Equal(1, f.Host.PlayedCount("CompleteQuestClick"));
        Assert.True(f.PanelIs("CompleteQuest"));

        f.Host.Step(60); // 2.1 s
        Assert.True(f.PanelIs("CloseQuest"));
        Assert.Equal(f.Giver.quests[0].description, f.Giver.descriptionText.text); // the closing panel still shows it

        f.Host.Step(120); // 4.1 s
        Assert.True(f.PanelIs("ShowQuest"));
        Assert.Equal(f.Giver.quests[1].description, f.Giver.descriptionText.text);
        Assert.Equal("60", f.Giver.goldText.text);
    }

    [Fact]
    public void A_quest_needing_nothing_pays_in_the_first_frame_and_the_next_follows_4_1_s_later()
    {
        // With nothing required, 0 of 0 already counts as reached, so the single frame inside
        // Started pays the 40 gold without any hook being called.
        var quests = new[] { TestQuests.Of(GoalType.building, 0, "Campfire", gold: 40), TestQuests.Of(GoalType.kill, 3), TestQuests.Of(GoalType.kill, 3) };
        using var f = QuestFixture.Started(quests);

        Assert.Equal(40, f.Player.money);
        Assert.False(quests[0].isActive);
        Assert.Equal(246, f.FramesUntilNextQuest(300));
    }

    [Fact]
    public void A_kill_between_completion_and_the_next_quest_counts_on_the_completed_quest_only()
    {
        var quests = KillThenMore();
        // The head start makes a wrong reset or a misplaced count visible: the second quest must
        // still read 1 when it is handed out.
        quests[1].goal.currentAmount = 1; // authored head start
        using var f = QuestFixture.Started(quests);
        f.Giver.currentQuest.goal.EnemyKilled();
        f.Host.Run(2f);

        // A caller checks the player's goal, then counts on the giver's current quest: still the finished one.
        Assert.Equal(GoalType.kill, f.Player.quest!.goal.goalType);
        f.Giver.currentQuest.goal.EnemyKilled();
        Assert.Equal("2/1", f.Giver.counterText.text);
        // Together with the 2 s above this makes 4.5 s, which is past the hand-out at 4.1 s, so
        // the counter now belongs to the second quest.
        f.Host.Run(2.5f);

        Assert.Equal(2, quests[0].goal.currentAmount);
        Assert.Equal(1, quests[1].goal.currentAmount);
        Assert.Equal("1/2", f.Giver.counterText.text);
        Assert.Equal(50, f.Player.money); // the extra kill paid nothing
    }

    [Fact]
    public void While_game_time_stands_still_the_next_quest_waits()
    {
        using var f = QuestFixture.Started(KillThenMore());
        var first = f.Giver.currentQuest;
        first.goal.EnemyKilled();
        f.Host.Step();
        // One second in, the routine is still 0.1 s short of the click sound, so a count of zero
        // after the pause proves that the wait did not advance.
        f.Host.Run(1f);
        Time.timeScale = 0f;

        f.Host.Run(10f);
        Assert.Same(first, f.Giver.currentQuest);
        Assert.Equal(0, f.Host.PlayedCount("CompleteQuestClick"));
        Assert.True(f.PanelIs("CompleteQuest"));

        Time.timeScale = 1f;
        // 4.1 s less the 1 s already waited leaves 3.1 s, or 186 frames at 60 a second.
        Assert.Equal(186, f.FramesUntilNextQuest(400)); // the remaining 3.1 s
    }

    [Fact]
    public void When_the_player_is_switched_off_the_routine_stops_and_no_quest_follows()
    {
        using var f = QuestFixture.Started(KillThenMore());
        var first = f.Giver.currentQuest;
        first.goal.EnemyKilled();
        f.Host.Step();
        f.Host.Run(1f);

        // Deactivating the player's object one second in ends the routine before its close step at
        // 2.1 s, which is why the panel is still in CompleteQuest after 6 more seconds.
        f.Player.gameObject.SetActive(false);
        f.Host.Run(6f);

        Assert.Same(first, f.Giver.currentQuest);
        Assert.True(f.PanelIs("CompleteQuest"));
    }
}
