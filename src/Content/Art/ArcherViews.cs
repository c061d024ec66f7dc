using Microsoft.Xna.Framework;

namespace Emberwild.Content.Art;

/// <summary>
/// The three drawn views of the upper body (facing right is the left view mirrored), with the arms at
/// rest. The main hand, which holds items, is the right hand: on the viewer's left from the front, on
/// the right from behind, and the near arm from the side.
/// </summary>
internal static class ArcherViews
{
    public static readonly ArcherView Front = new(ArcherFacing.Down, ArcherCoreGrids.Front,
        new Shoulder(new Point(2, 10), Lit: true), new Shoulder(new Point(12, 10), Lit: false));

    public static readonly ArcherView Back = new(ArcherFacing.Up, ArcherCoreGrids.Back,
        new Shoulder(new Point(12, 10), Lit: false), new Shoulder(new Point(2, 10), Lit: true));

    public static readonly ArcherView Side = new(ArcherFacing.Left, ArcherCoreGrids.Side,
        new Shoulder(new Point(7, 10), Lit: true), new Shoulder(new Point(8, 10), Lit: false));

    /// <summary>The main arm hanging at rest.</summary>
    public static Arm MainAtRest(ArcherView view) =>
        view == Side ? new Arm(7, 13) : new Arm(view.Main.At.X, 13);

    /// <summary>The other arm hanging at rest (behind the body in the side view).</summary>
    public static Arm OffAtRest(ArcherView view) =>
        view == Side ? new Arm(8, 13, ArmLayer.Behind) : new Arm(view.Off.At.X, 13);

    /// <summary>
    /// A free arm at one extreme of the walk's swing: from the front and back a hand rises a pixel
    /// (swung towards or away from the viewer); from the side it moves two pixels forward or back.
    /// </summary>
    public static Arm Swung(ArcherView view, Arm arm, bool forward)
    {
        if (view == Side)
            return arm with { Hand = arm.Hand + new Point(forward ? -2 : 2, 0) };
        return forward ? arm with { Hand = arm.Hand - new Point(0, 1) } : arm;
    }
}
