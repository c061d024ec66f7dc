using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;
using static Emberwild.Content.Art.ItemArtBrush;

namespace Emberwild.Content.Art;

/// <summary>
/// Tool icons, all held the same way (grip at the bottom left, business end at the top right) so the
/// silhouettes differ only where the tools do: a hatchet head, a pick's arc, a blade, a bow's curve.
/// </summary>
internal static class ItemArtTools
{
    private static readonly Color[] Wood = [Palette.Tan, Palette.BrownLight, Palette.Brown];
    private static readonly Color[] Handle = [Palette.BrownLight, Palette.Brown, Palette.BrownDark];
    private static readonly Color[] StoneRamp = [Palette.StoneLight, Palette.Stone, Palette.StoneDark];

    private static readonly (Color[] Fills, Color Line) WoodLine =
        ([Palette.Tan, Palette.BrownLight, Palette.Brown, Palette.BrownDark], Palette.BrownDeep);
    private static readonly (Color[] Fills, Color Line) StoneLine =
        ([Palette.StoneLight, Palette.Stone, Palette.StoneDark, Palette.White], Palette.StoneDeep);

    public static PixelImage Axe() => PixelArt.Parse(ItemArt.Legend,
        "................",
        "....KKKKK.......",
        "...KssssSK..DD..",
        "..KssSSSSSKDbdD.",
        "..KsSSSSSSKbdD..",
        "..KsSSSSSKbdD...",
        "..KSSSSkKbdD....",
        "...KkkkKbdD.....",
        "....KKKbdD......",
        ".....DbdD.......",
        "....DbdD........",
        "...DbdD.........",
        "..DbdD..........",
        ".DbdD...........",
        ".DDD............",
        "................");

    /// <summary>A stone pick: a curved head across the top of a wooden shaft.</summary>
    public static PixelImage Pickaxe()
    {
        var image = new PixelImage(16, 16);
        Rod(image, new(2, 14), new(10.5f, 5.5f), 1.0f, Handle);
        Curve(image, new(3.5f, 2.5f), new(12.5f, 3f), new(13.5f, 12.5f), 1.5f, 0.5f, StoneRamp);
        // Lashing where head and shaft meet.
        image[10, 5] = Palette.Tan;
        image[9, 6] = Palette.BrownLight;
        return Outline(image, WoodLine, StoneLine);
    }

    /// <summary>A stone blade with a ridge, a wooden cross-guard and a wrapped grip.</summary>
    public static PixelImage Sword()
    {
        var image = new PixelImage(16, 16);
        Rod(image, new(5.5f, 10.5f), new(14f, 2f), 1.5f, StoneRamp, taper: 0.25f);
        Rod(image, new(2.5f, 7.5f), new(8.5f, 13.5f), 0.9f, Wood);
        Rod(image, new(4.5f, 11.5f), new(2f, 14f), 0.8f, Handle);
        image[2, 14] = Palette.Stone;
        image[1, 14] = Palette.StoneLight;
        image[2, 15] = Palette.StoneDark;
        image[3, 12] = Palette.Tan;
        return Outline(image, WoodLine, StoneLine);
    }

    /// <summary>A curved wooden bow with a leather grip and its string drawn straight between the tips.</summary>
    public static PixelImage Bow()
    {
        var image = new PixelImage(16, 16);
        Curve(image, new(13.5f, 1.5f), new(0.5f, 1.5f), new(1.5f, 14.5f), 1.4f, 0.5f, Wood);
        // Leather grip at the middle of the limb.
        foreach (var (x, y) in new[] { (4, 4), (5, 4), (4, 5), (3, 5), (5, 5), (3, 6), (4, 6) })
            if (image[x, y].A != 0) image[x, y] = (x + y) % 2 == 0 ? Palette.Red : Palette.RedLight;
        image = Outline(image, WoodLine, ([Palette.RedLight, Palette.Red], Palette.RedDark));
        // The string stays thin: drawn after the outline so it gets none of its own.
        Painter.Line(image, 13, 2, 2, 13, _ => Palette.StoneLight);
        return image;
    }
}
