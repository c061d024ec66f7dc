using Emberwild.Content.Art;
using Emberwild.Content.Combat;
using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Rendering;
using Emberwild.Game.Combat;
using Emberwild.Game.Enemies;
using Emberwild.Game.Names;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Enemies;

/// <summary>
/// The ghost templates, by resource path ("Enemies/DarkGhost", "Enemies/SnowGhost"). Layout: the root (moves,
/// carries the physics body and is what the distance switch measures), its body (mind, health and the "Enemy"
/// collider), the sprite holder (bobbing) with the top and the tail sprite, and the sight range; the root's
/// second child is the shadow on the ground.
/// </summary>
public static class GhostTemplates
{
    public const string PathPrefix = "Enemies/";
    /// <summary>Size of the collider that hits land on, world units.</summary>
    public static readonly Vector2 BodySize = new(0.8f, 1.2f);

    public static string PathOf(string kind) => PathPrefix + kind;

    public static void Register(Runtime runtime)
    {
        GhostEffects.Register(runtime);
        foreach (var kind in GhostKind.All)
        {
            var k = kind;
            runtime.Resources.RegisterFactory(PathOf(k.Name), () => Build(k, (GameObject?)runtime.Resources.Load(GhostEffects.DeathBurstPath(k.Name))));
        }
    }

    private static GameObject Build(GhostKind kind, GameObject? deathBurst)
    {
        var sprites = kind.Sprites.Value;
        var numbers = kind.Numbers;
        var ghosts = GameContent.Data.Ghosts;
        var root = new GameObject(kind.Name);
        // Dynamic so it senses everything, yet with triggers only it floats through trees, rocks and the player.
        var rb = root.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Dynamic;
        rb.freezeRotation = true;
        var mover = root.AddComponent<AIPathfindingScript>();
        mover.speed = numbers.Speed;
        mover.stopDistance = ghosts.StopDistance;

        var body = Child("Body", root.transform, Vector3.Zero);
        body.tag = TagNames.Enemy;
        body.layer = GameContent.Data.Layers.GhostBody;
        // From the ground up to the head, so an arrow shot along the ground meets it as surely as a swing.
        var hit = body.AddComponent<BoxCollider2D>();
        hit.isTrigger = true;
        hit.size = BodySize;
        hit.offset = new Vector2(0f, BodySize.Y / 2f);

        var holder = Child("Sprites", body.transform, new Vector3(0f, GhostAnimations.HoverHeight, 0f));
        holder.AddComponent<Animator>().runtimeAnimatorController = GhostAnimations.Float(kind.Name, numbers.BobSeconds);
        var top = Child("Top", holder.transform, new Vector3(0f, sprites.TailHeight, 0f));
        var topSprite = top.AddComponent<SpriteRenderer>();
        topSprite.sprite = sprites.Idle;
        // Both halves sort by the ghost's foot, the face just in front of the tail.
        topSprite.sortOffsetY = -(GhostAnimations.HoverHeight + sprites.TailHeight) - 0.001f;
        var topAnim = top.AddComponent<Animator>();
        topAnim.runtimeAnimatorController = GhostAnimations.Top(kind.Name, kind.IdleState, sprites, numbers.SecondsPerShot, ghosts.TellSeconds);

        top.AddComponent<EnemyAttack>();
        top.AddComponent<EnemyAnimatorController>();
        var tail = Child("Tail", holder.transform, Vector3.Zero);
        var tailSprite = tail.AddComponent<SpriteRenderer>();
        tailSprite.sprite = sprites.Tail[0];
        tailSprite.sortOffsetY = -GhostAnimations.HoverHeight;
        tail.AddComponent<Animator>().runtimeAnimatorController = GhostAnimations.Tail(kind.Name, sprites);
        CombatTemplates.AddHitShake(body, topSprite, tailSprite);

        var range = Child("Range", body.transform, Vector3.Zero);
        range.layer = GameContent.Data.Layers.GhostSight;
        var sight = range.AddComponent<CircleCollider2D>();
        sight.isTrigger = true;
        sight.radius = numbers.SightRadius;
        var watch = range.AddComponent<EnemyRange>();
        watch.AIScript = mover;

        // The tell, a spark over its head that says a shot is coming, is drawn by the sight range's object (it has
        // no picture of its own) so a ghost is made of no more objects than before. It glows in the dark.
        var spark = range.AddComponent<SpriteRenderer>();
        spark.sprite = GhostSprites.Tell.Value;
        spark.shader = ShaderRole.Default;
        spark.drawOffset = new Vector2(0f, GhostAnimations.HoverHeight + sprites.TailHeight + sprites.Idle.Size.Y + 0.2f);
        spark.sortOffsetY = topSprite.sortOffsetY - 0.001f;
        spark.enabled = false;

        var ai = body.AddComponent<BasicEnemyAI>();
        ai.topAnim = topAnim;
        ai.tell = spark;
        ai.enemyType = kind.Name;
        ai.shotSpeed = kind.Shot.Speed;
        ai.shotLifetime = kind.Shot.Lifetime;
        var health = body.AddComponent<EnemyHealth>();
        health.health = numbers.Health;
        health.coinsPerKill = ghosts.CoinsPerKill;
        health.coinScatter = ghosts.CoinScatter;
        health.destroyEffect = deathBurst;

        var shadow = Child("Shadow", root.transform, Vector3.Zero);
        var shade = shadow.AddComponent<SpriteRenderer>();
        shade.sprite = GhostSprites.Shadow.Value;
        shade.sortingOrder = -1;
        return root;
    }

    private static GameObject Child(string name, Transform parent, Vector3 localPosition)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        return go;
    }
}
