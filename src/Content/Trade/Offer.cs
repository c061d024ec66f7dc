namespace Emberwild.Content.Trade;

/// <summary>One offer: so many pieces of an item for a price in gold.</summary>
public sealed record Offer(string Item, int Quantity, int Price);
