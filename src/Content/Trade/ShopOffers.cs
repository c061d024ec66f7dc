namespace Emberwild.Content.Trade;

/// <summary>One offer: so many pieces of an item for a price in gold.</summary>
public sealed record Offer(string Item, int Quantity, int Price);

/// <summary>What each NPC sells, in the order its shop pages through them. A designer edits offers here only.</summary>
public static class ShopOffers
{
    public static readonly IReadOnlyList<Offer> Druid =
    [
        new("Bread", 2, 15),
        new("Torch", 1, 20),
        new("BasicAxe", 1, 30),
        new("Health Potion", 1, 40),
        new("BasicBow", 1, 60),
    ];

    /// <summary>What the druid says when asked.</summary>
    public const string DruidName = "Druid";

    public static readonly string[] DruidTalk =
    [
        "Welcome, traveller. The woods are kind by day.",
        "At night the ghosts wake. Keep a fire close.",
        "Bring gold, and my goods are yours.",
    ];
}
