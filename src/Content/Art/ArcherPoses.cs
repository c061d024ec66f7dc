/*
 * Supplies the hand positions, item angles and layers that ArcherPoseArt has ArcherComposer paint.
 * For picks a builder by loadout, and the builder picks its poses by the view's facing, returning
 * the idle pose, the action poses and the hammering poses. Walking has no poses here:
 * ArcherChoreography derives it from the idle pose and the two swing flags. An empty list means
 * the loadout lacks that motion, and ArcherPoseArt throws when asked for it.
 */
using Microsoft.Xna.Framework;
using static Emberwild.Content.Art.ArmLayer;

namespace Emberwild.Content.Art;

/// <summary>
/// The poses themselves, per loadout and view. Hands are given in the 16×24 frame (x right, y down);
/// item angles are degrees clockwise from upright. Swings go wind-up, strike, follow-through; the bow
/// goes drawn, released; the builder carries a crate, holds it out to aim, and hammers.
/// </summary>
internal static class ArcherPoses
{
    /// <summary>
    /// Builds a fresh choreography on each call; ArcherPoseArt caches the painted frames instead. A
    /// new loadout needs an arm here, or it ends in the exception.
    /// </summary>
    public static ArcherChoreography For(ArcherLoadout loadout, ArcherView view) => loadout switch
    {
        ArcherLoadout.NoWeapon => Bare(view),
        ArcherLoadout.BasicAxe => Tool(view, HeldItemArt.Axe, carried: -15),
        ArcherLoadout.BasicPickaxe => Tool(view, HeldItemArt.Pickaxe, carried: -15),
        ArcherLoadout.BasicSword => Tool(view, HeldItemArt.Sword, carried: 200),
        ArcherLoadout.BasicBow => Bow(view),
        ArcherLoadout.Building => Building(view),
        _ => throw new ArgumentOutOfRangeException(nameof(loadout), loadout, null),
    };

    private static ArcherChoreography Bare(ArcherView view)
    {
        var off = ArcherViews.OffAtRest(view);
        var idle = new ArcherPose(ArcherViews.MainAtRest(view), off);
        // The last arm of the switch serves the left-facing side view: ArcherPoseArt mirrors
        // finished left frames for Right, so no right-facing poses are written. The strike crosses
        // the body from the front and the side, hence the outlined arm.
        ArcherPose[] punch = view.Facing switch
        {
            ArcherFacing.Down => [new(new Arm(2, 11), off), new(new Arm(6, 14, Front, true), off), new(new Arm(4, 13, Front, true), off)],
            ArcherFacing.Up => [new(new Arm(12, 11), off), new(new Arm(11, 6, Front, true), off), new(new Arm(12, 9), off)],
            _ => [new(new Arm(9, 11, Front, true), off), new(new Arm(2, 10, Front, true), off), new(new Arm(5, 12, Front, true), off)],
        };
        // Both hands are free, so this is the one loadout whose main arm swings while walking.
        return new(idle, MainSwings: true, OffSwings: true, punch, []);
    }

    /// <summary>A one-handed tool; <paramref name="carried"/> is its angle at rest, seen from the front.</summary>
    private static ArcherChoreography Tool(ArcherView view, HeldItem item, int carried)
    {
        var off = ArcherViews.OffAtRest(view);
        // The other hand stays at rest in all these poses; in the walk, OffSwings moves it.
        ArcherPose Pose(int x, int y, ArmLayer layer, bool outlined, int degrees) =>
            new(new Arm(x, y, layer, outlined), off, new Held(item, degrees));
        // The carried angle affects only the idle pose, and its sign flips from behind because the
        // main hand is then on the other side: the sword's 200 becomes -200, the same turn as 160.
        // The side view uses a fixed -110. The strokes share their angles between tools, so only
        // the item image differs, and from behind they are painted under the torso.
        return view.Facing switch
        {
            ArcherFacing.Down => new(Pose(2, 13, Front, false, carried), MainSwings: false, OffSwings: true,
                [Pose(1, 7, Front, false, -20), Pose(6, 14, Front, true, 180), Pose(9, 14, Front, true, 135)], []),
            ArcherFacing.Up => new(Pose(12, 13, Front, false, -carried), MainSwings: false, OffSwings: true,
                [Pose(13, 8, Behind, false, 45), Pose(7, 6, Behind, false, 0), Pose(3, 9, Behind, false, -60)], []),
            _ => new(Pose(6, 13, Front, false, -110), MainSwings: false, OffSwings: true,
                [Pose(9, 7, Front, false, 30), Pose(3, 11, Front, false, -90), Pose(4, 14, Front, false, -135)], []),
        };
    }

