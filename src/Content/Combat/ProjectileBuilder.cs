using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Rendering;
using Emberwild.Game.Combat;

namespace Emberwild.Content.Combat;

/// <summary>
/// Projectile templates in the three levels the game expects: a bare root (turned to face the shot), the moving
/// body as its first child (a dynamic body with no gravity, whose velocity the shooter sets) carrying the picture,
/// and the hit part below it with a trigger and <see cref="ThrowableWeaponObject"/>. Arrows and the ghosts' balls
/// are all built here.
/// </summary>
public static class ProjectileBuilder
{
    /// <summary>What one kind of projectile is made of.</summary>
    public sealed record Kind(string Name, Sprite Sprite, float Damage, string OpponentTag, string ObjName, GameObject? HitEffect, float Radius, int Layer = 0);

    public static GameObject Build(Kind kind)
    {
        var root = new GameObject(kind.Name);
        var body = new GameObject("Body");
        body.transform.SetParent(root.transform, false);
        var rb = body.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Dynamic;
        rb.freezeRotation = true;
        rb.continuousCollision = true; // fast and small: it must not skip through a thin wall
        var sprite = body.AddComponent<SpriteRenderer>();
        sprite.sprite = kind.Sprite;
        sprite.shader = ShaderRole.Default;

        var hit = new GameObject("Hit") { layer = kind.Layer };
        hit.transform.SetParent(body.transform, false);
        var area = hit.AddComponent<CircleCollider2D>();
        area.isTrigger = true;
        area.radius = kind.Radius;
        var weapon = hit.AddComponent<ThrowableWeaponObject>();
        weapon.damage = kind.Damage;
        weapon.opponenteTag = kind.OpponentTag;
        weapon.objName = kind.ObjName;
        weapon.hitEffect = kind.HitEffect;
        return root;
    }
}
