using Emberwild.Game.Saving;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Emberwild.Game.Tests.Saving;

/// <summary>
/// Seeded random play in the real game scene, saved at random moments and loaded into a freshly built scene:
/// the loaded run's state hash equals the running game's.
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
}
