using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Art;

/// <summary>
/// The faint outlines that mark the equip, eat and build slots (crossed tools, a drumstick, a crate) and the icons of
/// the inventory and eat buttons.
/// </summary>
internal static class ItemArtMarkers
{
    /// <summary>Marker ink: dark wood, faint, so an item lying over the mark still reads first.</summary>
    private static readonly Color Line = Palette.Alpha(Palette.BrownDark, 0.5f);
    private static readonly Color Fill = Palette.Alpha(Palette.BrownDark, 0.16f);

    /// <summary>An axe and a mirrored sword, crossed.</summary>
    public static PixelImage Equip() => ItemArtBrush.Over(Faint(PixelArt.FlipHorizontal(ItemArtTools.Sword())), Faint(ItemArtTools.Axe()));

    public static PixelImage Eat() => Faint(IconArt.Food);

    /// <summary>A plank crate: frame, inner frame and one diagonal brace.</summary>
    public static PixelImage Build()
    {
        var crate = new PixelImage(16, 16);
        for (int y = 2; y <= 13; y++)
            for (int x = 2; x <= 13; x++)
            {
                bool frame = x is 2 or 13 || y is 2 or 13;
                bool inner = (x is 4 or 11 && y is >= 4 and <= 11) || (y is 4 or 11 && x is >= 4 and <= 11);
                bool brace = x + y == 15 && x is > 4 and < 11;
                crate[x, y] = frame || inner || brace ? Line : Fill;
            }
        return crate;
    }

    /// <summary>A shape's silhouette washed in faintly, with its rim drawn a little stronger.</summary>
    private static PixelImage Faint(PixelImage shape)
    {
        var image = new PixelImage(shape.Width, shape.Height);
        for (int i = 0; i < shape.Pixels.Length; i++)
            if (shape.Pixels[i].A != 0) image.Pixels[i] = Fill;
        return ItemArtBrush.Over(image, ItemArtBrush.Rim(shape, Line));
    }

    public static PixelImage Backpack() => PixelArt.Parse(ItemArt.Legend,
        "................",
        "......DDDD......",
        ".....DdDDdD.....",
        "....DDDDDDDD....",
        "...DttbbbbbbBD..",
        "..DtbbbbbbbbbBD.",
        "..DbbbbbbbbbbBD.",
        "..DdbbbbbbbbBdD.",
        ".DDDdddDYDdddDDD",
        ".DbDBBBDoDBBBDbD",
        ".DbDBBBBBBBBBDBD",
        ".DBDBBBBBBBBBDdD",
        ".DdDBBBBBBBBdDdD",
        "..DDddddddddDDD.",
        "...DDDDDDDDDDD..",
        "................");

    /// <summary>The hunger drumstick with a bite taken out of it.</summary>
    public static PixelImage EatButton()
    {
        var source = IconArt.Food;
        var image = new PixelImage(source.Width, source.Height, (Color[])source.Pixels.Clone());
        const float bx = 13.2f, by = 2.6f, radius = 2.6f;
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
            {
                float d = MathF.Sqrt((x + 0.5f - bx) * (x + 0.5f - bx) + (y + 0.5f - by) * (y + 0.5f - by));
                if (d < radius) image[x, y] = Color.Transparent;
                else if (d < radius + 1f && image[x, y].A != 0) image[x, y] = Palette.BrownDeep;
            }
        return image;
    }
}
