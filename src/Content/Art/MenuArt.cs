using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Art;

/// <summary>
/// Menu pieces: a raised wooden button face and the gold frame that shows which control the keyboard or
/// gamepad has focused (its middle is empty, so it rings the control without hiding it).
/// </summary>
public static class MenuArt
{
    public const int ButtonBorder = 4;
    public const int FocusBorder = 4;

    private static readonly Lazy<PixelImage> button = new(PaintButton);
    private static readonly Lazy<PixelImage> focus = new(PaintFocusFrame);

    /// <summary>12×12 button face, 4 px nine-slice borders.</summary>
    public static PixelImage Button => button.Value;
    /// <summary>12×12 focus ring, 4 px nine-slice borders, transparent inside.</summary>
    public static PixelImage FocusFrame => focus.Value;

    private static PixelImage PaintButton()
    {
        const int size = 12;
        var image = new PixelImage(size, size);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                int edge = Math.Min(Math.Min(x, y), Math.Min(size - 1 - x, size - 1 - y));
                bool lit = Math.Min(x, y) <= Math.Min(size - 1 - x, size - 1 - y);
                image[x, y] = edge switch
                {
                    0 => Palette.BrownDeep,
                    1 => lit ? Palette.Tan : Palette.BrownDark,
                    _ => y < size / 2 ? Palette.BrownLight : Palette.Brown,
                };
            }
        foreach (var (x, y) in new[] { (0, 0), (size - 1, 0), (0, size - 1), (size - 1, size - 1) })
            image[x, y] = Color.Transparent;
        return image;
    }

    private static PixelImage PaintFocusFrame()
    {
        const int size = 12;
        var image = new PixelImage(size, size);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                int edge = Math.Min(Math.Min(x, y), Math.Min(size - 1 - x, size - 1 - y));
                image[x, y] = edge switch
                {
                    0 => Palette.Ember,
                    1 => Palette.YellowPale,
                    2 => Palette.Yellow,
                    _ => Color.Transparent,
                };
            }
        foreach (var (x, y) in new[] { (0, 0), (size - 1, 0), (0, size - 1), (size - 1, size - 1) })
            image[x, y] = Color.Transparent;
        return image;
    }
}
