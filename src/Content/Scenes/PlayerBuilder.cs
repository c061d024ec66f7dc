using Emberwild.Content.Art;
using Emberwild.Content.Loading;
using Emberwild.Content.Survival;
using Emberwild.Content.Ui;
using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Engine.Input;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Rendering;
using Emberwild.Game.Names;
using Emberwild.Game.Player;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Scenes;

/// <summary>
/// The player object: the controller with its stats, the lower and upper body sprites, the base point at
/// child index 1 (items are thrown and objects placed from it) and the pick-up range tagged "PlayerPickUp".
/// </summary>
public static class PlayerBuilder
{
    public static PlayerController Build(Vector3 position, Hud hud, GameObject deathPanel)
    {
        var root = new GameObject("Player") { tag = TagNames.Player, layer = GameContent.Data.Layers.Player };
        root.transform.position = position;
        var body = root.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Dynamic;
        body.freezeRotation = true;
        // The solid part is the feet, so the player walks behind trunks and rocks but not through them.
        var feet = root.AddComponent<CircleCollider2D>();
        feet.radius = 0.28f;
        feet.offset = new Vector2(0, 0.2f);
        root.AddComponent<MouseAimSource>();

        var lower = BodyPart("LowerBody", root.transform, Sprites.PlayerLegs);
        var basePoint = new GameObject("BasePoint");
        basePoint.transform.SetParent(root.transform, false);
        basePoint.transform.localPosition = new Vector3(0, 0.1f, 0);
        var upper = BodyPart("UpperBody", root.transform, Sprites.PlayerTorso);
        // Both halves sort as one figure by the base point: the archer passes behind a crown and before a trunk whole.
        lower.sortPoint = upper.sortPoint = basePoint.transform;
        upper.orderInFigure = 1;
        var pickUp = new GameObject("PickUpRange") { tag = TagNames.PlayerPickUp, layer = GameContent.Data.Layers.PlayerReach };
        pickUp.transform.SetParent(root.transform, false);
        pickUp.transform.localPosition = new Vector3(0, 0.5f, 0);
        var reach = pickUp.AddComponent<CircleCollider2D>();
        reach.isTrigger = true;
        reach.radius = GameContent.Data.Player.PickUpRange;

        root.AddComponent<GhostDamageCap>().perSecond = GameContent.Data.Ghosts.DamagePerSecond;
        var movement = root.AddComponent<PlayerMovement>();
        SetWalking(movement, GameContent.Data);
        movement.bottomAnim = lower.gameObject.AddComponent<Animator>();
        movement.topAnim = upper.gameObject.AddComponent<Animator>();
        lower.gameObject.AddComponent<FootStepAudio>();
        PlayerAnimationSetup.Apply(movement.bottomAnim, movement.topAnim);

        var pc = root.AddComponent<PlayerController>();
        pc.health = new Stat { bar = hud.HealthBar, maxVal = GameContent.Data.Survival.PlayerHealthMax };
        pc.hunger = new Stat { bar = hud.HungerBar, maxVal = GameContent.Data.Survival.PlayerHungerMax };
        pc.money = GameContent.Data.Survival.StartingGold;
        pc.hungerFallRate = GameContent.Data.Survival.HungerFallRate;
        pc.healthFallRate = GameContent.Data.Survival.HealthFallRate;
        SetTimers(pc, GameContent.Data.Survival);
        pc.goldTextValue = hud.GoldText;
        pc.deathPanel = deathPanel;
        pc.spriteRendererTop = upper;
        pc.spriteRendererBottom = lower;
        return pc;
    }

    /// <summary>The walk speed (survival.txt) and the snowball's freeze (ghosts.txt).</summary>
    public static void SetWalking(PlayerMovement movement, GameData data)
    {
        movement.speed = movement.walkSpeed = data.Survival.WalkSpeed;
        movement.frozenSpeed = data.Ghosts.FrozenSpeed;
        movement.freezeSeconds = data.Ghosts.FreezeSeconds;
        var ring = data.Ghosts.FrozenOutline;
        movement.frozenOutline = new Color((int)ring[0], (int)ring[1], (int)ring[2]);
    }

    /// <summary>The hunger, starvation and revive timers, as survival.txt gives them.</summary>
    public static void SetTimers(PlayerController pc, SurvivalNumbers survival)
    {
        pc.hungerSeconds = survival.HungerSeconds;
        pc.starveDelaySeconds = survival.StarveDelaySeconds;
        pc.starveSeconds = survival.StarveSeconds;
        pc.protectionSeconds = survival.ReviveShieldSeconds;
        pc.blinkHalfSeconds = survival.ReviveBlinkSeconds;
    }

    private static SpriteRenderer BodyPart(string name, Transform parent, Sprite sprite)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        return sr;
    }
}
