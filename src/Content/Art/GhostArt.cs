using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Art;

/// <summary>
/// The ghosts, painted in code: a 16×20 figure lit from the top left, cut into a top sprite (head, face and
/// shoulders, 16×12) that changes with the aim and the shot, and a bottom sprite (the wavy tail, 16×8) that
/// ripples on its own. Also their shadow and the two shots.
/// </summary>
internal static class GhostArt
{
    public const int Width = 16;
    public const int TopHeight = 12;
    public const int TailHeight = 8;
    public const int TailFrames = 4;

    private static readonly Vector3 ToLight = Vector3.Normalize(new Vector3(-0.6f, -0.7f, 0.6f));

    /// <summary>What the face does in a frame.</summary>
    public enum Face { Calm, Charge, Fire }

    /// <summary>The top sprite looking along (dx, dy) in whole pixels, each −1, 0 or 1 (dy up is −1).</summary>
    public static PixelImage Top(GhostLook look, int dx, int dy, Face face)
    {
        var figure = Figure(look, phase: 0f);
        var top = PixelArt.Crop(figure, new Rectangle(0, 0, Width, TopHeight));
        PaintFace(top, look, dx, dy, face);
        return top;
    }

    /// <summary>One frame of the rippling tail.</summary>
    public static PixelImage Tail(GhostLook look, int frame)
    {
        var figure = Figure(look, phase: frame * MathF.Tau / TailFrames);
        return PixelArt.Crop(figure, new Rectangle(0, TopHeight, Width, TailHeight));
    }

    /// <summary>A soft dark oval under a floating ghost.</summary>
    public static PixelImage Shadow()
    {
        var image = new PixelImage(12, 4);
        Painter.Oval(image, 6f, 2f, 6f, 2f, Palette.Alpha(Palette.Ink, 0.35f));
        return image;
    }

    /// <summary>A glowing round shot with a bright core; <paramref name="size"/> pixels across.</summary>
    public static PixelImage Shot(GhostLook look, int size)
    {
        var image = new PixelImage(size, size);
        float c = size / 2f, r = size / 2f - 0.6f;
        Painter.Blob(image, c, c, r, r, look.Shot, bias: 0.2f);
        return PixelArt.Outline(image, Palette.OutlineOf(look.Shot[^1]));
    }

    /// <summary>A puff of a burst: a small round cloud, light in the middle, with a rim of the given shade.</summary>
    public static PixelImage Puff(Color light, Color rim)
    {
        var image = new PixelImage(4, 4);
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 4; x++)
            {
                bool corner = (x == 0 || x == 3) && (y == 0 || y == 3);
                if (corner) continue;
                bool inner = x is 1 or 2 && y is 1 or 2;
                image[x, y] = inner ? light : rim;
            }
        return image;
    }

    /// <summary>A single bright pixel.</summary>
    public static PixelImage Glint(Color colour)
    {
        var image = new PixelImage(1, 1);
        image[0, 0] = colour;
        return image;
    }

    // The whole 16×20 figure: a lit dome over a rounded body whose hem ends in moving points.
    private static PixelImage Figure(GhostLook look, float phase)
    {
        var image = new PixelImage(Width, TopHeight + TailHeight);
        const float cx = 8f, headY = 7.5f, rx = 6.4f;
        for (int y = 1; y < image.Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                float dx = (px - cx) / rx;
                if (MathF.Abs(dx) > 1f) continue;
                if (py < headY)
                {
                    float dy = (py - headY) / (headY - 1f);
                    if (dx * dx + dy * dy > 1f) continue;
                    image[x, y] = Lit(look, dx, dy);
                    continue;
                }
                // The hem: each column reaches down to a wave, so the tail ends in three soft points.
                float hem = 16.2f + 2.2f * (0.5f + 0.5f * MathF.Sin(phase + (px - 2f) * 1.05f)) - 1.2f * dx * dx;
                if (py > hem) continue;
                // Narrowing a little towards the hem, like cloth hanging.
                float squeeze = 1f - 0.06f * Math.Clamp(py - headY, 0f, 9f) / 9f;
                if (MathF.Abs(dx) > squeeze) continue;
                image[x, y] = Lit(look, dx / squeeze, 0.25f);
            }
        }
        return PixelArt.Outline(image, look.Outline);
    }

    private static Color Lit(GhostLook look, float dx, float dy)
    {
        float z = MathF.Sqrt(Math.Max(0f, 1f - dx * dx - dy * dy * 0.5f));
        float light = Vector3.Dot(Vector3.Normalize(new Vector3(dx, dy, z + 0.2f)), ToLight);
        return Painter.Shade(look.Body, light + 0.15f);
    }

    // Two tall eyes and a mouth; a charging ghost narrows its eyes, a firing one opens its mouth wide.
    private static void PaintFace(PixelImage top, GhostLook look, int dx, int dy, Face face)
    {
        int ex = 5 + dx, ey = 5 + dy;
        bool side = dx != 0 && dy == 0;
        int leftEye = side && dx < 0 ? ex - 1 : ex, rightEye = side && dx > 0 ? ex + 5 : ex + 4;
        foreach (int x in new[] { leftEye, rightEye })
        {
            bool narrow = face == Face.Charge;
            Painter.Put(top, x, ey + 1, look.Eye);
            Painter.Put(top, x + 1, ey + 1, look.Eye);
            if (!narrow)
            {
                Painter.Put(top, x, ey, look.EyeShine);
                Painter.Put(top, x + 1, ey, look.Eye);
                Painter.Put(top, x, ey + 2, look.Eye);
                Painter.Put(top, x + 1, ey + 2, look.Eye);
            }
        }
        if (look.Cheek is { } cheek && dy <= 0)
        {
            Painter.Put(top, leftEye - 1, ey + 3, cheek);
            Painter.Put(top, rightEye + 2, ey + 3, cheek);
        }
        int mx = 7 + dx, my = ey + 4;
        if (my >= TopHeight) return;
        if (face == Face.Fire)
        {
            Painter.Put(top, mx, my, look.Mouth);
            Painter.Put(top, mx + 1, my, look.Mouth);
            if (my + 1 < TopHeight)
            {
                Painter.Put(top, mx, my + 1, look.Mouth);
                Painter.Put(top, mx + 1, my + 1, look.Mouth);
            }
        }
        else if (dy >= 0)
        {
            Painter.Put(top, mx, my, look.Mouth);
            Painter.Put(top, mx + 1, my, look.Mouth);
        }
    }
}
