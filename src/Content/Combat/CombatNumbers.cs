namespace Emberwild.Content.Combat;

/// <summary>The player's blows and arrows and the hit shake, as combat.txt gives them.</summary>
public sealed record CombatNumbers
{
    /// <summary>The striking area lands this far ahead of the player along the aim, units.</summary>
    public required float StrikeAhead { get; init; }
    public required int BareHandDamage { get; init; }
    public required float SwingArcSeconds { get; init; }

    public required float ArrowSpeed { get; init; }
    public required float ArrowLifetime { get; init; }
    public required float ArrowRadius { get; init; }

    public required float ShakeSeconds { get; init; }
    /// <summary>In art pixels.</summary>
    public required float ShakePixels { get; init; }
}
