using Emberwild.Engine.Rendering;

namespace Emberwild.Desktop.Tests;

/// <summary>
/// A screenshot the game saved, as packed 0xRRGGBBAA pixels, so window tests can compare colours as numbers.
/// Decoding is the engine's own PNG reader.
/// </summary>
public sealed class PngImage
{
    private PngImage(int width, int height, uint[] pixels) { Width = width; Height = height; Pixels = pixels; }

    public int Width { get; }
    public int Height { get; }
    public uint[] Pixels { get; }

    public static PngImage Load(string path)
    {
        var image = PngReader.Load(path);
        var pixels = new uint[image.Pixels.Length];
        for (int i = 0; i < pixels.Length; i++)
        {
            var c = image.Pixels[i];
            pixels[i] = (uint)c.R << 24 | (uint)c.G << 16 | (uint)c.B << 8 | c.A;
        }
        return new PngImage(image.Width, image.Height, pixels);
    }
}
