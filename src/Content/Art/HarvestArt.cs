using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Art;

/// <summary>
/// Art of the things the player harvests and shoots: the flax and grain plants and the wooden box as they stand
/// in the field, the arrow in flight (pointing along +x, turned to its path), and the few-pixel particles that
/// burst from breaks and hits.
/// </summary>
public static class HarvestArt
{
    private static readonly Lazy<PixelImage> flaxPlant = new(PaintFlaxPlant);
    private static readonly Lazy<PixelImage> grainPlant = new(PaintGrainPlant);
    private static readonly Lazy<PixelImage> box = new(PaintBox);
    private static readonly Lazy<PixelImage> arrow = new(PaintArrow);
    private static readonly Lazy<PixelImage> takeButton = new(PaintTakeButton);

    /// <summary>16×16: a clump of flax stalks with blue flowers, rooted at the bottom centre.</summary>
    public static PixelImage FlaxPlant => flaxPlant.Value;
    /// <summary>16×16: ripe grain stalks with heavy golden ears.</summary>
    public static PixelImage GrainPlant => grainPlant.Value;
    /// <summary>16×16: a nailed wooden box.</summary>
    public static PixelImage Box => box.Value;
    /// <summary>12×12: the round take button over a ripe bush, a parchment disc with a berry.</summary>
    public static PixelImage TakeButton => takeButton.Value;
    /// <summary>16×5: an arrow pointing right, its centre at the middle of the shaft.</summary>
    public static PixelImage Arrow => arrow.Value;

    // Particles: tiny chips of each material.
    public static PixelImage Leaf { get; } = Chip(Palette.GreenPale, Palette.GreenDeep, 3, 2);
    public static PixelImage Splinter { get; } = Chip(Palette.Tan, Palette.BrownDark, 3, 2);
    public static PixelImage StoneChip { get; } = Chip(Palette.StoneLight, Palette.StoneDeep, 2, 2);
    public static PixelImage Fibre { get; } = Chip(Palette.GreenPale, Palette.GreenDark, 1, 3);
    public static PixelImage Husk { get; } = Chip(Palette.YellowPale, Palette.BrownLight, 2, 2);
    public static PixelImage Plank { get; } = Chip(Palette.Tan, Palette.BrownDark, 4, 2);
    public static PixelImage Spark { get; } = Chip(Palette.YellowPale, Palette.Orange, 1, 1);

    /// <summary>A small rectangle: light top row, darker below (a one-pixel particle is just the light colour).</summary>
    private static PixelImage Chip(Color light, Color dark, int width, int height)
    {
        var image = new PixelImage(width, height);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                image[x, y] = y == 0 ? light : dark;
        return image;
    }

    private static PixelImage PaintFlaxPlant()
    {
        var image = new PixelImage(16, 16);
        (int X, int Y)[] tops = [(3, 4), (6, 2), (9, 1), (12, 3), (8, 5)];
        foreach (var (x, y) in tops)
        {
            Painter.Line(image, 7 + (x - 7) / 3, 15, x, y + 1, t => t < 0.4f ? Palette.GreenDark : t < 0.8f ? Palette.Green : Palette.GreenLight);
            Painter.Put(image, x, y, Palette.WaterLight);
            Painter.Put(image, x - 1, y, Palette.Water);
            Painter.Put(image, x + 1, y, Palette.Water);
            Painter.Put(image, x, y - 1, Palette.WaterFoam);
        }
        Painter.Put(image, 5, 9, Palette.GreenLight);
        Painter.Put(image, 10, 8, Palette.GreenLight);
        Shadow(image, 8, 15, 4);
        return image;
    }

    private static PixelImage PaintGrainPlant()
    {
        var image = new PixelImage(16, 16);
        (int X, int Y)[] tops = [(3, 5), (6, 3), (10, 3), (13, 5), (8, 6)];
        foreach (var (x, y) in tops)
        {
            // Green-gold straw, and an ear of plump grains in two rows, lit on its left.
            Painter.Line(image, 7 + (x - 7) / 3, 15, x, y + 4, t => t < 0.5f ? Palette.GreenLight : Palette.GreenPale);
            for (int dy = 0; dy < 4; dy++)
            {
                Painter.Put(image, x, y + dy, dy == 0 ? Palette.YellowPale : Palette.Tan);
                Painter.Put(image, x + 1, y + dy + 1, Palette.BrownLight);
            }
            Painter.Put(image, x, y - 1, Palette.Tan); // the awn
        }
        Shadow(image, 8, 15, 4);
        return image;
    }

    private static PixelImage PaintBox()
    {
        var image = new PixelImage(16, 16);
        for (int y = 3; y <= 14; y++)
            for (int x = 1; x <= 14; x++)
            {
                bool edge = x == 1 || x == 14 || y == 3 || y == 14;
                bool slat = (y - 3) % 4 == 0;
                bool brace = x == y - 1 || x == y;
                var c = edge ? Palette.BrownDark : brace ? Palette.Brown : slat ? Palette.BrownDark : x < 6 ? Palette.Tan : Palette.BrownLight;
                image[x, y] = c;
            }
        foreach (var (x, y) in new[] { (2, 4), (13, 4), (2, 13), (13, 13) }) image[x, y] = Palette.StoneLight;
        image = PixelArt.Outline(image, Palette.OutlineOf);
        Shadow(image, 8, 15, 6);
        return image;
    }

    private static PixelImage PaintArrow()
    {
        var image = new PixelImage(16, 5);
        for (int x = 3; x <= 12; x++) image[x, 2] = x % 2 == 0 ? Palette.Tan : Palette.BrownLight;
        // Stone head.
        image[13, 1] = Palette.StoneLight; image[13, 2] = Palette.StoneLight; image[13, 3] = Palette.Stone;
        image[14, 2] = Palette.StoneLight; image[12, 1] = Palette.StoneDark; image[12, 3] = Palette.StoneDark;
        image[15, 2] = Palette.StoneDark;
        // Fletching.
        foreach (var (x, y) in new[] { (1, 0), (2, 1), (1, 4), (2, 3), (3, 1), (3, 3), (0, 0), (0, 4) })
            image[x, y] = y is 0 or 4 ? Palette.Red : Palette.RedLight;
        image[1, 2] = Palette.BrownDark; image[2, 2] = Palette.BrownLight;
        return image;
    }

    private static PixelImage PaintTakeButton()
    {
        var image = new PixelImage(12, 12);
        for (int y = 0; y < 12; y++)
            for (int x = 0; x < 12; x++)
            {
                float dx = x - 5.5f, dy = y - 5.5f, d = MathF.Sqrt(dx * dx + dy * dy);
                if (d > 5.6f) continue;
                image[x, y] = d > 4.6f ? Palette.BrownDark : dx + dy < -3f ? Palette.ParchmentLight : Palette.Parchment;
            }
        foreach (var (x, y) in new[] { (4, 5), (6, 4), (6, 6), (5, 7), (7, 6) }) image[x, y] = Palette.Red;
        image[6, 4] = Palette.RedLight;
        image[5, 3] = Palette.GreenDark;
        return image;
    }

    /// <summary>A soft dark ellipse under a thing standing on the ground, where nothing is painted yet.</summary>
    private static void Shadow(PixelImage image, int cx, int y, int rx)
    {
        var shade = Palette.Alpha(Palette.Ink, 0.3f);
        for (int x = cx - rx; x <= cx + rx; x++)
            if (x >= 0 && x < image.Width && image[x, y].A == 0) image[x, y] = shade;
    }
}
