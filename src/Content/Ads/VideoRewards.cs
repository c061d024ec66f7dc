namespace Emberwild.Content.Ads;

/// <summary>What a watched video pays: gold from the free-gold panel, health from the death panel's continue.</summary>
/// <param name="Price">What the free-gold panel says the gold costs, in place of a price in gold.</param>
public sealed record VideoRewards(int Gold, float Health, string Price = "FREE");