    private static ArcherChoreography Bow(ArcherView view)
    {
        var rest = ArcherViews.OffAtRest(view);
        // Between drawn and released the bow hand and the angle stay fixed; only the other hand
        // and the bow image change. The angle follows the aim: 180 down, 0 up, -90 left. From the
        // front OverHand puts the bow over both arms. Aiming up, the hand's y of -2 lies above the
        // archer's frame but still on the canvas, at row 6.
        return view.Facing switch
        {
            ArcherFacing.Down => new(new ArcherPose(new Arm(1, 13), rest, new Held(HeldItemArt.Bow, -90, new Point(-1, 0))), MainSwings: false, OffSwings: true,
                [
                    new(new Arm(7, 15, Front, true), new Arm(7, 9, Front, true), new Held(HeldItemArt.BowDrawn, 180, OverHand: true)),
                    new(new Arm(7, 15, Front, true), new Arm(11, 12, Front, true), new Held(HeldItemArt.Bow, 180, OverHand: true)),
                ], []),
            ArcherFacing.Up => new(new ArcherPose(new Arm(13, 13), rest, new Held(HeldItemArt.Bow, 90, new Point(2, 0))), MainSwings: false, OffSwings: true,
                [
                    new(new Arm(7, -2, Behind), new Arm(7, 4, Behind), new Held(HeldItemArt.BowDrawn, 0)),
                    new(new Arm(7, -2, Behind), new Arm(4, 6, Behind), new Held(HeldItemArt.Bow, 0)),
                ], []),
            _ => new(new ArcherPose(new Arm(3, 14), rest, new Held(HeldItemArt.Bow, -90)), MainSwings: false, OffSwings: true,
                [
                    new(new Arm(1, 10), new Arm(7, 10, Front, true), new Held(HeldItemArt.BowDrawn, -90)),
                    new(new Arm(1, 10), new Arm(9, 9, Front, true), new Held(HeldItemArt.Bow, -90)),
                ], []),
        };
    }

    private static ArcherChoreography Building(ArcherView view)
    {
        // The crate sits between the hands; from behind it is hidden until held up to aim.
        var crate = new Held(HeldItemArt.Crate, 0, new Point(view.Facing switch { ArcherFacing.Down => 1, ArcherFacing.Up => -5, _ => -4 }, 0));
        // The crate hangs on the main hand alone, so the nudge has to bring it between the two:
        // from the front, main x 4 plus 1 puts its grip at x 5, with the other hand at 10. Moving
        // the hands apart means changing the nudge as well.
        ArcherPose Carry(Arm main, Arm off) => new(main, off, crate);
        // Hammering swaps the crate for a hammer and lets the other hand drop to rest.
        ArcherPose Hammer(Arm main, int degrees) =>
            new(main, ArcherViews.OffAtRest(view), new Held(HeldItemArt.Hammer, degrees));
        // Neither hand swings, as both hold the crate; walking shows only the dip, which moves
        // hands, crate and torso together. Aiming is a single pose and hammering is two, raised
        // and then struck.
        return view.Facing switch
        {
            ArcherFacing.Down => new(Carry(new Arm(4, 12, Front, true), new Arm(10, 12, Front, true)), MainSwings: false, OffSwings: false,
                [Carry(new Arm(4, 15, Front, true), new Arm(10, 15, Front, true))],
                [Hammer(new Arm(1, 7), -30), Hammer(new Arm(6, 14, Front, true), 180)]),
            ArcherFacing.Up => new(Carry(new Arm(11, 12, Behind), new Arm(3, 12, Behind)), MainSwings: false, OffSwings: false,
                [Carry(new Arm(10, 1, Behind), new Arm(4, 1, Behind)) with { Item = crate with { Layer = Front } }],
                [Hammer(new Arm(13, 7, Behind), 30), Hammer(new Arm(8, 6, Behind), 0)]),
            _ => new(Carry(new Arm(3, 12), new Arm(4, 12, Behind)), MainSwings: false, OffSwings: false,
                [Carry(new Arm(0, 11), new Arm(1, 11, Behind))],
                [Hammer(new Arm(9, 7), 20), Hammer(new Arm(3, 13), -120)]),
        };
    }
}
