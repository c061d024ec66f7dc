using Emberwild.Engine.Animation;

namespace Emberwild.Game.Player;

/// <summary>
/// Sits on upper-body states that interrupt walking (a swing, a shot): when such a state is left while the
/// player is moving, the arms rejoin "Walk" at the legs' point in the cycle instead of starting it afresh.
/// </summary>
public sealed class Sync : StateMachineBehaviour
{
    private const string WalkState = "Walk";
    private static readonly int MoveMagnitudeId = Animator.StringToHash("MoveMagnitude");

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (!(animator.GetFloat(MoveMagnitudeId) > 0f)) return;
        var player = animator.transform.parent!.GetComponent<PlayerMovement>()!;
        float legs = player.bottomAnim.GetCurrentAnimatorStateInfo(0).normalizedTime;
        animator.Play(WalkState, -1, legs);
    }
}
