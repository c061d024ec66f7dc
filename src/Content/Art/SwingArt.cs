using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Art;

/// <summary>
/// The swing's arc: a pale crescent around the image centre, bulging towards +x (the aim), drawn in three
/// frames that sweep from its upper end down to its lower one, as a blow falls. The sprite turns to the aim
/// when shown.
/// </summary>
internal static class SwingArt
{
    public const int Size = 21;
    private const float Centre = Size / 2;
    private const float Inner = 6.5f, Outer = 9.6f;

    /// <summary>Each frame's part of the arc, in degrees from the aim (negative: clockwise).</summary>
    private static readonly (float From, float To)[] Sweeps = [(15f, 75f), (-45f, 75f), (-75f, 20f)];

    public static PixelImage[] Frames { get; } = Sweeps.Select(s => Frame(s.From, s.To)).ToArray();

    private static PixelImage Frame(float from, float to)
    {
        var image = new PixelImage(Size, Size);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                // Image rows run down, world angles anticlockwise: flip y to measure the angle.
                float dx = x - Centre, dy = Centre - y;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                float angle = MathHelper.ToDegrees(MathF.Atan2(dy, dx));
                if (angle < from || angle > to) continue;
                // Thickest in the middle of the sweep, a hairline at its ends.
                float along = (angle - from) / (to - from);
                float thickness = (Outer - Inner) * MathF.Sin(along * MathF.PI);
                if (r < Outer - thickness - 0.5f || r > Outer) continue;
                image[x, y] = r > Outer - 1.2f ? Palette.White : Palette.YellowPale;
            }
        return image;
    }
}
