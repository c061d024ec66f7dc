namespace Emberwild.Content.Trade;

/// <summary>What the druid sells, in the order the shop pages through them, and what the druid says when asked.</summary>
public sealed record DruidShop(string Speaker, IReadOnlyList<Offer> Offers, IReadOnlyList<string> Talk);
