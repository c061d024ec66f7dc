using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Game.Enemies;
using Emberwild.Game.Saving;
using Emberwild.Game.World;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Emberwild.Game.Tests.Saving;

/// <summary>
/// Seeded random play in the real game scene, saved at random moments and loaded into a freshly built scene:
/// the loaded run's state hash equals the running game's, and playing on from it gives the states that playing on
/// without the save gives.
/// </summary>
[Collection("Runtime")]
public sealed class RunRoundTripTests
{
    private static readonly Keys[] PlayKeys = [Keys.W, Keys.A, Keys.S, Keys.D, Keys.Up, Keys.Down, Keys.Left, Keys.Right, Keys.F, Keys.E];

    /// <summary>Every few frames another set of movement, aim and use keys, now and then a click somewhere.</summary>
    internal static void Play(GameSceneFixture game, System.Random player, int frames)
    {
        var host = game.Host;
        for (int i = 0; i < frames; i++)
        {
            if (i % 20 == 0)
                foreach (var key in PlayKeys) host.Input.SetKey(key, player.Next(4) == 0);
            host.Pointer(new Vector2(player.Next(1280), player.Next(720)), down: player.Next(50) == 0);
            host.Step();
        }
    }

    /// <summary>Saves to disk, reads back, and builds the game scene again around the saved run.</summary>
    internal static void SaveAndLoad(GameSceneFixture game)
    {
        var file = RunSaveFile.ForCurrent();
        Assert.True(file.Write(RunCapture.Capture(game.Host.Runtime)));
        RunKeeper.continuing = file.Read().Run ?? throw new InvalidOperationException("the save just written cannot be read");
        game.Host.Runtime.Scenes.LoadNow("SampleScene");
        game.Host.Step();
    }

    [Theory]
    [InlineData(2)]
    [InlineData(9)]
    [InlineData(31)]
    public void At_random_moments_of_play_a_loaded_run_has_the_running_games_state(int seed)
    {
        using var game = new GameSceneFixture(seed);
        var player = new System.Random(seed);
        for (int moment = 0; moment < 4; moment++)
        {
            Play(game, player, player.Next(60, 900));
            var running = RunCapture.Capture(game.Host.Runtime);

            SaveAndLoad(game);

            var loaded = RunCapture.Capture(game.Host.Runtime);
            Assert.Equal(RunStateHash.Of(running), RunStateHash.Of(loaded));
            game.Player.restartingTimer = true;
        }
    }

    /// <summary>The state hash every 60 frames of <paramref name="frames"/> frames of seeded play after <paramref name="before"/> frames, saved and loaded there or not.</summary>
    private static List<ulong> PlayOn(int seed, int before, int frames, bool saveAndLoad)
    {
        using var game = new GameSceneFixture(seed);
        var player = new System.Random(seed);
        Play(game, player, before);
        if (saveAndLoad)
        {
            SaveAndLoad(game);
            game.Player.restartingTimer = true;
        }
        var hashes = new List<ulong>();
        for (int i = 0; i < frames / 60; i++)
        {
            Play(game, player, 60);
            hashes.Add(RunStateHash.Of(game.Host.Runtime));
        }
        return hashes;
    }

    [Theory]
    [InlineData(4, 300)]
    [InlineData(12, 1100)]
    [InlineData(27, 2000)]
    [InlineData(6, 330)]
    [InlineData(8, 1475)]
    public void Playing_on_from_a_loaded_run_gives_the_same_states_as_playing_on_without_saving(int seed, int before)
    {
        var straight = PlayOn(seed, before, 900, saveAndLoad: false);
        var loaded = PlayOn(seed, before, 900, saveAndLoad: true);

        Assert.Equal(straight, loaded);
    }

