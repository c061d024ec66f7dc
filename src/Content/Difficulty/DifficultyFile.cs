using Emberwild.Content.Loading;
using Emberwild.Game.Difficulty;

namespace Emberwild.Content.Difficulty;

/// <summary>Reads difficulty.txt: a block per difficulty, Classic among them and changing nothing.</summary>
public static class DifficultyFile
{
    public const string Name = "difficulty.txt";

    public static Difficulties Read(DataFile file)
    {
        var all = new List<DifficultyLevel>();
        foreach (var block in file.Blocks("difficulty"))
        {
            // The name becomes a settings key, which must hold no '=' or line break; letters keep it plain.
            if (block.Name.Length == 0 || !block.Name.All(char.IsAsciiLetter))
                throw block.Header.Fault($"a difficulty's name is letters only, not '{block.Name}'");
            var level = new DifficultyLevel(
                block.Name,
                block.Text("description"),
                block.Number("hunger", 0, 100),
                block.Number("ghost-damage", 0, 100),
                block.Number("ghost-health", 0.01f, 100),
                block.Number("night-count", 0, 100),
                block.Number("night-seconds", 0.01f, 100),
                block.Whole("night-first-day", -1000, 1000));
            if (level.IsClassic) CheckUnchanged(block, level);
            block.Done();
            all.Add(level);
        }
        if (!all.Exists(d => d.IsClassic)) throw file.Fault($"missing block [difficulty {DifficultyLevel.ClassicName}]");
        return new Difficulties(all);
    }

    // Classic is the game as the other files give it; a factor slipped in here would change every Classic run.
    private static void CheckUnchanged(DataBlock block, DifficultyLevel classic)
    {
        (string Key, float Value, float Plays)[] keys =
        [
            ("hunger", classic.Hunger, 1), ("ghost-damage", classic.GhostDamage, 1), ("ghost-health", classic.GhostHealth, 1),
            ("night-count", classic.NightCount, 1), ("night-seconds", classic.NightSeconds, 1), ("night-first-day", classic.NightDaysLater, 0),
        ];
        foreach (var (key, value, plays) in keys)
            if (value != plays) throw block.Value(key).Fault($"Classic plays the game's own numbers: {key} must be {plays}");
    }
}
