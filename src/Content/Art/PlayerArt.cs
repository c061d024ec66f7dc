using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Art;

/// <summary>
/// The archer, split into legs and upper body (head, torso, arms, the bow slung on the back) so
/// the two can animate apart. Every image is 16×24 and shares one pivot: draw legs first, then
/// the torso, at the same position; the feet stand on row 22 with a shadow on row 23.
/// </summary>
public static class PlayerArt
{
    public const int Width = 16;
    public const int Height = 24;

    private static readonly Lazy<PixelImage> torsoDown = new(() => Upper(PlayerGrids.TorsoDown));
    private static readonly Lazy<PixelImage> torsoUp = new(() => Upper(PlayerGrids.TorsoUp));
    private static readonly Lazy<PixelImage> torsoLeft = new(() => Upper(PlayerGrids.TorsoLeft));
    private static readonly Lazy<PixelImage> torsoRight = new(() => PixelArt.FlipHorizontal(TorsoLeft));

    private static readonly Lazy<PixelImage[]> legsDown = new(() => FrontLegs(PlayerGrids.LegsFrontStand, PlayerGrids.LegsFrontStep));
    private static readonly Lazy<PixelImage[]> legsUp = new(() => FrontLegs(PlayerGrids.LegsBackStand, PlayerGrids.LegsBackStep));
    private static readonly Lazy<PixelImage[]> legsLeft = new(() =>
        [Lower(PlayerGrids.LegsSideStand), Lower(PlayerGrids.LegsSideStepA), Lower(PlayerGrids.LegsSideStepB)]);
    private static readonly Lazy<PixelImage[]> legsRight = new(() => legsLeft.Value.Select(PixelArt.FlipHorizontal).ToArray());

    public static PixelImage TorsoDown => torsoDown.Value;
    public static PixelImage TorsoUp => torsoUp.Value;
    public static PixelImage TorsoLeft => torsoLeft.Value;
    public static PixelImage TorsoRight => torsoRight.Value;

    /// <summary>Leg frames: [0] standing, [1] and [2] the two steps; walk as 1, 0, 2, 0.</summary>
    public static IReadOnlyList<PixelImage> LegsDown => legsDown.Value;
    public static IReadOnlyList<PixelImage> LegsUp => legsUp.Value;
    public static IReadOnlyList<PixelImage> LegsLeft => legsLeft.Value;
    public static IReadOnlyList<PixelImage> LegsRight => legsRight.Value;

    /// <summary>Where the images' pivot sits: between the feet, on the ground.</summary>
    public static Point Pivot => new(8, 23);

    private static PixelImage Upper(string[] rows) => Place(rows, top: 0);

    private static PixelImage Lower(string[] rows) => Place(rows, top: Height - rows.Length);

    // Front and back steps are mirror images of each other, so only one is drawn.
    private static PixelImage[] FrontLegs(string[] stand, string[] step)
    {
        var first = Lower(step);
        return [Lower(stand), first, PixelArt.FlipHorizontal(first)];
    }

    private static PixelImage Place(string[] rows, int top)
    {
        var part = PixelArt.Parse(PlayerGrids.Legend, rows);
        var image = new PixelImage(Width, Height);
        PixelArt.Blit(image, part, 0, top);
        return image;
    }
}
