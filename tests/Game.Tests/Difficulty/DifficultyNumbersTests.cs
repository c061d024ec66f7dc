/*
 * Builds the real game scene under a chosen difficulty, samples its numbers and compares them with
 * the shipped data files. Play does the sampling and returns one Played record. The Classic test
 * expects the data's values unchanged, while the theory applies the named level's factors to the
 * same data. The chosen difficulty is static state, so Play sets it before the scene is built and
 * puts Classic back even when a check inside it throws.
 */
using Emberwild.Content;
using Emberwild.Content.Loading;
using Emberwild.Engine.Core;
using Emberwild.Game.Difficulty;
using Emberwild.Game.Enemies;
using Emberwild.Game.Player;
using Emberwild.Game.World;

namespace Emberwild.Game.Tests.Difficulty;

/// <summary>
/// What a run plays at each difficulty, read off the built game scene as play meets it (a hunger tick, a shot, a
/// ghost's health, the night ghosts): Classic exactly the data files' numbers, the others those times the file's factors.
/// </summary>
[Collection("Runtime")]
public sealed class DifficultyNumbersTests
{
    private sealed record Played(float HungerTick, float ShotDamage, float DamagePerSecond, string HighscoreKey,
        int NightCount, float NightSeconds, int NightFirstDay, IReadOnlyList<(string Kind, float Health)> Ghosts);

    /// <summary>A game scene built for <paramref name="difficulty"/>, and what it plays.</summary>
    private static Played Play(string difficulty)
    {
        // The setting must come before the fixture, because the scene takes its difficulty as it
        // is built.
        RunDifficulty.current = difficulty;
        try
        {
            using var game = new GameSceneFixture();
            var player = game.Player;
            float before = player.hunger.CurrentVal;
            // One tick is called directly, so HungerTick is the loss from a single call and does
            // not depend on elapsed time.
            player.HungerFallRate();
            var cap = player.GetComponent<GhostDamageCap>()!;
            // ShotDamage is what the cap lets through of a first shot, so that shot has to fit
            // under the cap at each tested difficulty.
            float shot = cap.Take(GameContent.Data.Ghosts.Shots["BasicMagicBall"].Damage);

            var night = game.Host.Runtime.FindObjectOfType<NightGhosts>()!;
            // Day and clock are moved to the first night and hour at which night ghosts are due,
            // so that Look may spawn one.
            DaysCount.instance!.day = night.firstDay;
            night.clock.currentTime = night.fromHour;
            for (int i = 0; i < 10 && night.Alive == 0; i++)
            {
                night.Look();
                game.Host.Run(night.spawnSeconds); // a try that lands in a lantern's light waits for the next
            }
            var ghosts = game.All<EnemyHealth>().Select(h => (h.GetComponent<BasicEnemyAI>()!.enemyType, h.health)).ToList();
            // Assert.All passes on an empty list, so without this check the health comparisons
            // could succeed with no ghosts at all.
            Assert.True(ghosts.Count > 1, "the scene has a night ghost and section ghosts");
            return new Played(before - player.hunger.CurrentVal, shot, cap.perSecond, player.highscoreKey,
                night.count, night.spawnSeconds, night.firstDay, ghosts);
        }
        finally { RunDifficulty.current = DifficultyLevel.ClassicName; }
    }

    [Fact]
    public void A_Classic_run_plays_every_number_as_the_data_files_give_it()
    {
        var data = GameDataLoader.LoadShipped();
        var played = Play(DifficultyLevel.ClassicName);

        Assert.Equal(data.Survival.HungerFallRate, played.HungerTick);
        Assert.Equal(data.Ghosts.Shots["BasicMagicBall"].Damage, played.ShotDamage);
        Assert.Equal(data.Ghosts.DamagePerSecond, played.DamagePerSecond);
        Assert.Equal(PlayerController.HighscoreKey, played.HighscoreKey);
        Assert.Equal((data.Ghosts.Night.Count, data.Ghosts.Night.SpawnSeconds, data.Ghosts.Night.FirstDay),
            (played.NightCount, played.NightSeconds, played.NightFirstDay));
        Assert.All(played.Ghosts, g => Assert.Equal(data.Ghosts.Kinds[g.Kind].Health, g.Health));
    }

    [Theory]
    [InlineData("Gentle")]
    [InlineData("Harsh")]
    public void The_other_difficulties_scale_them_as_the_file_says(string name)
    {
        var data = GameDataLoader.LoadShipped();
        var level = data.Difficulties.Find(name)!;
        var played = Play(name);

        // The scaled values are compared to four decimal places, since the game may multiply
        // floats in another order than the test does.
        Assert.Equal(data.Survival.HungerFallRate * level.Hunger, played.HungerTick, 4);
        Assert.Equal(data.Ghosts.Shots["BasicMagicBall"].Damage * level.GhostDamage, played.ShotDamage, 4);
        Assert.Equal(data.Ghosts.DamagePerSecond * level.GhostDamage, played.DamagePerSecond, 4);
        Assert.Equal("HIGHSCORE_" + name.ToUpperInvariant(), played.HighscoreKey);
        // Halves round up here: 2.5 gives 3, where the default banker's rounding would give 2.
        Assert.Equal((int)MathF.Round(data.Ghosts.Night.Count * level.NightCount, MidpointRounding.AwayFromZero), played.NightCount);
        Assert.Equal(data.Ghosts.Night.SpawnSeconds * level.NightSeconds, played.NightSeconds, 4);
        // This setting is a shift in days, added to the first day, unlike the factors around it.
        Assert.Equal(data.Ghosts.Night.FirstDay + level.NightDaysLater, played.NightFirstDay);
        Assert.All(played.Ghosts, g => Assert.Equal(data.Ghosts.Kinds[g.Kind].Health * level.GhostHealth, g.Health, 4));
    }
}
