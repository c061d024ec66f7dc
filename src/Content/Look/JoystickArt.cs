/*
 * Paints both stick images with one distance test per pixel, each on the first read of its
 * property and then kept.
 */
using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Art;

/// <summary>The on-screen sticks: a translucent ring and a solid knob, painted as discs.</summary>
public static class JoystickArt
{
    private static readonly Lazy<PixelImage> ring = new(() => Disc(48, 23.5f, 17f, Palette.ParchmentLight, 0.28f, Palette.BrownDark, 0.18f));
    /// <summary>
    /// With a hole of 0 the centre branch never matches, so the last alpha has no effect on the
    /// knob.
    /// </summary>
    private static readonly Lazy<PixelImage> knob = new(() => Disc(24, 11.5f, 0f, Palette.ParchmentLight, 0.8f, Palette.BrownDark, 0.8f));

    public static PixelImage Ring => ring.Value;
    public static PixelImage Knob => knob.Value;

    /// <summary>A disc with a one-pixel rim; <paramref name="hole"/> leaves a darker, fainter centre.</summary>
    private static PixelImage Disc(int size, float radius, float hole, Color fill, float fillAlpha, Color rim, float centreAlpha)
    {
        var img = new PixelImage(size, size);
        // For an even size the centre falls between two pixels, 23.5 for 48, which keeps the disc
        // symmetrical.
        float c = (size - 1) / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c));
                if (d > radius) continue;
                // On the ring, distances above 22.3 are rim, below 17 centre, and the band between
                // is fill.
                if (d > radius - 1.2f) img[x, y] = Palette.Alpha(rim, 0.7f);
                else if (d < hole) img[x, y] = Palette.Alpha(rim, centreAlpha);
                else img[x, y] = Palette.Alpha(fill, fillAlpha * (y < c ? 1f : 0.85f));
            }
        return img;
    }
}
