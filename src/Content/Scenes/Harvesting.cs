using Emberwild.Content.Art;
using Emberwild.Content.Combat;
using Emberwild.Content.Loading;
using Emberwild.Content.Ui;
using Emberwild.Content.World;
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Rendering;
using Emberwild.Engine.UI;
using Emberwild.Game.Building;
using Emberwild.Game.Combat;
using Emberwild.Game.Inventory;
using Emberwild.Game.Player;
using Microsoft.Xna.Framework;
using static Emberwild.Content.Ui.UiBuilder;

namespace Emberwild.Content.Scenes;

/// <summary>
/// What the game scene adds for harvesting and building: the player's shoot-stick actions (the tool hit trigger
/// tagged "PlayerTool", the arrow, the animation events) and the warmth sense with its indicator. What there
/// is to harvest stands where the world's map puts it.
/// </summary>
public static class Harvesting
{
    public const string ToolTriggerName = "ToolHitTrigger";
    public const string SwingArcName = "SwingArc";
    /// <summary>Where the swing's arc curves around, above the feet: about the chest, so it spans the figure.</summary>
    public const float SwingArcHeight = 0.6f;

    public static void Build(Hud hud, PlayerController player, InventoryPanelBuilder.Pieces inventory, JoystickBuilder.Sticks sticks)
    {
        Tools(player, inventory, sticks);
        var warm = WarmIndicator(hud.Canvas.transform);
        var fire = player.gameObject.AddComponent<FireSystem>();
        fire.warmFireObj = warm;
        var movement = player.GetComponent<PlayerMovement>()!;
        movement.frozenSignTemplate = Resources.Load<GameObject>(FrozenSignPath);
        movement.frozenSignParent = hud.Canvas.transform;
        SetWarmth(fire, GameContent.Data);
    }

    /// <summary>
    /// Hunger near each built fire, as fire.txt gives it, and away from them the rate a run starts with
    /// (survival.txt's hunger-fall).
    /// </summary>
    public static void SetWarmth(FireSystem fire, GameData data)
    {
        fire.campfireRate = data.Fire.Campfire.HungerFall;
        fire.torchRate = data.Fire.Torch.HungerFall;
        fire.coldRate = data.Survival.HungerFallRate;
    }

    /// <summary>Only what it takes to swing tools and shoot (the tutorial furnishes its own clearing).</summary>
    public static void Tools(PlayerController player, InventoryPanelBuilder.Pieces inventory, JoystickBuilder.Sticks sticks)
    {
        sticks.Shoot.gameObject.AddComponent<ShootJoystick>();
        EquipPlayer(player, inventory.Equipment);
        BuildHintLabel(sticks.Shoot.transform.parent!);
    }

    /// <summary>Above the right stick, which is what places a buildable: shown while one is equipped.</summary>
    private static void BuildHintLabel(Transform canvas)
    {
        var label = PromptLabels.Follow(Label("BuildHint", canvas, BottomRight, new Vector2(-20, -196), new Vector2(720, 30),
            "", 2, TextAlign.Right, Color.White), GameContent.Data.Hints.Hint);
        label.gameObject.SetActive(false);
        var hint = new GameObject("BuildHintWatch").AddComponent<BuildHint>();
        hint.label = label.gameObject;
    }