    /// <summary>A felled tree, a worn rock, a pushed box, a bare bush, an opened chest with its loot, a built fire and a dead ghost.</summary>
    [Fact]
    public void The_worlds_changes_come_back_as_they_were()
    {
        using var game = new GameSceneFixture();
        var ledger = game.All<WorldLedger>().Single();
        MapSpot Mark(string kind) => ledger.spots.First(m => m.kind == kind);
        EngineObject.Destroy(Mark("Tree").gameObject);
        Mark("Rock").GetComponentInChildren<Resource>(true)!.health -= 1;
        Mark("Box").transform.position += new Vector3(0.5f, 0f, 0f);
        Mark("FruitBush").GetComponentInChildren<BushFruits>(true)!.Emptied();
        game.All<Chest>().First().Open();
        var fire = EngineObject.Instantiate(Resources.Load<GameObject>("Prefabs/Placeables/Campfire")!, game.Player.transform.position + new Vector3(2f, 0f, 0f), 0f);
        fire.transform.GetChild(0).gameObject.GetComponent<Animator>()!.SetBool("Placed", true);
        var spawner = game.All<EnemySpawnSection>().First(s => s.enemies.Any(e => e.Exists()));
        EngineObject.Destroy(spawner.enemies.First(e => e.Exists())!);
        game.Host.Step(3);
        var running = RunCapture.Capture(game.Host.Runtime);

        SaveAndLoad(game);

        var loaded = RunCapture.Capture(game.Host.Runtime);
        Assert.Equal(RunStateHash.Of(running), RunStateHash.Of(loaded));
        var world = loaded.World!;
        Assert.Equal(["Tree", "Rock", "Box"], world.Harvestables.Select(h => h.Kind).Order().Reverse());
        Assert.Contains(world.Bushes, b => !b.Ripe);
        Assert.Single(world.OpenedChests);
        Assert.Equal("Campfire", Assert.Single(world.Fires).Kind);
        Assert.Contains(world.Spawners, s => s.Ghosts.Contains(null));
        Assert.True(world.GroundItems.Count > 0);
    }

    /// <summary>A file as the first build that saved runs wrote it (format version 1: no world part).</summary>
    private const string Version1File = """
        emberwild-run 1 sha256:f920f6ceab26677d6c389ed50e93c3ec8e5d964cb2c1c22648178f95342e4931
        {"scene":"SampleScene","player":{"health":100,"hunger":100,"gold":0,"x":-3.5,"y":3.5,"hungerFallRate":4,"hungerTimer":18.016674,"frozen":false},"slots":[null,null,null,null,null,null,null,null,null,null,null,null,null,null,null,null],"quests":{"current":"Collect 5 wood logs","currentActive":true,"progress":0,"fixedIndex":0,"poolLeft":["Destroy 5 rocks","Destroy 3 boxes","Kill 3 dark ghosts","Kill 2 snow ghosts","Open 2 chests","Find the druid","Buy from the druid","Collect 10 berries","Craft a bow","Build 2 torches"],"done":[]},"clock":{"day":1,"dayStep":1,"dayTimer":3.0166745,"hour":8,"hourSeconds":2,"light":1},"random":{"seed":1,"draws":62}}
        """;

    [Fact]
    public void A_save_of_format_version_1_loads_with_the_world_as_the_map_builds_it()
    {
        using var game = new GameSceneFixture();
        var run = SaveFileFormat.Read(System.Text.Encoding.UTF8.GetBytes(Version1File), out var fault);
        Assert.Null(fault);
        Assert.Null(run!.World);

        RunKeeper.continuing = run;
        game.Host.Runtime.Scenes.LoadNow("SampleScene");
        game.Host.Step();

        Assert.Equal(new Vector2(-3.5f, 3.5f), new Vector2(game.Player.transform.position.X, game.Player.transform.position.Y));
        Assert.Equal(62, game.Host.Runtime.Random.Draws);
        Assert.Equal("Collect 5 wood logs", game.Player.quest!.description);
        Assert.Empty(RunCapture.Capture(game.Host.Runtime).World!.Harvestables);
    }
}
