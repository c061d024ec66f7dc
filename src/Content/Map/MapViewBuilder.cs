using Emberwild.Content.Art;
using Emberwild.Content.Maps;
using Emberwild.Content.Ui;
using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;
using Emberwild.Engine.UI;
using Emberwild.Game.Map;
using Emberwild.Game.Player;
using Emberwild.Game.World;
using Microsoft.Xna.Framework;
using static Emberwild.Content.Ui.UiBuilder;

namespace Emberwild.Content.Map;

/// <summary>
/// The game scene's world map: the explored grid over the map file's world, the watcher on the player that
/// explores and opens the map, and the map screen (its own canvas over the HUD, shut to begin with).
/// </summary>
public static class MapViewBuilder
{
    private const int CanvasOrder = 55; // over the HUD and the panels, under the pause menu and videos

    public static MapView Build(WorldMap map, PlayerController player, Transform? druid, IReadOnlyList<Chest> chests)
    {
        var data = GameContent.Data.Map;
        var origin = new Vector2(map.Left, map.Bottom);
        var size = new Vector2(map.Width, map.Height);
        var area = ExploredArea.Over(origin, size, data.Exploring);

        var canvas = Canvas("MapCanvas", CanvasOrder);
        var root = canvas.gameObject;
        var view = root.AddComponent<MapView>();
        view.numbers = data.View;
        view.area = area;
        view.worldMin = origin;
        view.worldSize = size;
        Image(Fill("Backdrop", canvas.transform), Sprites.White, data.View.Backdrop);
        view.picture = Picture(canvas.transform, map, data, out view.ground);
        view.markers = Markers(root, canvas.transform, player, druid, chests, data.View);
        Hint(canvas.transform);
        // A menu without buttons: the game's keys wait while it shows and Esc or B reach the view first.
        root.AddComponent<FocusGroup>();
        root.SetActive(false);

        var watch = player.gameObject.AddComponent<Exploring>();
        watch.area = area;
        watch.view = view;
        return view;
    }

    /// <summary>One pixel per cell of the map file, in its ground kind's colour; the view paints the fog over it.</summary>
    private static Image Picture(Transform parent, WorldMap map, MapViewData data, out Color[] ground)
    {
        ground = new Color[map.Width * map.Height];
        for (int row = 0; row < map.Height; row++)
        {
            int y = map.Top - 1 - row;
            for (int x = 0; x < map.Width; x++) ground[row * map.Width + x] = data.Ground[map.GroundAt(map.Left + x, y)];
        }
        var image = new PixelImage(map.Width, map.Height);
        var rt = Rect("Picture", parent, TopLeft, Vector2.Zero, new Vector2(map.Width, map.Height));
        return Image(rt, new Sprite("WorldMapPicture", image));
    }

    private static MapMarkers Markers(GameObject root, Transform parent, PlayerController player, Transform? druid, IReadOnlyList<Chest> chests, MapViewNumbers numbers)
    {
        var marks = root.AddComponent<MapMarkers>();
        marks.scale = numbers.MarkerScale;
        marks.openedTint = numbers.OpenedChest;
        marks.player = player.transform;
        marks.playerLegs = player.spriteRendererBottom;
        marks.playerBody = player.spriteRendererTop;
        marks.druid = druid;
        marks.chestClosed = TradeSprites.ChestClosed;
        marks.chestOpen = TradeSprites.ChestOpen;
        marks.campfire = SpriteSheets.Shipped.Get("Campfire");
        marks.torch = SpriteSheets.Shipped.Get("Torch");
        marks.chests.AddRange(chests);
        foreach (var _ in chests) marks.chestMarks.Add(Mark("Chest", parent, TradeSprites.ChestClosed));
        marks.fireMarks.Add(Mark("Fire", parent, marks.campfire));
        marks.druidMark = Mark("Druid", parent, TradeSprites.Druid);
        marks.playerLegsMark = Mark("PlayerLegs", parent, Sprites.PlayerLegs);
        marks.playerBodyMark = Mark("PlayerBody", parent, Sprites.PlayerTorso);
        return marks;
    }

    private static Image Mark(string name, Transform parent, Sprite sprite)
    {
        var image = Image(Rect(name, parent, TopLeft, Vector2.Zero, Vector2.One), sprite);
        image.raycastTarget = false;
        return image;
    }

    /// <summary>The map's controls for the device in use; the shutting ones follow their bindings.</summary>
    public const string KeysPrompt =
        "[move: walk keys or drag   zoom: + - or the wheel|move: left stick   zoom: right stick]   shut: {Map} or {Cancel}";

    private static void Hint(Transform parent)
    {
        var bar = Rect("HintBar", parent, TopCenter, new Vector2(0, 0), new Vector2(1280, 44));
        Image(bar, Sprites.White, new Color(10, 8, 20) * 0.75f).raycastTarget = false;
        Label("Title", bar.transform, TopLeft, new Vector2(16, 10), new Vector2(300, 28), "WORLD MAP", 3, TextAlign.Left, Palette.Orange);
        PromptLabels.Follow(Label("Keys", bar.transform, TopRight, new Vector2(-16, 14), new Vector2(900, 24), "", 2, TextAlign.Right, Palette.Yellow), KeysPrompt);
    }
}
