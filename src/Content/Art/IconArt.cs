/*
 * Supplies five interface icons, each built when its property is first read and then kept, so all
 * readers share one PixelImage and writing into it would change the icon everywhere. Heart and
 * food are parsed from character grids that already contain their outline. Coin, sun and moon are
 * painted in code and pass through PixelArt.Outline last, so the outline follows the finished
 * silhouette.
 */
using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Art;

/// <summary>
/// 16×16 interface icons: health, food, gold and the sun and moon of the day label. Shown at 2×
/// or 3×, so shapes are bold and every material has its own outline shade.
/// </summary>
public static class IconArt
{
    /// <summary>
    /// Letters are local to these grids: 'o' is the heart's purple outline here but orange in
    /// ItemArt.Legend, so a grid moved between the two changes colour.
    /// </summary>
    private static readonly Dictionary<char, Color> Legend = new()
    {
        ['o'] = Palette.PurpleDeep, ['w'] = Palette.White,
        ['r'] = Palette.RedLight, ['R'] = Palette.Red, ['q'] = Palette.RedDark,
        ['O'] = Palette.BrownDeep, ['t'] = Palette.Tan, ['b'] = Palette.BrownLight, ['B'] = Palette.Brown,
        ['d'] = Palette.BrownDark, ['W'] = Palette.ParchmentLight, ['P'] = Palette.Parchment,
    };

    private static readonly Lazy<PixelImage> heart = new(() => PixelArt.Parse(Legend,
        "................",
        "................",
        "..oooo....oooo..",
        ".orrrRo..oRRRqo.",
        "orwwrRRooRRRRRqo",
        "orwrRRRRRRRRRRqo",
        "orrRRRRRRRRRRRqo",
        "oRRRRRRRRRRRRqqo",
        ".oRRRRRRRRRRRqo.",
        "..oRRRRRRRRRqo..",
        "...oRRRRRRRqo...",
        "....oRRRRRqo....",
        ".....oRRRqo.....",
        "......oRqo......",
        ".......oo.......",
        "................"));

    private static readonly Lazy<PixelImage> food = new(() => PixelArt.Parse(Legend,
        "................",
        ".......OOOOO....",
        ".....OOtbbbBOO..",
        "....OtbbbbBBBBO.",
        "...OtbbbBBBBBBO.",
        "...ObbBBBBBBBdO.",
        "...ObBBBBBBBBdO.",
        "...OBBBBBBBBddO.",
        "....OBBBBBBddO..",
        "...OWOBBBdddO...",
        "..OWPOOddddO....",
        ".OOWPO.OOOO.....",
        "OWWPO...........",
        "OWPPO...........",
        ".OWO............",
        "..O............."));

    /// <summary>
    /// Lazy's default mode lets one thread run the painter while others wait, and an exception
    /// thrown by it is cached and rethrown on later reads.
    /// </summary>
    private static readonly Lazy<PixelImage> coin = new(PaintCoin);
    private static readonly Lazy<PixelImage> sun = new(PaintSun);
    private static readonly Lazy<PixelImage> moon = new(PaintMoon);

    public static PixelImage Heart => heart.Value;
    /// <summary>A roast drumstick, for hunger and eating.</summary>
    public static PixelImage Food => food.Value;
    /// <summary>
    /// ItemArt returns this same instance as the "Money" icon, so a change here shows there too;
    /// the coin on the ground is a separate drawing.
    /// </summary>
    public static PixelImage Coin => coin.Value;
    public static PixelImage Sun => sun.Value;
    public static PixelImage Moon => moon.Value;

    private static PixelImage PaintCoin()
    {
        var image = new PixelImage(16, 16);
        Color[] gold = [Palette.YellowPale, Palette.Yellow, Palette.Orange];
        Painter.Blob(image, 8, 8, 6, 6, gold, 0.1f);
        // An engraved inner ring: dark on its lit side, bright on its shaded side.
        for (int y = 0; y < 16; y++)
            for (int x = 0; x < 16; x++)
            {
                // Measured from the pixel's centre: (4, 8) gives dx -3.5, dy 0.5, r about 3.54, so
                // it is in the ring, and its negative sum makes it orange.
                float dx = x + 0.5f - 8, dy = y + 0.5f - 8, r = MathF.Sqrt(dx * dx + dy * dy);
                if (r is > 3.2f and < 4.2f)
                    image[x, y] = dx + dy < 0 ? Palette.Orange : Palette.YellowPale;
            }
        // The glint lies about 2.9 from the centre, just inside the ring, so it leaves the
        // engraving unbroken.
        image[6, 5] = Palette.White;
        return PixelArt.Outline(image, Palette.Ember);
    }

    private static PixelImage PaintSun()
    {
        var image = new PixelImage(16, 16);
        // Eight short rays, then the disc over them.
        for (int i = 0; i < 8; i++)
        {
            // Each ray is two pixels, at radius 6.2 and 5; for i = 1 they round to (12, 12) and
            // (11, 11).
            float angle = i * MathF.PI / 4;
            float cx = 7.5f + MathF.Cos(angle) * 6.2f, cy = 7.5f + MathF.Sin(angle) * 6.2f;
            Painter.Put(image, (int)MathF.Round(cx), (int)MathF.Round(cy), Palette.Yellow);
            Painter.Put(image, (int)MathF.Round(7.5f + MathF.Cos(angle) * 5f), (int)MathF.Round(7.5f + MathF.Sin(angle) * 5f), Palette.Yellow);
        }
        Painter.Blob(image, 8, 8, 4, 4, [Palette.YellowPale, Palette.Yellow, Palette.Orange], 0.2f);
        return PixelArt.Outline(image, Palette.Ember);
    }

    private static PixelImage PaintMoon()
    {
        var image = new PixelImage(16, 16);
        Painter.Blob(image, 8, 8, 6, 6, [Palette.WaterFoam, Palette.StoneLight, Palette.Stone], 0.2f);
        // Bite out a second disc to leave a crescent opening to the right.
        for (int y = 0; y < 16; y++)
            for (int x = 0; x < 16; x++)
            {
                float dx = x + 0.5f - 11f, dy = y + 0.5f - 6.5f;
                // The bite has a radius of about 5.2: in row 6, pixel 5 stays (30.25) and pixel 6
                // is cleared (20.25). It must precede the outline so the inner curve gets one too.
                if (dx * dx + dy * dy < 27f)
                    image[x, y] = Color.Transparent;
            }
        // Both craters lie outside the bite and within the disc, so they leave the crescent's
        // shape alone.
        image[5, 9] = Palette.Stone;
        image[6, 12] = Palette.Stone;
        return PixelArt.Outline(image, Palette.PurpleDark);
    }
}
