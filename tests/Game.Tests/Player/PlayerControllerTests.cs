/*
 * Plays out pieces of a survival run on a PlayerController in a headless host and checks stats,
 * labels, sounds and time scale. Tests act through ChangeHealth, ChangeHunger, UpdateMoney,
 * NoDamage or the quest field and then advance the host, since starvation and quest rewards are
 * worked out in a later frame and not inside the call. Time.timeScale is static and death sets it
 * to 0, so a test that goes on after a death has to put it back to 1 before game timers move
 * again.
 */
using Emberwild.Engine.Core;
using Emberwild.Game.Player;
using Emberwild.Game.Quests;
using Emberwild.Game.World;

namespace Emberwild.Game.Tests.Player;

/// <summary>The player's survival: hunger, starvation, death and the high score, protection, gold and quest rewards.</summary>
[Collection("Runtime")]
public sealed class PlayerControllerTests
{
    [Fact]
    public void Before_the_first_frame_both_stats_fill_up_and_game_time_runs_again()
    {
        // Loaded leaves the first frame to the test, so the time scale can be spoiled before
        // start-up runs. The unequal maxima, 80 and 50, would expose a mix-up between the two
        // bars.
        using var f = SurvivalFixture.Loaded(new SurvivalOptions { HealthMax = 80, HungerMax = 50 });
        Time.timeScale = 0f; // as a previous run's death leaves it
        f.Host.Step();

        Assert.Equal(80f, f.Health);
        Assert.Equal(50f, f.Hunger);
        Assert.Equal("80/80", f.Player.health.bar.valueText!.text);
        Assert.Equal("50/50", f.Player.hunger.bar.valueText!.text);
        Assert.Equal(1f, Time.timeScale);
        Assert.Same(f.Player, PlayerController.instance);
    }

    [Fact]
    public void Hunger_falls_by_its_rate_every_20_seconds()
    {
        using var f = SurvivalFixture.Started(new SurvivalOptions { HungerFallRate = 4 });
        // The runs end at 19.9 s, 20.1 s and 40.1 s, just before the first tick and just after the
        // first and second. The 0.1 s margin keeps frame rounding from moving a tick across a
        // check.
        f.Host.Run(19.9f);
        Assert.Equal(100f, f.Hunger);
        f.Host.Run(0.2f);
        Assert.Equal(96f, f.Hunger);
        f.Host.Run(20f);
        Assert.Equal(92f, f.Hunger);
    }

    /// <summary>
    /// Health starts at 100, so -99.5 leaves 0.5 and the player lives; there is no rounding down to
    /// 0. Panel, time scale and sound must all agree with the dead flag.
    /// </summary>
    [Theory]
    [InlineData(-100f, true)]   // exactly 0 is death
    [InlineData(-250f, true)]
    [InlineData(-99.5f, false)]
    public void Damage_that_leaves_no_health_kills(float damage, bool dies)
    {
        using var f = SurvivalFixture.Started();
        f.Player.ChangeHealth(damage);

        Assert.Equal(dies, f.Player.dead);
        Assert.Equal(dies, f.Player.deathPanel.activeSelf);
        Assert.Equal(dies ? 0f : 1f, Time.timeScale);
        Assert.Equal(dies ? 1 : 0, f.Host.PlayedCount("Death"));
    }

    [Fact]
    public void Death_stops_the_day_count_silences_the_music_then_plays_death_and_freezes_time()
    {
        using var f = SurvivalFixture.Started(new SurvivalOptions { Day = 5 });
        // Music has to be playing first, otherwise the check that death silences it would pass
        // without proving anything.
        f.Audio.PlayMusic(f.Audio.FindSoundByName("Ambience"));
        f.Host.Run(2f);

        f.Player.ChangeHealth(-100f);

        Assert.False(f.Days.IsInvoking(nameof(DaysCount.UpdateTime)));
        Assert.False(f.Audio.musicSource.isPlaying);
        Assert.Equal("Death", f.Host.Runtime.Audio.Played[^1].ClipName);
        Assert.Equal("DAY 5", f.Panel.currenctDayText.text);
        Assert.Equal("HIGHSCORE: 5", f.Panel.highscoreText.text);

        // Sixty seconds would hold three hunger ticks if game time were running. At time scale 0
        // none arrives, and the day count stays at 5 too.
        float hunger = f.Hunger;
        f.Host.Run(60f);
        Assert.Equal(hunger, f.Hunger); // the hunger timer stands still with game time
        Assert.Equal(5, f.Days.day);
    }

    /// <summary>
    /// A stored 7 survives day 5 and gives way to day 8. Null means that no score was stored, so
    /// day 3 becomes the best. The panel shows the best count and the current day separately.
    /// </summary>
    [Theory]
    [InlineData(7f, 5, 7f)]
    [InlineData(7f, 8, 8f)]
    [InlineData(7f, 7, 7f)]
    [InlineData(null, 3, 3f)]
    public void Death_keeps_the_best_day_count(float? stored, int day, float expected)
    {
        using var f = SurvivalFixture.Started(new SurvivalOptions { StoredHighscore = stored, Day = day });
        f.Player.ChangeHealth(-1000f);

        Assert.Equal(expected, f.StoredHighscore);
        Assert.Equal("HIGHSCORE: " + expected, f.Panel.highscoreText.text);
        Assert.Equal("DAY " + day, f.Panel.currenctDayText.text);
    }

