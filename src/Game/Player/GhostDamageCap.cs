using Emberwild.Engine.Core;

namespace Emberwild.Game.Player;

/// <summary>
/// Bounds what ghost shots can take from the player, however many ghosts fire: in any one second of game time
/// at most <see cref="perSecond"/>. A lone ghost stays under it; a crowd is held to it, so there is time to run.
/// </summary>
public sealed class GhostDamageCap : Behaviour
{
    // Hits of the last second. Only hits that took something are kept, and the cap fills after a few of them,
    // so a small ring is plenty.
    private const int Remembered = 32;

    /// <summary>Health ghost shots may take in any one second.</summary>
    public float perSecond;
    /// <summary>The run's difficulty on every shot: a shot's damage times this, before the cap.</summary>
    public float damageScale = 1f;
    [NonSerialized] private readonly float[] _at = new float[Remembered];
    [NonSerialized] private readonly float[] _taken = new float[Remembered];
    [NonSerialized] private int _next;

    /// <summary>How much of <paramref name="damage"/> lands now; that much counts against the second to come.</summary>
    public float Take(float damage)
    {
        damage *= damageScale;
        float now = Time.time;
        float recent = 0f;
        for (int i = 0; i < Remembered; i++)
            if (_taken[i] > 0f && now - _at[i] < 1f) recent += _taken[i];
        float dealt = Math.Clamp(damage, 0f, MathF.Max(0f, perSecond - recent));
        if (dealt <= 0f) return 0f;
        _at[_next] = now;
        _taken[_next] = dealt;
        _next = (_next + 1) % Remembered;
        return dealt;
    }
}
