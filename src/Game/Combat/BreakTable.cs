using Emberwild.Engine.Core;

namespace Emberwild.Game.Combat;

/// <summary>
/// What a swing does to each thing to harvest, by its tag: the tool it takes (or any, bare hands too), the sound of
/// a hit, and what it leaves when it breaks: the drop, the sound and the destroying-quest name. Content fills it.
/// </summary>
public sealed class BreakTable
{
    public const string Tree = "Tree";
    public const string Rock = "Rock";
    public const string Flax = "Flax";
    public const string Grain = "Grain";
    public const string Box = "Box";

    /// <summary>
    /// One row. <see cref="Tool"/> null: any tool or bare hands harm it; <see cref="HitSound"/>,
    /// <see cref="Sound"/> and <see cref="QuestName"/> may be null. <see cref="WrongSound"/> and
    /// <see cref="WrongText"/> (either may be null) answer a swing with anything but its tool.
    /// </summary>
    public sealed record Row(string Tag, string? Tool, string? HitSound, string[] Drops, string? Sound, string? QuestName,
        string? WrongSound = null, string? WrongText = null);

    private readonly Row[] rows;
    private readonly string[] swingTools;

    /// <param name="swingTools">The equipped items that swing; with any other in hand a swing does nothing.</param>
    public BreakTable(IEnumerable<string> swingTools, IEnumerable<Row> rows)
    {
        this.swingTools = swingTools.ToArray();
        this.rows = rows.ToArray();
    }

    public IReadOnlyList<Row> Rows => rows;

    public bool Swings(string toolName) => Array.IndexOf(swingTools, toolName) >= 0;

    /// <summary>The row for a tag, or null for a tag that is no resource.</summary>
    public Row? Find(string tag)
    {
        for (int i = 0; i < rows.Length; i++)
            if (string.Equals(rows[i].Tag, tag, StringComparison.Ordinal)) return rows[i];
        return null;
    }

    /// <summary>The drop path for one break: a row of several drops draws one, with even chance.</summary>
    public static string DrawDrop(Row row) => row.Drops[GameRandom.Range(0, row.Drops.Length)];
}