    [Fact]
    public void Two_lethal_hits_in_one_frame_run_the_death_sequence_once()
    {
        using var f = SurvivalFixture.Started(new SurvivalOptions { Day = 4 });
        // The first hit leaves 40, the second would reach -20 but stops at 0 and kills, and the
        // third lands on a player who is already dead. It must neither lower health nor play the
        // sound again.
        f.Player.ChangeHealth(-60f);
        f.Player.ChangeHealth(-60f);
        f.Player.ChangeHealth(-60f);
        f.Host.Step();

        Assert.Equal(0f, f.Health);
        Assert.Equal(1, f.Host.PlayedCount("Death"));
    }

    [Fact]
    public void Healing_past_the_maximum_stops_at_the_maximum()
    {
        using var f = SurvivalFixture.Started();
        // 100 - 30 gives 70, and 70 + 50 would be 120, so the second change has to be cut to 100
        // in both the value and the label.
        f.Player.ChangeHealth(-30f);
        Assert.Equal("70/100", f.Player.health.bar.valueText!.text);
        f.Player.ChangeHealth(50f);

        Assert.Equal(100f, f.Health);
        Assert.Equal("100/100", f.Player.health.bar.valueText!.text);
    }

    [Fact]
    public void After_a_revive_health_is_protected_for_4_seconds_while_the_player_blinks()
    {
        using var f = SurvivalFixture.Started();
        f.Player.ChangeHealth(-100f);
        // The revive: health while still dead, protection, game time back on.
        f.Player.ChangeHealth(50f);
        f.Player.NoDamage();
        Time.timeScale = 1f;

        // Protection blocks changes in both directions: neither the loss of 80 nor the gain of 30
        // moves health from 50. This is why the revive has to give its health before it calls
        // NoDamage.
        f.Player.ChangeHealth(-80f);
        f.Player.ChangeHealth(30f);
        Assert.Equal(50f, f.Health);

        f.Host.Step();
        var top = f.Player.spriteRendererTop.color;
        Assert.True(f.Player.sideRestarVariable);
        Assert.Equal((SurvivalScene.TopColor.R, SurvivalScene.TopColor.G, SurvivalScene.TopColor.B), (top.R, top.G, top.B));
        // 0.3 of 255 is 76.5, so either rounding is accepted. Only alpha changes in the blink;
        // red, green and blue keep the sprite's own tint.
        Assert.InRange(top.A, 76, 77); // alpha 0.3
        Assert.InRange(f.Player.spriteRendererBottom.color.A, 76, 77);
        f.Host.Run(0.5f);
        Assert.Equal(255, f.Player.spriteRendererTop.color.A);

        // With the earlier step and 0.5 s this comes to a little over 3.9 s, still inside the
        // protection. The next 0.2 s crosses the 4 s mark. The dead flag stays true until then,
        // although health is already 50.
        f.Host.Run(3.4f);
        Assert.True(f.Player.restartingTimer);
        Assert.True(f.Player.dead);
        f.Host.Run(0.2f);
        Assert.False(f.Player.restartingTimer);
        Assert.False(f.Player.dead);

        // The blink may outlast the protection slightly, so the colours are compared only after
        // another second. They must come back exactly, alpha included.
        f.Host.Run(1f);
        Assert.False(f.Player.sideRestarVariable);
        Assert.Equal(SurvivalScene.TopColor, f.Player.spriteRendererTop.color);
        Assert.Equal(SurvivalScene.BottomColor, f.Player.spriteRendererBottom.color);
        f.Player.ChangeHealth(-20f);
        Assert.Equal(30f, f.Health);
    }

