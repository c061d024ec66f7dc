using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Player;

/// <summary>
/// Eases the camera towards the player in x and y every frame, keeping the camera's own depth. With
/// <see cref="limitToBounds"/> the view stays inside the world's rectangle, so nothing beyond the map shows:
/// near an edge the player moves off centre instead. Also asks for 60 frames per second, as the follow feel
/// is tuned for it.
/// </summary>
public sealed class CameraController : Behaviour
{
    public GameObject followTarget = null!;
    /// <summary>Where the camera is heading: the target's x and y (held inside the bounds) at the camera's own z.</summary>
    public Vector3 targetPosition;
    /// <summary>Fraction of the remaining distance covered per second (times frame time, at most all of it).</summary>
    public float moveSpeed;
    public bool limitToBounds;
    /// <summary>The world rectangle the view must stay inside (lower left and upper right corners).</summary>
    public Vector2 boundsMin, boundsMax;

    private Vector2 _halfView;

    protected override void Awake()
    {
        Application.targetFrameRate = 60;
        var cam = gameObject.GetComponent<Camera>();
        float halfHeight = RenderRegistry.CanvasHeight / Sprite.PixelsPerUnit / 2f;
        _halfView = cam != null
            ? new Vector2(cam.orthographicSize * cam.aspect, cam.orthographicSize)
            : new Vector2(halfHeight * RenderRegistry.CanvasWidth / RenderRegistry.CanvasHeight, halfHeight);
    }

    protected override void Update()
    {
        var here = transform.position;
        var target = followTarget.transform.position;
        targetPosition = new Vector3(Limit(new Vector2(target.X, target.Y)), here.Z);
        float t = Math.Clamp(moveSpeed * Time.deltaTime, 0f, 1f);
        // At a factor of 1 the lerp's rounding could leave the camera a hair off the player; land exactly.
        var next = t >= 1f ? targetPosition : Vector3.Lerp(here, targetPosition, t);
        // A camera put outside the bounds (by a start placement, say) comes back at once.
        transform.position = new Vector3(Limit(new Vector2(next.X, next.Y)), next.Z);
    }

    /// <summary>The nearest camera centre whose view lies inside the bounds; a world narrower than the view is centred.</summary>
    public Vector2 Limit(Vector2 centre)
    {
        if (!limitToBounds) return centre;
        return new Vector2(Axis(centre.X, boundsMin.X, boundsMax.X, _halfView.X), Axis(centre.Y, boundsMin.Y, boundsMax.Y, _halfView.Y));
    }

    private static float Axis(float centre, float min, float max, float half) =>
        max - min <= 2f * half ? (min + max) / 2f : Math.Clamp(centre, min + half, max - half);
}
