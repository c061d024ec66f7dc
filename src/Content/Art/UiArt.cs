using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Art;

/// <summary>
/// Panels, slots and bars for the interface. Frames are painted by distance from their edge so
/// their borders look the same all along and stretch cleanly as nine-slices.
/// </summary>
public static class UiArt
{
    private static readonly Lazy<NineSlice> woodFrame = new(() => new NineSlice(PaintWoodFrame(), 8, 8, 8, 8));
    private static readonly Lazy<NineSlice> darkPanel = new(() => new NineSlice(PaintDarkPanel(), 4, 4, 4, 4));
    private static readonly Lazy<NineSlice> cardReady = new(() => new NineSlice(PaintCard(ready: true), 4, 4, 4, 4));
    private static readonly Lazy<NineSlice> cardLacking = new(() => new NineSlice(PaintCard(ready: false), 4, 4, 4, 4));
    private static readonly Lazy<NineSlice> barFrame = new(() => new NineSlice(PaintBarFrame(), 3, 3, 3, 3));
    private static readonly Lazy<NineSlice> slot = new(() => new NineSlice(PaintSlot(selected: false), 3, 3, 3, 3));
    private static readonly Lazy<NineSlice> slotSelected = new(() => new NineSlice(PaintSlot(selected: true), 3, 3, 3, 3));
    private static readonly Lazy<PixelImage> healthFill = new(() => PaintFill(Palette.RedLight, Palette.Red, Palette.RedDark));
    private static readonly Lazy<PixelImage> hungerFill = new(() => PaintFill(Palette.Yellow, Palette.Orange, Palette.Ember));

    /// <summary>24×24 wooden frame with a parchment fill and gold studs; 8 px borders.</summary>
    public static NineSlice WoodFrame => woodFrame.Value;
    /// <summary>12×12 dark translucent panel (for text over the world); 4 px borders.</summary>
    public static NineSlice DarkPanel => darkPanel.Value;
    /// <summary>12×12 card that can be used now: bright parchment in a green frame; 4 px borders.</summary>
    public static NineSlice CardReady => cardReady.Value;
    /// <summary>12×12 card that cannot be used yet: worn parchment in a plain brown frame; 4 px borders.</summary>
    public static NineSlice CardLacking => cardLacking.Value;
    /// <summary>12×10 bar frame with a dark well; the fill goes inside it, <see cref="BarInset"/> in.</summary>
    public static NineSlice BarFrame => barFrame.Value;
    /// <summary>How far (in image pixels) the bar fill sits inside the bar frame on every side.</summary>
    public const int BarInset = 3;
    /// <summary>Bar fills, 4×4 with a lit top row: stretch them to the filled fraction of the well.</summary>
    public static PixelImage HealthFill => healthFill.Value;
    public static PixelImage HungerFill => hungerFill.Value;
    /// <summary>20×20 inventory slot, a recess in the parchment: a 2 px rim around a 16×16 well (3 px nine-slice borders).</summary>
    public static NineSlice Slot => slot.Value;
    public static NineSlice SlotSelected => slotSelected.Value;

