/*
 * Fires projectiles along +x and checks what stops them and what they do on impact. Projectile
 * builds a template, Fire copies it, sets the copy moving and runs the clock, and the tests then
 * ask whether the copy still exists. Targets have to be in place before Fire is called, because
 * the whole flight happens inside it. Ghost and GiveThePlayerABody supply targets with colliders.
 */
using Emberwild.Content;
using Emberwild.Content.Art;
using Emberwild.Content.Combat;
using Emberwild.Content.Scenes;
using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Rendering;
using Emberwild.Game.Combat;
using Emberwild.Game.Enemies;
using Emberwild.Game.Player;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Tests.Combat;

/// <summary>What a projectile does to what it meets: its opponent, the other side, the blocking layer.</summary>
[Collection("Runtime")]
public sealed class ProjectileTests
{
    /// <summary>A projectile template, built outside the scene as content templates are.</summary>
    private static GameObject Projectile(CombatFixture f, string opponent, string objName, float damage = 6f)
    {
        // The scope lasts until the method returns, so everything Build creates falls inside it
        // and only copies made by Fire or Instantiate take part in the scene.
        using var _ = f.Host.Runtime.TemplateScope();
        return ProjectileBuilder.Build(new ProjectileBuilder.Kind(objName, new Sprite("p", new PixelImage(4, 4)), damage, opponent, objName, null, 0.15f));
    }

    /// <summary>Fires a copy from <paramref name="from"/> along +x at 10 units a second and runs half a second.</summary>
    private static GameObject Fire(CombatFixture f, GameObject template, Vector2 from, float seconds = 0.5f)
    {
        var shot = EngineObject.Instantiate(template, new Vector3(from, 0f));
        // The rigid body sits on the first child, so the velocity goes there and not on the root.
        // At 10 units a second the default half second covers 5 units, which must reach past the
        // target a test sets up.
        shot.transform.GetChild(0).gameObject.GetComponent<Rigidbody2D>()!.velocity = new Vector2(10f, 0f);
        f.Host.Run(seconds);
        return shot;
    }

    private static GameObject Ghost(Vector2 at)
    {
        var go = new GameObject("Ghost") { tag = "Enemy" };
        go.transform.position = new Vector3(at, 0f);
        // A kinematic body is not pushed about by forces or collisions, so the ghost stays where
        // the test puts it.
        go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        go.AddComponent<CircleCollider2D>().radius = 0.4f;
        // Far more than one shot takes off, so a ghost that is hit is still there to be checked.
        go.AddComponent<EnemyHealth>().health = 100f;
        return go;
    }

    /// <summary>
    /// Gives the fixture's player what a hit needs: a collider to meet and a PlayerMovement whose
    /// speed can change. The animators and walking values are set before the first step, so the
    /// movement is complete when it is first updated.
    /// </summary>
    private static void GiveThePlayerABody(CombatFixture f, Vector2 at)
    {
        var root = f.Player.gameObject;
        root.transform.position = new Vector3(at, 0f);
        root.AddComponent<CircleCollider2D>().radius = 0.3f;
        var movement = root.AddComponent<PlayerMovement>();
        movement.topAnim = f.Player.spriteRendererTop.gameObject.AddComponent<Animator>();
        movement.bottomAnim = f.Player.spriteRendererBottom.gameObject.AddComponent<Animator>();
        PlayerBuilder.SetWalking(movement, GameContent.Data);
        f.Host.Step();
    }

    [Fact]
    public void A_ghost_shot_flies_through_ghosts_and_hurts_the_player()
    {
        using var f = new CombatFixture();
        GiveThePlayerABody(f, new Vector2(3f, 0f));
        // The ghost stands at 1, between the start at -1 and the player at 3, so the shot can only
        // hurt the player by passing through it.
        Ghost(new Vector2(1f, 0f));
        f.Host.Step();

        var shot = Fire(f, Projectile(f, "Player", "MagicBall", 10f), new Vector2(-1f, 0f));

        Assert.False(shot.Exists());
        Assert.Equal(90f, f.Player.health.CurrentVal);
        // The speed is unchanged because this shot is not a snowball; the next test sees the
        // frozen speed with the same opponent and a different name.
        Assert.Equal(GameContent.Data.Survival.WalkSpeed, f.Player.GetComponent<PlayerMovement>()!.speed);
    }

