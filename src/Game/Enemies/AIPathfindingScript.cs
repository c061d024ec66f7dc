using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Game.Player;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Enemies;

/// <summary>
/// Moves a ghost straight towards the player, one physics step at a time, and holds it
/// <see cref="stopDistance"/> units away so it hovers within shooting reach instead of on top of the player.
/// </summary>
public sealed class AIPathfindingScript : Behaviour
{
    private GameObject player = null!;
    /// <summary>Units per second.</summary>
    public float speed;
    /// <summary>How close it comes to the player, units.</summary>
    public float stopDistance;

    protected override void Start() => FindPlayer();

    private void FindPlayer() => player = PlayerController.instance!.gameObject;

    /// <summary>One approach step of at most <see cref="speed"/> × the step time, never past the target.</summary>
    public void Move()
    {
        // The range may report the player before this component's Start in the ghost's first frame.
        if (!player.Exists()) FindPlayer();
        var own = new Vector2(transform.position.X, transform.position.Y);
        var p = player.transform.position;
        var target = new Vector2(p.X, p.Y);
        if (Vector2.Distance(own, target) <= stopDistance) target = own;
        var next = MoveTowards(own, target, speed * Time.fixedDeltaTime);
        var to = new Vector3(next, 0f);
        if (!transform.WouldMove(to))
        {
            // Hovering at its distance: nothing moves, so only physics hears of it, as it would of the write.
            Physics2D.SyncTransforms();
            return;
        }
        transform.position = to;
    }

    /// <summary>Holds the ghost where it is (its z becomes 0).</summary>
    public void Stop()
    {
        var p = transform.position;
        transform.position = new Vector3(p.X, p.Y, 0f);
    }

    private static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep)
    {
        var delta = to - from;
        float length = delta.Length();
        if (length <= maxStep || length == 0f) return to;
        return from + delta / length * maxStep;
    }
}
