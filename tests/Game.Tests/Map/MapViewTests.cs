using System.Reflection;
using Emberwild.Engine.Core;
using Emberwild.Engine.Input;
using Emberwild.Game.Inventory;
using Emberwild.Game.Map;
using Emberwild.Game.Trade;
using Emberwild.Game.UI;
using Emberwild.Game.World;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Emberwild.Game.Tests.Map;

/// <summary>The world map in the real game scene: opening and shutting it, what it shows, and what it costs while shut.</summary>
[Collection("Runtime")]
public sealed class MapViewTests
{
    /// <summary>A forest clearing far west of the start, and a snow field far north-east.</summary>
    private static readonly Vector2 Forest = new(-35, 22), Snow = new(30, 25);

    private static MapView View(GameSceneFixture game) => game.All<MapView>().Single();

    private static void WalkTo(GameSceneFixture game, Vector2 at)
    {
        game.Player.transform.position = new Vector3(at, game.Player.transform.position.Z);
        game.Host.Step(2);
    }

    public static TheoryData<string> ShutControls => ["M", "Escape", "B", "Back"];

    private static void Press(GameSceneFixture game, string control)
    {
        if (Enum.TryParse<GamepadButton>(control, out var button)) game.Host.Tap(button);
        else game.Key(Enum.Parse<Keys>(control));
    }

    [Theory]
    [MemberData(nameof(ShutControls))]
    public void Map_opens_it_with_time_standing_still_and_each_shut_control_brings_the_game_back(string shut)
    {
        using var game = new GameSceneFixture();
        var view = View(game);
        game.Host.Tap(GamepadButton.Back);
        Assert.True(view.isOpen);
        Assert.Equal(0f, Time.timeScale);
        float before = Time.time;
        game.Host.Run(1f);
        Assert.Equal(before, Time.time);

        Press(game, shut);
        Assert.False(view.isOpen);
        Assert.Equal(1f, Time.timeScale);
        // The press that shut the map opens nothing else: not the pause menu, not the map again.
        Assert.False(game.All<PauseMenu>().Single().isOpen);
        game.Host.Step(3);
        Assert.False(view.isOpen);
    }

    [Fact]
    public void While_it_shows_the_walk_keys_and_the_stick_move_the_map_and_not_the_player_and_the_games_keys_wait()
    {
        using var game = new GameSceneFixture();
        var view = View(game);
        var stand = game.Player.transform.position;
        game.Key(Keys.M);
        game.Key(Keys.Add); // in close enough that the world is wider than the screen
        game.Key(Keys.Add);
        var centre = view.Centre;

        game.Host.Press(Keys.D);
        game.Host.Press(Keys.W);
        game.Host.Step(30);
        game.Host.Release(Keys.D);
        game.Host.Release(Keys.W);
        game.Key(Keys.I);

        Assert.True(view.Centre.X > centre.X + 1 && view.Centre.Y > centre.Y + 1, $"{centre} -> {view.Centre}");
        // The left stick moves it too, though its pushes are also a menu's moves.
        centre = view.Centre;
        game.Host.Input.LeftStick = new Vector2(-1, 0);
        game.Host.Step(20);
        game.Host.Input.LeftStick = Vector2.Zero;
        Assert.True(view.Centre.X < centre.X - 1, $"{centre} -> {view.Centre}");
        Assert.Equal(stand, game.Player.transform.position);
        Assert.False(game.All<InventoryBtn>().Single().inventoryPanel);
        game.Key(Keys.M);
        game.Host.Step(5);
        Assert.Equal(stand, game.Player.transform.position);
    }

