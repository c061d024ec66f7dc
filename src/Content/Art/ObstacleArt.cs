using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Art;

/// <summary>
/// Things that stand on the ground and block the way: the tree (its trunk base at the bottom
/// centre, so the player walks behind the crown), the bush and the two rocks.
/// </summary>
public static class ObstacleArt
{
    private static readonly Lazy<PixelImage> tree = new(PaintTree);
    private static readonly Lazy<PixelImage> bush = new(PaintBush);
    private static readonly Lazy<PixelImage> berryBush = new(PaintBerryBush);

    /// <summary>32×48: a round crown over a short trunk whose base is at (16, 46).</summary>
    public static PixelImage Tree => tree.Value;
    /// <summary>16×16 leafy bush sitting on the bottom edge.</summary>
    public static PixelImage Bush => bush.Value;
    /// <summary>The same bush hung with ripe berries.</summary>
    public static PixelImage BerryBush => berryBush.Value;
    public static PixelImage Rock => RockArt.Small;
    public static PixelImage RockLarge => RockArt.Large;

    private static readonly Color[] Leaves = [Palette.GreenLight, Palette.Green, Palette.GreenDark];

    private static PixelImage PaintTree()
    {
        var image = new PixelImage(32, 48);
        PaintTrunk(image);
        // Clumps from back to front; each lit on its own, nudged darker the further it sits from
        // the light so the whole crown still reads as one ball lit from the top left.
        (float X, float Y, float Rx, float Ry)[] clumps =
        [
            (16, 18, 15, 15),
            (10, 9, 7, 6), (21, 8, 7, 6), (16, 4, 6, 4),
            (5, 18, 5, 6), (27, 17, 5, 6),
            (9, 17, 7, 6), (22, 17, 7, 6), (15, 12, 7, 6),
            (8, 26, 7, 6), (24, 25, 7, 6), (16, 28, 8, 5), (16, 21, 7, 6),
        ];
        foreach (var (x, y, rx, ry) in clumps)
        {
            float bias = -((x - 16) * 0.6f + (y - 18) * 0.75f) / 16f - 0.4f;
            Painter.Blob(image, x, y, rx, ry, Leaves, bias);
        }
        Sparkle(image, new ArtRandom(5), 14);
        image = PixelArt.Outline(image, Palette.OutlineOf);
        PaintShadow(image, 16, 46, 9, 2);
        return image;
    }

    private static void PaintTrunk(PixelImage image)
    {
        for (int y = 26; y <= 46; y++)
        {
            // The trunk flares into roots over its last three rows.
            int flare = Math.Max(0, y - 43);
            int left = 13 - flare, right = 18 + flare;
            for (int x = left; x <= right; x++)
            {
                var bark = x <= left + 1 ? Palette.BrownLight : x >= right - 1 ? Palette.BrownDark : Palette.Brown;
                if (x == 16 && y % 5 != 0 || x == 14 && y % 7 == 3)
                    bark = Palette.BrownDark;
                image[x, y] = bark;
            }
        }
    }

    private static PixelImage PaintBush()
    {
        var image = new PixelImage(16, 16);
        (float X, float Y, float Rx, float Ry)[] clumps =
        [
            (8, 10, 7, 5.5f), (5, 9, 4, 4), (11, 9, 4, 4), (8, 6, 4.5f, 3.5f), (8, 11, 5, 3.5f),
        ];
        foreach (var (x, y, rx, ry) in clumps)
            Painter.Blob(image, x, y, rx, ry, Leaves, -((x - 8) * 0.6f + (y - 9) * 0.75f) / 8f - 0.4f);
        Sparkle(image, new ArtRandom(6), 3);
        image = PixelArt.Outline(image, Palette.OutlineOf);
        PaintShadow(image, 8, 15, 6, 1);
        return image;
    }

    private static PixelImage PaintBerryBush()
    {
        var image = PixelArt.Crop(Bush, new Rectangle(0, 0, 16, 16));
        foreach (var (x, y) in new[] { (5, 7), (10, 6), (8, 10), (4, 11), (12, 10) })
        {
            // A berry: a lit pixel over its darker body, a dark pixel of shade below it.
            image[x, y] = Palette.RedLight;
            image[x + 1, y] = Palette.Red;
            image[x, y + 1] = Palette.Red;
            image[x + 1, y + 1] = Palette.RedDark;
        }
        return image;
    }

    /// <summary>Scatters pale leaf glints on the lightest leaves so the crown is not flat.</summary>
    private static void Sparkle(PixelImage image, ArtRandom random, int count)
    {
        for (int placed = 0, tries = 0; placed < count && tries < 500; tries++)
        {
            int x = random.Next(image.Width - 1), y = random.Next(image.Height - 1);
            if (image[x, y] != Palette.GreenLight || image[x + 1, y] != Palette.GreenLight || image[x, y + 1] != Palette.GreenLight)
                continue;
            image[x, y] = Palette.GreenPale;
            image[x + 1, y + 1] = Palette.Green;
            placed++;
        }
    }

    /// <summary>A soft dark ellipse on the ground, only where nothing else is drawn.</summary>
    internal static void PaintShadow(PixelImage image, int cx, int cy, float rx, float ry)
    {
        var shade = Palette.Alpha(Palette.GreenDeep, 0.5f);
        for (int y = (int)(cy - ry); y <= (int)(cy + ry); y++)
            for (int x = (int)(cx - rx); x <= (int)(cx + rx); x++)
            {
                float dx = (x + 0.5f - cx - 0.5f) / rx, dy = (y + 0.5f - cy - 0.5f) / ry;
                if (dx * dx + dy * dy <= 1 && x >= 0 && y >= 0 && x < image.Width && y < image.Height && image[x, y].A == 0)
                    image[x, y] = shade;
            }
    }
}
