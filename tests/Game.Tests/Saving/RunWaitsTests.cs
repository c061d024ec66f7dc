using Emberwild.Game.Player;
using Emberwild.Game.Saving;
using Emberwild.Game.World;

namespace Emberwild.Game.Tests.Saving;

/// <summary>
/// Waits caught part-way by a save: a bare bush's ripening, overlapping freezes and a quest's completion. Saved
/// and loaded mid-wait, each ends in the same frame after the save as it does in the run that was never stopped.
/// </summary>
[Collection("Runtime")]
public sealed class RunWaitsTests
{
    /// <summary>Starts the wait; the test then lets <c>into</c> frames of it pass before the save.</summary>
    private sealed record Wait(string Name, Action<GameSceneFixture> Start, int Into, Func<GameSceneFixture, bool> Over)
    {
        public override string ToString() => Name;
    }

    /// <summary>The first bush in a live section: the same one in the rebuilt scene, as the player stands where they stood.</summary>
    private static BushFruits LiveBush(GameSceneFixture game) => game.All<BushFruits>().First(b => b.isActiveAndEnabled);

    private static PlayerMovement Movement(GameSceneFixture game) => game.Player.GetComponent<PlayerMovement>()!;

    private static readonly Dictionary<string, Wait> Waits = new Wait[]
    {
        new("a bare bush ripening", game => LiveBush(game).Emptied(), 700,
            game => LiveBush(game).hasFruits),
        // The second freeze runs on after the first thawed the player: frozen from the first, thawed, then the save.
        new("overlapping freezes", game =>
        {
            Movement(game).FreezePlayer();
            game.Host.Step(30);
            Movement(game).FreezePlayer();
        }, 20, game => Movement(game).speed == Movement(game).walkSpeed),
        new("a quest completing", game =>
        {
            var quest = game.Player.quest!;
            quest.goal.currentAmount = quest.goal.requiredAmount;
        }, 100, game => game.Player.quest!.isActive),
    }.ToDictionary(w => w.Name);

    public static TheoryData<string> Names => new(Waits.Keys);

    /// <summary>Frames after the save point until the wait is over.</summary>
    private static int FramesToEnd(Wait wait, bool saveAndLoad)
    {
        using var game = new GameSceneFixture();
        wait.Start(game);
        game.Host.Step(wait.Into);
        Assert.False(wait.Over(game), "the wait is over before the save");
        if (saveAndLoad) RunRoundTripTests.SaveAndLoad(game);
        for (int frame = 1; frame <= 3000; frame++)
        {
            game.Host.Step();
            if (wait.Over(game)) return frame;
        }
        return int.MaxValue;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_wait_saved_part_way_ends_in_the_same_frame_as_in_the_unsaved_run(string name)
    {
        var wait = Waits[name];
        int straight = FramesToEnd(wait, saveAndLoad: false);
        int loaded = FramesToEnd(wait, saveAndLoad: true);

        Assert.InRange(straight, 2, 2999);
        Assert.Equal(straight, loaded);
    }

    [Fact]
    public void A_format_3_save_without_the_time_left_starts_the_waits_again_as_it_did()
    {
        using var game = new GameSceneFixture();
        string first = game.Player.quest!.description;
        Waits["a bare bush ripening"].Start(game);
        Waits["a quest completing"].Start(game);
        Movement(game).FreezePlayer();
        game.Host.Step(100);
        var run = RunCapture.Capture(game.Host.Runtime);
        run.Player.FreezesLeft = null;
        run.Quests.CompletionStage = null;
        run.Quests.CompletionLeft = null;
        foreach (var bush in run.World!.Bushes) bush.RipeningLeft = null;

        RunKeeper.continuing = SaveFileFormat.Read(SaveFileFormat.Write(run, version: 3), out var fault);
        Assert.Null(fault);
        game.Host.Runtime.Scenes.LoadNow("SampleScene");
        game.Host.Step();

        Assert.NotEqual(first, game.Player.quest!.description);
        Assert.True(game.Player.quest.isActive);
        Assert.False(LiveBush(game).hasFruits);
        var movement = Movement(game);
        Assert.Equal(movement.frozenSpeed, movement.speed);
        game.Host.Step((int)(movement.freezeSeconds * 60) - 2);
        Assert.Equal(movement.frozenSpeed, movement.speed);
        game.Host.Step(3);
        Assert.Equal(movement.walkSpeed, movement.speed);
    }
}
