using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Combat;

/// <summary>
/// Sends a freshly made shot (the player's arrow, a ghost's ball) on its way: its body, on the shot's first
/// child, moves along the aim, and the shot turns to face where it flies.
/// </summary>
public static class ShotFlight
{
    private const float RadiansToDegrees = 57.29578f;

    /// <param name="aim">Unit direction of flight.</param>
    /// <param name="speed">World units per second.</param>
    public static void Launch(GameObject shot, Vector3 aim, float speed)
    {
        var body = shot.transform.GetChild(0).gameObject.GetComponent<Rigidbody2D>();
        if (body != null) body.velocity = new Vector2(aim.X, aim.Y) * speed;
        shot.transform.rotation = MathF.Atan2(aim.Y, aim.X) * RadiansToDegrees;
    }
}
