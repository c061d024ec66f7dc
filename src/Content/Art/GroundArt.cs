using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Art;

/// <summary>
/// 16×16 ground tiles and the tall-grass decoration. Tiles are seamless and quiet so a field of
/// them reads as one meadow; detail is spread on a jittered grid so it never clumps.
/// </summary>
public static class GroundArt
{
    public const int TileSize = 16;

    private static readonly Lazy<PixelImage[]> grass = new(() =>
        [PaintGrass(1, tufts: 5), PaintGrass(2, tufts: 6), PaintGrass(3, tufts: 4, shadows: 3)]);
    private static readonly Lazy<PixelImage> grassFlowers = new(PaintFlowers);
    private static readonly Lazy<PixelImage> dirtPath = new(PaintDirt);
    private static readonly Lazy<PixelImage> water = new(PaintWater);
    private static readonly Lazy<PixelImage> tallGrass = new(PaintTallGrass);

    /// <summary>Three plain grass variants; mix them at random for a natural field.</summary>
    public static IReadOnlyList<PixelImage> Grass => grass.Value;
    public static PixelImage GrassFlowers => grassFlowers.Value;
    public static PixelImage DirtPath => dirtPath.Value;
    public static PixelImage Water => water.Value;
    /// <summary>A clump of tall grass standing on the bottom edge of its 16×16 image.</summary>
    public static PixelImage TallGrass => tallGrass.Value;

    private static PixelImage PaintGrass(uint seed, int tufts, int shadows = 0)
    {
        // The meadow is the lightest green so trees and bushes, a shade darker, stand out on it.
        var tile = Painter.Filled(TileSize, TileSize, Palette.GreenLight);
        var random = new ArtRandom(seed);
        foreach (var (x, y) in Jittered(random, tufts))
        {
            // A tuft: two blade tips over a pixel of shade at their root.
            Painter.Wrap(tile, x - 1, y, Palette.GreenPale);
            Painter.Wrap(tile, x + 1, y, Palette.GreenPale);
            Painter.Wrap(tile, x, y + 1, Palette.Green);
        }
        foreach (var (x, y) in Jittered(new ArtRandom(seed + 50), shadows))
        {
            Painter.Wrap(tile, x, y, Palette.Green);
            Painter.Wrap(tile, x + 1, y, Palette.Green);
        }
        return tile;
    }

    private static PixelImage PaintFlowers()
    {
        var tile = PaintGrass(1, tufts: 5);
        Color[] petals = [Palette.White, Palette.RedLight, Palette.PurpleLight];
        int i = 0;
        foreach (var (x, y) in Jittered(new ArtRandom(7), 3))
        {
            var petal = petals[i++ % petals.Length];
            Painter.Wrap(tile, x, y - 1, petal);
            Painter.Wrap(tile, x - 1, y, petal);
            Painter.Wrap(tile, x + 1, y, petal);
            Painter.Wrap(tile, x, y + 1, petal);
            Painter.Wrap(tile, x, y, Palette.Yellow);
            Painter.Wrap(tile, x + 1, y + 1, Palette.Green);
        }
        return tile;
    }

    private static PixelImage PaintDirt()
    {
        var tile = Painter.Filled(TileSize, TileSize, Palette.BrownLight);
        var random = new ArtRandom(11);
        foreach (var (x, y) in Jittered(random, 8))
            Painter.Wrap(tile, x, y, random.Chance(0.5) ? Palette.Tan : Palette.Brown);
        foreach (var (x, y) in Jittered(new ArtRandom(12), 3))
        {
            // A pebble, lit on top with its shadow below.
            Painter.Wrap(tile, x, y, Palette.StoneLight);
            Painter.Wrap(tile, x + 1, y, Palette.Stone);
            Painter.Wrap(tile, x, y + 1, Palette.Brown);
            Painter.Wrap(tile, x + 1, y + 1, Palette.Brown);
        }
        return tile;
    }

    private static PixelImage PaintWater()
    {
        var tile = Painter.Filled(TileSize, TileSize, Palette.Water);
        foreach (var (x, y) in Jittered(new ArtRandom(21), 4))
        {
            // A ripple: a bright crest with a darker trough under it.
            for (int i = 0; i < 4; i++)
                Painter.Wrap(tile, x + i, y, i == 1 ? Palette.WaterFoam : Palette.WaterLight);
            for (int i = 1; i < 5; i++)
                Painter.Wrap(tile, x + i, y + 1, Palette.WaterDark);
        }
        return tile;
    }

    private static PixelImage PaintTallGrass()
    {
        var image = new PixelImage(TileSize, TileSize);
        // Blades fan out from a tight root and taper to one-pixel tips spaced far enough apart
        // that ground shows between them; back blades first and darker.
        (int BaseX, int TipX, int TipY, bool Front)[] blades =
        [
            (6, 3, 6, false), (9, 12, 5, false),
            (6, 1, 8, true), (7, 5, 3, true), (8, 8, 1, true), (9, 11, 3, true), (10, 14, 8, true),
        ];
        foreach (var (baseX, tipX, tipY, front) in blades)
        {
            Color light = front ? Palette.GreenLight : Palette.Green, dark = front ? Palette.Green : Palette.GreenDark;
            Painter.Line(image, baseX, 14, tipX, tipY, t => t > 0.75f && front ? Palette.GreenPale : light);
            int midX = baseX + (tipX - baseX) / 2, midY = 14 + (tipY - 14) / 2;
            Painter.Line(image, baseX + 1, 14, midX + 1, midY, _ => dark);
        }
        // Shade the root where the blades crowd together.
        for (int x = 5; x <= 11; x++)
            if (image[x, 13].A != 0)
                image[x, 13] = Palette.GreenDark;
        return PixelArt.Outline(image, Palette.GreenDeep);
    }

    /// <summary>Points spread one per cell of a grid with a random offset, so they stay apart.</summary>
    internal static IEnumerable<(int X, int Y)> Jittered(ArtRandom random, int count)
    {
        if (count <= 0)
            yield break;
        int cells = (int)MathF.Ceiling(MathF.Sqrt(count));
        int size = TileSize / cells;
        var order = Enumerable.Range(0, cells * cells).ToArray();
        for (int i = order.Length - 1; i > 0; i--)
        {
            int j = random.Next(i + 1);
            (order[i], order[j]) = (order[j], order[i]);
        }
        for (int i = 0; i < count; i++)
        {
            int cell = order[i];
            yield return (cell % cells * size + random.Next(size), cell / cells * size + random.Next(size));
        }
    }
}
