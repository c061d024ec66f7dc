using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Art;

/// <summary>
/// Drawing primitives for the art that is painted in code rather than typed as grids: pixels with
/// wrap-around (for seamless tiles), lines, and shaded round blobs lit from the top left.
/// </summary>
internal static class Painter
{
    /// <summary>Points toward the light: up and to the left, and out of the screen a little.</summary>
    private static readonly Vector3 ToLight = Vector3.Normalize(new Vector3(-0.6f, -0.75f, 0.6f));

    public static PixelImage Filled(int width, int height, Color colour)
    {
        var image = new PixelImage(width, height);
        Array.Fill(image.Pixels, colour);
        return image;
    }

    /// <summary>Sets a pixel, wrapping around the edges so a tile stays seamless.</summary>
    public static void Wrap(PixelImage image, int x, int y, Color colour) =>
        image[Mod(x, image.Width), Mod(y, image.Height)] = colour;

    /// <summary>Sets a pixel if it lies inside the image.</summary>
    public static void Put(PixelImage image, int x, int y, Color colour)
    {
        if (x >= 0 && y >= 0 && x < image.Width && y < image.Height)
            image[x, y] = colour;
    }

    /// <summary>A one-pixel line whose colour is chosen along its length (0 at the start, 1 at the end).</summary>
    public static void Line(PixelImage image, int x0, int y0, int x1, int y1, Func<float, Color> colourAt)
    {
        int steps = Math.Max(Math.Abs(x1 - x0), Math.Abs(y1 - y0));
        for (int i = 0; i <= steps; i++)
        {
            float t = steps == 0 ? 0 : i / (float)steps;
            Put(image, (int)MathF.Round(x0 + (x1 - x0) * t), (int)MathF.Round(y0 + (y1 - y0) * t), colourAt(t));
        }
    }

    /// <summary>Fills an ellipse in one colour (a shadow): every pixel whose centre lies inside it.</summary>
    public static void Oval(PixelImage image, float cx, float cy, float rx, float ry, Color colour)
    {
        for (int y = (int)(cy - ry - 1); y <= (int)(cy + ry + 1); y++)
            for (int x = (int)(cx - rx - 1); x <= (int)(cx + rx + 1); x++)
            {
                float dx = (x + 0.5f - cx) / rx, dy = (y + 0.5f - cy) / ry;
                if (dx * dx + dy * dy <= 1) Put(image, x, y, colour);
            }
    }

    /// <summary>
    /// Paints an ellipse shaded like a dome lit from the top left, picking from a ramp that runs
    /// light to dark; later blobs cover earlier ones, which gives foliage its clumps.
    /// </summary>
    public static void Blob(PixelImage image, float cx, float cy, float rx, float ry, Color[] ramp, float bias = 0)
    {
        for (int y = (int)(cy - ry - 1); y <= (int)(cy + ry + 1); y++)
        {
            for (int x = (int)(cx - rx - 1); x <= (int)(cx + rx + 1); x++)
            {
                float dx = (x + 0.5f - cx) / rx, dy = (y + 0.5f - cy) / ry;
                float d2 = dx * dx + dy * dy;
                if (d2 > 1)
                    continue;
                var normal = new Vector3(dx, dy, MathF.Sqrt(1 - d2));
                float light = Vector3.Dot(normal, ToLight) + bias;
                Put(image, x, y, Shade(ramp, light));
            }
        }
    }

    /// <summary>Maps a lighting value (about -1..1) to a ramp shade with hard steps.</summary>
    public static Color Shade(Color[] ramp, float light)
    {
        float t = Math.Clamp((1 - light) * 0.5f * ramp.Length, 0, ramp.Length - 1);
        return ramp[(int)t];
    }

    private static int Mod(int v, int m) => ((v % m) + m) % m;
}
