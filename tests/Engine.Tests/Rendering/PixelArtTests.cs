/*
 * Tests the helpers that turn text grids into images and then outline, blend and mirror them. Most
 * cases draw a tiny picture with Parse and the shared Legend, apply one helper and look at single
 * pixels by column and row. A mistake in Parse would therefore show in the outline and flip tests
 * too.
 */
using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Engine.Tests.Rendering;

/// <summary>Grid parsing and the painting helpers that the art is built with.</summary>
public class PixelArtTests
{
    private static readonly Dictionary<char, Color> Legend = new() { ['r'] = Color.Red, ['g'] = Color.Lime, ['k'] = Color.Black };

    [Fact]
    public void Parse_maps_characters_to_colours_and_dots_and_spaces_to_transparent()
    {
        var image = PixelArt.Parse(Legend, "r.g", " kr");

        Assert.Equal((3, 2), (image.Width, image.Height));
        Assert.Equal(Color.Red, image[0, 0]);
        Assert.Equal(Color.Transparent, image[1, 0]);
        Assert.Equal(Color.Lime, image[2, 0]);
        Assert.Equal(Color.Transparent, image[0, 1]);
        Assert.Equal(Color.Black, image[1, 1]);
    }

    /// <summary>
    /// The first row sets the width that the others must match. Positions in the messages count
    /// from zero, so the x in the second grid is at column 1, row 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { "rr", "rrr" }, "row 1", "3 wide")]
    [InlineData(new[] { "rg", "rx" }, "'x'", "column 1, row 1")]
    [InlineData(new string[0], "empty", "")]
    public void Parse_rejects_bad_grids_with_a_message_that_points_at_the_fault(string[] rows, string part1, string part2)
    {
        var error = Assert.Throws<FormatException>(() => PixelArt.Parse(Legend, rows));

        Assert.Contains(part1, error.Message);
        Assert.Contains(part2, error.Message);
    }

    [Fact]
    public void Outline_fills_only_empty_pixels_next_to_a_shape_with_the_shade_of_its_darkest_neighbour()
    {
        var image = PixelArt.Parse(Legend, ".....", ".rk..", ".....");

        // The callback turns a neighbour's colour into the outline's shade. Blue for black and
        // yellow for anything else makes each outline pixel tell which neighbour it was taken
        // from.
        var outlined = PixelArt.Outline(image, c => c == Color.Black ? Color.Blue : Color.Yellow);

        Assert.Equal(Color.Red, outlined[1, 1]);            // the shape itself is untouched
        Assert.Equal(Color.Yellow, outlined[0, 1]);         // beside red only
        Assert.Equal(Color.Blue, outlined[2, 0]);           // above black
        Assert.Equal(Color.Blue, outlined[3, 1]);           // beside black
        // These four touch the red or black pixel by a corner alone: (0, 0) is diagonal to red at
        // (1, 1), and (3, 0) to black at (2, 1).
        foreach (var (x, y) in new[] { (0, 0), (0, 2), (3, 0), (3, 2) })
            Assert.Equal(Color.Transparent, outlined[x, y]); // diagonal neighbours do not count
        Assert.Equal(Color.Transparent, image[0, 1]);       // the input is left alone
    }

    [Fact]
    public void Blit_blends_by_the_source_alpha_and_clips_at_the_edges()
    {
        var target = new PixelImage(2, 2);
        Array.Fill(target.Pixels, Color.White);
        var source = new PixelImage(2, 2);
        Array.Fill(source.Pixels, new Color(0, 0, 0, 128)); // straight alpha: half-covering black
        source[1, 1] = Color.Transparent;

        // With an offset of (1, 1) the source pixel (0, 0) lands on target (1, 1); the others must
        // be skipped, not wrapped or thrown on.
        PixelArt.Blit(target, source, 1, 1); // three of its four pixels fall outside

        Assert.Equal(Color.White, target[0, 0]);
        // Black at alpha 128 over white leaves 255 * (1 - 128 / 255) = 127; the range allows one
        // step of rounding either way.
        Assert.InRange(target[1, 1].R, 126, 128);
        Assert.Equal(255, target[1, 1].A);
    }

    [Fact]
    public void FlipHorizontal_mirrors_columns()
    {
        // The rows become ".gr" and "..k": column x moves to width - 1 - x and rows stay where
        // they are.
        var flipped = PixelArt.FlipHorizontal(PixelArt.Parse(Legend, "rg.", "k.."));

        Assert.Equal(Color.Transparent, flipped[0, 0]);
        Assert.Equal(Color.Lime, flipped[1, 0]);
        Assert.Equal(Color.Red, flipped[2, 0]);
        Assert.Equal(Color.Black, flipped[2, 1]);
    }
}
