using Emberwild.Game.Map;
using Emberwild.Game.Saving;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Tests.Saving;

/// <summary>The explored area in a saved run: it comes back whole, and a save from before it was kept loads with none.</summary>
[Collection("Runtime")]
public sealed class ExploredSaveTests
{
    private static readonly Vector2 Forest = new(-35, 22), Snow = new(30, 25);

    private static ExploredArea Area(GameSceneFixture game) => game.Player.GetComponent<Exploring>()!.area;

    private static void WalkTo(GameSceneFixture game, Vector2 at)
    {
        game.Player.transform.position = new Vector3(at, game.Player.transform.position.Z);
        game.Host.Step(2);
    }

    [Fact]
    public void The_explored_cells_come_back_with_the_loaded_run_and_no_others()
    {
        using var game = new GameSceneFixture();
        WalkTo(game, Forest);
        WalkTo(game, new Vector2(0, 0));
        var saved = Area(game).ToBits();

        RunRoundTripTests.SaveAndLoad(game);

        var area = Area(game);
        Assert.True(area.IsExplored(Forest));
        Assert.False(area.IsExplored(Snow));
        Assert.Equal(saved, area.ToBits());
    }

    [Fact]
    public void A_save_of_format_4_loads_with_only_the_players_surroundings_explored()
    {
        using var game = new GameSceneFixture();
        WalkTo(game, Forest);
        var run = RunCapture.Capture(game.Host.Runtime);
        run.Explored = null; // format 4 knew nothing of it
        RunKeeper.continuing = SaveFileFormat.Read(SaveFileFormat.Write(run, version: 4), out var fault);
        Assert.Null(fault);

        // The new scene explores around its start in its first frame, before the run is put back.
        game.Host.Runtime.Scenes.LoadNow("SampleScene");
        game.Host.Step(2);

        var area = Area(game);
        Assert.True(area.IsExplored(Forest)); // where the loaded player stands
        Assert.False(area.IsExplored(Vector2.Zero));
        Assert.False(area.IsExplored(Snow));
    }

    [Fact]
    public void A_saved_grid_of_another_size_is_dropped_with_a_warning_rather_than_misread()
    {
        using var game = new GameSceneFixture();
        WalkTo(game, Forest);
        var run = RunCapture.Capture(game.Host.Runtime);
        run.Explored!.Columns += 1;
        RunKeeper.continuing = SaveFileFormat.Read(SaveFileFormat.Write(run), out _);

        game.Host.Runtime.Scenes.LoadNow("SampleScene");
        game.Host.Step(2);

        Assert.True(game.Host.Runtime.LogRecord.Contains("explored area"));
        Assert.True(Area(game).IsExplored(Forest));
        Assert.False(Area(game).IsExplored(new Vector2(0, 0)));
    }
}
