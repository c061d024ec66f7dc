using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Art;

/// <summary>
/// Brushes for the item icons that are easier painted than typed: rounded rods and curved strokes
/// shaded across their width (lit side toward the top left), flames, and outlines chosen per material.
/// </summary>
internal static class ItemArtBrush
{
    /// <summary>Unit vector pointing toward the light in image space (up and to the left).</summary>
    private static readonly Vector2 ToLight = Vector2.Normalize(new Vector2(-1, -1));

    /// <summary>
    /// A straight rod from <paramref name="a"/> to <paramref name="b"/> (pixel centres), shaded
    /// light/mid/dark across its width; <paramref name="taper"/> narrows the last part toward b to a point.
    /// </summary>
    public static void Rod(PixelImage image, Vector2 a, Vector2 b, float halfWidth, Color[] ramp, float taper = 0f)
    {
        var along = b - a;
        float length = along.Length();
        var dir = along / length;
        var normal = new Vector2(-dir.Y, dir.X);
        if (Vector2.Dot(normal, ToLight) < 0) normal = -normal;
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
            {
                var p = new Vector2(x, y) - a;
                float t = Vector2.Dot(p, dir);
                if (t < -halfWidth * 0.5f || t > length + halfWidth * 0.5f) continue;
                float u = Math.Clamp(t / length, 0, 1);
                float width = halfWidth;
                if (taper > 0 && u > 1 - taper) width *= Math.Max(0.35f, (1 - u) / taper);
                float across = Vector2.Dot(p, normal);
                if (MathF.Abs(across) > width) continue;
                image[x, y] = Across(ramp, across / width);
            }
    }

    /// <summary>
    /// A quadratic curve from <paramref name="a"/> through control <paramref name="c"/> to <paramref name="b"/>,
    /// full width in the middle and thinning to <paramref name="endWidth"/> at both tips.
    /// </summary>
    public static void Curve(PixelImage image, Vector2 a, Vector2 c, Vector2 b, float halfWidth, float endWidth, Color[] ramp)
    {
        const int samples = 64;
        var points = new Vector2[samples + 1];
        for (int i = 0; i <= samples; i++)
        {
            float t = i / (float)samples, s = 1 - t;
            points[i] = s * s * a + 2 * s * t * c + t * t * b;
        }
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
            {
                var p = new Vector2(x, y);
                int best = 0;
                float bestD = float.MaxValue;
                for (int i = 0; i <= samples; i++)
                {
                    float d = Vector2.DistanceSquared(p, points[i]);
                    if (d < bestD) { bestD = d; best = i; }
                }
                float t = best / (float)samples;
                float width = endWidth + (halfWidth - endWidth) * MathF.Sin(MathF.PI * t);
                if (MathF.Sqrt(bestD) > width) continue;
                var tangent = points[Math.Min(best + 1, samples)] - points[Math.Max(best - 1, 0)];
                var normal = Vector2.Normalize(new Vector2(-tangent.Y, tangent.X));
                if (Vector2.Dot(normal, ToLight) < 0) normal = -normal;
                image[x, y] = Across(ramp, Vector2.Dot(p - points[best], normal) / width);
            }
    }

    /// <summary>
    /// A flame like a teardrop: tip at (cx + lean, top), round base at <paramref name="bottom"/>, an orange
    /// body around a yellow heart and a pale core low down.
    /// </summary>
    public static void Flame(PixelImage image, float cx, int top, int bottom, float halfWidth, float lean = 0f)
    {
        for (int y = top; y <= bottom; y++)
        {
            float t = (y - top + 0.5f) / (bottom - top + 1); // 0 at the tip, 1 at the base
            float w = halfWidth * MathF.Sqrt(t) * (t > 0.8f ? MathF.Sqrt(Math.Max(0, 1 - (t - 0.8f) / 0.35f)) : 1f);
            float centre = cx + lean * (1 - t) * (1 - t);
            for (int x = 0; x < image.Width; x++)
            {
                float d = MathF.Abs(x + 0.5f - centre);
                if (d > w) continue;
                float r = d / Math.Max(w, 0.01f);
                Color c = t > 0.45f && r < 0.4f ? Palette.YellowPale
                    : t > 0.2f && r < 0.72f ? Palette.Yellow
                    : Palette.Orange;
                Painter.Put(image, x, y, c);
            }
        }
    }

    /// <summary>
    /// A one-pixel outline where each material gets its own line colour: the darkest opaque neighbour picks
    /// the material; colours not listed fall back to the last shade of their ramp.
    /// </summary>
    public static PixelImage Outline(PixelImage image, params (Color[] Fills, Color Line)[] materials) =>
        PixelArt.Outline(image, c =>
        {
            foreach (var (fills, line) in materials)
                if (Array.IndexOf(fills, c) >= 0) return line;
            return Palette.OutlineOf(c);
        });

    /// <summary>The rim of a shape: opaque pixels next to a transparent one or the image edge.</summary>
    public static PixelImage Rim(PixelImage image, Color colour)
    {
        var rim = new PixelImage(image.Width, image.Height);
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
                if (image[x, y].A != 0 && (Clear(image, x - 1, y) || Clear(image, x + 1, y) || Clear(image, x, y - 1) || Clear(image, x, y + 1)))
                    rim[x, y] = colour;
        return rim;
    }

    /// <summary>Draws <paramref name="top"/> over <paramref name="bottom"/> into a new image.</summary>
    public static PixelImage Over(PixelImage bottom, PixelImage top, int dx = 0, int dy = 0)
    {
        var result = new PixelImage(bottom.Width, bottom.Height, (Color[])bottom.Pixels.Clone());
        PixelArt.Blit(result, top, dx, dy);
        return result;
    }

    private static bool Clear(PixelImage image, int x, int y) =>
        x < 0 || y < 0 || x >= image.Width || y >= image.Height || image[x, y].A == 0;

    /// <summary>Light, middle or dark shade by the position across a stroke (1 = the lit edge).</summary>
    private static Color Across(Color[] ramp, float s) =>
        ramp.Length switch
        {
            1 => ramp[0],
            2 => s > 0 ? ramp[0] : ramp[1],
            _ => s > 0.34f ? ramp[0] : s < -0.34f ? ramp[2] : ramp[1],
        };
}
