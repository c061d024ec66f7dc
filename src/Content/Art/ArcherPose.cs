using Microsoft.Xna.Framework;

namespace Emberwild.Content.Art;

/// <summary>Whether an arm (and what it holds) is painted behind the torso or in front of it.</summary>
internal enum ArmLayer { Behind, Front }

/// <summary>
/// Where one hand is, in the 16×24 archer frame (top-left pixel of the 2×2 hand); the arm runs to it from
/// its shoulder. <paramref name="Outlined"/> draws the arm's outline over the torso too, for an arm held
/// across the body; an arm hanging at the side merges with the torso as in the standing sprite.
/// </summary>
internal readonly record struct Arm(Point Hand, ArmLayer Layer = ArmLayer.Front, bool Outlined = false)
{
    public Arm(int x, int y, ArmLayer layer = ArmLayer.Front, bool outlined = false) : this(new Point(x, y), layer, outlined) { }
}

/// <summary>
/// An item in the main hand: turned <paramref name="Degrees"/> clockwise from upright, its grip on the
/// hand's top-left pixel plus <paramref name="Nudge"/>. It is painted under the hand unless
/// <paramref name="OverHand"/>, and in the arm's layer unless <paramref name="Layer"/> says otherwise.
/// </summary>
internal readonly record struct Held(HeldItem Item, int Degrees, Point Nudge = default, bool OverHand = false,
    ArmLayer? Layer = null);

/// <summary>
/// One frame of the upper body in one view: both hands, the item held, and how far the torso dips
/// (<paramref name="Bob"/> pixels down, as a foot lands).
/// </summary>
internal sealed record ArcherPose(Arm Main, Arm Off, Held? Item = null, int Bob = 0);

/// <summary>A shoulder: where its arm starts and whether that arm faces the light.</summary>
internal readonly record struct Shoulder(Point At, bool Lit);

/// <summary>
/// A drawn view of the upper body, named by the way it faces (the side view faces left): the armless
/// torso grid and the shoulders of the hand that holds items (<paramref name="Main"/>) and of the other.
/// </summary>
internal sealed record ArcherView(ArcherFacing Facing, string[] Core, Shoulder Main, Shoulder Off);
