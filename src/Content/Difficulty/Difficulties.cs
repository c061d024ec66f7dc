using Emberwild.Game.Difficulty;

namespace Emberwild.Content.Difficulty;

/// <summary>The difficulties of difficulty.txt in the title's order, with Classic among them.</summary>
public sealed class Difficulties
{
    public Difficulties(IReadOnlyList<DifficultyLevel> all)
    {
        All = all;
        Names = [.. all.Select(d => d.Name)];
        Classic = all.First(d => d.IsClassic);
    }

    public IReadOnlyList<DifficultyLevel> All { get; }
    public string[] Names { get; }
    public DifficultyLevel Classic { get; }

    /// <summary>The difficulty of that name, or null when the content has none.</summary>
    public DifficultyLevel? Find(string name)
    {
        foreach (var d in All)
            if (d.Name == name) return d;
        return null;
    }
}
