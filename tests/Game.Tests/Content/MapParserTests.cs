/*
 * Feeds the map parser small texts held in memory and checks either the resulting cells and things
 * or the exact fault reported. One valid sixteen-line map is the base for all cases: the good test
 * parses it as it stands, and the failing ones replace or drop a line of it. Since the expected
 * faults quote line numbers, inserting a line into the base map shifts every case after it.
 */
using Emberwild.Content.Maps;
using Emberwild.Content.World;

namespace Emberwild.Game.Tests.Content;

/// <summary>The map text format: a small map reads into cells and things; each kind of bad file names its line and column.</summary>
public sealed class MapParserTests
{
    // Line numbers matter to the cases below.
    private static readonly string[] Small =
    [
        "# a small map",                 // 1
        "origin -2 -1",                  // 2
        "sections 2 2",                  // 3
        "[ground legend]",               // 4
        "~ Water",                       // 5
        ". Grass   # with a comment",    // 6
        "[things legend]",               // 7
        "T Tree",                        // 8
        "a Item BasicAxe",               // 9
        "[ground]",                      // 10
        "~~~~",                          // 11
        "~..~",                          // 12
        "[things]",                      // 13
        "....",                          // 14
        ".Ta.",                          // 15
        "",                              // 16
    ];

    /// <summary>
    /// Kept small so that "Dragon" and "Sword" are unknown. "Start" is listed although the map does
    /// not use it: the case that reuses the letter T for it must fail on the duplicate letter, not
    /// on an unknown kind.
    /// </summary>
    private static readonly MapVocabulary Vocabulary = new()
    {
        GroundKinds = GroundKinds.Names,
        ThingKinds = ["Tree", "Start"],
        NamedThingKinds = new Dictionary<string, IReadOnlyCollection<string>> { ["Item"] = ["BasicAxe", "WoodLog"] },
    };

    /// <summary>
    /// The file name is only a label here; it has to match the message prefix the failing cases
    /// expect.
    /// </summary>
    private static WorldMap Parse(string[] lines) => MapParser.Parse(string.Join("\n", lines), "test.txt", Vocabulary);

    [Fact]
    public void A_small_map_reads_north_row_first_into_world_cells()
    {
        var map = Parse(Small);
        Assert.Equal((4, 2), (map.Width, map.Height));
        // Right and top lie one past the last cell: -2 + 4 = 2 and -1 + 2 = 1. In the second
        // things row, y = -1, T is at index 1 and so at x = -1, and a at index 2 lands on x = 0.
        Assert.Equal((-2, -1, 2, 1), (map.Left, map.Bottom, map.Right, map.Top));
        Assert.Equal("Water", map.GroundAt(-2, 0));   // first row is the north edge: y = 0
        Assert.Equal("Grass", map.GroundAt(-1, -1));
        Assert.Equal(
            [new MapThing("Tree", null, -1, -1), new MapThing("Item", "BasicAxe", 0, -1)],
            map.Things);
    }

    public static TheoryData<int, string, int, int, string> BadFiles => new()
    {
        { 15, ".TX.", 15, 3, "'X' is not in the things legend" },
        { 12, "~.?~", 12, 3, "'?' is not in the ground legend" },
        { 12, "~..", 12, 4, "row ends after 3 characters; rows are 4 wide" },
        { 14, ".....", 14, 5, "row is 5 characters wide" },
        { 14, "", 14, 1, "row ends after 0 characters" },
        { 8, "T", 8, 2, "the legend entry for 'T' names nothing" },
        { 8, "T Dragon", 8, 3, "'Dragon' is not a thing kind" },
        { 6, ". Lava", 6, 3, "'Lava' is not a ground kind" },
        { 9, "a Item", 9, 7, "'Item' needs a name" },
        { 9, "a Item Sword", 9, 8, "'Sword' is not something 'Item' can place" },
        { 9, "T Start", 9, 1, "'T' is already in the legend (line 8)" },
        { 2, "origin x 1", 2, 1, "expected 'origin X Y'" },
        { 4, "[groundlegend]", 4, 1, "unknown block [groundlegend]" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_fails_naming_its_line_and_column(int replacedLine, string text, int line, int column, string problem)
    {
        // Works on a copy because the base map is static and shared by all cases.
        var lines = (string[])Small.Clone();
        lines[replacedLine - 1] = text;
        var fault = Assert.Throws<MapFormatException>(() => Parse(lines));
        // Both numbers count from 1. In ".TX." the X is at column 3, while the short row "~.." is
        // reported at column 4, just past its end.
        Assert.Equal((line, column), (fault.Line, fault.Column));
        Assert.Contains(problem, fault.Message);
        Assert.StartsWith($"test.txt line {line}", fault.Message);
    }

    [Fact]
    public void A_things_grid_of_another_height_or_a_missing_block_is_named()
    {
        var shortThings = Small.Where((_, i) => i != 14).ToArray();
        Assert.Contains("the things grid has 1 rows; the ground grid has 2", Assert.Throws<MapFormatException>(() => Parse(shortThings)).Message);
        var noThings = Small.Take(12).ToArray();
        Assert.Contains("no [things] block", Assert.Throws<MapFormatException>(() => Parse(noThings)).Message);
    }
}
