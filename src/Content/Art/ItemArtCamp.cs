using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;
using static Emberwild.Content.Art.ItemArtBrush;

namespace Emberwild.Content.Art;

/// <summary>
/// Fire things and the potion: the campfire and torch as icons and as built objects (logs or post lit,
/// flames drawn separately so they can glow and flicker through a few frames), and the health flask.
/// </summary>
internal static class ItemArtCamp
{
    private static readonly Color[] Wood = [Palette.Tan, Palette.BrownLight, Palette.Brown];
    private static readonly Color[] Handle = [Palette.BrownLight, Palette.Brown, Palette.BrownDark];
    private static readonly (Color[] Fills, Color Line) FireLine =
        ([Palette.YellowPale, Palette.Yellow, Palette.Orange], Palette.Ember);
    private static readonly (Color[] Fills, Color Line) WoodLine =
        ([Palette.Tan, Palette.BrownLight, Palette.Brown, Palette.BrownDark], Palette.BrownDeep);
    private static readonly (Color[] Fills, Color Line) StoneLine =
        ([Palette.StoneLight, Palette.Stone, Palette.StoneDark], Palette.StoneDeep);

    /// <summary>Crossed logs with a flame standing on them.</summary>
    public static PixelImage CampfireIcon()
    {
        var image = Logs(withStones: false);
        var flame = new PixelImage(16, 16);
        Flame(flame, 8, 1, 11, 4.6f, lean: 1.5f);
        return Outline(Over(image, flame), FireLine, WoodLine);
    }

    /// <summary>A torch held slanted, a cloth wrap at its head and the flame above.</summary>
    public static PixelImage TorchIcon()
    {
        var image = new PixelImage(16, 16);
        Rod(image, new(3, 14), new(10, 7), 1.0f, Handle);
        Rod(image, new(9.5f, 7.5f), new(11.5f, 5.5f), 1.5f, [Palette.Parchment, Palette.Tan, Palette.BrownLight]);
        Flame(image, 11.5f, 0, 6, 3f, lean: 0.5f);
        return Outline(image, FireLine, WoodLine);
    }

    /// <summary>The built campfire's base: logs in a ring of stones (the flame is a separate layer).</summary>
    public static PixelImage CampfireBase() => Outline(Logs(withStones: true), WoodLine, StoneLine);

    /// <summary>Flame frames for the built campfire, each drawn over <see cref="CampfireBase"/>.</summary>
    public static PixelImage[] CampfireFlames() =>
    [
        FlameFrame(8f, 1, 11, 4.4f, 1.2f),
        FlameFrame(8f, 2, 11, 4.8f, -0.8f),
        FlameFrame(7.8f, 0, 11, 4.2f, 0.4f),
    ];

    /// <summary>The built torch's post without its flame (the prop art with the flame rows cleared).</summary>
    public static PixelImage TorchPost()
    {
        var post = PixelArt.Crop(PropArt.Torch, new Rectangle(0, 0, 8, 16));
        for (int y = 0; y < 6; y++)
            for (int x = 0; x < 8; x++)
                post[x, y] = Color.Transparent;
        return post;
    }

    /// <summary>Flame frames for the built torch, sitting on the post's cup.</summary>
    public static PixelImage[] TorchFlames()
    {
        var frames = new PixelImage[3];
        (float Lean, int Top, float Width)[] shapes = [(0.6f, 0, 2.6f), (-0.8f, 1, 2.8f), (0.2f, 0, 2.4f)];
        for (int i = 0; i < frames.Length; i++)
        {
            var flame = new PixelImage(8, 16);
            Flame(flame, 4f, shapes[i].Top, 6, shapes[i].Width, shapes[i].Lean);
            frames[i] = Outline(flame, FireLine);
        }
        return frames;
    }

    public static PixelImage HealthPotion() => PixelArt.Parse(ItemArt.Legend,
        "................",
        "......DDDD......",
        "......DtbD......",
        ".....vDBdDv.....",
        "......vwcv......",
        "......vwcv......",
        "....vvwccCvv....",
        "...vwwccccCCv...",
        "..vwrrrrrrrRqv..",
        "..vwWrrrrrRRqv..",
        ".vwrWrrrrRRRRqv.",
        ".vwrrrrrRRRRRqv.",
        ".vcrrrrRRRRRqqv.",
        "..vcRRRRRRqqqv..",
        "...vvqqqqqqvv...",
        ".....vvvvvv.....");

    /// <summary>The potion as it lies on the ground: a small corked flask (8×11 px at the bottom of the square).</summary>
    public static PixelImage HealthPotionOnGround() => PixelArt.Parse(ItemArt.Legend,
        "................",
        "................",
        "................",
        "................",
        "................",
        ".......DD.......",
        "......vBdv......",
        "......vwcv......",
        ".....vwccCv.....",
        "....vwrrrRqv....",
        "....vWrrRRqv....",
        "....vrrRRRqv....",
        "....vcRRRqqv....",
        ".....vqqqqv.....",
        "......vvvv......",
        "................");

    private static PixelImage FlameFrame(float cx, int top, int bottom, float width, float lean)
    {
        var flame = new PixelImage(16, 16);
        Flame(flame, cx, top, bottom, width, lean);
        // A spark or two above the tip.
        Painter.Put(flame, (int)(cx + lean * 2 + 3), Math.Max(0, top + 1), Palette.Yellow);
        return Outline(flame, FireLine);
    }

    private static PixelImage Logs(bool withStones)
    {
        var image = new PixelImage(16, 16);
        Rod(image, new(2, 10), new(13, 14), 1.4f, Wood);
        Rod(image, new(2, 14), new(13, 10), 1.4f, Wood);
        // Cut ends catch the light.
        image[2, 10] = Palette.ParchmentLight;
        image[13, 10] = Palette.Tan;
        if (withStones)
            foreach (var (x, y) in new[] { (0, 13), (14, 13), (4, 15), (10, 15) })
            {
                Painter.Put(image, x, y, Palette.StoneLight);
                Painter.Put(image, x + 1, y, Palette.Stone);
                Painter.Put(image, x, y - 1, Palette.Stone);
                Painter.Put(image, x + 1, y - 1, Palette.StoneDark);
            }
        return image;
    }
}
