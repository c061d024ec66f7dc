using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Art;

/// <summary>
/// Joins two kinds of ground: the higher kind spills a few ragged pixels into its lower neighbour's tile, with
/// a one-pixel rim along the line. An edge is four pixels deep where it meets the next tile and a quarter
/// circle of radius four fills a corner, so the spills of neighbouring tiles meet without a seam.
/// </summary>
public static class GroundEdges
{
    // Neighbour bits of a mask.
    public const int North = 1, East = 2, South = 4, West = 8, NorthEast = 16, SouthEast = 32, SouthWest = 64, NorthWest = 128;

    /// <summary>How many edge shapes there are; a tile picks one so long edges do not repeat.</summary>
    public const int Variants = 3;

    private const int Size = (int)Sprite.PixelsPerUnit; // a ground tile is one world unit
    private const float CornerRadius = 4f;

    // Depth of a straight edge along a side; each starts and ends at four so neighbours join.
    private static readonly int[][] Profiles =
    [
        [4, 4, 5, 5, 6, 6, 5, 5, 4, 4, 4, 3, 3, 3, 4, 4],
        [4, 3, 3, 4, 5, 5, 6, 6, 6, 5, 4, 4, 5, 5, 4, 4],
        [4, 5, 5, 4, 3, 3, 4, 5, 6, 5, 5, 4, 3, 3, 4, 4],
    ];

    /// <summary>
    /// Paints, over a copy of <paramref name="ground"/>, each higher neighbour's spill in the order given
    /// (lowest first), each from its own tile image with its rim colour.
    /// </summary>
    public static PixelImage Compose(PixelImage ground, IReadOnlyList<(PixelImage Over, Color Rim, int Mask)> spills, int variant)
    {
        var tile = new PixelImage(Size, Size, (Color[])ground.Pixels.Clone());
        var covered = new bool[Size * Size];
        foreach (var (over, rim, mask) in spills)
        {
            Array.Clear(covered);
            for (int y = 0; y < Size; y++)
                for (int x = 0; x < Size; x++)
                    covered[y * Size + x] = Covers(mask, x, y, variant);
            for (int y = 0; y < Size; y++)
                for (int x = 0; x < Size; x++)
                {
                    if (covered[y * Size + x]) tile[x, y] = over[x, y];
                    else if (Touches(covered, x, y)) tile[x, y] = rim;
                }
        }
        return tile;
    }

    /// <summary>Whether pixel (x, y) of a tile (y = 0 at the north edge) lies in the spill from the masked neighbours.</summary>
    public static bool Covers(int mask, int x, int y, int variant)
    {
        var profile = Profiles[variant % Variants];
        if ((mask & North) != 0 && y < profile[x]) return true;
        if ((mask & South) != 0 && Size - 1 - y < profile[Size - 1 - x]) return true;
        if ((mask & West) != 0 && x < profile[Size - 1 - y]) return true;
        if ((mask & East) != 0 && Size - 1 - x < profile[y]) return true;
        return ((mask & NorthWest) != 0 && InCorner(x, y))
            || ((mask & NorthEast) != 0 && InCorner(Size - 1 - x, y))
            || ((mask & SouthWest) != 0 && InCorner(x, Size - 1 - y))
            || ((mask & SouthEast) != 0 && InCorner(Size - 1 - x, Size - 1 - y));
    }

    private static bool InCorner(int x, int y)
    {
        float dx = x + 0.5f, dy = y + 0.5f;
        return dx * dx + dy * dy < CornerRadius * CornerRadius;
    }

    private static bool Touches(bool[] covered, int x, int y) =>
        (x > 0 && covered[y * Size + x - 1]) || (x < Size - 1 && covered[y * Size + x + 1])
        || (y > 0 && covered[(y - 1) * Size + x]) || (y < Size - 1 && covered[(y + 1) * Size + x]);
}
