namespace Emberwild.Engine.Animation;

/// <summary>
/// Game code attached to an animator state. Each animator gets its own instance when it binds its
/// controller, so fields are per animator. Entered states are told when they are left, whether by a
/// transition or by <see cref="Animator.Play"/>.
/// </summary>
public abstract class StateMachineBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    /// <summary>Called when the state is left; <paramref name="stateInfo"/> describes it as it was left.</summary>
    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }
}
