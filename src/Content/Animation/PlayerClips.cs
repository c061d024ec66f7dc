using Emberwild.Content.Art;
using Emberwild.Engine.Animation;
using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Animation;

/// <summary>
/// The archer's clips: the legs' stand and walk, and per loadout the upper body's stand, walk (the same
/// rate and length as the legs', so the halves stay in step), action and the builder's hammering, with
/// the events that the game's operations hang on. Every sprite pivots between the feet.
/// </summary>
internal static class PlayerClips
{
    /// <summary>Walk frames per second, legs and upper body alike: a four-frame cycle of half a second.</summary>
    public const float WalkRate = 8f;
    /// <summary>Melee, shot and hammer frames per second.</summary>
    public const float ActionRate = 8f;

    public const string FootstepEvent = "PlayAudioFoot";
    public const string UseToolEvent = "UseTool";
    public const string ShootEvent = "Shoot";
    public const string PlaceEvent = "Place";

    // Walk frames follow the legs' order (step, pass, other step, pass); a foot lands on each step.
    private static readonly int[] LegsWalkOrder = [1, 0, 2, 0];
    private static readonly float[] FootfallTimes = [0f, 2 / WalkRate];
    // Swings hold the wind-up for two frames, then strike and follow through: one blow per half second.
    private static readonly int[] SwingOrder = [0, 0, 1, 2];
    private const float StrikeTime = 2 / ActionRate;
    // A shot draws for four frames and releases for two.
    private static readonly int[] ShotOrder = [0, 0, 0, 0, 1, 1];
    private const float ReleaseTime = 4 / ActionRate;
    // The builder strikes twice; the object goes down with the second blow.
    private static readonly int[] HammerOrder = [0, 1, 0, 1];
    private const float PlaceTime = 3 / ActionRate;

    public static AnimationClip LegsIdle(ArcherFacing facing) =>
        new AnimationClip("BottomIdle" + facing, WalkRate).Frames(LegSprite(facing, 0));

    public static AnimationClip LegsWalk(ArcherFacing facing)
    {
        var clip = new AnimationClip("BottomWalk" + facing, WalkRate)
            .Frames(LegsWalkOrder.Select(i => LegSprite(facing, i)).ToArray());
        foreach (float t in FootfallTimes)
            clip.Event(t, FootstepEvent);
        return clip;
    }

    public static AnimationClip TopIdle(ArcherLoadout loadout, ArcherFacing facing) =>
        new AnimationClip(Name(loadout, ArcherMotion.Idle, facing), WalkRate).Frames(TopSprites(loadout, ArcherMotion.Idle, facing));

    public static AnimationClip TopWalk(ArcherLoadout loadout, ArcherFacing facing) =>
        new AnimationClip(Name(loadout, ArcherMotion.Walk, facing), WalkRate).Frames(TopSprites(loadout, ArcherMotion.Walk, facing));

    /// <summary>
    /// The loadout's action, looping while the aim stick is held: a swing or punch calling
    /// <see cref="UseToolEvent"/> as it strikes, a shot calling <see cref="ShootEvent"/> on release,
    /// or the builder holding the crate out towards the aim.
    /// </summary>
    public static AnimationClip TopUse(ArcherLoadout loadout, ArcherFacing facing)
    {
        var poses = TopSprites(loadout, ArcherMotion.Use, facing);
        var name = Name(loadout, ArcherMotion.Use, facing);
        return loadout switch
        {
            ArcherLoadout.Building => new AnimationClip(name, ActionRate).Frames(poses),
            ArcherLoadout.BasicBow => new AnimationClip(name, ActionRate).Frames(Sequence(poses, ShotOrder)).Event(ReleaseTime, ShootEvent),
            _ => new AnimationClip(name, ActionRate).Frames(Sequence(poses, SwingOrder)).Event(StrikeTime, UseToolEvent),
        };
    }

    /// <summary>The builder's hammering, played once; it calls <see cref="PlaceEvent"/> on the last blow.</summary>
    public static AnimationClip TopBuild(ArcherFacing facing) =>
        new AnimationClip(Name(ArcherLoadout.Building, ArcherMotion.Build, facing), ActionRate, loop: false)
            .Frames(Sequence(TopSprites(ArcherLoadout.Building, ArcherMotion.Build, facing), HammerOrder))
            .Event(PlaceTime, PlaceEvent);

    private static Sprite LegSprite(ArcherFacing facing, int frame) => SpriteSheets.Shipped.Get($"ArcherLegs.{facing}.{frame}");

    /// <summary>The loadout's frames of one motion and facing from its archer sheet, in order.</summary>
    private static Sprite[] TopSprites(ArcherLoadout loadout, ArcherMotion motion, ArcherFacing facing) =>
        SpriteSheets.Shipped.Series($"Archer.{loadout}.{motion}.{facing}.");

    private static Sprite[] Sequence(Sprite[] poses, int[] order) => order.Select(i => poses[i]).ToArray();

    private static string Name(ArcherLoadout loadout, ArcherMotion motion, ArcherFacing facing) =>
        $"Top{loadout}{motion}{facing}";
}
