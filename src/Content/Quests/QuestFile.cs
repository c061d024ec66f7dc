/*
 * Turns the fixed and pool blocks of the data file into quest entries and faults on the first
 * thing that does not fit. Read checks the number of fixed quests before it looks inside a block,
 * then sends both groups through ReadAll, fixed first, with one shared table of names. ReadOne
 * takes a block's fields, and Target checks the counted name against the items, breakables or
 * ghosts, depending on the goal.
 */
using Emberwild.Content.Loading;
using Emberwild.Game.Quests;

namespace Emberwild.Content.Quests;

/// <summary>Reads quests.txt; every goal's target must be a thing of the kind the goal counts.</summary>
public static class QuestFile
{
    public const string Name = "quests.txt";
    public const int MaxGold = 100_000;
    public const int MaxCount = 1000;

    public static QuestList Read(DataFile file, QuestTargets targets)
    {
        var fixedBlocks = file.Blocks("fixed");
        var poolBlocks = file.Blocks("pool");
        // The giver hands out exactly this many before it draws from the pool: fewer would leave it nothing to give.
        if (fixedBlocks.Count > QuestGiver.FixedQuests)
            throw fixedBlocks[QuestGiver.FixedQuests].Fault($"only {QuestGiver.FixedQuests} [fixed] quests are handed out; make this one a [pool] quest");
        if (fixedBlocks.Count < QuestGiver.FixedQuests)
            throw file.Fault($"{QuestGiver.FixedQuests} [fixed] quests are needed, found {fixedBlocks.Count}");
        // Maps each description to the line it was first given on, for the fault message. Both
        // calls below must share it, or a pool quest could repeat a fixed one. The match is exact,
        // so descriptions differing only in case count as two quests.
        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        return new QuestList(ReadAll(fixedBlocks, targets, seen), ReadAll(poolBlocks, targets, seen));
    }

    private static List<QuestEntry> ReadAll(IReadOnlyList<DataBlock> blocks, QuestTargets targets, Dictionary<string, int> seen)
    {
        var quests = new List<QuestEntry>(blocks.Count);
        foreach (var block in blocks)
        {
            // Within one kind the file already faults on a twin; a fixed and a pool quest may not share one either.
            if (seen.TryGetValue(block.Name, out int first))
                throw block.Header.Fault($"the quest '{block.Name}' is given twice (first on line {first})");
            seen.Add(block.Name, block.Place.Line);
            quests.Add(ReadOne(block, targets));
        }
        return quests;
    }

    private static QuestEntry ReadOne(DataBlock block, QuestTargets targets)
    {
        if (block.Name.Length == 0) throw block.Fault($"a [{block.Kind}] quest needs its description as its name");
        int gold = block.Whole("gold", 1, MaxGold);
        var goal = block.Choice<GoalType>("goal");
        // Read as optional because the goal decides whether it must be there: Target faults on a
        // missing one for goals that count a named thing, and on a present one for the others.
        var target = block.Optional("target");
        int count = block.Whole("count", 1, MaxCount);
        block.Done();
        return new QuestEntry(block.Name, gold, goal, Target(block, goal, target, targets), count);
    }

    private static string Target(DataBlock block, GoalType goal, DataValue? target, QuestTargets targets)
    {
        switch (goal)
        {
            case GoalType.gathering or GoalType.crafting or GoalType.building:
                return targets.Items.Named(Required(block, goal, target, "item"));
            case GoalType.destroying:
                return OneOf(Required(block, goal, target, "breakable thing"), "breakable thing", targets.Breakables);
            case GoalType.kill:
                return OneOf(Required(block, goal, target, "ghost kind"), "ghost kind", targets.Ghosts);
            // Every goal without a case above lands here, so a new goal kind that counts a named
            // thing needs its own case, or its target will be refused.
            default:
                if (target != null) throw target.Fault($"the {goal} goal counts no named thing: leave out 'target'");
                return "";
        }
    }

    private static DataValue Required(DataBlock block, GoalType goal, DataValue? target, string what) =>
        target ?? throw block.Fault($"missing field 'target' in {block.Describe()}: a {goal} goal counts one {what}");

    /// <summary>
    /// The name must match a known one exactly, including case; the fault lists the known names so
    /// the author can pick one.
    /// </summary>
    private static string OneOf(DataValue target, string what, IReadOnlyList<string> known) =>
        known.Contains(target.Text) ? target.Text
            : throw target.Fault($"no {what} named '{target.Text}' (there are: {string.Join(", ", known)})");
}
