using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Game.Enemies;
using Emberwild.Game.Names;
using Emberwild.Game.Player;

namespace Emberwild.Game.Combat;

/// <summary>
/// The hit part of a projectile (arrow, magic ball, snowball): the grandchild of the projectile's root, with a
/// trigger. It hurts its opponent's side, bursts on the blocking layer and flies through everything else.
/// </summary>
public sealed class ThrowableWeaponObject : Behaviour
{
    public const string PlayerTag = TagNames.Player;
    public const string SnowBallName = "SnowBall";

    /// <summary>Health points taken from the victim per hit.</summary>
    public float damage;
    /// <summary>The side this projectile hurts: "Player" or "Enemy".</summary>
    public string opponenteTag = "";
    /// <summary>Burst spawned where the projectile hits.</summary>
    public GameObject? hitEffect;
    /// <summary>The kind of projectile; a "SnowBall" also freezes the player.</summary>
    public string objName = "";

    /// <summary>Set once the projectile has burst: a second contact in the same step must not hit again.</summary>
    [NonSerialized] private bool _spent;

    // Shots are pooled: each flight starts unspent.
    protected override void OnEnable() => _spent = false;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (_spent) return;
        string tag = other.tag;
        bool opponent = string.Equals(tag, opponenteTag, StringComparison.Ordinal);
        if (opponent && tag == PlayerTag) HitPlayer(other);
        else if (other.gameObject.layer == Physics2D.BlockingLayer) { }
        else if (opponent && tag == TagNames.Enemy) other.GetComponent<EnemyHealth>()?.ChangeHealth(-damage);
        else return;
        Burst();
    }

    private void HitPlayer(Collider2D other)
    {
        if (objName == SnowBallName)
        {
            var player = PlayerController.instance;
            if (player.Exists()) player.GetComponent<PlayerMovement>()?.FreezePlayer();
        }
        var victim = other.GetComponent<PlayerController>();
        if (victim == null) return;
        // Protection ignores the hit anyway; it must not use up the cap's budget.
        var cap = victim.restartingTimer ? null : other.GetComponent<GhostDamageCap>();
        victim.ChangeHealth(-(cap != null ? cap.Take(damage) : damage));
    }

    private void Burst()
    {
        _spent = true;
        if (hitEffect.Exists()) InstantiatePooled(hitEffect, transform.position, 0f);
        var root = transform.parent?.parent;
        Destroy(root != null ? root.gameObject : gameObject);
    }
}
