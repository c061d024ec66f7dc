using Emberwild.Content;
using Emberwild.Content.Loading;
using Emberwild.Game.Player;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Tests.Content;

[Collection("Runtime")]
public sealed class ContentReloadTests : IDisposable
{
    private readonly GameSceneFixture _game = new();
    private readonly GameData _shipped = GameContent.Data;
    private readonly DataFolderCopy _copy = new();

    public void Dispose()
    {
        GameContent.Install(_game.Host.Runtime, _shipped);
        _copy.Dispose();
        _game.Host.Dispose();
    }

    [Fact]
    public void A_good_edit_rebuilds_the_scene_with_the_new_numbers_and_the_player_where_they_stood()
    {
        var oldPlayer = _game.Player;
        var spot = oldPlayer.transform.position + new Vector3(1.5f, -2f, 0f);
        oldPlayer.transform.position = spot;
        _game.Host.Step();
        spot = oldPlayer.transform.position;
        var reload = new ContentReload(_game.Host.Runtime);

        Assert.True(reload.Apply(_copy.Edit("survival.txt", "walk-speed = 5 ", "walk-speed = 7 ").Folder));
        for (int i = 0; i < 30; i++) _game.Host.Step();

        var player = _game.Player;
        Assert.NotSame(oldPlayer, player);
        Assert.Equal(7f, player.GetComponent<PlayerMovement>()!.speed);
        Assert.Equal(spot.X, player.transform.position.X, 3);
        Assert.Equal(spot.Y, player.transform.position.Y, 3);
        Assert.Null(reload.Fault);
    }

    [Fact]
    public void A_faulty_edit_is_refused_on_screen_and_the_last_good_content_stays_until_the_file_is_mended()
    {
        var player = _game.Player;
        var reload = new ContentReload(_game.Host.Runtime);

        Assert.False(reload.Apply(_copy.Edit("survival.txt", "walk-speed = 5 ", "walk-speed = fast ").Folder));
        _game.Host.Step();

        Assert.Same(_shipped, GameContent.Data);
        Assert.Same(player, _game.Player);
        Assert.Equal("NOT RELOADED: survival.txt line 10, column 14: 'fast' is not a number", reload.Fault);

        Assert.True(reload.Apply(_copy.Edit("survival.txt", "walk-speed = fast ", "walk-speed = 5 ").Folder));
        _game.Host.Step();
        Assert.Null(reload.Fault);
    }
}
