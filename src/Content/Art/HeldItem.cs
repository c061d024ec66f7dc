using System.Collections.Concurrent;
using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Art;

/// <summary>
/// Something the archer holds: an upright drawing and the pixel the hand closes on. <see cref="Turned"/>
/// gives it at any angle, outlined in each material's own dark shade, cached per angle.
/// </summary>
public sealed class HeldItem
{
    private readonly PixelImage _fill;
    private readonly PixelImage _string;
    private readonly ConcurrentDictionary<int, (PixelImage Image, Point Grip)> _turned = new();

    internal HeldItem(string name, string[] rows, Point grip)
    {
        Name = name;
        var all = PixelArt.Parse(HeldItemGrids.Legend, rows);
        _fill = new PixelImage(all.Width, all.Height);
        _string = new PixelImage(all.Width, all.Height);
        for (int i = 0; i < all.Pixels.Length; i++)
            (all.Pixels[i] == Palette.ParchmentLight ? _string : _fill).Pixels[i] = all.Pixels[i];
        Grip = grip;
    }

    public string Name { get; }
    /// <summary>The pixel of the upright drawing that sits in the hand.</summary>
    public Point Grip { get; }

    /// <summary>The item turned <paramref name="degrees"/> clockwise from upright, and where its grip pixel is.</summary>
    public (PixelImage Image, Point Grip) Turned(int degrees) =>
        _turned.GetOrAdd(((degrees % 360) + 360) % 360, Make);

    private (PixelImage, Point) Make(int degrees)
    {
        var (fill, grip) = PixelTurn.Turn(_fill, Grip, degrees);
        var (line, _) = PixelTurn.Turn(_string, Grip, degrees);
        var image = PixelArt.Outline(fill, Palette.OutlineOf);
        // The string stays thin: laid on after the outline so it gets none of its own.
        PixelArt.Blit(image, line, 0, 0);
        return (image, grip);
    }

    public override string ToString() => Name;
}
