using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;

namespace Emberwild.Content.Scenes;

/// <summary>Gives the archer's two halves their animation controllers (empty-handed to start).</summary>
public static class PlayerAnimationSetup
{
    public const string LowerBodyPath = "Archer/Bottom/BottomPlayerAnimator";
    public const string UpperBodyPath = "Archer/Top/NoWeapon/TopPlayerAnimatorNoWeapon";

    public static void Apply(Animator lower, Animator upper)
    {
        lower.runtimeAnimatorController = Resources.Load<AnimatorController>(LowerBodyPath);
        upper.runtimeAnimatorController = Resources.Load<AnimatorController>(UpperBodyPath);
    }
}
