/*
 * Checks how a nine-slice divides its image and a panel. The main test walks each pixel of the
 * nine destination patches and counts it in an array the size of the panel, so a 0 shows a gap and
 * a 2 an overlap. The other one checks that the constructor refuses borders that use up the image.
 */
using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Engine.Tests.Rendering;

/// <summary>The nine patches must cover a panel exactly: no gaps, no overlaps, corners unstretched.</summary>
public class NineSliceTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Destination_patches_tile_the_panel_exactly(int scale)
    {
        // The borders are given as left 4, top 3, right 2, bottom 1; four different numbers expose
        // any mix-up.
        var slice = new NineSlice(new PixelImage(12, 10), 4, 3, 2, 1);
        var panel = new Rectangle(5, 7, 60, 40);
        var covered = new int[panel.Width * panel.Height];

        for (int row = 0; row < 3; row++)
            for (int column = 0; column < 3; column++)
            {
                var patch = slice.DestinationPatch(panel, column, row, scale);
                for (int y = patch.Top; y < patch.Bottom; y++)
                    for (int x = patch.Left; x < patch.Right; x++)
                        covered[(y - panel.Y) * panel.Width + x - panel.X]++;
            }

        Assert.All(covered, count => Assert.Equal(1, count));
        Assert.Equal(new Rectangle(5, 7, 4 * scale, 3 * scale), slice.DestinationPatch(panel, 0, 0, scale));
        // The bottom right source corner starts at 12 - 2 = 10 and 10 - 1 = 9.
        Assert.Equal(new Rectangle(10, 9, 2, 1), slice.SourcePatch(2, 2));
    }

    [Fact]
    public void Borders_that_leave_no_centre_are_rejected()
    {
        // Left and right take 4 + 4 = 8, the full width, which leaves a centre zero pixels wide.
        Assert.Throws<ArgumentException>(() => new NineSlice(new PixelImage(8, 8), 4, 2, 4, 2));
    }
}
