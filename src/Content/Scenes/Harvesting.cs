using Emberwild.Content.Art;
using Emberwild.Content.Combat;
using Emberwild.Content.Ui;
using Emberwild.Content.World;
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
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
/// tagged "PlayerTool", the arrow, the animation events), the warmth sense with its indicator, and the fields of
/// flax and grain, boxes, fruit bushes and a few walled-in spots that show drops and the placement rectangle
/// keeping clear of blocking things.
/// </summary>
public static class Harvesting
{
    public const string ToolTriggerName = "ToolHitTrigger";

    public static void Build(Hud hud, PlayerController player, InventoryPanelBuilder.Pieces inventory, JoystickBuilder.Sticks sticks)
    {
        sticks.Shoot.gameObject.AddComponent<ShootJoystick>();
        EquipPlayer(player, inventory.Equipment);
        var warm = WarmIndicator(hud.Canvas.transform);
        player.gameObject.AddComponent<FireSystem>().warmFireObj = warm;
        Place(Field);
        Items.MapItems.Place(Finds);
    }

    /// <summary>Shoot-stick actions on the player; the upper body's clip events reach them through the relay.</summary>
    private static void EquipPlayer(PlayerController player, EquipmentSlot equipment)
    {
        var root = player.gameObject;
        var trigger = new GameObject(ToolTriggerName) { tag = Knockback.PlayerToolTag };
        trigger.transform.SetParent(root.transform, false);
        var area = trigger.AddComponent<CircleCollider2D>();
        area.isTrigger = true;
        area.radius = HarvestTable.ToolHitRadius;
        area.offset = new Vector2(0f, HarvestTable.ToolHitHeight);
        trigger.AddComponent<HitDetection>().equippedTool = equipment.GetComponent<Slot>()!;
        trigger.SetActive(false);

        var top = root.GetComponent<PlayerMovement>()!.topAnim;
        var system = root.AddComponent<ShootingAndToolSystem>();
        system.arrowPrefab = Resources.Load<GameObject>(CombatTemplates.ArrowPath)!;
        system.topAnim = top;
        system.toolHitTrigger = trigger;
        system.equipSlot = equipment;
        top.gameObject.AddComponent<TopAnimationEvents>().system = system;
    }

    /// <summary>A flame and "WARM" under the hunger bar while a built fire slows hunger.</summary>
    private static GameObject WarmIndicator(Transform canvas)
    {
        var holder = Rect("WarmIndicator", canvas, TopLeft, new Vector2(20, 124), new Vector2(200, 40));
        Image(Rect("Flame", holder.transform, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(40, 40)), ItemSprites.Icon("Campfire"));
        Text(Rect("Label", holder.transform, new Vector2(0, 0.5f), new Vector2(50, 0), new Vector2(150, 36)), "WARM", 2, TextAlign.Left, Palette.Orange);
        holder.gameObject.SetActive(false);
        return holder.gameObject;
    }

    private static void Place(IReadOnlyList<(string Name, float X, float Y)> things)
    {
        foreach (var (name, x, y) in things) HarvestTemplates.Spawn(name, x, y);
    }

    /// <summary>
    /// Rewards for walking out: a bow in the haunted south-east corner and a campfire kit east of the start, so
    /// shooting and building can be tried before the recipes are within reach.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, Vector2 At)> Finds =
    [
        ("BasicBow", new(21f, -11.5f)), ("Campfire", new(10.5f, 3.2f)),
    ];

    /// <summary>Where the fields, boxes and bushes stand (trees and rocks of the meadow come with its ground).</summary>
    public static readonly IReadOnlyList<(string Name, float X, float Y)> Field =
    [
        // Close to the start, one of each.
        ("Flax", -3.4f, -3.0f), ("Flax", -4.2f, -2.5f), ("Grain", 4.6f, 0.9f), ("Grain", 5.3f, 0.2f),
        ("Box", 1.4f, -3.6f), ("FruitBush", -1.6f, 4.6f),
        // A flax field in the north-west and a grain field in the south-east.
        ("Flax", -10f, 8f), ("Flax", -9f, 8.6f), ("Flax", -8f, 8f), ("Flax", -10.5f, 9.6f), ("Flax", -9.3f, 10.1f), ("Flax", -8.2f, 9.6f),
        ("Grain", 8f, -8.5f), ("Grain", 9f, -8f), ("Grain", 10f, -8.6f), ("Grain", 8.5f, -9.7f), ("Grain", 9.6f, -9.9f),
        // Boxes among the hills, bushes along the forest's edge.
        ("Box", 12f, -3f), ("Box", 13f, -2.2f), ("Box", -13f, 3f), ("Box", 0.5f, -7.5f),
        ("FruitBush", -11f, -2f), ("FruitBush", 7f, 7f), ("FruitBush", -2f, 9f), ("FruitBush", 15f, 5f),
        // A box wedged between rocks: its drops must find the gaps. A rock ring near the start to aim a campfire at.
        ("Rock", 17f, -9f), ("Rock", 19f, -9f), ("Rock", 18f, -10.2f), ("Box", 18f, -9f),
        ("Rock", -6.5f, -6.5f), ("Rock", -5.5f, -7.6f), ("Rock", -7.5f, -7.6f),
    ];
}
