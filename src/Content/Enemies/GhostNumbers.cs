namespace Emberwild.Content.Enemies;

/// <summary>One ghost kind's numbers, as ghosts.txt gives them.</summary>
/// <param name="Speed">Units per second while chasing.</param>
/// <param name="SightRadius">Radius of the sight range, units.</param>
/// <param name="SecondsPerShot">One pass of the shooting animation, which fires once.</param>
/// <param name="BobSeconds">One rise and fall of its floating.</param>
public sealed record GhostKindNumbers(float Health, float Speed, float SightRadius, float SecondsPerShot, float BobSeconds);

/// <summary>One ghost shot's numbers, as ghosts.txt gives them.</summary>
/// <param name="Damage">Health the player loses per hit.</param>
/// <param name="Speed">Units per second.</param>
/// <param name="Lifetime">Seconds before a shot that hit nothing goes.</param>
/// <param name="Radius">Radius of its hit area, units.</param>
public sealed record GhostShotNumbers(float Damage, float Speed, float Lifetime, float Radius);

/// <summary>The night ghosts, as ghosts.txt's night-ghosts block gives them.</summary>
/// <param name="Kind">The ghost kind they are made from.</param>
/// <param name="Count">About at once, at most.</param>
/// <param name="FirstDay">The day counter's day whose night first brings them.</param>
/// <param name="FromHour">The light clock's hour they start coming out.</param>
/// <param name="UntilHour">The hour they fade.</param>
/// <param name="SpawnDistance">How far from the player one comes out, units.</param>
/// <param name="SpawnSeconds">Seconds between two coming out.</param>
/// <param name="Speed">Units per second.</param>
/// <param name="Sight">They shoot a player this close, units.</param>
/// <param name="LightMargin">They keep this much farther out than a fire's light reaches, units.</param>
/// <param name="FadeSeconds">How long their fade at dawn lasts.</param>
/// <param name="Warning">Said as the first of a night comes out.</param>
public sealed record NightGhostNumbers(string Kind, int Count, int FirstDay, float FromHour, float UntilHour, float SpawnDistance,
    float SpawnSeconds, float Speed, float Sight, float LightMargin, float FadeSeconds, string Warning = "");

/// <summary>The ghosts' kinds and shots, the snowball's freeze, and how ghosts spawn, wake, chase and pay.</summary>
public sealed record GhostNumbers
{
    /// <summary>By kind name ("DarkGhost", "SnowGhost").</summary>
    public required IReadOnlyDictionary<string, GhostKindNumbers> Kinds { get; init; }
    /// <summary>By shot template name ("BasicMagicBall", "BasicSnowBall").</summary>
    public required IReadOnlyDictionary<string, GhostShotNumbers> Shots { get; init; }

    public required float FreezeSeconds { get; init; }
    /// <summary>The player's walk speed while frozen.</summary>
    public required float FrozenSpeed { get; init; }
    /// <summary>Red, green and blue (0 to 255) of the ring round the frozen figure.</summary>
    public required IReadOnlyList<float> FrozenOutline { get; init; }

    public required float StopDistance { get; init; }
    public required float ActiveDistance { get; init; }
    public required int CoinsPerKill { get; init; }
    public required float CoinScatter { get; init; }
    public required float RefillSeconds { get; init; }
    public required NightGhostNumbers Night { get; init; }

    /// <summary>The most health ghost shots together take from the player per second.</summary>
    public required float DamagePerSecond { get; init; }
    /// <summary>Seconds the tell shows before each shot.</summary>
    public required float TellSeconds { get; init; }

    /// <summary>Volume change per fade step of the chase music's three fades.</summary>
    public required float ChaseStartFade { get; init; }
    public required float ChaseEndFade { get; init; }
    public required float JingleEndFade { get; init; }
}
