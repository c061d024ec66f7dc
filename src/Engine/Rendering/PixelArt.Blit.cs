using Microsoft.Xna.Framework;

namespace Emberwild.Engine.Rendering;

/// <summary>
/// CPU compositing of one image onto another: for composed sprites, previews and headless
/// screenshots. Colours are premultiplied, matching how the GPU side blends (source over).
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
                if (s.A == 0 && (!additive || s.PackedValue == 0))
                    continue;
                target[tx, ty] = additive ? Add(s, target[tx, ty]) : Over(s, target[tx, ty]);
            }
        }
    }

    /// <summary>Premultiplied source-over: result = src + dst × (1 − src alpha).</summary>
    public static Color Over(Color src, Color dst)
    {
        int keep = 255 - src.A;
        return new Color(
            src.R + dst.R * keep / 255,
            src.G + dst.G * keep / 255,
            src.B + dst.B * keep / 255,
            src.A + dst.A * keep / 255);
    }

    private static Color Add(Color src, Color dst) =>
        new(Math.Min(255, src.R + dst.R), Math.Min(255, src.G + dst.G),
            Math.Min(255, src.B + dst.B), Math.Min(255, src.A + dst.A));

    private static Color Multiply(Color a, Color b) =>
        b.PackedValue == uint.MaxValue
            ? a
            : new Color(a.R * b.R / 255, a.G * b.G / 255, a.B * b.B / 255, a.A * b.A / 255);
}
