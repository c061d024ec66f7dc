/*
 * Applies edited data folders and sprite sheets to a running game scene through ContentReload,
 * then checks what changed and what stayed. Apply returns true for a good edit, after which the
 * host is stepped and the new values are looked up; for a faulty one it returns false, sets Fault
 * and leaves the installed content alone. The content and the sprites are reached through static
 * members, so Dispose and the finally block put the shipped ones back for later tests.
 */
using Emberwild.Content;
using Emberwild.Content.Art;
using Emberwild.Content.Loading;
using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;
using Emberwild.Game.Player;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Tests.Content;

[Collection("Runtime")]
public sealed class ContentReloadTests : IDisposable
{
    private readonly GameSceneFixture _game = new();
    /// <summary>
    /// Field initialisers run from top to bottom, so this is read once the fixture has been built.
    /// </summary>
    private readonly GameData _shipped = GameContent.Data;
    private readonly DataFolderCopy _copy = new();

    public void Dispose()
    {
        // Comes first because installing needs the runtime of a host that is not yet disposed.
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
        // Read again after a frame, so the comparison uses where the player really came to rest
        // and not where the test put them.
        spot = oldPlayer.transform.position;
        var reload = new ContentReload(_game.Host.Runtime);

        // The search text ends in a space so that it matches the whole number 5 and not the start
        // of a longer one.
        Assert.True(reload.Apply(_copy.Edit("survival.txt", "walk-speed = 5 ", "walk-speed = 7 ").Folder));
        for (int i = 0; i < 30; i++) _game.Host.Step();

        var player = _game.Player;
        // A different player object proves that the scene was rebuilt; the old one was not just
        // given a new speed.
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

        // Works on the copy already edited above, so it has to search for "fast"; a good load must
        // also clear the earlier fault.
        Assert.True(reload.Apply(_copy.Edit("survival.txt", "walk-speed = fast ", "walk-speed = 5 ").Folder));
        _game.Host.Step();
        Assert.Null(reload.Fault);
    }

    [Fact]
    public void A_redrawn_sheet_shows_in_the_sprites_the_scene_already_holds_and_a_broken_one_is_refused()
    {
        var sheets = Directory.CreateTempSubdirectory("emberwild-sheets-").FullName;
        try
        {
            foreach (var file in Directory.GetFiles(SpriteSheets.ShippedFolder))
                File.Copy(file, Path.Combine(sheets, Path.GetFileName(file)));
            var tree = Sprites.Tree;
            var before = tree.Image;
            // Paint the whole tree of the copied harvest sheet (rect 1 1 32 48 in its index) one colour.
            string sheet = Path.Combine(sheets, "harvest.png");
            var image = PngReader.Load(sheet);
            // The rect starts at 1, 1 and is 32 by 48, so it covers columns 1 to 32 and rows 1 to
            // 48. Pixels lie row by row, hence y times the width plus x.
            for (int y = 1; y < 49; y++)
                for (int x = 1; x < 33; x++) image.Pixels[y * image.Width + x] = Color.Magenta;
            PngWriter.Save(sheet, image);
            var reload = new ContentReload(_game.Host.Runtime);

            // The data folder is an unedited copy, so the sheets are the only difference in this
            // reload.
            Assert.True(reload.Apply(_copy.Folder, sheets));
            _game.Host.Step();

            // The sprite object stays and only its image is swapped, which is why renderers
            // already holding it show the new picture without being assigned again.
            Assert.Same(tree, Sprites.Tree);
            Assert.NotSame(before, tree.Image);
            Assert.All(tree.Image.Pixels, p => Assert.Equal(Color.Magenta, p));
            Assert.Contains(_game.All<SpriteRenderer>(), r => r.sprite == tree);

            File.WriteAllText(Path.Combine(sheets, "harvest.txt"), "[sprite Tree]\nrect = 1 1 32 4800\n");
            Assert.False(reload.Apply(_copy.Folder, sheets));
            Assert.StartsWith("NOT RELOADED: harvest.txt line 2, column 8: rect 1 1 32 4800 runs outside harvest.png", reload.Fault);
            // The refused sheet must leave the last good picture, here still the magenta one.
            Assert.All(tree.Image.Pixels, p => Assert.Equal(Color.Magenta, p));
        }
        finally
        {
            // Runs whether or not the checks passed, since the redrawn sprites are shared with
            // later tests. The temporary folder goes last.
            SpriteSheets.Shipped.Redraw(SpriteSheetLoader.Load(SpriteSheets.ShippedFolder));
            Emberwild.Content.World.GroundKinds.Forget();
            Emberwild.Content.World.GroundTiles.Forget();
            Directory.Delete(sheets, recursive: true);
        }
    }

    [Fact]
    public void An_edited_ghost_health_is_what_every_ghost_spawned_after_the_reload_has()
    {
        var reload = new ContentReload(_game.Host.Runtime);

        Assert.True(reload.Apply(_copy.Edit("ghosts.txt", "health = 20 ", "health = 3 ").Folder));
        _game.Host.Step();

        // Looks at the template loaded after the reload, because spawned ghosts are clones of it
        // and take their health from there.
        var template = Resources.Load<GameObject>(Emberwild.Content.Enemies.GhostTemplates.PathOf("DarkGhost"))!;
        Assert.Equal(3f, template.GetComponentInChildren<Emberwild.Game.Enemies.EnemyHealth>()!.health);
    }
}
