using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Engine.Tests.Rendering;

/// <summary>How big interface text is drawn when the window's interface scale is not a whole number.</summary>
public class TextDrawerTests
{
    [Theory]
    [InlineData("Axe", 2, 1f, 200, 40, 2)]            // 16:9 at 1280×720: as designed
    [InlineData("Axe", 2, 0.75f, 90, 18, 2)]          // 960×720: 1.5 rounds up to 2 where it fits
    [InlineData("Axe", 2, 0.75f, 90, 12, 1)]          // ... but not past the bottom of its box
    [InlineData("Health Potion", 2, 0.75f, 60, 40, 1)] // ... nor onto a second line it did not need
    [InlineData("Health Potion", 2, 0.75f, 200, 40, 2)]
    [InlineData("PAUSED", 3, 1.5f, 600, 60, 5)]      // 1920×1080: 4.5 to the nearest, 5
    [InlineData("PAUSED", 3, 1.5f, 600, 30, 4)]
    [InlineData("x", 2, 0.4f, 50, 50, 1)]              // never below one pixel
    public void Text_takes_the_nearest_whole_pixel_size_that_still_fits_its_box(
        string text, int fontSize, float uiScale, int width, int height, int expected)
    {
        var area = new Rectangle(0, 0, width, height);
        Assert.Equal(expected, TextDrawer.PixelsPerFontPixel(PixelFont.Default, text, fontSize, uiScale, area));
    }
}
