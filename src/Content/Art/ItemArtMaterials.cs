using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;
using static Emberwild.Content.Art.ItemArtBrush;

namespace Emberwild.Content.Art;

/// <summary>
/// Icons of the gathered and cooked things: log, stone, flax, grain, berries, bread and rope. Each keeps
/// its own colour family so a full inventory still reads at a glance.
/// </summary>
internal static class ItemArtMaterials
{
    private static readonly Color[] Wood = [Palette.Tan, Palette.BrownLight, Palette.Brown];

    public static PixelImage WoodLog() => PixelArt.Parse(ItemArt.Legend,
        "................",
        "................",
        "................",
        "...DDDDDDDDDDD..",
        "..DtDbbbbbbbbbD.",
        ".DtbtDbbbbtbbbbD",
        ".DbBbDBBBBBBBBBD",
        ".DBdBDBBBdBBBBBD",
        ".DBdBDBBdBdBBBBD",
        ".DbBbDBBBdBBBdBD",
        ".DtbtDdBBBBBBBdD",
        "..DtDdddddddddD.",
        "...DDDDDDDDDDD..",
        "................",
        "................",
        "................");

    public static PixelImage Stone() => PixelArt.Parse(ItemArt.Legend,
        "................",
        "................",
        "................",
        "......KKKK......",
        "....KKsssSKK....",
        "...KssWssSSSK...",
        "..KsssssSSSSkK..",
        "..KssssSSSSSkK..",
        ".KsssSSkSSSkkkK.",
        ".KssSSSSkSSkkkK.",
        ".KSSSSSSkSkkkkK.",
        ".KkSSSSSSkkkkK..",
        "..KkkSSSkkkkkK..",
        "...KKKkkkkKKK...",
        "......KKKK......",
        "................");

    /// <summary>Two pebbles: the stone as it lies on the ground, small enough not to pass for a rock.</summary>
    public static PixelImage Pebbles() => PixelArt.Parse(ItemArt.Legend,
        "................",
        "................",
        "................",
        "................",
        "................",
        "................",
        "................",
        "................",
        "......KKKK......",
        ".....KssSSK.....",
        "....KssSSSkK....",
        "....KsSSSkkKKK..",
        "....KSSSkkKsSSK.",
        ".....KkkkKKSSkK.",
        "......KKKK.KKK..",
        "................");

    /// <summary>Flax stalks fanning out of a straw tie, each topped by a blue flower.</summary>
    public static PixelImage Flax()
    {
        var image = new PixelImage(16, 16);
        (int X, int Y)[] tops = [(2, 5), (5, 2), (10, 1), (13, 4)];
        foreach (var (x, y) in tops)
        {
            Painter.Line(image, x, y + 1, x < 8 ? 7 : 8, 10, t => t < 0.5f ? Palette.GreenLight : Palette.Green);
            Painter.Line(image, x < 8 ? 7 : 8, 11, x < 8 ? 6 + x / 6 : 9 - x / 13, 15, _ => Palette.GreenDark);
        }
        Painter.Put(image, 4, 8, Palette.GreenLight); // a leaf on the left stalk
        Painter.Put(image, 3, 8, Palette.Green);
        foreach (var (x, y) in tops)
        {
            Painter.Put(image, x, y, Palette.WaterFoam);
            Painter.Put(image, x - 1, y, Palette.WaterLight);
            Painter.Put(image, x, y - 1, Palette.WaterLight);
            Painter.Put(image, x + 1, y, Palette.Water);
            Painter.Put(image, x, y + 1, Palette.Water);
        }
        for (int x = 6; x <= 9; x++)
        {
            image[x, 10] = x < 8 ? Palette.Tan : Palette.BrownLight;
            image[x, 11] = x < 7 ? Palette.BrownLight : Palette.Brown;
        }
        return Outline(image,
            ([Palette.WaterFoam, Palette.WaterLight, Palette.Water], Palette.WaterDark),
            ([Palette.Tan, Palette.BrownLight, Palette.Brown], Palette.BrownDark));
    }

    /// <summary>Three stalks of ripe wheat: plump ears of kernels with whiskers, on straw.</summary>
    public static PixelImage Grain()
    {
        var image = new PixelImage(16, 16);
        Color[] straw = [Palette.Tan, Palette.BrownLight, Palette.Brown];
        Rod(image, new(4, 9), new(7, 15), 0.5f, straw);
        Rod(image, new(8, 8), new(8, 15), 0.5f, straw);
        Rod(image, new(12, 9), new(9, 15), 0.5f, straw);
        (int X, int Top)[] ears = [(3, 3), (7, 2), (11, 3)];
        foreach (var (x, top) in ears) Ear(image, x, top);
        image = Outline(image, ([Palette.YellowPale, Palette.Yellow, Palette.Tan, Palette.BrownLight, Palette.Brown], Palette.BrownDark));
        // Whiskers stay one pixel thin: drawn after the outline.
        foreach (var (x, top) in ears)
        {
            Painter.Put(image, x, top - 2, Palette.Tan);
            Painter.Put(image, x + 1, top - 3, Palette.Tan);
            Painter.Put(image, x + 1, top - 2, Palette.BrownLight);
        }
        return image;
    }

