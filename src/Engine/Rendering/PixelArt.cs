using Microsoft.Xna.Framework;

namespace Emberwild.Engine.Rendering;

/// <summary>
/// Builds pixel images from palette-indexed text grids, so sprites live in source as readable rows
/// of characters. Painting helpers (flip, outline, recolour, blit) are in the other part of this class.
/// </summary>
public static partial class PixelArt
{
    /// <summary>
    /// Parses rows of palette characters into an image; '.' and ' ' are transparent.
    /// Every row must have the same length and every other character must be in the palette.
    /// </summary>
    public static PixelImage Parse(IReadOnlyDictionary<char, Color> palette, params string[] rows)
    {
        ArgumentNullException.ThrowIfNull(palette);
        ArgumentNullException.ThrowIfNull(rows);
        if (rows.Length == 0 || rows[0].Length == 0)
            throw new FormatException("pixel grid is empty");

        int width = rows[0].Length;
        var image = new PixelImage(width, rows.Length);
        for (int y = 0; y < rows.Length; y++)
        {
            string row = rows[y] ?? throw new FormatException($"row {y} is null");
            if (row.Length != width)
                throw new FormatException(
                    $"ragged pixel grid: row {y} is {row.Length} wide but row 0 is {width} wide");

            for (int x = 0; x < width; x++)
            {
                char c = row[x];
                if (c is '.' or ' ')
                    continue;
                if (!palette.TryGetValue(c, out var colour))
                    throw new FormatException(
                        $"unknown palette character '{c}' at column {x}, row {y} (\"{row}\")");
                image[x, y] = colour;
            }
        }
        return image;
    }
}
