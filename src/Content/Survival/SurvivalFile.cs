/*
 * Turns the sections of survival.txt into one SurvivalNumbers. Read first fetches all seven
 * sections by name, then pulls each value out by key with a lower and an upper bound, and last
 * calls Done on each section. A new setting needs both a required property on the record and a
 * read here, placed before the Done calls.
 */
using Emberwild.Content.Loading;

namespace Emberwild.Content.Survival;

/// <summary>Reads survival.txt.</summary>
public static class SurvivalFile
{
    public const string Name = "survival.txt";

    public static SurvivalNumbers Read(DataFile file)
    {
        var player = file.Single("player");
        var clock = file.Single("clock");
        var camera = file.Single("camera");
        var hunger = file.Single("hunger");
        var revive = file.Single("revive");
        var days = file.Single("days");
        var icon = file.Single("clock-icon");
        // Initializers run top to bottom, so values are read in this order, not the file's. Keys
        // are scoped by section: "hunger" in "player" is the bar's maximum, while the "hunger"
        // section holds the timers. Divergent names meet here too, such as "seconds-per-hour"
        // filling UnitPerHour.
        var numbers = new SurvivalNumbers
        {
            PlayerHealthMax = player.Number("health", 1, 10000),
            PlayerHungerMax = player.Number("hunger", 1, 10000),
            HungerFallRate = player.Number("hunger-fall", 0, 10000),
            HealthFallRate = player.Number("health-fall", 0, 10000),
            StartingGold = player.Whole("gold", 0, 1_000_000),
            WalkSpeed = player.Number("walk-speed", 0.1f, 100),
            BarLerpSpeed = player.Number("bar-speed", 0.1f, 1000),
            HungerSeconds = hunger.Number("seconds", 0.1f, 3600),
            StarveDelaySeconds = hunger.Number("starve-delay", 0, 3600),
            StarveSeconds = hunger.Number("starve-seconds", 0.1f, 3600),
            ReviveShieldSeconds = revive.Number("shield", 0, 600),
            ReviveBlinkSeconds = revive.Number("blink", 0.01f, 60),
            StartDay = clock.Whole("start-day", 1, 10000),
            StartHour = clock.Number("start-hour", 0, 24),
            UnitPerHour = clock.Whole("seconds-per-hour", 1, 3600),
            TotalNightHours = clock.Whole("night-hours", 0, 24),
            DaylightIntensity = clock.Number("daylight", 0, 10),
            NightIconFrom = icon.Number("night-from", 0, 24),
            DayIconFrom = icon.Number("day-from", 0, 24),
            DayCountSteps = days.Whole("steps", 1, 10000),
            DayCountStepSeconds = days.Number("step-seconds", 0.1f, 3600),
            DayCountFirstStepSeconds = days.Number("first-step", 0, 3600),
            CameraMoveSpeed = camera.Number("follow-speed", 0.1f, 1000),
        };
        // Done comes after the whole initializer because "player", "clock" and the others must
        // have had their keys read by then.
        player.Done();
        clock.Done();
        camera.Done();
        hunger.Done();
        revive.Done();
        days.Done();
        icon.Done();
        return numbers;
    }
}