    [Fact]
    public void The_keys_the_wheel_and_a_drag_zoom_and_move_it_within_the_world()
    {
        using var game = new GameSceneFixture();
        var view = View(game);
        game.Host.Run(1.5f); // the scene's fade-in takes the pointer until it is over
        WalkTo(game, new Vector2(-20, 10)); // well away from the world's middle
        game.Key(Keys.M);
        var steps = view.numbers.ZoomSteps;
        for (int i = 0; i < 10; i++) game.Key(Keys.OemPlus);
        Assert.Equal(steps[^1], view.Zoom);
        var player = new Vector2(game.Player.transform.position.X, game.Player.transform.position.Y);
        Assert.Equal(player, view.Centre); // close in, the player's place is in the middle
        for (int i = 0; i < 10; i++) game.Key(Keys.OemMinus);
        for (int i = 0; i < 10; i++) game.Key(Keys.OemPlus);
        Assert.Equal(player, view.Centre); // and it is again after the whole world was zoomed out to fit

        game.Host.Input.ScrollWheel -= 240;
        game.Host.Step();
        Assert.Equal(steps[^2], view.Zoom); // one step a frame, however far the wheel turned
        // The wheel zooms about the pointer: the world under it stays under it.
        var pointer = new Vector2(800, 300);
        var under = view.Centre + new Vector2(pointer.X - 640, 360 - pointer.Y) / view.Zoom;
        game.Host.Input.MousePosition = pointer;
        game.Host.Input.ScrollWheel += 120;
        game.Host.Step();
        Assert.Equal(steps[^1], view.Zoom);
        Assert.True(Vector2.Distance(pointer, view.ToScreen(under)) < 0.01f, $"{pointer} -> {view.ToScreen(under)}");
        for (int i = 0; i < 10; i++) game.Key(Keys.Subtract);
        Assert.Equal(steps[0], view.Zoom);
        // Zoomed out so far that the whole world fits, it sits in the middle of the screen and does not move.
        var middle = view.worldMin + view.worldSize / 2;
        Assert.Equal(middle, view.Centre);
        view.Move(new Vector2(5, 5));
        Assert.Equal(middle, view.Centre);

        for (int i = 0; i < 10; i++) game.Key(Keys.OemPlus);
        var centre = view.Centre;
        game.Host.Drag(new Vector2(600, 400), new Vector2(700, 300));
        // The world follows the pointer: dragged right and up, the middle of the screen moves west and south.
        Assert.True(view.Centre.X < centre.X && view.Centre.Y < centre.Y, $"{centre} -> {view.Centre}");

        // Moved far past the north-west corner, the corner stops at the screen's corner.
        view.Move(new Vector2(-1000, 1000));
        var half = new Vector2(640, 360) / view.Zoom;
        Assert.Equal(view.worldMin.X + half.X, view.Centre.X, 0.001f);
        Assert.Equal(view.worldMin.Y + view.worldSize.Y - half.Y, view.Centre.Y, 0.001f);
        Assert.True(view.picture.rectTransform.anchoredPosition.Length() < 0.01f, $"{view.picture.rectTransform.anchoredPosition}");
    }

    [Fact]
    public void Where_the_player_went_is_drawn_from_the_ground_and_where_they_never_went_stays_dark()
    {
        using var game = new GameSceneFixture();
        var view = View(game);
        WalkTo(game, Forest);
        Assert.True(view.area.IsExplored(Forest));
        Assert.False(view.area.IsExplored(Snow));

        game.Key(Keys.M);
        Assert.Equal(view.ground[Pixel(view, Forest)], Picture(view, Forest));
        Assert.Equal(view.numbers.Fog, Picture(view, Snow));
        Assert.NotEqual(view.numbers.Fog, view.ground[Pixel(view, Forest)]);
    }

    private static int Pixel(MapView view, Vector2 at)
    {
        int x = (int)(at.X - view.worldMin.X), row = (int)(view.worldMin.Y + view.worldSize.Y - at.Y);
        return row * (int)view.worldSize.X + x;
    }

    private static Color Picture(MapView view, Vector2 at) => view.picture.sprite!.Image.Pixels[Pixel(view, at)];

