using Emberwild.Content.Art;
using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Rendering;
using Emberwild.Game.Inventory;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Items;

/// <summary>
/// An item lying on the map: a root whose first child is everything at once — the sprite (drops measure
/// it), the trigger the player's pick-up range touches, the <see cref="PickUp"/>, its floating animation and,
/// for a tool, the wear it carries. The gold coin's pick-up is tagged "Money" and pays instead.
/// </summary>
internal static class MapFormBuilder
{
    public const string PickUpChild = "PickUp";
    public const string FloatingParameter = "floating";

    private static readonly Lazy<AnimatorController> floating = new(() =>
    {
        // A slow bob of a sixteenth of a unit, once something asks the pick-up to float.
        var bob = new AnimationClip("PickUpFloating", 12f, loop: true)
            .Curve(AnimatedProperty.PositionY, (0f, 0f), (0.6f, 0.0625f), (1.2f, 0f));
        return new AnimatorControllerBuilder("PickUpAnimator")
            .Bool(FloatingParameter)
            .State("Idle", null)
            .State("Floating", bob)
            .Transition("Idle", "Floating").When(FloatingParameter)
            .Transition("Floating", "Idle").WhenNot(FloatingParameter)
            .Build();
    });

    public static GameObject Build(ItemKind kind, GameObject itemTemplate)
    {
        var root = new GameObject(kind.Name);
        var pickUpObject = new GameObject(PickUpChild) { layer = GameContent.Data.Layers.PickUp };
        pickUpObject.transform.SetParent(root.transform, false);
        if (kind.Name == "Money") pickUpObject.tag = PickUp.MoneyTag;

        pickUpObject.AddComponent<SpriteRenderer>().sprite = ItemPictures.Get(kind.Map);
        var trigger = pickUpObject.AddComponent<CircleCollider2D>();
        trigger.isTrigger = true;
        trigger.radius = GameContent.Data.Player.ItemPickUpRadius;
        trigger.offset = new Vector2(0f, kind.Name == "Money" ? 0.25f : 0.4f);
        if (kind.Type == ItemType.tool)
            pickUpObject.AddComponent<ToolHealthSideComponent>().toolHealth = kind.Wear;
        var pickUp = pickUpObject.AddComponent<PickUp>();
        pickUp.itemButton = itemTemplate;
        pickUpObject.AddComponent<Animator>().runtimeAnimatorController = floating.Value;
        return root;
    }
}
