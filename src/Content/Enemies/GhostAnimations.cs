using Emberwild.Engine.Animation;
using Emberwild.Game.Enemies;
using static Emberwild.Engine.Animation.AnimatorConditionMode;

namespace Emberwild.Content.Enemies;

/// <summary>
/// A ghost's three animators: the top sprite's (an idle state named for the kind, and a shooting state that
/// faces the aim, shows its tell and fires <see cref="EnemyAttack.Attack"/> once per pass), the tail's ripple and the slow bob
/// of the sprite holder.
/// </summary>
internal static class GhostAnimations
{
    public const string ShootHorizontal = "ShootHorizontal";
    public const string ShootVertical = "ShootVertical";
    public const string ShootMagnitude = "ShootMagnitude";
    public const string Shoot = "Shoot";
    public const string Ripple = "Ripple";
    public const string Bob = "Bob";
    /// <summary>Height of the sprite holder above the ghost's foot, world units; the bob rises from here.</summary>
    public const float HoverHeight = 0.25f;
    public const float BobHeight = 0.125f;

    // A pass: three frames looking, two charging, one firing; the shot leaves as the mouth opens.
    private const int LookFrames = 3, ChargeFrames = 2, FireFrames = 1;
    private const int PassFrames = LookFrames + ChargeFrames + FireFrames;

    /// <summary>
    /// The top sprite's controller; one shot every <paramref name="secondsPerShot"/> while aiming, its tell shown for
    /// <paramref name="tellSeconds"/> before it leaves (never longer than the pass before the shot).
    /// </summary>
    public static AnimatorController Top(string kind, string idleState, GhostSprites sprites, float secondsPerShot, float tellSeconds)
    {
        float fps = PassFrames / secondsPerShot;
        float fireAt = (LookFrames + ChargeFrames) / fps;
        float tellFrom = MathF.Max(0f, fireAt - tellSeconds);
        var idle = new AnimationClip(idleState, fps).Frames(sprites.Idle);
        var aim = new BlendTree(ShootHorizontal, ShootVertical);
        for (int i = 0; i < GhostSprites.Aims.Length; i++)
        {
            var frames = new List<Engine.Rendering.Sprite>();
            for (int f = 0; f < LookFrames; f++) frames.Add(sprites.Calm[i]);
            for (int f = 0; f < ChargeFrames; f++) frames.Add(sprites.Charge[i]);
            for (int f = 0; f < FireFrames; f++) frames.Add(sprites.Fire[i]);
            var clip = new AnimationClip($"{kind}Shoot{i}", fps).Frames(frames.ToArray())
                .Event(tellFrom, nameof(EnemyAttack.Tell))
                .Event(fireAt, nameof(EnemyAttack.Attack));
            aim.Add(clip, GhostSprites.Aims[i].X, GhostSprites.Aims[i].Y);
        }
        return new AnimatorControllerBuilder(kind + "TopAnimator")
            .Float(ShootHorizontal).Float(ShootVertical).Float(ShootMagnitude)
            .State(idleState, idle)
            .State(Shoot, aim)
            .Default(idleState)
            .Transition(idleState, Shoot).When(ShootMagnitude, Greater, 0.5f)
            .Transition(Shoot, idleState).When(ShootMagnitude, Less, 0.5f)
            .Build();
    }

    /// <summary>The tail rippling on its own, whatever the top does.</summary>
    public static AnimatorController Tail(string kind, GhostSprites sprites) =>
        new AnimatorControllerBuilder(kind + "TailAnimator")
            .State(Ripple, new AnimationClip(kind + "Ripple", 6f).Frames(sprites.Tail))
            .Build();

    /// <summary>The holder rising and sinking a couple of pixels, so the ghost floats.</summary>
    public static AnimatorController Float(string kind, float seconds) =>
        new AnimatorControllerBuilder(kind + "FloatAnimator")
            .State(Bob, new AnimationClip(kind + "Bob", 12f).Curve(AnimatedProperty.PositionY,
                (0f, HoverHeight), (seconds / 2f, HoverHeight + BobHeight), (seconds, HoverHeight)))
            .Build();
}
