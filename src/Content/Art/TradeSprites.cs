using Emberwild.Engine.Rendering;

namespace Emberwild.Content.Art;

/// <summary>The druid, the chests with their key sign, and the crafting hammer, from the trade sheet.</summary>
public static class TradeSprites
{
    private static SpriteBook Book => SpriteSheets.Shipped;

    public static Sprite ChestClosed => Book.Get("ChestClosed");
    public static Sprite ChestOpen => Book.Get("ChestOpen");
    public static Sprite Druid => Book.Get("Druid");
    public static Sprite TalkBubble => Book.Get("TalkBubble");
    public static Sprite KeySign => Book.Get("KeySign");
    public static Sprite Hammer => Book.Get("Hammer");
}
