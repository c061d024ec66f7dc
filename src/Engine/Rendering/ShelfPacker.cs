using Microsoft.Xna.Framework;

namespace Emberwild.Engine.Rendering;

/// <summary>
/// Fills a square page shelf by shelf: images go left to right on the current shelf; a new shelf starts below
/// when one does not fit. Each image gets a one-pixel frame around it (the cache fills it with the image's own
/// edge pixels), so point sampling at any whole-number scale, or of a rotated sprite, never reaches a neighbour.
/// </summary>
internal sealed class ShelfPacker
{
    public const int Size = 2048;
    public const int Gutter = 1;
    private int _shelfX, _shelfY, _shelfHeight;

    /// <summary>True with the image's top-left corner when a <paramref name="width"/>×<paramref name="height"/> image fits.</summary>
    public bool TryPlace(int width, int height, out Point origin)
    {
        int w = width + 2 * Gutter, h = height + 2 * Gutter;
        origin = Point.Zero;
        if (w > Size || h > Size) return false;
        if (_shelfX + w > Size)
        {
            _shelfY += _shelfHeight;
            _shelfX = 0;
            _shelfHeight = 0;
        }
        if (_shelfY + h > Size) return false;
        origin = new Point(_shelfX + Gutter, _shelfY + Gutter);
        _shelfX += w;
        _shelfHeight = Math.Max(_shelfHeight, h);
        return true;
    }
}