    // An ear: kernels in two columns, lit on the left and shaded on the right, pointed at both ends.
    private static void Ear(PixelImage image, int x, int top)
    {
        for (int i = 0; i < 7; i++)
        {
            int y = top + i;
            bool kernelTop = i % 2 == 1;
            if (i < 6) image[x, y] = kernelTop ? Palette.YellowPale : Palette.Yellow;
            if (i > 0) image[x + 1, y] = kernelTop ? Palette.Yellow : i > 4 ? Palette.BrownLight : Palette.Tan;
        }
    }

    /// <summary>Three round red berries under a leaf.</summary>
    public static PixelImage Berry()
    {
        var image = new PixelImage(16, 16);
        Color[] leaf = [Palette.GreenLight, Palette.Green, Palette.GreenDark];
        Rod(image, new(8, 5), new(13, 1), 1.7f, leaf, taper: 0.6f);
        Rod(image, new(8, 7), new(7, 4), 0.5f, [Palette.Brown]);
        Color[] red = [Palette.RedLight, Palette.Red, Palette.RedDark];
        Berryball(image, 5f, 8.5f, red, front: false);
        Berryball(image, 11f, 8.5f, red, front: false);
        Berryball(image, 8f, 11.5f, red, front: true);
        return Outline(image, ([Palette.RedLight, Palette.Red, Palette.RedDark, Palette.White], Palette.PurpleDeep));
    }

    /// <summary>
    /// Berries as they lie on the ground: the icon's three berries and leaf at about half its size (9×8 px at the
    /// bottom of the square), so a dropped handful reads as small fruit beside the player, not as a boulder.
    /// </summary>
    public static PixelImage BerriesOnGround()
    {
        var image = new PixelImage(16, 16);
        Rod(image, new(8, 10), new(11, 7), 1f, [Palette.GreenLight, Palette.Green], taper: 0.6f);
        Color[] red = [Palette.RedLight, Palette.Red, Palette.RedDark];
        Berryball(image, 6f, 11.5f, red, front: false, radius: 1.9f);
        Berryball(image, 10f, 11.5f, red, front: false, radius: 1.9f);
        Berryball(image, 8f, 13f, red, front: true, radius: 2f);
        return Outline(image, ([Palette.RedLight, Palette.Red, Palette.RedDark, Palette.White], Palette.PurpleDeep),
            ([Palette.GreenLight, Palette.Green], Palette.GreenDeep));
    }

    private static void Berryball(PixelImage image, float cx, float cy, Color[] ramp, bool front, float radius = 3f)
    {
        // A dark rim first, so the front berry stays apart from those behind it.
        if (front) Painter.Blob(image, cx, cy, radius + 0.7f, radius + 0.7f, [Palette.PurpleDeep]);
        Painter.Blob(image, cx, cy, radius, radius, ramp, front ? 0.2f : -0.05f);
        if (front) Painter.Put(image, (int)(cx - radius * 0.4f), (int)(cy - radius * 0.47f), Palette.White);
    }

    /// <summary>A round loaf with three scored cuts showing the pale crumb.</summary>
    public static PixelImage Bread()
    {
        var image = new PixelImage(16, 16);
        Painter.Blob(image, 8, 9.5f, 7f, 4.8f, [Palette.Tan, Palette.BrownLight, Palette.Brown, Palette.BrownDark], 0.25f);
        for (int x = 0; x < 16; x++)
        {
            for (int y = 12; y < 16; y++) image[x, y] = Color.Transparent;
            if (image[x, 11].A != 0) image[x, 11] = Palette.BrownDark;
        }
        foreach (int start in new[] { 4, 7, 10 })
            for (int i = 0; i < 3; i++)
            {
                image[start + i, 8 - i] = Palette.ParchmentLight;
                image[start + i, 9 - i] = Palette.Brown;
            }
        image[4, 6] = Palette.ParchmentLight;
        return Outline(image, ([Palette.Tan, Palette.BrownLight, Palette.Brown, Palette.BrownDark, Palette.ParchmentLight], Palette.BrownDeep));
    }

    /// <summary>A thick coil of twisted rope with a short loose end hanging from the bottom.</summary>
    public static PixelImage Rope()
    {
        var image = new PixelImage(16, 16);
        Coil(image, 7.5f, 7f, 6.6f, 5.6f);
        Rod(image, new(10, 12), new(11, 15), 0.7f, Wood);
        image[11, 14] = Palette.Brown;
        return Outline(image, (Wood, Palette.BrownDark));
    }

    /// <summary>The coil as it lies on the ground: flatter and about two thirds of the icon's width.</summary>
    public static PixelImage RopeOnGround()
    {
        var image = new PixelImage(16, 16);
        Coil(image, 7.5f, 11.5f, 4.8f, 3.4f);
        Rod(image, new(10, 13), new(12, 15), 0.6f, Wood);
        return Outline(image, (Wood, Palette.BrownDark));
    }

    private static void Coil(PixelImage image, float cx, float cy, float rx, float ry)
    {
        for (int y = 0; y < 16; y++)
            for (int x = 0; x < 16; x++)
            {
                float dx = (x + 0.5f - cx) / rx, dy = (y + 0.5f - cy) / ry;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                if (r is < 0.4f or > 1f) continue;
                // Strands twist around the coil: diagonal grooves, lit on the outer top left.
                bool groove = (x + 2 * y) % 4 == 0;
                bool lit = dx + dy < -0.25f && r > 0.7f || dx + dy > 0.25f && r < 0.6f;
                image[x, y] = groove ? Palette.Brown : lit ? Palette.Tan : Palette.BrownLight;
            }
    }
}
