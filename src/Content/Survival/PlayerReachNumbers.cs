namespace Emberwild.Content.Survival;

/// <summary>What the player reaches and picks up and how a pick-up shows, as player.txt gives it.</summary>
public sealed record PlayerReachNumbers
{
    /// <summary>Radius of the player's pick-up range, units.</summary>
    public required float PickUpRange { get; init; }
    /// <summary>Radius of a map item's own pick-up trigger, units.</summary>
    public required float ItemPickUpRadius { get; init; }
    public required float PopSeconds { get; init; }
    public required float PopGrowTo { get; init; }
    public required float PopRise { get; init; }
}
