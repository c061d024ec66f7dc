/*
 * Checks the default font against the pixels of its atlas as well as its metrics. Ink yields the
 * visible pixels of a glyph relative to its top left corner, and RowSpan reduces them to the first
 * and last inked row, from which the height test reads capitals and descenders. The width tests go
 * through MeasureWidth alone.
 */
using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Engine.Tests.Rendering;

/// <summary>The default font: complete, shaped as laid out, measured without allocating.</summary>
public class PixelFontTests
{
    private static readonly PixelFont Font = PixelFont.Default;

    [Fact]
    public void Every_printable_ascii_character_has_a_glyph_inside_the_atlas_with_ink_unless_space()
    {
        var atlas = new Rectangle(0, 0, Font.Atlas.Width, Font.Atlas.Height);
        for (char c = ' '; c <= '~'; c++)
        {
            Assert.True(Font.TryGetGlyph(c, out var glyph), $"no glyph for '{c}'");
            Assert.True(atlas.Contains(glyph.Source), $"'{c}' lies outside the atlas");
            // The advance includes the gap after the glyph, so a line's sum has one gap too many:
            // H, i and ! advance 5 + 2 + 2 = 9, yet "Hi!" measures 8.
            Assert.Equal(glyph.Source.Width + Font.LetterSpacing, glyph.Advance);
            // Works both ways: a space with ink fails just as a blank letter does.
            Assert.Equal(c != ' ', Ink(glyph.Source).Any());
        }
    }

    [Fact]
    public void Unknown_characters_fall_back_to_the_missing_glyph()
    {
        // Even when the lookup returns false, the out value is the missing glyph, ready to draw.
        Assert.False(Font.TryGetGlyph('é', out var glyph));
        Assert.Equal(Font.Missing, glyph);
        Assert.Equal(Font.Missing, Font.GetGlyph('\t'));
        Assert.NotEmpty(Ink(glyph.Source));
    }

    [Fact]
    public void Capitals_are_five_pixels_tall_and_descenders_hang_below_them()
    {
        Assert.Equal(8, Font.LineHeight);
        // Both rows are inclusive, so 0 to 4 is five pixels.
        foreach (char c in "AHMZ08")
            Assert.Equal((0, 4), RowSpan(c));
        foreach (char c in "gjpqy")
            Assert.True(RowSpan(c).Bottom > 4, $"'{c}' has no descender");
        Assert.True(RowSpan('o').Top > 0, "lower case sits below the cap height");
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("Hi!", 8)]          // H 4, i 1, ! 1 and two 1 px gaps
    [InlineData("Hi!\nA", 8)]       // the wider line counts
    [InlineData("A\nHi! H", 16)]    // "Hi!" 8, gap, space 2, gap, H 4
    public void MeasureWidth_sums_advances_of_the_widest_line_without_trailing_spacing(string text, int expected)
    {
        Assert.Equal(expected, Font.MeasureWidth(text));
    }

    [Fact]
    public void MeasureWidth_does_not_allocate()
    {
        const string text = "Collect 5 wood logs\nGold: 120";
        // Called once beforehand so that one-time work in a first call is not measured.
        Font.MeasureWidth(text);
        Assert.Equal(0, AllocationMeter.Least(() =>
        {
            for (int i = 0; i < 100; i++) Font.MeasureWidth(text);
        }));
    }

    private static IEnumerable<Point> Ink(Rectangle source)
    {
        for (int y = source.Top; y < source.Bottom; y++)
            for (int x = source.Left; x < source.Right; x++)
                if (Font.Atlas[x, y].A != 0)
                    yield return new Point(x - source.Left, y - source.Top);
    }

    private static (int Top, int Bottom) RowSpan(char c)
    {
        // Min and Max throw on an empty sequence, so the character must have ink; a space would
        // fail here.
        var rows = Ink(Font.GetGlyph(c).Source).Select(p => p.Y).ToArray();
        return (rows.Min(), rows.Max());
    }
}
