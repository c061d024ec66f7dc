using Emberwild.Content.Art;
using Emberwild.Content.World;
using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Rendering;
using Emberwild.Game.World;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Scenes;

/// <summary>
/// Chests: a root at the chest's foot; its child "Chest" carries the sprite, the <see cref="Chest"/> and a
/// solid foot; that child's first child is the open button, a key sign bobbing over the lid, whose "Open"
/// animation pops it and, at its end, opens the chest.
/// </summary>
public static class ChestsBuilder
{
    public const string OpenState = "Open";
    public const string IdleState = "Idle";

    private static readonly Lazy<AnimatorController> buttonAnimator = new(() => new AnimatorControllerBuilder("ChestOpenButton")
        .Bool(ChestOpenButton.OpenParameter)
        .State(IdleState, new AnimationClip("ChestButtonBob", 12f, loop: true)
            .Curve(AnimatedProperty.PositionY, (0f, ButtonHeight), (0.5f, ButtonHeight + 0.0625f), (1f, ButtonHeight)))
        .State(OpenState, new AnimationClip("ChestButtonOpen", 12f, loop: false)
            .Curve(AnimatedProperty.ScaleX, (0f, 1f), (0.08f, 1.35f), (0.22f, 0f))
            .Curve(AnimatedProperty.ScaleY, (0f, 1f), (0.08f, 1.35f), (0.22f, 0f))
            .Event(0.22f, nameof(ChestOpenButton.OpenChest)))
        .Transition(IdleState, OpenState).When(ChestOpenButton.OpenParameter)
        .Build());

    private const float ButtonHeight = 1.05f;

    /// <summary>A chest whose foot stands at <paramref name="at"/>, under <paramref name="parent"/> (its map section).</summary>
    public static Chest Build(Transform parent, Vector2 at)
    {
        var root = new GameObject("ChestRoot");
        root.transform.SetParent(parent, false);
        root.transform.position = new Vector3(at, 0f);

        var body = new GameObject("Chest") { layer = Physics2D.BlockingLayer };
        body.transform.SetParent(root.transform, false);
        body.AddComponent<SpriteRenderer>().sprite = TradeSprites.ChestClosed;
        var foot = body.AddComponent<BoxCollider2D>();
        foot.size = new Vector2(0.85f, 0.45f);
        foot.offset = new Vector2(0f, 0.25f);

        var button = WorldButtonBuilder.Build("OpenButton", body.transform, new Vector3(0f, ButtonHeight, 0f), TradeSprites.KeySign,
            new Vector2(1.1f, 0.8f));
        // Sorted with the chest it stands on rather than over everything, so a player in front of the chest
        // covers the sign instead of the sign covering the player's face.
        var sign = button.GetComponent<SpriteRenderer>()!;
        sign.sortingOrder = 0;
        sign.sortPoint = body.transform;
        sign.orderInFigure = 1;
        button.AddComponent<Animator>().runtimeAnimatorController = buttonAnimator.Value;
        button.AddComponent<ChestOpenButton>();
        button.SetActive(false);

        var chest = body.AddComponent<Chest>();
        chest.openedChestSprite = TradeSprites.ChestOpen;
        var loot = GameContent.Data.Loot;
        chest.lootTable = loot.Entries();
        chest.lootRoll = loot.Roll;
        chest.fewestDraws = loot.FewestDraws;
        chest.mostDraws = loot.MostDraws;
        chest.alwaysSpilled = [.. loot.AlwaysSpilled];
        return chest;
    }
}
