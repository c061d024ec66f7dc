/*
 * Lays out the art on one tall sheet for checking by eye, and passes the day and night scenes on
 * to PreviewScene. BuildSheet moves a y cursor down the sheet: each section draws at y and then
 * advances it, so sections can be added or reordered without touching the others. Row draws a
 * titled line of images and returns the next y, with Checker behind each image and Stack joining
 * legs and torso. The sheet is cropped to the final y and only then enlarged.
 */
using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Art;

/// <summary>
/// Composes the art into preview images without a graphics device: a labelled sheet of every
/// sprite and a sample day and night scene at the game's 320×180 canvas, for checking by eye.
/// </summary>
public static class ArtPreview
{
    private static readonly Color Backdrop = new(92, 92, 100);
    private static readonly Color Label = Palette.ParchmentLight;

    /// <summary>Every image on a checkerboard, grouped and labelled; enlarged by <paramref name="scale"/>.</summary>
    public static PixelImage BuildSheet(int scale = 4)
    {
        // The working size before cropping. Neither the rows nor the cursor wrap, so the content
        // has to fit in 400×400.
        var sheet = new PixelImage(400, 400);
        PixelArt.Fill(sheet, new Rectangle(0, 0, sheet.Width, sheet.Height), Backdrop);
        var font = PixelFont.Default;

        int y = 4;
        y = Row(sheet, "Ground", y, [.. GroundArt.Grass, GroundArt.GrassFlowers, GroundArt.DirtPath, GroundArt.Water, GroundArt.TallGrass]);
        y = Row(sheet, "Obstacles", y, [ObstacleArt.Tree, ObstacleArt.Bush, ObstacleArt.BerryBush, ObstacleArt.Rock, ObstacleArt.RockLarge]);
        // The joined samples use different leg frames (0, 0, 1 and 2), so the torso is seen over
        // more than one step.
        y = Row(sheet, "Archer: legs, torso, together", y,
        [
            .. PlayerArt.LegsDown, PlayerArt.TorsoDown, Stack(PlayerArt.LegsDown[0], PlayerArt.TorsoDown),
            .. PlayerArt.LegsUp, PlayerArt.TorsoUp, Stack(PlayerArt.LegsUp[0], PlayerArt.TorsoUp),
            .. PlayerArt.LegsLeft, PlayerArt.TorsoLeft, Stack(PlayerArt.LegsLeft[1], PlayerArt.TorsoLeft),
            Stack(PlayerArt.LegsRight[2], PlayerArt.TorsoRight),
        ]);
        y = Row(sheet, "Icons and light", y,
            [IconArt.Heart, IconArt.Food, IconArt.Coin, IconArt.Sun, IconArt.Moon, LightArt.Glow, LightArt.PointLight]);

        font.DrawTo(sheet, "Interface", 4, y, Label);
        y += font.LineHeight + 1;
        int x = 4;
        // The first five are shown at their own size; the two panels further on are the same art
        // stretched to other sizes, which shows how the borders and middle hold up.
        foreach (var slice in new[] { UiArt.WoodFrame, UiArt.DarkPanel, UiArt.BarFrame, UiArt.Slot, UiArt.SlotSelected })
        {
            PixelArt.Blit(sheet, slice.Image, x, y);
            x += slice.Image.Width + 4;
        }
        PixelArt.Blit(sheet, UiArt.HealthFill, x, y);
        PixelArt.Blit(sheet, UiArt.HungerFill, x + 6, y);
        // Leaves room for both fills, the second of which starts 6 pixels after the first.
        x += 16;
        UiArt.WoodFrame.DrawTo(sheet, new Rectangle(x, y, 96, 40));
        font.DrawTo(sheet, "Parchment and\nwood, 1x text.", x + 10, y + 10, Palette.BrownDark);
        UiArt.DarkPanel.DrawTo(sheet, new Rectangle(x + 100, y, 80, 20));
        font.DrawTo(sheet, "Day 12  +25 gold", x + 106, y + 6, Palette.White);
        // The 40-pixel wood panel plus a gap of 4.
        y += 44;

        font.DrawTo(sheet, "Palette", 4, y, Label);
        y += font.LineHeight + 1;
        // Swatches are 9 pixels wide at a step of 10, starting at x 4, so 39 fit across the sheet;
        // the last of those ends at 393.
        for (int i = 0; i < Palette.All.Count; i++)
            PixelArt.Fill(sheet, new Rectangle(4 + i * 10, y, 9, 9), Palette.All[i].Colour);
        y += 13;

        // Holds every printable ASCII character, so a missing or damaged glyph shows up. It spans
        // two lines, which is why its height is measured below.
        const string sample = "ABCDEFGHIJKLMNOPQRSTUVWXYZ abcdefghijklmnopqrstuvwxyz\n0123456789 !\"#$%&'()*+,-./:;<=>?@[\\]^_`{|}~";
        font.DrawTo(sheet, sample, 4, y, Palette.White);
        y += font.MeasureHeight(sample) + 4;
        font.DrawTo(sheet, "At 2x: Collect 5 wood logs!", 4, y, Palette.White, scale: 2);
        y += font.LineHeight * 2 + 4;
        // Here y is the first unused row, so it serves as the cropped height. Cropping first
        // avoids enlarging empty rows.
        return PixelArt.Scale(PixelArt.Crop(sheet, new Rectangle(0, 0, sheet.Width, y)), scale);
    }

    /// <summary>A 320×180 meadow with trees, rocks, the archer, world text at 1× and a panel at 2×.</summary>
    public static PixelImage BuildScene() => PreviewScene.Day();

    /// <summary>The same meadow at night: the night tint with a campfire's warm light added.</summary>
    public static PixelImage BuildNightScene() => PreviewScene.Night();

    /// <summary>
    /// Images are aligned at the top with 3 pixels between them, and the tallest sets the row's
    /// height: with heights 16 and 24 the next row starts 29 pixels below the images' top.
    /// </summary>
    private static int Row(PixelImage sheet, string title, int y, PixelImage[] images)
    {
        PixelFont.Default.DrawTo(sheet, title, 4, y, Label);
        y += PixelFont.Default.LineHeight + 1;
        int x = 4, tallest = 0;
        foreach (var image in images)
        {
            Checker(sheet, new Rectangle(x, y, image.Width, image.Height));
            PixelArt.Blit(sheet, image, x, y);
            x += image.Width + 3;
            tallest = Math.Max(tallest, image.Height);
        }
        return y + tallest + 5;
    }

    private static void Checker(PixelImage sheet, Rectangle area)
    {
        // Squares of 4 pixels counted from the area's own corner, so each image starts on a dark
        // one: offset (5, 2) gives 1 + 0, a light square. Transparent pixels let the pattern
        // through. Pixels are written without a bounds check.
        for (int y = area.Top; y < area.Bottom; y++)
            for (int x = area.Left; x < area.Right; x++)
                sheet[x, y] = ((x - area.Left) / 4 + (y - area.Top) / 4) % 2 == 0 ? new Color(120, 120, 128) : new Color(136, 136, 144);
    }

    private static PixelImage Stack(PixelImage legs, PixelImage torso)
    {
        // The result takes the legs' size, and both parts go at (0, 0), so they must be drawn in
        // the same frame. The torso goes second to cover the legs where they overlap.
        var both = new PixelImage(legs.Width, legs.Height);
        PixelArt.Blit(both, legs, 0, 0);
        PixelArt.Blit(both, torso, 0, 0);
        return both;
    }
}
