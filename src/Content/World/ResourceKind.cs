using Microsoft.Xna.Framework;

namespace Emberwild.Content.World;

/// <summary>How one kind of thing to harvest stands in the world, as resources.txt gives it.</summary>
/// <param name="Health">Hit points; it breaks below 1.</param>
/// <param name="Solid">Blocks the way, building and drops; otherwise it is walked through.</param>
/// <param name="Size">The collider, world units.</param>
/// <param name="Offset">The collider's middle, from the foot.</param>
/// <param name="Push">How a swing pushes it, or null for a thing that stands fast.</param>
/// <param name="Fade">How it fades while someone stands behind it, or null for a thing too low to hide anyone.</param>
public sealed record ResourceKind(string Tag, int Health, bool Solid, Vector2 Size, Vector2 Offset, PushNumbers? Push,
    FadeNumbers? Fade = null);

/// <param name="Opacity">Its opacity, 0 to 1, while the player or a ghost is behind it.</param>
/// <param name="Seconds">Seconds a full fade takes, either way.</param>
public sealed record FadeNumbers(float Opacity, float Seconds);

/// <param name="Thrust">Its speed the moment it is struck, units per second (mass 1).</param>
/// <param name="Time">Seconds it slides before it stands still again.</param>
/// <param name="Drag">How fast it slows, so it comes to rest rather than stopping dead.</param>
/// <param name="PointHeight">
/// Where its root stands above its foot, the point a push is taken from. The strike point sits half a unit out
/// from the player's own point, which is 0.2 below the middle of the player's feet; a point as far below the middle
/// of its solid part keeps everything the player can touch beyond the strike point, so no push turns back towards
/// the player.
/// </param>
public sealed record PushNumbers(float Thrust, float Time, float Drag, float PointHeight);