    [Fact]
    public void A_snowball_that_hits_the_player_freezes_and_hurts()
    {
        using var f = new CombatFixture();
        GiveThePlayerABody(f, new Vector2(2f, 0f));

        // The object name is what makes the shot freeze. It takes 6 of 100 points, and the speed
        // is read at the end of the half second, while the freeze still holds.
        Fire(f, Projectile(f, "Player", ThrowableWeaponObject.SnowBallName, 6f), new Vector2(0f, 0f));

        Assert.Equal(94f, f.Player.health.CurrentVal);
        Assert.Equal(GameContent.Data.Ghosts.FrozenSpeed, f.Player.GetComponent<PlayerMovement>()!.speed);
    }

    [Fact]
    public void An_arrow_flies_through_the_player_and_bursts_on_a_ghost()
    {
        using var f = new CombatFixture();
        GiveThePlayerABody(f, new Vector2(1f, 0f));
        var ghost = Ghost(new Vector2(3f, 0f));
        f.Host.Step();

        var shot = Fire(f, Projectile(f, "Enemy", "Arrow"), new Vector2(0f, 0f));

        Assert.False(shot.Exists());
        Assert.True(ghost.Exists());
        // The player stands at 1 in the arrow's path to the ghost at 3; full health shows that an
        // arrow passes its own side without harm.
        Assert.Equal(100f, f.Player.health.CurrentVal);
    }

    [Theory]
    [InlineData("Enemy")]
    [InlineData("Player")]
    public void Either_side_bursts_on_the_blocking_layer_and_passes_anything_else(string opponent)
    {
        using var f = new CombatFixture();
        var bystander = new GameObject("Bush") { tag = "Tree" };
        bystander.transform.position = new Vector3(1f, 0f, 0f);
        bystander.AddComponent<BoxCollider2D>();
        // The wall's near face is at 2.75, well within the 5 units the shot can fly from -0.5.
        f.Wall(new Vector2(3f, 0f), new Vector2(0.5f, 2f));
        f.Host.Step();

        var shot = Fire(f, Projectile(f, opponent, "Any"), new Vector2(-0.5f, 0f));
        Assert.False(shot.Exists());

        // A second copy flies at height 5, clear of everything, and goes 2 units in 0.2 seconds.
        // That it still exists shows that the first one ended on an obstacle and not by itself.
        var free = EngineObject.Instantiate(Projectile(f, opponent, "Any"), new Vector3(-0.5f, 5f, 0f));
        free.transform.GetChild(0).gameObject.GetComponent<Rigidbody2D>()!.velocity = new Vector2(10f, 0f);
        f.Host.Run(0.2f);
        Assert.True(free.Exists());
    }

    [Fact]
    public void The_arrow_template_has_the_three_levels_and_bursts_into_its_hit_effect()
    {
        using var f = new CombatFixture();
        // Registering comes first, since the load by path below depends on it.
        CombatTemplates.Register(f.Host.Runtime);
        var arrow = Resources.Load<GameObject>(CombatTemplates.ArrowPath)!;
        // Root, moving body and hit area are nested one in the next. Fire relies on the body being
        // the first child of the root, and the weapon sits on the innermost object together with
        // its trigger.
        var body = arrow.transform.GetChild(0);
        Assert.NotNull(body.gameObject.GetComponent<Rigidbody2D>());
        var hit = body.GetChild(0).gameObject;
        Assert.True(hit.GetComponent<CircleCollider2D>()!.isTrigger);
        var weapon = hit.GetComponent<ThrowableWeaponObject>()!;
        Assert.Equal("Enemy", weapon.opponenteTag);
        Assert.NotNull(weapon.hitEffect);

        f.Wall(new Vector2(2f, 0f), new Vector2(0.5f, 2f));
        f.Host.Step();
        Fire(f, arrow, Vector2.Zero, seconds: 0.25f); // the wall is 0.175 s away; the burst lasts 0.35 s
        // The burst is a copy of the hit effect, hence the suffix that Instantiate adds to the
        // name. Exactly one is expected, so an arrow that burst twice on the same wall would fail.
        int bursts = f.Host.Runtime.SceneObjects.Count(o => o.Exists() && o.name == "ArrowHit(Clone)");
        Assert.Equal(1, bursts);
    }
}
