using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Art;

/// <summary>
/// Light shapes, the only smooth gradients in the game: white whose alpha falls off smoothly (once
/// premultiplied on upload, brightness falls with it), tinted and added into the light map.
/// </summary>
public static class LightArt
{
    private static readonly Lazy<PixelImage> pointLight = new(() => Radial(64, 2.2f));
    private static readonly Lazy<PixelImage> glow = new(() => Radial(16, 1.4f));

    /// <summary>64×64 soft round light for fires and torches; its centre is the light's position.</summary>
    public static PixelImage PointLight => pointLight.Value;
    /// <summary>16×16 small glow for sparks, embers and magic.</summary>
    public static PixelImage Glow => glow.Value;

    /// <summary>
    /// A disc whose intensity falls from 1 at the centre to 0 at the edge along a smooth curve;
    /// a higher <paramref name="falloff"/> keeps the centre small and the edge soft.
    /// </summary>
    private static PixelImage Radial(int size, float falloff)
    {
        var image = new PixelImage(size, size);
        float centre = size / 2f, radius = size / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = x + 0.5f - centre, dy = y + 0.5f - centre;
                float t = Math.Clamp(1 - MathF.Sqrt(dx * dx + dy * dy) / radius, 0, 1);
                // Smoothstep, then a power for the falloff, reaches zero with zero slope at the rim.
                float s = t * t * (3 - 2 * t);
                float intensity = MathF.Pow(s, falloff);
                image[x, y] = new Color(255, 255, 255, (int)MathF.Round(intensity * 255));
            }
        return image;
    }
}
