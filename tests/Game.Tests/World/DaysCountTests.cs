/*
 * Checks the day counter against game time: when the label changes, how far the hour runs, what a
 * second counter does and that stopped time stops it. Counter builds the component with the game's
 * own survival data and a label. The timer starts only with the first step after that, so times
 * are measured from there.
 */
using Emberwild.Content;
using Emberwild.Content.Scenes;
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Engine.UI;
using Emberwild.Game.World;

namespace Emberwild.Game.Tests.World;

/// <summary>The day counter: its 89 s / 92 s rhythm, the second counter and stopped time.</summary>
[Collection("Runtime")]
public sealed class DaysCountTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static DaysCount Counter(int day)
    {
        var days = new GameObject("DaysCount").AddComponent<DaysCount>();
        days.day = day;
        SceneParts.SetDayCounting(days, GameContent.Data.Survival);
        days.dayTextValue = new GameObject("DayValue").AddComponent<Text>();
        days.dayTextValue.text = "scene text";
        return days;
    }

    [Fact]
    public void The_day_label_changes_first_after_89_seconds_then_every_92()
    {
        var days = Counter(1);
        _host.Step(); // Start schedules the timer
        float start = Time.time;
        var changes = new List<(float at, string text)>();
        // Read after the first step, so whatever the label shows once started is the baseline and
        // only later changes are recorded.
        string last = days.dayTextValue.text;
        int highestHour = 0;
        while (changes.Count < 3)
        {
            _host.Step();
            highestHour = Math.Max(highestHour, days.hour);
            if (days.dayTextValue.text == last) continue;
            last = days.dayTextValue.text;
            changes.Add((MathF.Round(Time.time - start, 2), last));
        }

        // The first change comes at 89 and the next ones 92 later each: 89 + 92 = 181, 181 + 92 =
        // 273.
        Assert.Equal(new[] { (89f, "2"), (181f, "3"), (273f, "4") }, changes);
        Assert.Equal(22, highestHour);
        Assert.Equal(4, days.day);
    }

    [Fact]
    public void A_second_counter_warns_and_stays_unregistered_but_still_counts()
    {
        var first = Counter(1);
        var second = Counter(10);
        Assert.Same(first, DaysCount.instance);
        Assert.Equal(1, _host.Runtime.LogRecord.Count(LogLevel.Warning, SingleInstance.Warning));

        // Ninety seconds lie past the first change at 89 and well before the second at 181, so
        // each counter moves on by exactly one day.
        _host.Run(90f);
        Assert.Equal(2, first.day);
        Assert.Equal("11", second.dayTextValue.text);
    }

    [Fact]
    public void The_count_stands_still_while_game_time_is_stopped()
    {
        var days = Counter(1);
        _host.Run(10f);
        int hour = days.hour;
        Time.timeScale = 0f;
        // With the 10 seconds already run, this would pass the changes at 89 and 181 if time were
        // not stopped.
        _host.Run(200f);
        Assert.Equal(hour, days.hour);
        Assert.Equal(1, days.day);
    }
}
