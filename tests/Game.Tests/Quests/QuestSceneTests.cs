/*
 * Plays the first quest through in the real game scene, from the texts on its panel to the payment
 * and the arrival of the second quest. The constructor loads the scene and steps it once so that
 * the quest is already given out, and Dispose ends the host, so each test starts from its own
 * game. Progress is made by Collect, with no item picked up in the world.
 */
using Emberwild.Content;
using Emberwild.Engine.Platform;
using Emberwild.Game.Player;
using Emberwild.Game.Quests;

namespace Emberwild.Game.Tests.Quests;

/// <summary>The quests in the real game scene, driven the way the inventory reports a gathered item.</summary>
[Collection("Runtime")]
public sealed class QuestSceneTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public QuestSceneTests()
    {
        GameContent.Install(_host.Runtime);
        _host.Runtime.Scenes.LoadNow("SampleScene");
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    // What a pick-up does when the current quest gathers this item.
    private static void Collect(string itemName)
    {
        var goal = PlayerController.instance!.quest!.goal;
        if (PlayerController.instance.quest.isActive && goal.goalType == GoalType.gathering && goal.itemName == itemName)
            QuestGiver.instance!.currentQuest.goal.ItemCollected();
    }

    [Fact]
    public void The_first_quest_is_on_the_panel_and_gathering_it_pays_and_brings_the_second()
    {
        var giver = QuestGiver.instance!;
        var player = PlayerController.instance!;
        // Collect tests the item against the player's quest but counts it on the giver's, so both
        // must be the same object for the counter to move.
        Assert.Same(giver.currentQuest, player.quest);
        Assert.Equal("Collect 5 wood logs", giver.descriptionText.text);
        Assert.Equal("20", giver.goldText.text);
        Assert.Equal("0/5", giver.counterText.text);

        for (int i = 0; i < 4; i++) Collect("WoodLog");
        Collect("Stone"); // not this quest's item
        Assert.Equal("4/5", giver.counterText.text);
        Collect("WoodLog");
        _host.Step();

        Assert.Equal(GameContent.Data.Survival.StartingGold + 20, player.money);
        Assert.Equal(1, _host.PlayedCount("CollectMoney"));
        // The payment is checked one step after the fifth log, but the next quest is given 4.1
        // seconds of game time to arrive.
        _host.Run(4.1f);
        Assert.Equal(1, _host.PlayedCount("CompleteQuestClick"));
        Assert.Same(giver.quests[1], player.quest);
        Assert.Equal(giver.quests[1].description, giver.descriptionText.text);
        Assert.Equal(0, _host.Runtime.ErrorCount);
    }
}
