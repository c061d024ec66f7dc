using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Art;

/// <summary>
/// Turns small pixel drawings by any angle without smearing them: the image is enlarged eightfold with
/// Scale2x (which rounds diagonals instead of blurring), turned, and sampled back at pixel centres.
/// Used for held items, so one upright drawing gives every angle of a swing.
/// </summary>
internal static class PixelTurn
{
    private const int Passes = 3;
    private const int Factor = 1 << Passes;

    /// <summary>
    /// The image turned <paramref name="degrees"/> clockwise on screen about the centre of the pixel
    /// <paramref name="pivot"/>, with a one-pixel empty margin, and where that pixel landed.
    /// </summary>
    public static (PixelImage Image, Point Pivot) Turn(PixelImage source, Point pivot, float degrees)
    {
        var big = source;
        for (int i = 0; i < Passes; i++)
            big = Scale2x(big);

        float radians = MathHelper.ToRadians(degrees);
        float cos = MathF.Cos(radians), sin = MathF.Sin(radians);
        float px = pivot.X + 0.5f, py = pivot.Y + 0.5f;

        // Corners relative to the pivot, turned, give the extent of the result.
        float minX = 0, minY = 0, maxX = 0, maxY = 0;
        foreach (var (cx, cy) in new[] { (0f, 0f), (source.Width, 0f), (0f, source.Height), (source.Width, source.Height) })
        {
            float rx = cx - px, ry = cy - py;
            float tx = rx * cos - ry * sin, ty = rx * sin + ry * cos;
            minX = MathF.Min(minX, tx); maxX = MathF.Max(maxX, tx);
            minY = MathF.Min(minY, ty); maxY = MathF.Max(maxY, ty);
        }
        int left = (int)MathF.Floor(minX) - 1, top = (int)MathF.Floor(minY) - 1;
        int right = (int)MathF.Ceiling(maxX) + 1, bottom = (int)MathF.Ceiling(maxY) + 1;
        var result = new PixelImage(right - left + 1, bottom - top + 1);

        // Output pixel centres sit on whole offsets from the pivot, so quarter turns copy pixels exactly.
        for (int oy = 0; oy < result.Height; oy++)
        {
            for (int ox = 0; ox < result.Width; ox++)
            {
                float qx = ox + left, qy = oy + top;
                float sx = px + qx * cos + qy * sin, sy = py - qx * sin + qy * cos;
                int bx = (int)MathF.Floor(sx * Factor), by = (int)MathF.Floor(sy * Factor);
                if (bx >= 0 && by >= 0 && bx < big.Width && by < big.Height)
                    result[ox, oy] = big[bx, by];
            }
        }
        return (result, new Point(-left, -top));
    }

    /// <summary>Doubles an image, keeping hard edges and rounding stair-steps (the EPX rule).</summary>
    public static PixelImage Scale2x(PixelImage source)
    {
        var result = new PixelImage(source.Width * 2, source.Height * 2);
        for (int y = 0; y < source.Height; y++)
        {
            for (int x = 0; x < source.Width; x++)
            {
                var p = source[x, y];
                var a = At(source, x, y - 1);
                var b = At(source, x + 1, y);
                var c = At(source, x - 1, y);
                var d = At(source, x, y + 1);
                result[2 * x, 2 * y] = c == a && c != d && a != b ? a : p;
                result[2 * x + 1, 2 * y] = a == b && a != c && b != d ? b : p;
                result[2 * x, 2 * y + 1] = d == c && d != b && c != a ? c : p;
                result[2 * x + 1, 2 * y + 1] = b == d && b != a && d != c ? d : p;
            }
        }
        return result;
    }

    private static Color At(PixelImage image, int x, int y) =>
        x < 0 || y < 0 || x >= image.Width || y >= image.Height ? Color.Transparent : image[x, y];
}
