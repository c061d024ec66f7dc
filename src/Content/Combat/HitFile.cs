/*
 * Builds the break table in passes over one list of rows. The hit blocks create the rows, a check
 * then confirms that no harvest resource lacks one, and the wrong-tool and break blocks fill in
 * rows that already exist. Because each pass runs over the whole file, a wrong-tool block may
 * stand above the hit block it adds to. Bad content throws a fault raised on the value, block or
 * file concerned, so no partial table is returned.
 */
using Emberwild.Content.Items;
using Emberwild.Content.Loading;
using Emberwild.Content.World;
using Emberwild.Game.Combat;
using Emberwild.Game.Inventory;
using Emberwild.Game.Names;

namespace Emberwild.Content.Combat;

/// <summary>
/// Reads hits.txt: the [swing], a [hit Tag] block for every resource of resources.txt, and the [wrong-tool Tag]
/// and [break Tag] blocks that add to a row.
/// </summary>
public static class HitFile
{
    public const string Name = "hits.txt";

    /// <param name="hasSound">Whether the sound table has a sound of that name.</param>
    public static HitNumbers Read(DataFile file, ItemKinds items, HarvestNumbers harvest, Func<string, bool> hasSound)
    {
        var swing = file.Single("swing");
        var tools = new List<string>();
        // Each name goes through Tool, so the swing's list can hold only items whose type is tool.
        foreach (var value in swing.List("tools")) tools.Add(Tool(value, items));
        float radius = swing.Number("reach", 0.05f, 5);
        float height = swing.Number("height", -5, 5);
        swing.Done();

        var rows = new List<BreakTable.Row>();
        foreach (var block in file.Blocks("hit"))
        {
            // This check and the missing-row check after the loop work as a pair: no row without a
            // resource, and no resource without a row.
            if (!harvest.Resources.Any(r => r.Tag == block.Name)) throw block.Header.Fault($"no resource named '{block.Name}'");
            // Leaving the key out gives null, which is kept in the row and means that any tool
            // will do; the wrong-tool pass relies on it.
            var tool = block.Optional("tool");
            var drops = block.List("drops").Select(d => ResourcePaths.MapForm(items.Named(d))).ToArray();
            if (drops.Length == 0) throw block.Fault($"hit {block.Name} drops nothing: drops = Item, ...");
            // Only a hit by the one tool sounds; a resource any hand harms has no hit sound to give.
            rows.Add(new BreakTable.Row(block.Name, tool == null ? null : Tool(tool, items),
                tool == null ? null : Sound(block.Optional("hit-sound"), hasSound),
                drops, Sound(block.Optional("sound"), hasSound), block.YesNo("quest", false) ? block.Name : null));
            block.Done();
        }
        foreach (var resource in harvest.Resources)
            if (!rows.Exists(r => r.Tag == resource.Tag)) throw file.Fault($"missing [hit {resource.Tag}]");
        foreach (var block in file.Blocks("wrong-tool"))
        {
            int at = RowOf(block, rows);
            if (rows[at].Tool == null) throw block.Header.Fault($"hit {block.Name} takes any tool: no tool is wrong for it");
            // The row is replaced by a changed copy at the same index, so the table's order and
            // the row's other values stay as the hit block gave them. Leaving out sound or says
            // stores null for it.
            rows[at] = rows[at] with { WrongSound = Sound(block.Optional("sound"), hasSound), WrongText = block.Optional("says")?.Text };
            block.Done();
        }
        foreach (var block in file.Blocks("break"))
        {
            int at = RowOf(block, rows);
            // A break sound may come from one place only. A row whose Sound is already filled, by
            // its hit block or by an earlier break block, is refused instead of overwritten.
            if (rows[at].Sound != null) throw block.Header.Fault($"hit {block.Name} gives its break sound already");
            rows[at] = rows[at] with { Sound = Sound(block.Value("sound"), hasSound) };
            block.Done();
        }
        return new HitNumbers(new BreakTable(tools, rows), radius, height);
    }

    private static int RowOf(DataBlock block, List<BreakTable.Row> rows)
    {
        // Gives the index and not the row, since callers must write their changed copy back into
        // the list. FindIndex answers -1 when no tag matches, which becomes a fault on the block's
        // header.
        int at = rows.FindIndex(r => r.Tag == block.Name);
        return at >= 0 ? at : throw block.Header.Fault($"no [hit {block.Name}] block");
    }

    private static string Tool(DataValue value, ItemKinds items)
    {
        // The name is resolved first, so the type check works on a name that ItemKinds has already
        // accepted.
        string name = items.Named(value);
        return items.Get(name).Type == ItemType.tool ? name : throw value.Fault($"{name} is no tool");
    }

    /// <summary>
    /// A key left out passes through as null, meaning no sound; only a name actually written is
    /// checked against the sound table.
    /// </summary>
    private static string? Sound(DataValue? value, Func<string, bool> hasSound) => value == null ? null
        : hasSound(value.Text) ? value.Text : throw value.Fault($"no sound named '{value.Text}'");
}
