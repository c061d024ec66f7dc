using Emberwild.Content.Art;
using Emberwild.Engine.Animation;
using Emberwild.Game.Player;
using static Emberwild.Engine.Animation.AnimatorConditionMode;

namespace Emberwild.Content.Animation;

/// <summary>
/// Builds the archer's state machines. Every state picks its clip by direction from a 2D blend tree whose
/// children are always in the order down, up, left, right, so a player at rest keeps facing the way the
/// last state faced. <see cref="Sync"/> sits on every upper-body state except "Walk", so the arms rejoin
/// the legs' walk in step after a stand, a swing, a shot or a controller swap.
/// </summary>
internal static class PlayerControllers
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    /// <summary>The swing or punch state of the melee and empty-handed controllers.</summary>
    public const string Attack = "Attack";
    /// <summary>The bow's drawing and loosing state.</summary>
    public const string Shoot = "Shoot";
    /// <summary>The builder's state while the aim stick picks a spot.</summary>
    public const string Aim = "Aim";
    /// <summary>The builder's hammering once a spot is confirmed.</summary>
    public const string Build = "Build";

    /// <summary>Above this a stick counts as pushed.</summary>
    private const float Pushed = 0.1f;

    private static readonly ArcherFacing[] BlendOrder = [ArcherFacing.Down, ArcherFacing.Up, ArcherFacing.Left, ArcherFacing.Right];

    public static AnimatorController Bottom(string name) =>
        Moves(new AnimatorControllerBuilder(name))
            .State(Idle, ByDirection(PlayerParameters.MoveHorizontal, PlayerParameters.MoveVertical, PlayerClips.LegsIdle))
            .State(Walk, ByDirection(PlayerParameters.MoveHorizontal, PlayerParameters.MoveVertical, PlayerClips.LegsWalk))
            .Transition(Idle, Walk).When(PlayerParameters.MoveMagnitude, Greater, Pushed)
            .Transition(Walk, Idle).When(PlayerParameters.MoveMagnitude, Less, Pushed)
            .Build();

    /// <summary>An upper body with a swing, punch or shot while the aim stick is held.</summary>
    public static AnimatorController Top(string name, ArcherLoadout loadout)
    {
        string use = loadout == ArcherLoadout.BasicBow ? Shoot : Attack;
        var b = Aims(Moves(new AnimatorControllerBuilder(name)));
        AddStandAndWalk(b, loadout)
            .State(use, ByDirection(PlayerParameters.ShootHorizontal, PlayerParameters.ShootVertical, f => PlayerClips.TopUse(loadout, f)))
            .Transition(Idle, use).When(PlayerParameters.ShootMagnitude, Greater, Pushed)
            .Transition(Walk, use).When(PlayerParameters.ShootMagnitude, Greater, Pushed)
            .Transition(Idle, Walk).When(PlayerParameters.MoveMagnitude, Greater, Pushed)
            .Transition(Walk, Idle).When(PlayerParameters.MoveMagnitude, Less, Pushed)
            .Transition(use, Idle).When(PlayerParameters.ShootMagnitude, Less, Pushed);
        return Synced(b, Idle, use).Build();
    }

    /// <summary>
    /// The builder: carries the crate, holds it out while "IsPlacing", and hammers once "BuildingMagnitude"
    /// says a spot was confirmed, facing that spot.
    /// </summary>
    public static AnimatorController Building(string name)
    {
        var b = Aims(Moves(new AnimatorControllerBuilder(name)))
            .Bool(PlayerParameters.IsPlacing)
            .Float(PlayerParameters.BuildingHorizontal).Float(PlayerParameters.BuildingVertical).Float(PlayerParameters.BuildingMagnitude);
        AddStandAndWalk(b, ArcherLoadout.Building)
            .State(Aim, ByDirection(PlayerParameters.ShootHorizontal, PlayerParameters.ShootVertical, f => PlayerClips.TopUse(ArcherLoadout.Building, f)))
            .State(Build, ByDirection(PlayerParameters.BuildingHorizontal, PlayerParameters.BuildingVertical, PlayerClips.TopBuild));
        // A confirmed spot wins over everything, so the release frame that clears "IsPlacing" still builds.
        foreach (var from in new[] { Idle, Walk, Aim })
            b.Transition(from, Build).When(PlayerParameters.BuildingMagnitude, Greater, Pushed);
        b.Transition(Idle, Aim).When(PlayerParameters.IsPlacing)
            .Transition(Walk, Aim).When(PlayerParameters.IsPlacing)
            .Transition(Idle, Walk).When(PlayerParameters.MoveMagnitude, Greater, Pushed)
            .Transition(Walk, Idle).When(PlayerParameters.MoveMagnitude, Less, Pushed)
            .Transition(Aim, Idle).WhenNot(PlayerParameters.IsPlacing)
            .Transition(Build, Idle).ExitTime(1f);
        return Synced(b, Idle, Aim, Build).Build();
    }

    private static AnimatorControllerBuilder AddStandAndWalk(AnimatorControllerBuilder b, ArcherLoadout loadout) =>
        b.State(Idle, ByDirection(PlayerParameters.MoveHorizontal, PlayerParameters.MoveVertical, f => PlayerClips.TopIdle(loadout, f)))
            .State(Walk, ByDirection(PlayerParameters.MoveHorizontal, PlayerParameters.MoveVertical, f => PlayerClips.TopWalk(loadout, f)));

    private static AnimatorControllerBuilder Moves(AnimatorControllerBuilder b) =>
        b.Float(PlayerParameters.MoveHorizontal).Float(PlayerParameters.MoveVertical).Float(PlayerParameters.MoveMagnitude);

    private static AnimatorControllerBuilder Aims(AnimatorControllerBuilder b) =>
        b.Float(PlayerParameters.ShootHorizontal).Float(PlayerParameters.ShootVertical).Float(PlayerParameters.ShootMagnitude);

    private static AnimatorControllerBuilder Synced(AnimatorControllerBuilder b, params string[] states)
    {
        foreach (var state in states)
            b.StateBehaviour<Sync>(state);
        return b;
    }

    private static BlendTree ByDirection(string x, string y, Func<ArcherFacing, AnimationClip> clip)
    {
        var tree = new BlendTree(x, y);
        foreach (var facing in BlendOrder)
        {
            var (dx, dy) = facing switch
            {
                ArcherFacing.Down => (0f, -1f),
                ArcherFacing.Up => (0f, 1f),
                ArcherFacing.Left => (-1f, 0f),
                _ => (1f, 0f),
            };
            tree.Add(clip(facing), dx, dy);
        }
        return tree;
    }
}
