using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Art;

/// <summary>
/// Seamless 16×16 ground tiles for the regions beyond the meadow: forest floor, stony hill ground, tilled
/// field, snow and sand. Like the grass they are quiet, so the things standing on them read first.
/// </summary>
public static class RegionGroundArt
{
    private const int Size = GroundArt.TileSize;

    private static readonly Lazy<PixelImage[]> forest = new(() => [PaintForest(31), PaintForest(32)]);
    private static readonly Lazy<PixelImage[]> stone = new(() => [PaintStone(41), PaintStone(42)]);
    private static readonly Lazy<PixelImage[]> fieldTiles = new(() => [PaintField(51), PaintField(52)]);
    private static readonly Lazy<PixelImage[]> snow = new(() => [PaintSnow(61), PaintSnow(62)]);
    private static readonly Lazy<PixelImage[]> sand = new(() => [PaintSand(71), PaintSand(72)]);

    public static IReadOnlyList<PixelImage> ForestFloor => forest.Value;
    public static IReadOnlyList<PixelImage> StoneGround => stone.Value;
    public static IReadOnlyList<PixelImage> Field => fieldTiles.Value;
    public static IReadOnlyList<PixelImage> Snow => snow.Value;
    public static IReadOnlyList<PixelImage> Sand => sand.Value;

    private static PixelImage PaintForest(uint seed)
    {
        // Mossy and a step darker than the meadow, strewn with fallen leaves and twigs.
        var tile = Painter.Filled(Size, Size, Palette.Green);
        var random = new ArtRandom(seed);
        foreach (var (x, y) in GroundArt.Jittered(random, 5))
        {
            Painter.Wrap(tile, x, y, Palette.GreenDark);
            Painter.Wrap(tile, x + 1, y, Palette.GreenDark);
            Painter.Wrap(tile, x, y + 1, Palette.GreenDark);
        }
        foreach (var (x, y) in GroundArt.Jittered(new ArtRandom(seed + 7), 4))
        {
            var leaf = random.Chance(0.5) ? Palette.Brown : Palette.BrownLight;
            Painter.Wrap(tile, x, y, leaf);
            Painter.Wrap(tile, x + 1, y + 1, Palette.BrownDark);
        }
        return tile;
    }

    private static PixelImage PaintStone(uint seed)
    {
        // Dark gravel, so the lighter rocks standing on it read at once: lit pebbles with their shadows, and a
        // hairline crack.
        var tile = Painter.Filled(Size, Size, Palette.StoneDark);
        var random = new ArtRandom(seed);
        foreach (var (x, y) in GroundArt.Jittered(random, 6))
        {
            Painter.Wrap(tile, x, y, Palette.Stone);
            Painter.Wrap(tile, x + 1, y, Palette.Stone);
            Painter.Wrap(tile, x, y + 1, Palette.StoneDeep);
            Painter.Wrap(tile, x + 1, y + 1, Palette.StoneDeep);
        }
        int cx = random.Next(Size), cy = random.Next(Size);
        for (int i = 0; i < 4; i++) Painter.Wrap(tile, cx + i, cy + i / 2, Palette.StoneDeep);
        return tile;
    }

    private static PixelImage PaintField(uint seed)
    {
        // Tilled rows: a lit ridge over a dark furrow every four pixels, with clods breaking the lines.
        var tile = Painter.Filled(Size, Size, Palette.Brown);
        for (int y = 0; y < Size; y += 4)
            for (int x = 0; x < Size; x++)
            {
                tile[x, y] = Palette.BrownLight;
                tile[x, y + 2] = Palette.BrownDark;
            }
        var random = new ArtRandom(seed);
        foreach (var (x, y) in GroundArt.Jittered(random, 4))
            Painter.Wrap(tile, x, y, random.Chance(0.5) ? Palette.Tan : Palette.BrownDark);
        return tile;
    }

    private static PixelImage PaintSnow(uint seed)
    {
        // Pale blue-white with soft blue drifts and a few sparkles.
        var tile = Painter.Filled(Size, Size, Palette.WaterFoam);
        var random = new ArtRandom(seed);
        foreach (var (x, y) in GroundArt.Jittered(random, 4))
            for (int i = 0; i < 3; i++) Painter.Wrap(tile, x + i, y, Palette.StoneLight);
        foreach (var (x, y) in GroundArt.Jittered(new ArtRandom(seed + 3), 3))
            Painter.Wrap(tile, x, y, Palette.White);
        return tile;
    }

    private static PixelImage PaintSand(uint seed)
    {
        var tile = Painter.Filled(Size, Size, Palette.Tan);
        var random = new ArtRandom(seed);
        foreach (var (x, y) in GroundArt.Jittered(random, 7))
            Painter.Wrap(tile, x, y, random.Chance(0.6) ? Palette.BrownLight : Palette.ParchmentLight);
        return tile;
    }
}
