using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Combat;

/// <summary>
/// Scatters drops below and beside a spot, clear of the blocking layer. A drop whose every try lands on
/// something blocking goes on the spot itself, so a walled-in break neither hangs nor loses its drop.
/// </summary>
public static class DropScatter
{
    /// <summary>Candidates tried per drop before it falls back to the spot itself.</summary>
    public const int MaxAttempts = 40;

    /// <summary>
    /// Spawns <paramref name="count"/> copies of <paramref name="template"/> at (x + [−1, 1], y + [−1, 0]), each
    /// clear of the blocking layer for the size of the template's first-child sprite. <paramref name="scratch"/>
    /// holds the overlap results, so a break allocates nothing for its queries.
    /// </summary>
    public static void Scatter(GameObject template, Vector2 at, int count, List<Collider2D> scratch)
    {
        var size = SpriteSize(template);
        for (int n = 0; n < count; n++)
        {
            var spot = ClearSpotBeside(at, -1f, 1f, -1f, 0f, size, at, scratch);
            EngineObject.Instantiate(template, new Vector3(spot, 0f), 0f);
        }
    }

    /// <summary>True when none of <paramref name="colliders"/> is on the blocking layer.</summary>
    public static bool IsClear(List<Collider2D> colliders)
    {
        for (int i = 0; i < colliders.Count; i++)
            if (colliders[i].gameObject.layer == Physics2D.BlockingLayer) return false;
        return true;
    }

    /// <summary>
    /// A random spot at (x + [<paramref name="xMin"/>, <paramref name="xMax"/>], y + [<paramref name="yMin"/>,
    /// <paramref name="yMax"/>]) from <paramref name="at"/> where an object of <paramref name="size"/> is clear of
    /// the blocking layer; <paramref name="fallback"/> when every try is blocked.
    /// </summary>
    public static Vector2 ClearSpotBeside(Vector2 at, float xMin, float xMax, float yMin, float yMax, Vector2 size,
        Vector2 fallback, List<Collider2D> scratch) =>
        ClearSpotBeside(at, xMin, xMax, yMin, yMax, size, fallback, scratch, null);

    /// <summary>As above, and only where <paramref name="reach"/> says the player can walk (when given).</summary>
    public static Vector2 ClearSpotBeside(Vector2 at, float xMin, float xMax, float yMin, float yMax, Vector2 size,
        Vector2 fallback, List<Collider2D> scratch, WalkableReach? reach)
    {
        for (int attempt = 0; attempt < MaxAttempts; attempt++)
        {
            var candidate = new Vector2(at.X + GameRandom.Range(xMin, xMax), at.Y + GameRandom.Range(yMin, yMax));
            Physics2D.OverlapBoxAll(candidate, size, 0f, scratch);
            if (IsClear(scratch) && (reach == null || reach.Reaches(candidate))) return candidate;
        }
        return fallback;
    }

    /// <summary>The size a drop of <paramref name="template"/> is tested with: its first child's sprite.</summary>
    public static Vector2 SpriteSize(GameObject template)
    {
        if (template.transform.childCount == 0) return Vector2.Zero;
        var sprite = template.transform.GetChild(0).gameObject.GetComponent<SpriteRenderer>();
        return sprite == null ? Vector2.Zero : sprite.bounds.size;
    }
}
