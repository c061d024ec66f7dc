using Emberwild.Engine.Platform;

namespace Emberwild.Game.Difficulty;

/// <summary>
/// The difficulty of the run being played, by name: chosen on the title for a new run, taken from the saved run
/// by CONTINUE, and kept by TRY AGAIN (a new game scene with the same one). The settings store keeps the last one
/// played by its place in the content's list, so the next start of the game shows its best and offers it first.
/// </summary>
public static class RunDifficulty
{
    /// <summary>The settings key of the last difficulty played: its place in <see cref="names"/> (0 the first).</summary>
    public const string LastPlayedKey = "DIFFICULTY";

    /// <summary>The difficulties the content offers, in the picker's order; installed with the content.</summary>
    public static string[] names = [DifficultyLevel.ClassicName];

    public static string current = DifficultyLevel.ClassicName;

    /// <summary>The last difficulty played, as the settings remember it; Classic when they do not (or name none).</summary>
    public static string LastPlayed()
    {
        float stored = PlayerPrefs.GetFloat(LastPlayedKey, -1f);
        int at = (int)stored;
        return at == stored && at >= 0 && at < names.Length ? names[at] : DifficultyLevel.ClassicName;
    }

    /// <summary>The run about to start plays <paramref name="name"/>; the settings remember it.</summary>
    public static void Play(string name)
    {
        current = name;
        int at = Array.IndexOf(names, name);
        if (at >= 0) PlayerPrefs.SetFloat(LastPlayedKey, at);
    }
}
