using System.Collections.Concurrent;
using Emberwild.Engine.Rendering;

namespace Emberwild.Content.Art;

/// <summary>
/// The upper body's frames for every loadout, motion and facing, painted once and cached. Frames are
/// 32×32 with the archer's 16×24 frame centred on the bottom edge: draw them at the legs' pivot.
/// Walk frames follow the legs' order (step, pass, other step, pass); action frames are the distinct
/// poses in order, for the clips to time.
/// </summary>
public static class ArcherPoseArt
{
    public const int Size = ArcherComposer.Size;

    private static readonly ConcurrentDictionary<(ArcherLoadout, ArcherMotion, ArcherFacing), PixelImage[]> Cache = new();

    public static IReadOnlyList<PixelImage> Frames(ArcherLoadout loadout, ArcherMotion motion, ArcherFacing facing) =>
        Cache.GetOrAdd((loadout, motion, facing), key => Paint(key.Item1, key.Item2, key.Item3));

    private static PixelImage[] Paint(ArcherLoadout loadout, ArcherMotion motion, ArcherFacing facing)
    {
        if (facing == ArcherFacing.Right)
            return Frames(loadout, motion, ArcherFacing.Left).Select(PixelArt.FlipHorizontal).ToArray();
        var view = facing switch
        {
            ArcherFacing.Down => ArcherViews.Front,
            ArcherFacing.Up => ArcherViews.Back,
            _ => ArcherViews.Side,
        };
        var moves = ArcherPoses.For(loadout, view);
        IReadOnlyList<ArcherPose> poses = motion switch
        {
            ArcherMotion.Idle => [moves.Idle],
            ArcherMotion.Walk => moves.Walk(view),
            ArcherMotion.Use => moves.Use,
            _ => moves.Build,
        };
        if (poses.Count == 0)
            throw new ArgumentException($"{loadout} has no {motion} animation", nameof(motion));
        return poses.Select(p => ArcherComposer.Compose(view, p)).ToArray();
    }
}
