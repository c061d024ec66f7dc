namespace Emberwild.Content.World;

/// <summary>The things to harvest and the fruit bushes, as resources.txt gives them.</summary>
public sealed record HarvestNumbers
{
    public required IReadOnlyList<ResourceKind> Resources { get; init; }

    /// <summary>How near the player's pick-up range must come for a ripe bush to offer its fruit.</summary>
    public required float BushReach { get; init; }
    /// <summary>Seconds of game time a taken bush stands bare.</summary>
    public required float RipeningSeconds { get; init; }
    public required int FewestFruits { get; init; }
    public required int MostFruits { get; init; }

    public ResourceKind Get(string tag) => Resources.First(r => r.Tag == tag);
}