    private static PixelImage PaintWoodFrame()
    {
        const int size = 24;
        var image = new PixelImage(size, size);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                int depth = Depth(x, y, size, size, out bool litSide);
                image[x, y] = depth switch
                {
                    0 => Palette.BrownDeep,
                    1 => litSide ? Palette.Tan : Palette.BrownLight,
                    2 or 4 => litSide ? Palette.BrownLight : Palette.Brown,
                    3 => Palette.Brown,
                    5 => Palette.BrownDark,
                    6 => Palette.BrownDeep,
                    7 => litSide ? Palette.Parchment : Palette.ParchmentLight,
                    _ => Palette.ParchmentLight,
                };
            }
        }
        // Round the outer corners by one pixel.
        foreach (var (x, y) in Corners(size, size))
            image[x, y] = Color.Transparent;
        foreach (var (x, y) in new[] { (2, 2), (size - 4, 2), (2, size - 4), (size - 4, size - 4) })
            Stud(image, x, y);
        return image;
    }

    private static void Stud(PixelImage image, int left, int top)
    {
        // A 2×2 gold rivet lit from the top left, with its shadow below and to the right.
        image[left, top] = Palette.YellowPale;
        image[left + 1, top] = Palette.Yellow;
        image[left, top + 1] = Palette.Yellow;
        image[left + 1, top + 1] = Palette.Orange;
        image[left + 2, top + 1] = Palette.BrownDark;
        image[left + 1, top + 2] = Palette.BrownDark;
        image[left + 2, top + 2] = Palette.BrownDark;
    }

    private static PixelImage PaintDarkPanel()
    {
        var fill = Palette.Alpha(Palette.Ink, 0.82f);
        return PaintRoundedSquare(12, (depth, litSide) => depth switch
        {
            0 => Palette.Alpha(Palette.Ink, 0.95f),
            1 => litSide ? Palette.Alpha(Palette.PurpleDark, 0.9f) : Palette.Alpha(Palette.PurpleDeep, 0.9f),
            _ => fill,
        });
    }

    private static PixelImage PaintCard(bool ready) => PaintRoundedSquare(12, (depth, litSide) => (depth, ready) switch
    {
        (0, true) => Palette.GreenDeep,
        (1, true) => litSide ? Palette.GreenPale : Palette.GreenLight,
        (2, true) => Palette.GreenDark,
        (_, true) => Palette.ParchmentLight,
        (0, false) => Palette.BrownDark,
        (1, false) => litSide ? Palette.Parchment : Palette.BrownLight,
        (2, false) => Palette.Brown,
        _ => Palette.Tan,
    });

    /// <summary>A square shaded by each pixel's distance from the edge (and whether that edge is lit), corners cut.</summary>
    private static PixelImage PaintRoundedSquare(int size, Func<int, bool, Color> shade)
    {
        var image = new PixelImage(size, size);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                int depth = Depth(x, y, size, size, out bool litSide);
                image[x, y] = shade(depth, litSide);
            }
        foreach (var (x, y) in Corners(size, size))
            image[x, y] = Color.Transparent;
        return image;
    }

    private static PixelImage PaintBarFrame()
    {
        const int width = 12, height = 10;
        var image = new PixelImage(width, height);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int depth = Depth(x, y, width, height, out bool litSide);
                image[x, y] = depth switch
                {
                    0 => Palette.BrownDeep,
                    1 => litSide ? Palette.BrownLight : Palette.Brown,
                    2 => Palette.BrownDeep,
                    _ => Palette.PurpleDeep,
                };
            }
        foreach (var (x, y) in Corners(width, height))
            image[x, y] = Color.Transparent;
        return image;
    }

    private static PixelImage PaintFill(Color light, Color mid, Color dark)
    {
        var image = new PixelImage(4, 4);
        for (int x = 0; x < 4; x++)
        {
            image[x, 0] = light;
            image[x, 1] = mid;
            image[x, 2] = mid;
            image[x, 3] = dark;
        }
        return image;
    }

    private static PixelImage PaintSlot(bool selected)
    {
        const int size = 20;
        var image = new PixelImage(size, size);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                int depth = Depth(x, y, size, size, out bool litSide);
                // A recess: its top and left walls are in shadow, the bottom and right catch light.
                image[x, y] = depth switch
                {
                    0 => Palette.BrownDeep,
                    1 => selected ? (litSide ? Palette.Orange : Palette.YellowPale) : litSide ? Palette.BrownDark : Palette.BrownLight,
                    2 => litSide ? Palette.Tan : Palette.Parchment,
                    _ => Palette.Parchment,
                };
            }
        foreach (var (x, y) in Corners(size, size))
            image[x, y] = Color.Transparent;
        return image;
    }

    /// <summary>
    /// Distance from the nearest edge, and whether that edge is the top or left one (lit side).
    /// Ties on the diagonal go to the top/left so corners join in a mitre.
    /// </summary>
    private static int Depth(int x, int y, int width, int height, out bool litSide)
    {
        int right = width - 1 - x, bottom = height - 1 - y;
        int lit = Math.Min(x, y), shaded = Math.Min(right, bottom);
        litSide = lit <= shaded;
        return Math.Min(lit, shaded);
    }

    private static IEnumerable<(int X, int Y)> Corners(int width, int height) =>
        [(0, 0), (width - 1, 0), (0, height - 1), (width - 1, height - 1)];
}