    /// <summary>Shoot-stick actions on the player; the upper body's clip events reach them through the relay.</summary>
    private static void EquipPlayer(PlayerController player, EquipmentSlot equipment)
    {
        var root = player.gameObject;
        var trigger = new GameObject(ToolTriggerName) { tag = Knockback.PlayerToolTag };
        trigger.transform.SetParent(root.transform, false);
        var area = trigger.AddComponent<CircleCollider2D>();
        area.isTrigger = true;
        var hits = GameContent.Data.Hits;
        area.radius = hits.StrikeRadius;
        area.offset = new Vector2(0f, hits.StrikeHeight);
        var detection = trigger.AddComponent<HitDetection>();
        detection.equippedTool = equipment.GetComponent<Slot>()!;
        detection.breaks = hits.Breaks;
        detection.bareHandDamage = GameContent.Data.Combat.BareHandDamage;
        trigger.SetActive(false);

        var top = root.GetComponent<PlayerMovement>()!.topAnim;
        var system = root.AddComponent<ShootingAndToolSystem>();
        system.arrowPrefab = Resources.Load<GameObject>(CombatTemplates.ArrowPath)!;
        system.topAnim = top;
        system.toolHitTrigger = trigger;
        system.equipSlot = equipment;
        SetBlows(system, GameContent.Data.Combat);
        system.swingArc = SwingArc(root.transform);
        top.gameObject.AddComponent<TopAnimationEvents>().system = system;
    }

    /// <summary>Where a swing strikes and how arrows fly, as combat.txt gives them.</summary>
    public static void SetBlows(ShootingAndToolSystem system, CombatNumbers combat)
    {
        system.reach = combat.StrikeAhead;
        system.arrowSpeed = combat.ArrowSpeed;
        system.arrowLifetime = combat.ArrowLifetime;
    }

    /// <summary>The swing's arc: hidden under the player, drawn with the figure just in front of the torso.</summary>
    private static SwingArc SwingArc(Transform player)
    {
        var go = new GameObject(SwingArcName);
        go.transform.SetParent(player, false);
        var picture = go.AddComponent<SpriteRenderer>();
        picture.sprite = Sprites.SwingArc[0];
        picture.shader = ShaderRole.Default;
        picture.sortPoint = player.GetChild(1); // the base point the archer's two halves sort by
        picture.orderInFigure = 2;
        var arc = go.AddComponent<SwingArc>();
        arc.frames = [.. Sprites.SwingArc];
        arc.height = SwingArcHeight;
        arc.picture = picture;
        arc.seconds = GameContent.Data.Combat.SwingArcSeconds;
        go.SetActive(false);
        return arc;
    }

    /// <summary>The template of the frozen sign, made on the HUD at the first freeze.</summary>
    public const string FrozenSignPath = "Ui/FrozenSign";

    public static void Register(Runtime runtime) => runtime.Resources.RegisterFactory(FrozenSignPath, FrozenIndicator);

    /// <summary>A snowflake and "FROZEN" beside the WARM sign while a snowball's freeze lasts.</summary>
    private static GameObject FrozenIndicator()
    {
        var holder = new GameObject("FrozenIndicator").AddComponent<RectTransform>();
        holder.anchorMin = holder.anchorMax = holder.pivot = TopRight;
        holder.anchoredPosition = new Vector2(-270, 124);
        holder.sizeDelta = new Vector2(170, 40);
        Image(Rect("Snowflake", holder.transform, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(40, 40)), Sprites.SnowflakeIcon);
        Text(Rect("Label", holder.transform, new Vector2(0, 0.5f), new Vector2(50, 0), new Vector2(120, 36)), "FROZEN", 2, TextAlign.Left, Palette.WaterLight);
        return holder.gameObject;
    }

    /// <summary>A flame and "WARM" under the hunger bar while a built fire slows hunger.</summary>
    private static GameObject WarmIndicator(Transform canvas)
    {
        // Under the day count, clear of the inventory panel that opens at the left and the quest banner at the top.
        var holder = Rect("WarmIndicator", canvas, TopRight, new Vector2(-100, 124), new Vector2(160, 40));
        Image(Rect("Flame", holder.transform, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(40, 40)), ItemSprites.Icon("Campfire"));
        Text(Rect("Label", holder.transform, new Vector2(0, 0.5f), new Vector2(50, 0), new Vector2(150, 36)), "WARM", 2, TextAlign.Left, Palette.Orange);
        holder.gameObject.SetActive(false);
        return holder.gameObject;
    }
}