    [Fact]
    public void A_death_after_the_protection_runs_the_sequence_again()
    {
        using var f = SurvivalFixture.Started();
        f.Player.ChangeHealth(-100f);
        f.Player.ChangeHealth(50f);
        f.Player.NoDamage();
        Time.timeScale = 1f;
        // 4.1 s is just past the protection, when the dead flag has been cleared. The loss of 50
        // then takes the revived 50 to 0 and counts as a new death, so the sound count goes from 1
        // to 2.
        f.Host.Run(4.1f);

        f.Player.ChangeHealth(-50f);
        Assert.Equal(2, f.Host.PlayedCount("Death"));
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void Starving_costs_health_1_second_after_hunger_reaches_0_then_every_15_seconds()
    {
        // Hunger 8 at 4 a tick reaches 0 on the second hunger tick, at 40 s.
        using var f = SurvivalFixture.Started(new SurvivalOptions { HungerMax = 8, HungerFallRate = 4, HealthFallRate = 10 });
        float? first = f.SecondsUntilHealthDrops(60f);
        Assert.Equal(90f, f.Health);
        Assert.InRange(first!.Value, 41f - 0.02f, 41f + 0.04f); // the check runs on the frame after the tick
        // This wait is measured from the first drop, so it covers the repeat interval alone,
        // without the 1 s lead-in. Health goes 100, 90, 80.
        Assert.InRange(f.SecondsUntilHealthDrops(20f)!.Value, 15f - 0.01f, 15f + 0.01f);
        Assert.Equal(80f, f.Health);
    }

    [Fact]
    public void Eating_stops_starvation_on_the_next_frame_and_starving_again_waits_a_new_second()
    {
        using var f = SurvivalFixture.Started();
        f.Player.ChangeHunger(-100f);
        // ChangeHunger only empties the bar; the following frame notices it and starts the
        // starvation timer.
        f.Host.Step();
        Assert.True(f.Player.isHealthDecreasing);
        Assert.InRange(f.SecondsUntilHealthDrops(2f)!.Value, 0.99f, 1.01f);

        // Ten seconds into the 15 s interval the next loss is 5 s away. The 10 s watch below would
        // catch it if eating had not cancelled the timer; null means no drop was seen.
        f.Host.Run(10f);
        f.Player.ChangeHunger(5f);
        f.Host.Step();
        Assert.False(f.Player.isHealthDecreasing);
        Assert.False(f.Player.IsInvoking(nameof(PlayerController.HealthFallRate)));
        Assert.Null(f.SecondsUntilHealthDrops(10f)); // the old 15 s tick never comes

        f.Player.ChangeHunger(-5f);
        f.Host.Step();
        Assert.InRange(f.SecondsUntilHealthDrops(2f)!.Value, 0.99f, 1.01f);
    }

    /// <summary>
    /// Both rows take the same steps, and only the scene name differs. Two seconds cover the first
    /// loss, due after 1 s, but not the second one 15 s later, so the normal scene ends at 90.
    /// </summary>
    [Theory]
    [InlineData("SampleScene", 90f)]
    [InlineData("Tutorial", 100f)]
    public void Starvation_costs_nothing_in_the_tutorial(string scene, float healthAfter)
    {
        using var f = SurvivalFixture.Started(new SurvivalOptions { SceneName = scene, HealthFallRate = 10 });
        f.Player.ChangeHunger(-100f);
        f.Host.Run(2f);
        Assert.Equal(healthAfter, f.Health);
    }

    /// <summary>
    /// Both ends are clamped: 10 - 20 gives 0 and 999,999,990 + 20 gives a billion. A billion plus
    /// int.MaxValue is 3,147,483,647, beyond what an int can hold, so the sum needs a wider type
    /// before it is clamped.
    /// </summary>
    [Theory]
    [InlineData(10, -20, 0)]
    [InlineData(999_999_990, 20, 1_000_000_000)]
    [InlineData(5, 7, 12)]
    [InlineData(1_000_000_000, int.MaxValue, 1_000_000_000)] // would wrap round in 32 bits
    [InlineData(0, int.MinValue, 0)]
    public void UpdateMoney_keeps_gold_between_0_and_a_billion(int start, int value, int expected)
    {
        using var f = SurvivalFixture.Started(new SurvivalOptions { Money = start });
        f.Player.UpdateMoney(value);
        Assert.Equal(expected, f.Player.money);
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), f.GoldText.text);
    }

    [Fact]
    public void A_quest_met_when_it_becomes_active_pays_once_on_the_next_frame()
    {
        using var f = SurvivalFixture.Started(new SurvivalOptions { Money = 10 });
        var quest = new Quest { isActive = true, goldReward = 25, goal = new QuestGoal { requiredAmount = 3, currentAmount = 3 } };
        // Assigning the quest pays nothing by itself, even with the goal already at 3 of 3; the
        // reward waits for the next frame.
        f.Player.quest = quest;
        Assert.Equal(10, f.Player.money);

        f.Host.Step();
        Assert.Equal(35, f.Player.money);
        Assert.False(quest.isActive);
        Assert.Equal(1, f.Host.PlayedCount("CollectMoney"));

        // The goal still reads 3 of 3 during these 30 frames. The cleared isActive flag is what
        // marks the quest as paid.
        f.Host.Step(30);
        Assert.Equal(35, f.Player.money);
        Assert.Equal(1, f.Host.PlayedCount("CollectMoney"));
    }

    [Fact]
    public void A_quest_short_of_its_goal_pays_nothing()
    {
        using var f = SurvivalFixture.Started();
        f.Player.quest = new Quest { isActive = true, goldReward = 25, goal = new QuestGoal { requiredAmount = 3, currentAmount = 2 } };
        f.Host.Step(5);
        Assert.Equal(0, f.Player.money);
        Assert.True(f.Player.quest.isActive);
    }

    [Fact]
    public void A_second_player_warns_and_the_first_stays_registered()
    {
        using var f = SurvivalFixture.Started();
        // No frame is stepped before the asserts, so the duplicate is detected while the component
        // is being added.
        var second = new GameObject("Player 2").AddComponent<PlayerController>();
        Assert.Same(f.Player, PlayerController.instance);
        Assert.NotSame(second, PlayerController.instance);
        Assert.Equal(1, f.Host.Runtime.LogRecord.Count(LogLevel.Warning, SingleInstance.Warning));
    }
}
