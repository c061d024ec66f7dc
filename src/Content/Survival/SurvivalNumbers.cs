/*
 * Holds the values SurvivalFile.Read takes from survival.txt, as one immutable record. Each
 * property is required, so an object initializer that leaves one out does not compile, and
 * init-only, so changing a number means making a new record. The record checks no ranges itself;
 * the bounds are passed where the file is read.
 */
namespace Emberwild.Content.Survival;

/// <summary>The player's bars and hunger timers, the start of a run, the light clock, the day counter and the camera, as survival.txt gives them.</summary>
public sealed record SurvivalNumbers
{
    public required float PlayerHealthMax { get; init; }
    public required float PlayerHungerMax { get; init; }
    public required float HungerFallRate { get; init; }
    public required float HealthFallRate { get; init; }
    public required int StartingGold { get; init; }
    public required float WalkSpeed { get; init; }
    public required float BarLerpSpeed { get; init; }
    public required float HungerSeconds { get; init; }
    public required float StarveDelaySeconds { get; init; }
    public required float StarveSeconds { get; init; }
    public required float ReviveShieldSeconds { get; init; }
    public required float ReviveBlinkSeconds { get; init; }

    public required int StartDay { get; init; }
    public required float StartHour { get; init; }
    /// <summary>
    /// Filled from the key "seconds-per-hour" with bounds 1 and 3600, so the unit is a second.
    /// </summary>
    public required int UnitPerHour { get; init; }
    public required int TotalNightHours { get; init; }
    public required float DaylightIntensity { get; init; }
    public required float NightIconFrom { get; init; }
    public required float DayIconFrom { get; init; }

    public required int DayCountSteps { get; init; }
    public required float DayCountStepSeconds { get; init; }
    /// <summary>
    /// Its lower bound is 0, while DayCountStepSeconds starts at 0.1.
    /// </summary>
    public required float DayCountFirstStepSeconds { get; init; }

    public required float CameraMoveSpeed { get; init; }
}
