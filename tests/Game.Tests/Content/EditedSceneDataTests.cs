/*
 * Changes the shop and the first quest in a copied data folder, loads that folder and checks what
 * the built scene's druid and quest giver then hold. The installed data is shared static state, so
 * the test belongs to the "Runtime" collection, whose tests run one after another. The order is
 * edit, load, install, build scene, read components.
 */
using Emberwild.Content.Loading;
using Emberwild.Game.Quests;
using Emberwild.Game.Trade;

namespace Emberwild.Game.Tests.Content;

/// <summary>The game scene is built from the data files: an edit to them is what the druid and the quest giver hold.</summary>
[Collection("Runtime")]
public sealed class EditedSceneDataTests
{
    [Fact]
    public void An_edited_shop_and_first_quest_are_what_the_druid_sells_and_says_and_what_the_giver_hands_out()
    {
        using var copy = new DataFolderCopy();
        copy.Edit("shop.txt", "offer = Bread 2 for 15", "offer = Stone 3 for 7")
            .Edit("shop.txt", "line = \"Bring gold, and my goods are yours.\"", "")
            .Edit("quests.txt", "[fixed Collect 5 wood logs]\ngold = 20", "[fixed Collect 4 stones]\ngold = 12")
            .Edit("quests.txt", "target = WoodLog\ncount = 5", "target = Stone\ncount = 4");
        // Must come before the fixture, because a scene takes its numbers from the data installed
        // when it is built. The using variables are disposed in reverse: scene, then installed
        // data, then folder copy.
        using var content = new InstalledContent(GameDataLoader.Load(copy.Folder));
        using var f = new GameSceneFixture();

        var druid = f.Named(TalkButton.DruidName);
        var shop = druid.GetComponent<NPCShopSystem>()!;
        // The edit replaces an offer rather than adding one, so the count stays at five and the
        // stone offer takes index 0.
        Assert.Equal(5, shop.objsToBuy.Length);
        Assert.Equal(("Stone", 3, 7), (shop.objsToBuy[0].GetComponent<Game.Inventory.Item>()!.itemName, shop.amountObjToBuy[0], shop.amountMoney[0]));
        var talk = druid.GetComponent<DialogueTrigger>()!.dialogue;
        Assert.Equal("Druid", talk.name);
        Assert.Equal(["Welcome, traveller. Mind the woods: their ghosts wake even by day.", "At night the ghosts wake. Keep a fire close."], talk.sentences);

        var quest = QuestGiver.instance!.currentQuest;
        Assert.Equal(("Collect 4 stones", 12, GoalType.gathering, "Stone", 4),
            (quest.description, quest.goldReward, quest.goal.goalType, quest.goal.itemName, quest.goal.requiredAmount));
    }
}
