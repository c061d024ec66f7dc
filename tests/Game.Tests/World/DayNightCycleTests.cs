/*
 * Drives the light clock on a headless host and checks its hour, its second counter, the light's
 * intensity, the logged lines and the HUD icon. Clock builds the light and the clock on one object
 * and sets the starting values before any frame runs. The first Step then makes the first tick,
 * and each further second of game time makes one more. A tick moves the light by 1 / (unitPerHour
 * * totalNightHours) during the dark hours and leaves it alone by day.
 */
using Emberwild.Content;
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Engine.Rendering;
using Emberwild.Game.World;

namespace Emberwild.Game.Tests.World;

/// <summary>The light clock: hours, wrap-round and the evening and morning light steps.</summary>
[Collection("Runtime")]
public sealed class DayNightCycleTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The fields must be set before the caller's first step, since that step already ticks with
    /// them. The light starts at 1, so the expected values are offsets from full light.
    /// </summary>
    private (DayNightCycle clock, Light2D light) Clock(float time, int seconds, int unitPerHour, int totalNightHours = 6)
    {
        var go = new GameObject("Global Light");
        var light = go.AddComponent<Light2D>();
        light.lightType = LightType.Global;
        light.intensity = 1f;
        var clock = go.AddComponent<DayNightCycle>();
        clock.currentTime = time;
        clock.currentSeconds = seconds;
        clock.unitPerHour = unitPerHour;
        clock.totalNightHours = totalNightHours;
        return (clock, light);
    }

    /// <summary>
    /// Counts debug lines, which show the direction of a step even where the intensity alone would
    /// not.
    /// </summary>
    private int Logged(string line) => _host.Runtime.LogRecord.Count(LogLevel.Debug, line);

    [Theory]
    [InlineData(0f, -1, 1, 0)]   // midnight counts as evening only
    [InlineData(1f, 1, 0, 1)]
    [InlineData(6f, 1, 0, 1)]
    [InlineData(7f, 0, 0, 0)]
    [InlineData(18f, 0, 0, 0)]
    [InlineData(19f, -1, 1, 0)]
    [InlineData(23f, -1, 1, 0)]
    public void The_first_tick_steps_the_light_by_the_hour(float hour, int direction, int darker, int noDarker)
    {
        var (clock, light) = Clock(hour, 0, unitPerHour: 10, totalNightHours: 6);
        _host.Step(); // the first tick comes before the first frame, without a wait

        Assert.Equal(hour, clock.currentTime);
        Assert.Equal(1, clock.currentSeconds);
        // Ten ticks an hour over six hours make 60 steps, so one tick moves the light by 1/60.
        Assert.Equal(1f + direction / 60f, light.intensity, 1e-6f);
        Assert.Equal(darker, Logged("darker"));
        Assert.Equal(noDarker, Logged("no darker"));
    }

    [Fact]
    public void With_one_second_an_hour_the_clock_wraps_from_23_to_0_and_midnight_darkens()
    {
        // One tick fills an hour here, so the first step goes straight from 23 to 0. The light is
        // then chosen by the new hour and falls by 1/6.
        var (clock, light) = Clock(23f, 0, unitPerHour: 1);
        _host.Step();
        Assert.Equal(0f, clock.currentTime);
        Assert.Equal(1, Logged("darker"));

        _host.Run(1f);
        Assert.Equal(1f, clock.currentTime);
        Assert.Equal(1, Logged("no darker"));
        // The tick at 1:00 adds the same 1/6 that midnight took, which brings the light back to 1.
        Assert.Equal(1f, light.intensity, 1e-5f);
    }

    /// <summary>
    /// The surplus is dropped, not carried over: 7 seconds with 5 to the hour still gives 11:00 and
    /// 0 seconds.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(7)]
    public void Seconds_at_or_past_an_hour_in_the_scene_advance_the_hour_on_the_first_tick(int seconds)
    {
        var (clock, _) = Clock(10f, seconds, unitPerHour: 5);
        _host.Step();
        Assert.Equal(11f, clock.currentTime);
        Assert.Equal(0, clock.currentSeconds);
    }

    [Fact]
    public void A_night_takes_the_light_down_one_unit_by_one_oclock_and_back_by_seven()
    {
        var (clock, light) = Clock(18f, 0, unitPerHour: 2, totalNightHours: 6);
        _host.Step();
        float lowest = light.intensity;
        // With two ticks an hour a step is 1/12. The hours 19 to 0 take twelve steps down, 1 to 6
        // take twelve up, and the 27 ticks in all end at 7:00.
        for (int s = 0; s < 26; s++)
        {
            _host.Run(1f);
            lowest = MathF.Min(lowest, light.intensity);
        }
        Assert.Equal(7f, clock.currentTime);
        Assert.Equal(0f, lowest, 1e-5f);
        Assert.Equal(1f, light.intensity, 1e-5f);
    }

    [Fact]
    public void The_clock_stands_still_while_game_time_is_stopped()
    {
        var (clock, light) = Clock(20f, 0, unitPerHour: 3);
        _host.Step();
        Time.timeScale = 0f;
        _host.Run(10f);
        Assert.Equal(1, clock.currentSeconds);
        Assert.Equal(1, Logged("darker"));

        Time.timeScale = 1f;
        // The counter stood at 1 of 3, so two more ticks fill the hour. Had stopped time been
        // saved up, the clock would be past 21:00.
        _host.Run(2f);
        Assert.Equal(21f, clock.currentTime);
        Assert.Equal(0, clock.currentSeconds);
    }

    [Fact]
    public void The_hud_icon_is_a_moon_from_19_to_6_and_a_sun_from_7_to_18()
    {
        var (clock, _) = Clock(0f, 0, unitPerHour: 1);
        var sun = new Sprite("Sun", new PixelImage(1, 1));
        var moon = new Sprite("Moon", new PixelImage(1, 1));
        var iconObject = new GameObject("DayIcon");
        var icon = iconObject.AddComponent<DayNightIcon>();
        icon.icon = iconObject.AddComponent<Emberwild.Engine.UI.Image>();
        // Starts as the sun, so the moon expected at 1:00 proves that the clock has set the icon.
        icon.icon.sprite = sun;
        icon.daySprite = sun;
        icon.nightSprite = moon;
        icon.nightFrom = GameContent.Data.Survival.NightIconFrom;
        icon.dayFrom = GameContent.Data.Survival.DayIconFrom;
        clock.hourIcon = icon;
        _host.Step(); // the first tick, before the first frame: 1:00

        var shown = new string[24];
        // The icon is read before each tick, so the slots fill from 1:00 round to 0:00, one for
        // each hour. A skipped hour would leave a null and fail below.
        for (int h = 0; h < 24; h++)
        {
            shown[(int)clock.currentTime] = icon.icon.sprite!.name;
            _host.Run(1f);
        }
        for (int h = 0; h < 24; h++)
            Assert.True((h >= 19 || h < 7 ? "Moon" : "Sun") == shown[h], $"{shown[h]} at {h}:00");
    }
}
