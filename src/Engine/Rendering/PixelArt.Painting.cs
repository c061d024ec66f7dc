using Microsoft.Xna.Framework;

namespace Emberwild.Engine.Rendering;

/// <summary>
/// Whole-image painting helpers used while building art at start-up: each returns a new image and
/// leaves its input untouched, because images are shared assets.
/// </summary>
public static partial class PixelArt
{
    /// <summary>Mirrors an image left to right (a left-facing sprite becomes right-facing).</summary>
    public static PixelImage FlipHorizontal(PixelImage source)
    {
        var result = new PixelImage(source.Width, source.Height);
        for (int y = 0; y < source.Height; y++)
            for (int x = 0; x < source.Width; x++)
                result[source.Width - 1 - x, y] = source[x, y];
        return result;
    }

    /// <summary>Adds a one-pixel outline of one colour around every opaque shape.</summary>
    public static PixelImage Outline(PixelImage source, Color colour) => Outline(source, _ => colour);

    /// <summary>
    /// Adds a one-pixel outline (4-neighbour) inside the image bounds; each outline pixel takes
    /// <paramref name="shadeOf"/> of the darkest-looking opaque neighbour, so every material keeps
    /// its own outline shade.
    /// </summary>
    public static PixelImage Outline(PixelImage source, Func<Color, Color> shadeOf)
    {
        var result = new PixelImage(source.Width, source.Height, (Color[])source.Pixels.Clone());
        for (int y = 0; y < source.Height; y++)
        {
            for (int x = 0; x < source.Width; x++)
            {
                if (source[x, y].A != 0)
                    continue;
                Color? pick = null;
                Consider(source, x - 1, y, ref pick);
                Consider(source, x + 1, y, ref pick);
                Consider(source, x, y - 1, ref pick);
                Consider(source, x, y + 1, ref pick);
                if (pick is { } neighbour)
                    result[x, y] = shadeOf(neighbour);
            }
        }
        return result;
    }

    private static void Consider(PixelImage image, int x, int y, ref Color? pick)
    {
        if (x < 0 || y < 0 || x >= image.Width || y >= image.Height)
            return;
        var c = image[x, y];
        if (c.A < 255)
            return;
        if (pick is not { } current || Luma(c) < Luma(current))
            pick = c;
    }

    private static int Luma(Color c) => c.R * 3 + c.G * 6 + c.B;

    /// <summary>Swaps colours by an exact-match map (e.g. a cloth variant); others stay as they are.</summary>
    public static PixelImage Recolor(PixelImage source, IReadOnlyDictionary<Color, Color> map)
    {
        var result = new PixelImage(source.Width, source.Height);
        for (int i = 0; i < source.Pixels.Length; i++)
            result.Pixels[i] = map.TryGetValue(source.Pixels[i], out var to) ? to : source.Pixels[i];
        return result;
    }

    /// <summary>Copies a rectangle out of an image.</summary>
    public static PixelImage Crop(PixelImage source, Rectangle area)
    {
        var result = new PixelImage(area.Width, area.Height);
        for (int y = 0; y < area.Height; y++)
            for (int x = 0; x < area.Width; x++)
                result[x, y] = source[area.X + x, area.Y + y];
        return result;
    }

    /// <summary>Enlarges an image by a whole factor with hard pixel edges.</summary>
    public static PixelImage Scale(PixelImage source, int factor)
    {
        if (factor < 1)
            throw new ArgumentOutOfRangeException(nameof(factor), factor, "scale must be at least 1");
        var result = new PixelImage(source.Width * factor, source.Height * factor);
        for (int y = 0; y < result.Height; y++)
            for (int x = 0; x < result.Width; x++)
                result[x, y] = source[x / factor, y / factor];
        return result;
    }
}
