using Microsoft.Xna.Framework;

namespace Emberwild.Engine.Rendering;

/// <summary>
/// CPU compositing of one image onto another: for composed sprites, previews and headless
/// screenshots. Images hold straight (not premultiplied) alpha, as the renderer expects before upload.
/// </summary>
public static partial class PixelArt
{
    /// <summary>Draws a whole image with its top-left corner at (x, y), enlarged by a whole scale.</summary>
    public static void Blit(PixelImage target, PixelImage source, int x, int y, int scale = 1) =>
        Draw(target, source, new Rectangle(0, 0, source.Width, source.Height),
            new Rectangle(x, y, source.Width * scale, source.Height * scale), Color.White);

    /// <summary>
    /// Draws a source rectangle stretched (nearest pixel) into a destination rectangle, multiplied
    /// by a tint, blended source-over; pixels outside the target are clipped.
    /// </summary>
    public static void Draw(PixelImage target, PixelImage source, Rectangle from, Rectangle to, Color tint)
    {
        DrawCore(target, source, from, to, tint, additive: false);
    }

    /// <summary>Like <see cref="Draw"/> but adds the colour, as point lights do.</summary>
    public static void DrawAdditive(PixelImage target, PixelImage source, Rectangle from, Rectangle to, Color tint)
    {
        DrawCore(target, source, from, to, tint, additive: true);
    }

    /// <summary>Fills a rectangle with one colour, blended over what is there.</summary>
    public static void Fill(PixelImage target, Rectangle area, Color colour)
    {
        var clip = Rectangle.Intersect(area, new Rectangle(0, 0, target.Width, target.Height));
        for (int y = clip.Top; y < clip.Bottom; y++)
            for (int x = clip.Left; x < clip.Right; x++)
                target[x, y] = Over(colour, target[x, y]);
    }

    private static void DrawCore(PixelImage target, PixelImage source, Rectangle from, Rectangle to,
        Color tint, bool additive)
    {
        if (to.Width <= 0 || to.Height <= 0 || from.Width <= 0 || from.Height <= 0)
            return;
        var clip = Rectangle.Intersect(to, new Rectangle(0, 0, target.Width, target.Height));
        for (int ty = clip.Top; ty < clip.Bottom; ty++)
        {
            int sy = from.Y + (ty - to.Y) * from.Height / to.Height;
            for (int tx = clip.Left; tx < clip.Right; tx++)
            {
                int sx = from.X + (tx - to.X) * from.Width / to.Width;
                var s = Multiply(source[sx, sy], tint);
                if (s.A == 0)
                    continue;
                target[tx, ty] = additive ? Add(s, target[tx, ty]) : Over(s, target[tx, ty]);
            }
        }
    }

    /// <summary>Straight-alpha source-over: the colours mix by the source's alpha, the alphas combine.</summary>
    public static Color Over(Color src, Color dst)
    {
        if (src.A == 255 || dst.A == 0)
            return src;
        if (src.A == 0)
            return dst;
        int keep = dst.A * (255 - src.A) / 255;
        int alpha = src.A + keep;
        return new Color(
            (src.R * src.A + dst.R * keep) / alpha,
            (src.G * src.A + dst.G * keep) / alpha,
            (src.B * src.A + dst.B * keep) / alpha,
            alpha);
    }

    // Light adds its colour weighted by its own alpha (its coverage); the target keeps its alpha.
    private static Color Add(Color src, Color dst) =>
        new(Math.Min(255, dst.R + src.R * src.A / 255), Math.Min(255, dst.G + src.G * src.A / 255),
            Math.Min(255, dst.B + src.B * src.A / 255), dst.A);

    private static Color Multiply(Color a, Color b) =>
        b.PackedValue == uint.MaxValue
            ? a
            : new Color(a.R * b.R / 255, a.G * b.G / 255, a.B * b.B / 255, a.A * b.A / 255);
}
