using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Art;

/// <summary>
/// The chest, druid and crafting sprites cut once. World sprites pivot at their foot so they sort by where
/// they stand; the world buttons pivot at their bottom so they float above their owner.
/// </summary>
public static class TradeSprites
{
    private static readonly Vector2 Foot = new(0.5f, 0f);

    private static readonly Lazy<Sprite> chestClosed = new(() => new Sprite("ChestClosed", TradeArt.ChestClosed, null, new Vector2(0.5f, 1.5f / 16f)));
    private static readonly Lazy<Sprite> chestOpen = new(() => new Sprite("ChestOpen", TradeArt.ChestOpen, null, new Vector2(0.5f, 1.5f / 16f)));
    private static readonly Lazy<Sprite> druid = new(() => new Sprite("Druid", TradeArt.Druid, null, new Vector2(0.5f, 1.5f / 24f)));
    private static readonly Lazy<Sprite> talkBubble = new(() => new Sprite("TalkBubble", TradeArt.TalkBubble, null, Foot));
    private static readonly Lazy<Sprite> keySign = new(() => new Sprite("KeySign", TradeArt.KeySign, null, Foot));
    private static readonly Lazy<Sprite> hammer = new(() => new Sprite("Hammer", TradeArt.Hammer));

    public static Sprite ChestClosed => chestClosed.Value;
    public static Sprite ChestOpen => chestOpen.Value;
    public static Sprite Druid => druid.Value;
    public static Sprite TalkBubble => talkBubble.Value;
    public static Sprite KeySign => keySign.Value;
    public static Sprite Hammer => hammer.Value;
}
