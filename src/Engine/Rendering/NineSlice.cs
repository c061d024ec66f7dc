using Microsoft.Xna.Framework;

namespace Emberwild.Engine.Rendering;

/// <summary>
/// An image cut into a 3×3 grid by its border sizes: corners keep their size, edges and centre
/// stretch, so one small frame can border a panel of any size.
/// </summary>
public sealed class NineSlice
{
    public NineSlice(PixelImage image, int left, int top, int right, int bottom)
    {
        ArgumentNullException.ThrowIfNull(image);
        if (left < 0 || top < 0 || right < 0 || bottom < 0 || left + right >= image.Width || top + bottom >= image.Height)
            throw new ArgumentException(
                $"borders {left},{top},{right},{bottom} leave no centre in a {image.Width}×{image.Height} image");
        Image = image;
        Left = left;
        Top = top;
        Right = right;
        Bottom = bottom;
    }

    public PixelImage Image { get; }
    public int Left { get; }
    public int Top { get; }
    public int Right { get; }
    public int Bottom { get; }

    /// <summary>Smallest size (in image pixels) that shows all four corners whole.</summary>
    public int MinWidth => Left + Right;
    public int MinHeight => Top + Bottom;

    /// <summary>Source rectangle of a patch; column and row are 0, 1 or 2 (left/top to right/bottom).</summary>
    public Rectangle SourcePatch(int column, int row) =>
        Cut(new Rectangle(0, 0, Image.Width, Image.Height), column, row, 1);

    /// <summary>
    /// Where a patch lands when the whole frame fills <paramref name="destination"/> with its
    /// borders drawn <paramref name="scale"/> times larger.
    /// </summary>
    public Rectangle DestinationPatch(Rectangle destination, int column, int row, int scale = 1) =>
        Cut(destination, column, row, scale);

    /// <summary>Draws the frame into a CPU image (previews, headless screenshots).</summary>
    public void DrawTo(PixelImage target, Rectangle destination, int scale = 1)
    {
        for (int row = 0; row < 3; row++)
            for (int column = 0; column < 3; column++)
                PixelArt.Draw(target, Image, SourcePatch(column, row),
                    DestinationPatch(destination, column, row, scale), Color.White);
    }

    private Rectangle Cut(Rectangle area, int column, int row, int scale)
    {
        int l = Left * scale, r = Right * scale, t = Top * scale, b = Bottom * scale;
        int x = column switch { 0 => area.X, 1 => area.X + l, 2 => area.Right - r, _ => throw Bad(nameof(column)) };
        int w = column switch { 0 => l, 1 => area.Width - l - r, _ => r };
        int y = row switch { 0 => area.Y, 1 => area.Y + t, 2 => area.Bottom - b, _ => throw Bad(nameof(row)) };
        int h = row switch { 0 => t, 1 => area.Height - t - b, _ => b };
        return new Rectangle(x, y, Math.Max(0, w), Math.Max(0, h));
    }

    private static ArgumentOutOfRangeException Bad(string name) => new(name, "patch index must be 0, 1 or 2");
}
