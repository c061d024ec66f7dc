using Emberwild.Content.Animation;
using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Game.Names;

namespace Emberwild.Content.Scenes;

/// <summary>Gives the archer's two halves their animation controllers (empty-handed to start).</summary>
public static class PlayerAnimationSetup
{
    public static void Apply(Animator lower, Animator upper)
    {
        lower.runtimeAnimatorController = Resources.Load<AnimatorController>(PlayerAnimations.BottomPath);
        upper.runtimeAnimatorController = Resources.Load<AnimatorController>(ResourcePaths.NoWeaponController);
    }
}
