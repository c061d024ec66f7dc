namespace Emberwild.Content.Ads;

/// <summary>What a watched video pays: gold from the free-gold panel, health from the death panel's continue.</summary>
public sealed record VideoRewards(int Gold, float Health);
