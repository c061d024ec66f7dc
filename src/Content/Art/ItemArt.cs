using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Art;

/// <summary>
/// Art of every item: 16×16 icons by item name (shown 3× in slots), their map forms (the icon standing
/// on a small ground shadow), the built campfire and torch with flame frames, and the slot and button icons.
/// </summary>
public static class ItemArt
{
    /// <summary>Grid characters shared by the item grids: each material's ramp, light to dark, then its outline.</summary>
    internal static readonly Dictionary<char, Color> Legend = new()
    {
        ['t'] = Palette.Tan, ['b'] = Palette.BrownLight, ['B'] = Palette.Brown, ['d'] = Palette.BrownDark, ['D'] = Palette.BrownDeep,
        ['s'] = Palette.StoneLight, ['S'] = Palette.Stone, ['k'] = Palette.StoneDark, ['K'] = Palette.StoneDeep,
        ['g'] = Palette.GreenLight, ['G'] = Palette.Green, ['h'] = Palette.GreenDark, ['H'] = Palette.GreenDeep,
        ['y'] = Palette.YellowPale, ['Y'] = Palette.Yellow, ['o'] = Palette.Orange, ['e'] = Palette.Ember,
        ['r'] = Palette.RedLight, ['R'] = Palette.Red, ['q'] = Palette.RedDark,
        ['w'] = Palette.WaterFoam, ['c'] = Palette.WaterLight, ['C'] = Palette.Water, ['x'] = Palette.WaterDark,
        ['v'] = Palette.PurpleDark, ['V'] = Palette.PurpleDeep, ['W'] = Palette.White,
    };

    private static readonly Dictionary<string, Lazy<PixelImage>> Icons = new(StringComparer.Ordinal)
    {
        ["WoodLog"] = new(ItemArtMaterials.WoodLog),
        ["Stone"] = new(ItemArtMaterials.Stone),
        ["Flax"] = new(ItemArtMaterials.Flax),
        ["Grain"] = new(ItemArtMaterials.Grain),
        ["Berry"] = new(ItemArtMaterials.Berry),
        ["Bread"] = new(ItemArtMaterials.Bread),
        ["Rope"] = new(ItemArtMaterials.Rope),
        ["Money"] = new(() => IconArt.Coin),
        ["BasicAxe"] = new(ItemArtTools.Axe),
        ["BasicPickaxe"] = new(ItemArtTools.Pickaxe),
        ["BasicSword"] = new(ItemArtTools.Sword),
        ["BasicBow"] = new(ItemArtTools.Bow),
        ["Campfire"] = new(ItemArtCamp.CampfireIcon),
        ["Torch"] = new(ItemArtCamp.TorchIcon),
        ["Health Potion"] = new(ItemArtCamp.HealthPotion),
    };

    /// <summary>Items whose icon would be mistaken for something else, or look too big, on the ground get a picture of their own.</summary>
    private static readonly Dictionary<string, Func<PixelImage>> GroundPictures = new(StringComparer.Ordinal)
    {
        ["Stone"] = ItemArtMaterials.Pebbles,
        // Small things lie small: at icon size they would stand as tall as the player's body.
        ["Berry"] = ItemArtMaterials.BerriesOnGround,
        ["Rope"] = ItemArtMaterials.RopeOnGround,
        ["Health Potion"] = ItemArtCamp.HealthPotionOnGround,
    };

    private static readonly Dictionary<string, Lazy<PixelImage>> MapForms = Icons.ToDictionary(
        kv => kv.Key,
        kv => new Lazy<PixelImage>(() => OnGround(GroundPictures.TryGetValue(kv.Key, out var own) ? own() : kv.Value.Value)),
        StringComparer.Ordinal);

    private static readonly Lazy<PixelImage> mapCoin = new(PaintMapCoin);
    private static readonly Lazy<PixelImage> campfireBase = new(ItemArtCamp.CampfireBase);
    private static readonly Lazy<PixelImage[]> campfireFlames = new(ItemArtCamp.CampfireFlames);
    private static readonly Lazy<PixelImage> torchPost = new(ItemArtCamp.TorchPost);
    private static readonly Lazy<PixelImage[]> torchFlames = new(ItemArtCamp.TorchFlames);
    private static readonly Lazy<PixelImage> equipMarker = new(ItemArtMarkers.Equip);
    private static readonly Lazy<PixelImage> eatMarker = new(ItemArtMarkers.Eat);
    private static readonly Lazy<PixelImage> buildMarker = new(ItemArtMarkers.Build);
    private static readonly Lazy<PixelImage> backpack = new(ItemArtMarkers.Backpack);
    private static readonly Lazy<PixelImage> eatButton = new(ItemArtMarkers.EatButton);

    /// <summary>Every item that has art, in inventory order: materials, foods, tools, buildables, the potion.</summary>
    public static IReadOnlyCollection<string> Names => Icons.Keys;

    /// <summary>The 16×16 icon of an item; throws for a name without art.</summary>
    public static PixelImage Icon(string itemName) => Icons[itemName].Value;

    /// <summary>The item as it lies on the map: its picture above a soft shadow (16×18; the coin is a small 8×10).</summary>
    public static PixelImage MapForm(string itemName) =>
        itemName == "Money" ? mapCoin.Value : MapForms[itemName].Value;

    public static PixelImage CampfireBase => campfireBase.Value;
    public static IReadOnlyList<PixelImage> CampfireFlames => campfireFlames.Value;
    /// <summary>8×16 post; flames sit on its cup, drawn from the same top left corner.</summary>
    public static PixelImage TorchPost => torchPost.Value;
    public static IReadOnlyList<PixelImage> TorchFlames => torchFlames.Value;

    public static PixelImage EquipMarker => equipMarker.Value;
    public static PixelImage EatMarker => eatMarker.Value;
    public static PixelImage BuildMarker => buildMarker.Value;
    public static PixelImage Backpack => backpack.Value;
    public static PixelImage EatButton => eatButton.Value;

    /// <summary>Lifts the icon two pixels and lays a shadow under it, where nothing else is drawn.</summary>
    private static PixelImage OnGround(PixelImage icon)
    {
        var image = new PixelImage(icon.Width, icon.Height + 2);
        int bottom = 0, left = icon.Width, right = 0;
        for (int y = 0; y < icon.Height; y++)
            for (int x = 0; x < icon.Width; x++)
                if (icon[x, y].A != 0) { bottom = Math.Max(bottom, y); left = Math.Min(left, x); right = Math.Max(right, x); }
        Shadow(image, (left + right + 1) / 2f, bottom + 2.5f, Math.Max(3f, (right - left) / 2.4f), 1.6f);
        PixelArt.Blit(image, icon, 0, 0);
        return image;
    }

    private static void Shadow(PixelImage image, float cx, float cy, float rx, float ry) =>
        Painter.Oval(image, cx, cy, rx, ry, Palette.Alpha(Palette.GreenDeep, 0.45f));

    /// <summary>A small 8×10 coin for the ground, so dropped gold looks like loose change rather than a medal.</summary>
    private static PixelImage PaintMapCoin()
    {
        var image = new PixelImage(8, 10);
        Shadow(image, 4, 8.5f, 3f, 1.3f);
        PixelArt.Blit(image, PixelArt.Parse(Legend,
            "..eeee..",
            ".eyyYYe.",
            "eyWyYYoe",
            "eyYoYYoe",
            "eYYoYooe",
            "eYYYYooe",
            ".eooooe.",
            "..eeee.."), 0, 0);
        return image;
    }
}
