using Emberwild.Engine.Core;
using Emberwild.Tests.Shared;

namespace Emberwild.Game.Tests.Player;

/// <summary>A high score that cannot be saved must not cost the player the rest of the death sequence.</summary>
[Collection("Runtime")]
public sealed class HighscoreWriteFailureTests
{
    [Theory]
    [InlineData(SettingsFault.ReadOnlyFolder)]
    [InlineData(SettingsFault.FolderInPlaceOfFile)]
    [InlineData(SettingsFault.HeldTemporaryFile)]
    public void The_death_sequence_completes_and_the_game_runs_on(SettingsFault fault)
    {
        using var place = new UnwritableSettings(fault);
        using var f = SurvivalFixture.Started(new SurvivalOptions { Day = 6, SettingsPath = place.FilePath });

        f.Player.ChangeHealth(-100f);

        Assert.Equal(0f, Time.timeScale);
        Assert.Equal("Death", f.Host.Runtime.Audio.Played[^1].ClipName);
        Assert.Equal("DAY 6", f.Panel.currenctDayText.text);
        Assert.Equal("HIGHSCORE: 6", f.Panel.highscoreText.text); // kept in memory for this run
        Assert.Equal(1, f.Host.Runtime.LogRecord.Entries.Count(e => e.Level == LogLevel.Warning));
        f.Host.Step(30);
        Assert.Equal(0, f.Host.Runtime.ErrorCount);
    }
}
