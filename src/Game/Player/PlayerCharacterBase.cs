using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;

namespace Emberwild.Game.Player;

/// <summary>
/// Drives a character's front-facing idle and walk animations by direction name; only "down" has front
/// animations, so other directions leave idle alone and switch walking off.
/// </summary>
public sealed class PlayerCharacterBase : Behaviour
{
    private const string Front = "down";
    private static readonly int FrontIdleId = Animator.StringToHash("FrontIdle");
    private static readonly int FrontWalkId = Animator.StringToHash("FrontWalk");

    public Animator anim = null!;

    protected override void Start() => anim = GetComponent<Animator>()!;

    public void PlayIdleAnimation(string? animationDir)
    {
        if (animationDir != Front) return;
        anim.SetBool(FrontIdleId, true);
        anim.SetBool(FrontWalkId, false);
    }

    public void PlayWalkAnimation(string? animationDir)
    {
        anim.SetBool(FrontIdleId, false);
        anim.SetBool(FrontWalkId, animationDir == Front);
    }
}
