/*
 * Turns one pose in one view into a finished 32×32 image by painting in two passes, behind the
 * torso and then in front. Compose sets an origin that the torso, the arms and the item all share,
 * so a dip moves them together. PaintArm builds the sleeve as a mask along a pixel line, then
 * writes outline and colours to the canvas; PaintItem places a turned item by its grip. Parsed
 * torsos are kept in a static cache, while each call paints on a canvas of its own.
 */
using System.Collections.Concurrent;
using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Art;

/// <summary>
/// Paints an upper-body pose: arms and item behind the torso, the armless torso, then arms and item in
/// front. The result is a 32×32 canvas with the archer's 16×24 frame centred along its bottom edge, so its
/// pivot (bottom centre) is the legs' pivot and swung items have room around the body.
/// </summary>
internal static class ArcherComposer
{
    public const int Size = 32;
    /// <summary>Where the 16×24 archer frame's top-left corner sits on the canvas.</summary>
    public static readonly Point FrameOrigin = new((Size - PlayerArt.Width) / 2, Size - PlayerArt.Height);

    private static readonly Color Line = Palette.BrownDeep;
    /// <summary>
    /// Keyed by array reference, not by content: the view grids are static arrays, so each is
    /// parsed once, and a later edit to an array's rows would not show. The cached images are
    /// shared between calls and must only be read.
    /// </summary>
    private static readonly ConcurrentDictionary<string[], PixelImage> Cores = new();

    public static PixelImage Compose(ArcherView view, ArcherPose pose)
    {
        var canvas = new PixelImage(Size, Size);
        // With no dip the origin is (8, 8), so a hand at (2, 13) lands on canvas pixel (10, 21); a
        // Bob of 1 puts it on (10, 22).
        var origin = FrameOrigin + new Point(0, pose.Bob);
        foreach (var layer in (ReadOnlySpan<ArmLayer>)[ArmLayer.Behind, ArmLayer.Front])
        {
            // The torso opens the front pass, so it covers whatever the first pass painted and
            // lies under all that follows.
            if (layer == ArmLayer.Front)
            {
                var core = Cores.GetOrAdd(view.Core, rows => PixelArt.Parse(PlayerGrids.Legend, rows));
                PixelArt.Blit(canvas, core, origin.X, origin.Y);
            }
            if (pose.Off.Layer == layer)
                PaintArm(canvas, view.Off, pose.Off, origin);
            var item = pose.Item;
            // Without a layer of its own the item follows the main arm. The builder aiming upwards
            // sets Front while both arms stay Behind, so the crate covers the torso and the arms
            // do not.
            bool itemHere = item is { } held && (held.Layer ?? pose.Main.Layer) == layer;
            if (itemHere && !item!.Value.OverHand)
                PaintItem(canvas, item.Value, pose.Main, origin);
            if (pose.Main.Layer == layer)
                PaintArm(canvas, view.Main, pose.Main, origin);
            if (itemHere && item!.Value.OverHand)
                PaintItem(canvas, item.Value, pose.Main, origin);
        }
        return canvas;
    }

    private static void PaintItem(PixelImage canvas, Held held, Arm hand, Point origin)
    {
        var (image, grip) = held.Item.Turned(held.Degrees);
        // The turned image's grip pixel lands on the hand plus the nudge, so the hand stays put
        // whatever the angle.
        var at = origin + hand.Hand + held.Nudge - grip;
        PixelArt.Blit(canvas, image, at.X, at.Y);
    }

    /// <summary>A two-pixel sleeve from the shoulder to a 2×2 hand, shaded on its dark side, then outlined.</summary>
    private static void PaintArm(PixelImage canvas, Shoulder shoulder, Arm arm, Point origin)
    {
        var colours = new Color?[Size, Size];
        var from = origin + shoulder.At;
        var to = origin + arm.Hand;
        var sleeve = new bool[Size, Size];
        // The hand's own point is left out of the sleeve, since the 2×2 hand is coloured
        // separately.
        foreach (var p in Steps(from, to))
            if (p != to)
                Block(sleeve, p);

        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                if (!sleeve[x, y])
                    continue;
                // A lit sleeve is RedLight with a Red right edge; an unlit one is RedDark with a
                // Red left edge.
                bool edge = shoulder.Lit ? !Has(sleeve, x + 1, y) : !Has(sleeve, x - 1, y);
                colours[x, y] = shoulder.Lit
                    ? edge ? Palette.Red : Palette.RedLight
                    : edge ? Palette.Red : Palette.RedDark;
            }
        }
        for (int dy = 0; dy < 2; dy++)
            for (int dx = 0; dx < 2; dx++)
                if (Inside(to.X + dx, to.Y + dy))
                    colours[to.X + dx, to.Y + dy] = dy == 0 ? Palette.Skin : Palette.SkinShade;

        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                if (colours[x, y] is not null || !Touches(colours, x, y))
                    continue;
                // Must run while the canvas still lacks this arm. Over empty pixels the outline is
                // always drawn; over painted ones, an arm that is not Outlined only darkens pixels
                // to its right or below, leaving those on the left and above as they were.
                if (canvas[x, y].A == 0 || arm.Outlined)
                    canvas[x, y] = Line;
                else if (Filled(colours, x - 1, y) || Filled(colours, x, y - 1))
                    canvas[x, y] = Palette.Darker(canvas[x, y]); // the light comes from the top left

            }
        }
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                if (colours[x, y] is { } c)
                    canvas[x, y] = c;
    }

    /// <summary>
    /// Bresenham's line, both ends included; equal ends give one point. From (7, 10) to (3, 11) it
    /// yields (7, 10), (6, 10), (5, 11), (4, 11), (3, 11).
    /// </summary>
    private static IEnumerable<Point> Steps(Point a, Point b)
    {
        int dx = Math.Abs(b.X - a.X), dy = -Math.Abs(b.Y - a.Y);
        int sx = a.X < b.X ? 1 : -1, sy = a.Y < b.Y ? 1 : -1;
        int error = dx + dy;
        var p = a;
        while (true)
        {
            yield return p;
            if (p == b)
                yield break;
            int e2 = 2 * error;
            if (e2 >= dy) { error += dy; p.X += sx; }
            if (e2 <= dx) { error += dx; p.Y += sy; }
        }
    }

    private static void Block(bool[,] mask, Point p)
    {
        for (int dy = 0; dy < 2; dy++)
            for (int dx = 0; dx < 2; dx++)
                if (Inside(p.X + dx, p.Y + dy))
                    mask[p.X + dx, p.Y + dy] = true;
    }

    private static bool Touches(Color?[,] colours, int x, int y) =>
        Filled(colours, x - 1, y) || Filled(colours, x + 1, y) || Filled(colours, x, y - 1) || Filled(colours, x, y + 1);

    private static bool Filled(Color?[,] colours, int x, int y) => Inside(x, y) && colours[x, y] is not null;

    private static bool Has(bool[,] mask, int x, int y) => Inside(x, y) && mask[x, y];

    /// <summary>
    /// Pixels off the canvas count as empty in the neighbour tests and are skipped when writing, so
    /// a limb may reach past the border.
    /// </summary>
    private static bool Inside(int x, int y) => x >= 0 && y >= 0 && x < Size && y < Size;
}
