using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Player;

/// <summary>
/// Eases the camera towards the player in x and y every frame, keeping the camera's own depth; unbounded.
/// Also asks for 60 frames per second, as the follow feel is tuned for it.
/// </summary>
public sealed class CameraController : Behaviour
{
    public GameObject followTarget = null!;
    /// <summary>Where the camera is heading: the target's x and y at the camera's own z.</summary>
    public Vector3 targetPosition;
    /// <summary>Fraction of the remaining distance covered per second (times frame time, at most all of it).</summary>
    public float moveSpeed;

    protected override void Awake() => Application.targetFrameRate = 60;

    protected override void Update()
    {
        var here = transform.position;
        var target = followTarget.transform.position;
        targetPosition = new Vector3(target.X, target.Y, here.Z);
        float t = Math.Clamp(moveSpeed * Time.deltaTime, 0f, 1f);
        // At a factor of 1 the lerp's rounding could leave the camera a hair off the player; land exactly.
        transform.position = t >= 1f ? targetPosition : Vector3.Lerp(here, targetPosition, t);
    }
}
