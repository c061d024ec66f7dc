/*
 * Checks the parser for the block and field text format: good text gives typed values with their
 * places, and bad text throws a DataFormatException naming file, line and column. Some faults
 * appear in Parse, others only when a value is read as a certain kind, and unknown fields or
 * blocks only in Done. Reading therefore comes first and Done last, on the blocks and then on the
 * file, because Done reports what was never read.
 */
using Emberwild.Content.Loading;

namespace Emberwild.Game.Tests.Content;

public class DataFileTests
{
    /// <summary>
    /// Holds the format's harder cases: a trailing comment, a # inside quotes that is not a
    /// comment, a name with a space in a list, a repeated key and a block without a name. The raw
    /// string drops the common indent, so columns count from the text's own left edge.
    /// </summary>
    private const string Items = """
        # the shop's wares
        [item WoodLog]
        kind = Resource
        stack = 99      # a full hand
        note = "wood, #1 choice"
        needs = Stone 2, Flax Seed 3

        [item Stone]
        kind = Resource
        line = first
        line = "second"

        [survival]
        rate = 1.5
        """;

    public enum Kind { Resource, Tool }

    [Fact]
    public void A_well_formed_file_reads_back_every_value_with_its_place()
    {
        var file = DataFile.Parse(Items, "items.txt");
        var items = file.Blocks("item");
        Assert.Equal(["WoodLog", "Stone"], items.Select(b => b.Name));

        var log = items[0];
        Assert.Equal(Kind.Resource, log.Choice<Kind>("kind"));
        Assert.Equal(99, log.Whole("stack", 1, 999));
        Assert.Equal("wood, #1 choice", log.Text("note"));
        var needs = log.List("needs");
        // The last word is the amount and the rest is the name, so "Flax Seed 3" gives "Flax Seed"
        // and 3.
        Assert.Equal([("Stone", 2), ("Flax Seed", 3)], needs.Select(n => n.Amount(1, 9)));
        Assert.Equal((6, 9), (needs[0].Line, needs[0].Column));
        Assert.Equal((6, 18), (needs[1].Line, needs[1].Column));
        // The last argument is the fallback for an absent field; without one, a missing field is a
        // fault.
        Assert.Equal(5, log.Whole("missing", 0, 9, 5));
        Assert.False(log.Has("missing"));
        log.Done();

        var stone = items[1];
        // The value is not needed, but kind has to be read or Done would report it as unknown.
        stone.Choice<Kind>("kind");
        // All accepts a repeated key and keeps file order, whereas reading a repeated key as a
        // single value is a fault.
        Assert.Equal(["first", "second"], stone.All("line").Select(v => v.Text));
        stone.Done();

        Assert.Equal(1.5f, file.Single("survival").Number("rate", 0, 10));
        file.Done();
    }

    public static TheoryData<string, string, int, int, string> BadFiles => new()
    {
        { "[item A]\nstack = many", "stack", 2, 9, "'many' is not a whole number" },
        { "[item A]\nstack = 1000", "stack", 2, 9, "1000 is out of range (1 to 999)" },
        { "[item A]\nrate = 1,5", "rate", 2, 8, "'1,5' is not a number" },
        { "[item A]\nkind = Food", "kind", 2, 8, "'Food' is not one of: Resource, Tool" },
        { "[item A]\nflag = maybe", "flag", 2, 8, "'maybe' is neither yes nor no" },
        { "[item A]\nstack = 1\nstack = 2", "stack", 3, 1, "'stack' is given twice in item A (first on line 2)" },
        { "\n  [item A]\n", "stack", 2, 3, "missing field 'stack' in item A" },
        { "[item A]\n  stack = 1\n  stak = 2", "stack", 3, 3, "unknown field 'stak' in item A" },
        { "[item A]\n[item A]", "", 2, 7, "item A is given twice (first on line 1)" },
        { "[shop A]", "", 1, 1, "unknown block 'shop'" },
        { "stack = 1", "", 1, 1, "field 'stack' stands before any '[kind Name]' header" },
        { "[item A]\nstack", "", 2, 1, "expected 'key = value' or a '[kind Name]' header" },
        { "[item A\n", "", 1, 1, "a '[kind Name]' header must end with ']'" },
        { "[item A]\nnote = \"open # here", "", 2, 8, "a quote is not closed" },
        { "[item A]\nneeds = Stone 2,, Flax 1", "needs", 2, 17, "empty item in the list" },
        { "[item A]\nneeds = Stone", "needs", 2, 9, "'Stone' is not a name followed by an amount" },
        { "[item A]\nmy key = 1", "", 2, 1, "'my key' is not a key: keys hold no spaces" },
        { "[item A]\nrect = 1 2 3", "rect", 2, 8, "expected 4 numbers, found 3" },
        { "[item A]\nrect = 1 2 x 4", "rect", 2, 12, "'x' is not a number" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void Every_fault_names_the_file_line_and_column(string text, string key, int line, int column, string problem)
    {
        // Parsing and reading share one lambda, so the fault is caught whichever of them throws
        // it.
        var fault = Assert.Throws<DataFormatException>(() => ReadAll(DataFile.Parse(text, "items.txt"), key));
        Assert.Equal($"items.txt line {line}, column {column}: {problem}", fault.Message);
        Assert.Equal((line, column), (fault.Line, fault.Column));
    }

    [Fact]
    public void A_missing_single_block_faults_at_the_top_of_the_file()
    {
        var fault = Assert.Throws<DataFormatException>(() => DataFile.Parse("# nothing yet\n", "fire.txt").Single("fire"));
        Assert.Equal("fire.txt line 1, column 1: missing block [fire]", fault.Message);
    }

    // Reads the key the way a loader would, for the kind of value the key holds in these fixtures.
    private static void ReadAll(DataFile file, string key)
    {
        foreach (var b in file.Blocks("item"))
        {
            switch (key)
            {
                case "stack": b.Whole(key, 1, 999); break;
                case "rate": b.Number(key, 0, 10); break;
                case "kind": b.Choice<Kind>(key); break;
                case "flag": b.YesNo(key); break;
                case "needs": foreach (var v in b.List(key)) v.Amount(1, 9); break;
                case "rect": b.Numbers(key, 4); break;
            }
            // Runs after the chosen key was read, so a leftover such as "stak" is reported here as
            // an unknown field.
            b.Done();
        }
        // Only item blocks were asked for above, so a [shop A] block is still unclaimed and is
        // reported here.
        file.Done();
    }
}
