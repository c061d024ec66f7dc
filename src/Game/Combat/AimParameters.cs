using Emberwild.Engine.Animation;

namespace Emberwild.Game.Combat;

/// <summary>
/// The shooting animations' aim, as the archer's upper body and the ghosts both feed it: the aim's two axes,
/// and a magnitude of 1 while there is an aim at all (0 at rest).
/// </summary>
public static class AimParameters
{
    private static readonly int HorizontalId = Animator.StringToHash("ShootHorizontal");
    private static readonly int VerticalId = Animator.StringToHash("ShootVertical");
    private static readonly int MagnitudeId = Animator.StringToHash("ShootMagnitude");

    public static void Write(Animator animator, float horizontal, float vertical)
    {
        animator.SetFloat(HorizontalId, horizontal);
        animator.SetFloat(VerticalId, vertical);
        animator.SetFloat(MagnitudeId, horizontal * horizontal + vertical * vertical > 0f ? 1f : 0f);
    }
}
