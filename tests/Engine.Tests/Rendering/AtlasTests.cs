/*
 * Checks the two halves of atlas building: ShelfPacker choosing places on a page, and
 * TextureCache.Fill producing the pixels to put there. The packing test places random sizes until
 * the page is full and compares each framed rectangle with all earlier ones. The fill test works
 * out a two-pixel image by hand, once in colour and once as a silhouette.
 */
using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Engine.Tests.Rendering;

/// <summary>Atlas packing: images never share pixels, and each carries a frame of its own edge so nothing bleeds.</summary>
public sealed class AtlasTests
{
    [Fact]
    public void Packed_images_with_their_frames_never_overlap_and_stay_on_the_page()
    {
        var packer = new ShelfPacker();
        var placed = new List<Rectangle>();
        // The fixed seed repeats the same sizes on each run, so a failure can be reproduced.
        var random = new Random(3);
        while (true)
        {
            int w = random.Next(1, 90), h = random.Next(1, 90);
            if (!packer.TryPlace(w, h, out var at)) break;
            // The packer returns the corner of the image itself, so the frame begins one gutter
            // before it and adds two gutters to each dimension.
            var framed = new Rectangle(at.X - ShelfPacker.Gutter, at.Y - ShelfPacker.Gutter, w + 2 * ShelfPacker.Gutter, h + 2 * ShelfPacker.Gutter);
            Assert.True(framed.Left >= 0 && framed.Top >= 0 && framed.Right <= ShelfPacker.Size && framed.Bottom <= ShelfPacker.Size);
            // Intersects is false for rectangles that merely share an edge, so frames may touch.
            foreach (var other in placed) Assert.False(framed.Intersects(other), $"{framed} overlaps {other}");
            placed.Add(framed);
        }
        Assert.True(placed.Count > 500, "a page holds many small images");
        Assert.False(new ShelfPacker().TryPlace(ShelfPacker.Size, 4, out _), "an image wider than the page with its frame does not fit");
    }

    [Fact]
    public void The_frame_repeats_the_edge_pixels_and_colours_are_premultiplied()
    {
        var red = new Color(255, 0, 0, 255);
        var halfBlue = new Color(0, 0, 200, 128);
        var image = new PixelImage(2, 1, [red, halfBlue]);
        var pixels = Array.Empty<Color>();

        TextureCache.Fill(image, silhouette: false, ref pixels);
        // Premultiplied blue is 200 * 128 / 255 = 100 in whole numbers; alpha stays 128.
        var blue = new Color(0, 0, 200 * 128 / 255, 128);
        // With a one-pixel frame the 2 by 1 image becomes 4 by 3, each frame pixel copying the
        // nearest image pixel.
        Color[] expected =
        [
            red, red, blue, blue,
            red, red, blue, blue,
            red, red, blue, blue,
        ];
        Assert.Equal(expected, pixels[..12]);

        TextureCache.Fill(image, silhouette: true, ref pixels);
        // Index 4 + 2 is row 1, column 2, the half-blue pixel: a silhouette is white times alpha,
        // so all four channels are 128.
        Assert.Equal(new Color(128, 128, 128, 128), pixels[4 + 2]);
        Assert.Equal(Color.White, pixels[4 + 1]);
    }
}
