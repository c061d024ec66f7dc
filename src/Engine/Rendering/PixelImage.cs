using Microsoft.Xna.Framework;

namespace Emberwild.Engine.Rendering;

/// <summary>
/// Pixel data held on the CPU; the desktop renderer uploads it to a texture on first use.
/// Row 0 is the top row. Images are shared assets.
/// </summary>
public sealed class PixelImage
{
    public PixelImage(int width, int height, Color[]? pixels = null)
    {
        Width = width;
        Height = height;
        Pixels = pixels ?? new Color[width * height];
        if (Pixels.Length != width * height)
            throw new ArgumentException("pixel count does not match the size", nameof(pixels));
    }

    public int Width { get; }
    public int Height { get; }
    public Color[] Pixels { get; }

    public Color this[int x, int y]
    {
        get => Pixels[y * Width + x];
        set => Pixels[y * Width + x] = value;
    }

    /// <summary>Counts the edits announced with <see cref="Changed"/>; the renderer uploads the pixels again when it moves.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Says the pixels were edited (a picture kept up to date, such as the world map's): the next draw uploads them.
    /// Most images never change after they are first drawn and never call this.
    /// </summary>
    public void Changed() => Version++;

    /// <summary>Opaque slot for the renderer's texture made from this image.</summary>
    internal object? BackendData { get; set; }
    /// <summary>Opaque slot for the renderer's silhouette (flat colour) texture.</summary>
    internal object? BackendMask { get; set; }
}
