using Emberwild.Content.Art;
using Emberwild.Content.Ui;
using Emberwild.Engine.Core;
using Emberwild.Engine.UI;
using Emberwild.Game.Difficulty;
using Emberwild.Game.Enemies;
using Emberwild.Game.Player;
using Emberwild.Game.Saving;
using Emberwild.Game.UI;
using Microsoft.Xna.Framework;
using static Emberwild.Content.Ui.UiBuilder;

namespace Emberwild.Content.Difficulty;

/// <summary>
/// Puts the run's difficulty into the game scene being built: its factors onto the components that play the
/// numbers (which the builders set as the data files give them), and its name under the pause menu's card.
/// </summary>
public static class RunDifficultySetup
{
    /// <summary>
    /// The difficulty the game scene being built plays: a continued run's own (Classic for a save older than
    /// difficulties), else the one chosen for the run. A name the content no longer has plays Classic. The settings
    /// remember it as the last played, so the title opens on it next time.
    /// </summary>
    public static DifficultyLevel ForRun(Difficulties difficulties)
    {
        if (RunKeeper.continuing is { } saved) RunDifficulty.current = saved.Difficulty ?? DifficultyLevel.ClassicName;
        var level = difficulties.Find(RunDifficulty.current);
        if (level == null)
        {
            Log.Warning($"No difficulty named '{RunDifficulty.current}'; playing {DifficultyLevel.ClassicName}");
            level = difficulties.Classic;
        }
        RunDifficulty.Play(level.Name);
        return level;
    }

    public static void Apply(DifficultyLevel level, PlayerController player, NightGhosts night)
    {
        player.hungerScale = level.Hunger;
        player.highscoreKey = level.HighscoreKey;
        player.highscoreCaption = level.HighscoreCaption;
        if (player.GetComponent<GhostDamageCap>() is { } cap)
        {
            cap.damageScale = level.GhostDamage;
            cap.perSecond *= level.GhostDamage;
        }
        night.count = level.NightGhostCount(night.count);
        night.spawnSeconds *= level.NightSeconds;
        night.firstDay = level.NightFirstDay(night.firstDay);
        night.healthScale = level.GhostHealth;
    }

    /// <summary>"DIFFICULTY: HARSH" just under the pause menu's card, clear of its buttons.</summary>
    public static Text PauseLabel(PauseMenu menu, DifficultyLevel level) =>
        Label("DifficultyLabel", menu.panel.transform, Center, new Vector2(0, PauseMenuBuilder.CardHeight / 2 + 30), new Vector2(620, 36),
            "DIFFICULTY: " + level.Name.ToUpperInvariant(), 2, TextAlign.Center, Palette.ParchmentLight);
}
