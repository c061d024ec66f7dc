using Emberwild.Engine.Core;
using Emberwild.Game.Names;

namespace Emberwild.Game.Combat;

/// <summary>What a resource leaves when it breaks, by its tag: the drop, the sound and the destroying-quest name.</summary>
public static class BreakTable
{
    public const string Tree = "Tree";
    public const string Rock = "Rock";
    public const string Flax = "Flax";
    public const string Grain = "Grain";
    public const string Box = "Box";

    /// <summary>One row; <see cref="Sound"/> and <see cref="QuestName"/> may be null.</summary>
    public sealed record Row(string Tag, string[] Drops, string? Sound, string? QuestName);

    public static readonly Row[] Rows =
    {
        new(Tree, new[] { ResourcePaths.MapForm("WoodLog") }, SoundNames.TreeDestruction, Tree),
        new(Rock, new[] { ResourcePaths.MapForm("Stone") }, SoundNames.RockDestruction, Rock),
        new(Flax, new[] { ResourcePaths.MapForm("Flax") }, SoundNames.Tear, null),
        new(Grain, new[] { ResourcePaths.MapForm("Grain") }, SoundNames.Tear, null),
        new(Box, new[] { ResourcePaths.MapForm("Berry"), ResourcePaths.MapForm("Bread") }, null, Box),
    };

    /// <summary>The row for a tag, or null for a tag that is no resource.</summary>
    public static Row? Find(string tag)
    {
        for (int i = 0; i < Rows.Length; i++)
            if (string.Equals(Rows[i].Tag, tag, StringComparison.Ordinal)) return Rows[i];
        return null;
    }

    /// <summary>The drop path for one break: a box draws one of its two foods, with even chance.</summary>
    public static string DrawDrop(Row row) => row.Drops[GameRandom.Range(0, row.Drops.Length)];
}
