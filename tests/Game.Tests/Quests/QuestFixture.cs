using Emberwild.Content.Ui;
using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Game.Player;
using Emberwild.Game.Quests;

namespace Emberwild.Game.Tests.Quests;

/// <summary>
/// The survival scene with the game's quest panel and a quest giver holding the given quests, in a host of
/// its own (seeded, so pool draws repeat). The audio table also has "CompleteQuestClick".
/// </summary>
internal sealed class QuestFixture : IDisposable
{
    private QuestFixture(Quest[] quests, List<Quest>? pool, int seed, int money)
    {
        Host = new HeadlessHost(seed);
        Scene = SurvivalScene.Load(Host.Runtime, new SurvivalOptions { Money = money });
        Scene.Audio.sounds = [.. Scene.Audio.sounds, TestSounds.Sound("CompleteQuestClick")];
        var hud = UiBuilder.Canvas("HUD", 10);
        Giver = QuestPanelBuilder.Build(hud.transform, Scene.Player.gameObject);
        Giver.quests = quests;
        Giver.randomQuests = pool ?? new List<Quest>();
    }

    public HeadlessHost Host { get; }
    public SurvivalScene Scene { get; }
    public QuestGiver Giver { get; }
    public PlayerController Player => Scene.Player;
    public Animator Panel => Giver.questUIPrefab.GetComponent<Animator>()!;
    public int FramesPerSecond => (int)MathF.Round(1f / Host.FrameTime);

    /// <summary>Loaded and stepped one frame: the first quest is out and the player has checked it once.</summary>
    public static QuestFixture Started(Quest[] quests, List<Quest>? pool = null, int seed = 1, int money = 0, float frameTime = HeadlessHost.DefaultFrameTime)
    {
        var f = new QuestFixture(quests, pool, seed, money);
        f.Host.FrameTime = frameTime;
        f.Host.Step();
        return f;
    }

    public bool PanelIs(string state) => Panel.GetCurrentAnimatorStateInfo(0).IsName(state);

    /// <summary>Frames stepped until the giver hands out a different quest, or null within the budget.</summary>
    public int? FramesUntilNextQuest(int budget)
    {
        var before = Giver.currentQuest;
        for (int i = 1; i <= budget; i++)
        {
            Host.Step();
            if (!ReferenceEquals(Giver.currentQuest, before)) return i;
        }
        return null;
    }

    /// <summary>Steps until every quest that can be handed out has been, listing them in order (the first included).</summary>
    public List<Quest> HandOutsUntilQuiet(float quietSeconds = 6f)
    {
        var order = new List<Quest> { Giver.currentQuest };
        int quiet = (int)(quietSeconds * FramesPerSecond);
        while (FramesUntilNextQuest(quiet) != null) order.Add(Giver.currentQuest);
        return order;
    }

    public void Dispose() => Host.Dispose();
}

/// <summary>Quest records for tests.</summary>
internal static class TestQuests
{
    /// <summary>A quest of one kind; <paramref name="name"/> goes into that kind's name field.</summary>
    public static Quest Of(GoalType kind, int required, string name = "", int gold = 10, int current = 0, string? description = null)
    {
        var goal = new QuestGoal { goalType = kind, requiredAmount = required, currentAmount = current };
        switch (kind)
        {
            case GoalType.kill: goal.enemyName = name; break;
            case GoalType.gathering: goal.itemName = name; break;
            case GoalType.crafting: goal.itemToCraftName = name; break;
            case GoalType.building: goal.buildingToBuildName = name; break;
            case GoalType.destroying: goal.objectToDestroyName = name; break;
        }
        return new Quest { description = description ?? $"{kind} {required} {name}".TrimEnd(), goldReward = gold, goal = goal };
    }

    /// <summary>Quests whose goal is already met: each completes on the first player frame after it is handed out.</summary>
    public static Quest[] Instant(int count, string prefix) =>
        Enumerable.Range(0, count).Select(i => Of(GoalType.opening, 0, gold: 1, description: $"{prefix}{i}")).ToArray();
}