    [Fact]
    public void Shut_it_costs_nothing_a_frame_and_its_fog_is_painted_only_after_new_cells_are_explored()
    {
        using var game = new GameSceneFixture();
        var view = View(game);
        var image = view.picture.sprite!.Image;

        // Of the map's behaviours, and of all those on its screen, only the watcher on the player has frame work while the map is shut.
        var screen = view.transform;
        var busy = game.Host.Runtime.SceneObjects.SelectMany(o => o.GetComponents<Behaviour>())
            .Where(b => b.isActiveAndEnabled && HasFrameWork(b.GetType())
                && (b.GetType().Namespace == typeof(MapView).Namespace || b.transform.root == screen))
            .Select(b => b.GetType().Name).ToList();
        Assert.Equal([nameof(Exploring)], busy);

        int explored = view.area.Version, painted = image.Version;
        game.Host.Step(120); // standing still: no cell changes, nothing painted
        Assert.Equal((explored, painted), (view.area.Version, image.Version));

        game.Key(Keys.M);
        game.Key(Keys.M);
        int once = image.Version;
        game.Key(Keys.M);
        game.Key(Keys.M);
        Assert.Equal(once, image.Version); // nothing new explored between the two looks

        WalkTo(game, Forest);
        game.Key(Keys.M);
        Assert.NotEqual(once, image.Version);
    }

    [Fact]
    public void Open_and_moving_it_allocates_next_to_nothing_a_frame()
    {
        using var game = new GameSceneFixture();
        game.Key(Keys.M);
        game.Key(Keys.Add);
        game.Host.Press(Keys.D);
        game.Host.Step(30);
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Host.Step(240);
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 240;
        Assert.True(View(game).isOpen);
        Assert.True(perFrame < 64, $"{perFrame} bytes per frame");
    }

    private static bool HasFrameWork(Type type)
    {
        foreach (var name in new[] { "Update", "LateUpdate", "FixedUpdate" })
        {
            var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, null, Type.EmptyTypes, null);
            if (method != null && method.DeclaringType == type) return true;
        }
        return false;
    }

    [Fact]
    public void The_druid_and_chests_show_once_seen_an_opened_chest_in_its_open_picture_and_every_built_fire()
    {
        using var game = new GameSceneFixture();
        var view = View(game);
        var marks = view.markers;
        var druid = game.All<NPCShopSystem>().Single().transform.position;
        var chest = game.All<Chest>().OrderByDescending(c => Vector2.Distance(new Vector2(c.transform.position.X, c.transform.position.Y), new Vector2(druid.X, druid.Y))).First();
        var at = new Vector2(chest.transform.position.X, chest.transform.position.Y);
        int index = marks.chests.IndexOf(chest);
        var fire = EngineObject.Instantiate(Resources.Load<GameObject>("Prefabs/Placeables/Campfire")!, game.Player.transform.position + new Vector3(2f, 0f, 0f), 0f);
        fire.transform.GetChild(0).gameObject.GetComponent<Engine.Animation.Animator>()!.SetBool("Placed", true);
        game.Host.Step();

        game.Key(Keys.M);
        Assert.False(marks.chestMarks[index].gameObject.activeSelf);
        Assert.Equal(view.area.IsExplored(new Vector2(druid.X, druid.Y)), marks.druidMark.gameObject.activeSelf);
        Assert.True(marks.fireMarks[0].gameObject.activeSelf);
        Assert.Same(marks.campfire, marks.fireMarks[0].sprite);
        game.Key(Keys.M);

        chest.Open();
        WalkTo(game, at + new Vector2(0, -2));
        game.Key(Keys.M);
        Assert.True(marks.chestMarks[index].gameObject.activeSelf);
        Assert.Same(marks.chestOpen, marks.chestMarks[index].sprite);
        var spot = view.ToScreen(at);
        Assert.Equal(spot, marks.chestMarks[index].rectTransform.anchoredPosition);
        game.Key(Keys.M);

        WalkTo(game, new Vector2(druid.X, druid.Y - 2));
        game.Key(Keys.M);
        Assert.True(marks.druidMark.gameObject.activeSelf);
    }
}
