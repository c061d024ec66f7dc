using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;
using Emberwild.Game.Building;
using Emberwild.Game.Player;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Enemies;

/// <summary>
/// A night ghost's own way: it drifts towards the player from wherever it is, never into the light of a built
/// fire (it slides round the light's edge instead), holds its fire while the player stands in such light, and
/// at dawn fades and goes. Its section-ghost parts still aim, shoot and chase as they do for any ghost.
/// </summary>
public sealed class NightWalker : Behaviour
{
    /// <summary>Units per second.</summary>
    public float speed;
    /// <summary>How close it comes to the player, units.</summary>
    public float stopDistance;
    /// <summary>How far it sees (and so shoots), units.</summary>
    public float sight;
    /// <summary>It keeps this much farther out than a fire's light reaches, units.</summary>
    public float lightMargin;
    /// <summary>Seconds its fade at dawn lasts.</summary>
    public float fadeSeconds;
    public BasicEnemyAI ai = null!;
    public EnemyRange range = null!;
    /// <summary>Its sprites, faded together at dawn.</summary>
    public SpriteRenderer[] looks = [];

    [NonSerialized] private float _fadeLeft = -1f;

    public bool Fading => _fadeLeft >= 0f;

    /// <summary>Dawn: it stops, fades over <see cref="fadeSeconds"/> and is gone.</summary>
    public void Fade()
    {
        if (Fading) return;
        _fadeLeft = fadeSeconds;
        range.PlayerLeft();
    }

    protected override void FixedUpdate()
    {
        var player = PlayerController.instance;
        if (Fading || !player.Exists()) return;
        var own = new Vector2(transform.position.X, transform.position.Y);
        var p = player.transform.position;
        var to = new Vector2(p.X, p.Y) - own;
        float distance = to.Length();
        var next = distance > stopDistance ? own + to / distance * MathF.Min(speed * Time.fixedDeltaTime, distance - stopDistance) : own;
        var fire = FireLightZone.Around(next, lightMargin);
        if (fire != null)
        {
            // Pushed back out to the light's edge (also when a fire is built beside it), so it circles the fire
            // rather than crossing it.
            var away = next - fire.Middle;
            float reach = fire.range + lightMargin;
            next = away.LengthSquared() > 0f ? fire.Middle + Vector2.Normalize(away) * reach : own;
            if (FireLightZone.Around(next, lightMargin - 0.01f) != null) next = own; // between two fires: wait
        }
        transform.position = new Vector3(next, 0f);
    }

    protected override void Update()
    {
        if (Fading)
        {
            _fadeLeft -= Time.deltaTime;
            float alpha = Math.Clamp(_fadeLeft / MathF.Max(fadeSeconds, 0.0001f), 0f, 1f);
            for (int i = 0; i < looks.Length; i++) looks[i].color = new Color(looks[i].color, alpha);
            ai.followingPlayer = false;
            if (_fadeLeft <= 0f) Destroy(gameObject);
            return;
        }
        var player = PlayerController.instance;
        if (!player.Exists()) return;
        var p = player.transform.position;
        var at = new Vector2(p.X, p.Y);
        bool seen = Vector2.DistanceSquared(at, new Vector2(transform.position.X, transform.position.Y)) <= sight * sight;
        ai.followingPlayer = seen && FireLightZone.Around(at, 0f) == null;
    }
}
