using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Art;

/// <summary>
/// The item art cut into sprites once: icons for slots, map forms and built objects pivoted at their
/// foot (so they sort by where they stand), and the interface marks.
/// </summary>
public static class ItemSprites
{
    private static readonly Vector2 Foot = new(0.5f, 0f);
    private static readonly Dictionary<string, Sprite> icons = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Sprite> mapForms = new(StringComparer.Ordinal);
    private static readonly object gate = new();

    private static readonly Lazy<Sprite> campfireBase = new(() => new Sprite("CampfireBase", ItemArt.CampfireBase, null, Foot));
    private static readonly Lazy<Sprite[]> campfireFlames = new(() =>
        ItemArt.CampfireFlames.Select((img, i) => new Sprite("CampfireFlame" + i, img, null, Foot)).ToArray());
    private static readonly Lazy<Sprite> torchPost = new(() => new Sprite("TorchPost", ItemArt.TorchPost, null, Foot));
    private static readonly Lazy<Sprite[]> torchFlames = new(() =>
        ItemArt.TorchFlames.Select((img, i) => new Sprite("TorchFlame" + i, img, null, Foot)).ToArray());
    private static readonly Lazy<Sprite> equipMarker = new(() => new Sprite("EquipMarker", ItemArt.EquipMarker));
    private static readonly Lazy<Sprite> eatMarker = new(() => new Sprite("EatMarker", ItemArt.EatMarker));
    private static readonly Lazy<Sprite> buildMarker = new(() => new Sprite("BuildMarker", ItemArt.BuildMarker));
    private static readonly Lazy<Sprite> backpack = new(() => new Sprite("Backpack", ItemArt.Backpack));
    private static readonly Lazy<Sprite> eatButton = new(() => new Sprite("EatButton", ItemArt.EatButton));
    private static readonly Lazy<Sprite> wearFill = new(() => new Sprite("WearFill", WearFillImage()));
    private static readonly Lazy<Sprite> blank = new(() => new Sprite("Blank", new PixelImage(16, 16)));
    private static readonly Lazy<Sprite> slot = new(() => new Sprite("Slot", UiArt.Slot.Image));
    private static readonly Lazy<Sprite> placement = new(() => new Sprite("PlacementSquare", PlacementImage()));

    /// <summary>The slot icon of an item (16×16, centre pivot).</summary>
    public static Sprite Icon(string itemName) => Cached(icons, itemName, n => new Sprite(n, ItemArt.Icon(n)));

    /// <summary>The item as it lies on the map, pivoted at the middle of its shadow.</summary>
    public static Sprite MapForm(string itemName) => Cached(mapForms, itemName, n =>
    {
        var image = ItemArt.MapForm(n);
        return new Sprite(n + "Map", image, null, new Vector2(0.5f, 1.5f / image.Height));
    });

    public static Sprite CampfireBase => campfireBase.Value;
    public static IReadOnlyList<Sprite> CampfireFlames => campfireFlames.Value;
    public static Sprite TorchPost => torchPost.Value;
    public static IReadOnlyList<Sprite> TorchFlames => torchFlames.Value;
    public static Sprite EquipMarker => equipMarker.Value;
    public static Sprite EatMarker => eatMarker.Value;
    public static Sprite BuildMarker => buildMarker.Value;
    public static Sprite Backpack => backpack.Value;
    public static Sprite EatButton => eatButton.Value;
    /// <summary>Green fill of a tool's wear bar (lit top row).</summary>
    public static Sprite WearFill => wearFill.Value;
    /// <summary>A fully transparent 16×16 picture: the shoot joystick's icon with nothing equipped.</summary>
    public static Sprite Blank => blank.Value;
    /// <summary>The inventory slot frame; nine-slice border 3.</summary>
    public static Sprite Slot => slot.Value;
    /// <summary>One world unit of translucent white with a rim, tinted green or red by the spot test.</summary>
    public static Sprite PlacementSquare => placement.Value;

    private static Sprite Cached(Dictionary<string, Sprite> cache, string name, Func<string, Sprite> make)
    {
        lock (gate)
        {
            if (!cache.TryGetValue(name, out var sprite)) cache[name] = sprite = make(name);
            return sprite;
        }
    }

    private static PixelImage WearFillImage()
    {
        var image = new PixelImage(4, 2);
        for (int x = 0; x < 4; x++)
        {
            image[x, 0] = Palette.GreenPale;
            image[x, 1] = Palette.GreenLight;
        }
        return image;
    }

    private static PixelImage PlacementImage()
    {
        var image = new PixelImage(16, 16);
        for (int y = 0; y < 16; y++)
            for (int x = 0; x < 16; x++)
            {
                bool rim = x is 0 or 15 || y is 0 or 15;
                image[x, y] = new Color(255, 255, 255, rim ? 200 : 90);
            }
        return image;
    }
}
