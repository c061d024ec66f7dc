using Emberwild.Game.Player;

namespace Emberwild.Game.Difficulty;

/// <summary>
/// How hard a run is: factors on the game's own numbers (hunger, ghost shots and health, the night ghosts) and the
/// settings key its best day count is kept under. Classic's factors are all 1, so a Classic run plays the numbers as
/// the data files give them.
/// </summary>
public sealed record DifficultyLevel(
    string Name,
    string Description,
    float Hunger,
    float GhostDamage,
    float GhostHealth,
    float NightCount,
    float NightSeconds,
    int NightDaysLater)
{
    public const string ClassicName = "Classic";

    public bool IsClassic => Name == ClassicName;

    /// <summary>Classic's best stays where it always was; the others keep theirs beside it.</summary>
    public string HighscoreKey => IsClassic ? PlayerController.HighscoreKey : PlayerController.HighscoreKey + "_" + Name.ToUpperInvariant();

    /// <summary>"HIGHSCORE", or "HIGHSCORE (HARSH)" for a difficulty other than Classic.</summary>
    public string HighscoreCaption => IsClassic ? PlayerController.HighscoreKey : PlayerController.HighscoreKey + " (" + Name.ToUpperInvariant() + ")";

    /// <summary>Night ghosts about at once, from Classic's count: rounded to the nearest whole ghost.</summary>
    public int NightGhostCount(int classic) => (int)MathF.Round(classic * NightCount, MidpointRounding.AwayFromZero);

    /// <summary>The first day whose night brings them, from Classic's.</summary>
    public int NightFirstDay(int classic) => classic + NightDaysLater;
}
