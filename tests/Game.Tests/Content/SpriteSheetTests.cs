/*
 * Exercises SpriteSheetLoader and the book of sprites it returns, using small sheets written to a
 * temporary folder and then the sheets the game ships. Most tests write a picture and its text
 * index through Sheet, load the whole folder, and compare either the cut sprites or the exact
 * fault message. Lookups that fail after loading are tested too: they must point at the C# line or
 * the data file value that asked. The last tests read the shipped folder and leave the temporary
 * one empty.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Emberwild.Content.Art;
using Emberwild.Content.Loading;
using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Tests.Content;

/// <summary>Sheets and their indexes in a folder of their own: what they cut, and the faults with file, line and column.</summary>
public sealed class SpriteSheetTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test and each theory row, so no test sees another's
    /// sheets. Dispose then removes the folder with all its files.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("sheets-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>A 4×2 sheet: the left 2×2 red with a blue top-left pixel, the right 2×2 green.</summary>
    private void Sheet(string name, string index)
    {
        var image = new PixelImage(4, 2);
        for (int y = 0; y < 2; y++)
            for (int x = 0; x < 4; x++)
                image[x, y] = x < 2 ? Color.Red : Color.Green;
        // Painted after the fill, which would otherwise cover it. The odd corner shows up a cut
        // that is flipped or shifted, which a plain red square would hide.
        image[0, 0] = Color.Blue;
        // The picture and its index share a base name, which is how the loader pairs them.
        PngWriter.Save(Path.Combine(_folder, name + ".png"), image);
        File.WriteAllText(Path.Combine(_folder, name + ".txt"), index);
    }

    [Fact]
    public void Each_sprite_is_cut_from_its_sheet_with_its_pivot_and_shared_rects_share_the_picture()
    {
        Sheet("things", """
            # two pictures, one of them under two names
            [sprite Left]
            rect = 0 0 2 2
            pivot = 0.5 0
            [sprite Right]
            rect = 2 0 2 2
            [sprite LeftAgain]
            rect = 0 0 2 2
            """);

        var book = SpriteSheetLoader.Load(_folder);

        var left = book.Get("Left");
        // Pixels run row by row from the top left, so the blue corner comes first.
        Assert.Equal([Color.Blue, Color.Red, Color.Red, Color.Red], left.Image.Pixels);
        Assert.Equal((new Rectangle(0, 0, 2, 2), new Vector2(0.5f, 0f)), (left.Source, left.Pivot));
        Assert.Equal([Color.Green, Color.Green, Color.Green, Color.Green], book.Get("Right").Image.Pixels);
        // Right gives no pivot in its index, so it gets the centre.
        Assert.Equal(new Vector2(0.5f, 0.5f), book.Get("Right").Pivot);
        // The same rect gives the same image object, not an equal copy, while each name keeps its
        // own sprite.
        Assert.Same(left.Image, book.Get("LeftAgain").Image);
        // Names come in index order; sorted ones would put LeftAgain before Right.
        Assert.Equal(["Left", "Right", "LeftAgain"], book.NamesIn("things"));
    }

    [Fact]
    public void Numbered_frames_come_in_order_up_to_the_first_gap()
    {
        // Flame2 is left out, so the series must stop after Flame1 although Flame3 is on the
        // sheet.
        Sheet("flames", "[sprite Flame0]\nrect = 0 0 1 1\n[sprite Flame1]\nrect = 1 0 1 1\n[sprite Flame3]\nrect = 2 0 1 1\n");

        Assert.Equal(["Flame0", "Flame1"], SpriteSheetLoader.Load(_folder).Series("Flame").Select(s => s.name));
    }

    /// <summary>
    /// Lines and columns count from 1, and a bad value is blamed where it starts: "rect = " takes
    /// seven characters, so its value is at column 8. A missing field has no place of its own and
    /// is blamed on the block's header. The sheet is 4×2, so a rect at x 3 that is 2 wide ends at 5
    /// and runs outside. A border of 1 on each side would use up the whole 2×2 sprite, hence the
    /// range 0 to 0.
    /// </summary>
    [Theory]
    [InlineData("[sprite]\nrect = 0 0 1 1\n", "a.txt line 1, column 8: a sprite needs a name: [sprite Name]")]
    [InlineData("[sprite A]\nrect = 3 0 2 2\n", "a.txt line 2, column 8: rect 3 0 2 2 runs outside a.png (4×2)")]
    [InlineData("[sprite A]\nrect = 0 0 1 3\n", "a.txt line 2, column 8: rect 0 0 1 3 runs outside a.png (4×2)")]
    [InlineData("[sprite A]\nrect = 0 0 0 1\n", "a.txt line 2, column 8: rect 0 0 0 1 is empty")]
    [InlineData("[sprite A]\nrect = 0 0.5 1 1\n", "a.txt line 2, column 8: rect 0 0.5 1 1 must be whole pixels")]
    [InlineData("[sprite A]\nrect = 0 0 1\n", "a.txt line 2, column 8: expected 4 numbers, found 3")]
    [InlineData("[sprite A]\npivot = 0 0\n", "a.txt line 1, column 1: missing field 'rect' in sprite A")]
    [InlineData("[sprite A]\nrect = 0 0 1 1\nsize = 2\n", "a.txt line 3, column 1: unknown field 'size' in sprite A")]
    [InlineData("[sprite A]\nrect = 0 0 1 1\n[sprite A]\nrect = 1 0 1 1\n", "a.txt line 3, column 9: sprite A is given twice (first on line 1)")]
    [InlineData("[sprite A]\nrect = 0 0 2 2\nborder = 1\n", "a.txt line 3, column 10: 1 is out of range (0 to 0)")]
    [InlineData("[sheet A]\n", "a.txt line 1, column 1: unknown block 'sheet'")]
    public void A_fault_in_an_index_names_its_file_line_and_column(string index, string message)
    {
        Sheet("a", index);

        var fault = Assert.Throws<DataFormatException>(() => SpriteSheetLoader.Load(_folder));

        Assert.Equal(message, fault.Message);
    }

    [Fact]
    public void A_name_in_two_sheets_faults_at_the_second_with_the_first_place()
    {
        Sheet("a", "\n[sprite Log]\nrect = 0 0 1 1\n");
        Sheet("b", "[sprite Log]\nrect = 0 0 1 1\n");

        var fault = Assert.Throws<DataFormatException>(() => SpriteSheetLoader.Load(_folder));

        Assert.Equal("b.txt line 1, column 9: sprite Log is given twice (first in a.txt line 2)", fault.Message);
    }

    [Fact]
    public void An_index_without_its_sheet_or_a_damaged_sheet_faults_with_the_file_name()
    {
        File.WriteAllText(Path.Combine(_folder, "lost.txt"), "[sprite A]\nrect = 0 0 1 1\n");
        Assert.Equal("lost.txt line 1, column 1: its sheet lost.png is missing",
            Assert.Throws<DataFormatException>(() => SpriteSheetLoader.Load(_folder)).Message);

        // The bytes begin as a PNG and then stop, so the sheet is now present but unreadable. The
        // index written above is still in the folder. Just the start of the message is compared,
        // leaving the reader's own wording free.
        File.WriteAllBytes(Path.Combine(_folder, "lost.png"), [0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0]);
        Assert.StartsWith("lost.txt line 1, column 1: its sheet cannot be read: lost.png: ",
            Assert.Throws<DataFormatException>(() => SpriteSheetLoader.Load(_folder)).Message);
    }

    [Fact]
    public void A_sprite_the_code_or_a_data_file_asks_for_that_no_sheet_holds_faults_where_it_is_asked_for()
    {
        Sheet("a", "[sprite A]\nrect = 0 0 1 1\n");
        var book = SpriteSheetLoader.Load(_folder);

        // Line() must stay on the same source line as the lookup, because the fault is expected to
        // carry the line of the call. Splitting the two statements breaks the comparison below.
        var fromCode = Assert.Throws<DataFormatException>(() => book.Get("Missing")); int line = Line();
        Assert.Equal(("SpriteSheetTests.cs", line, "no sprite named 'Missing' in the sheets of " + _folder),
            (fromCode.File, fromCode.Line, fromCode.Problem));
        // A series without a single frame is a fault, not an empty list.
        var frames = Assert.Throws<DataFormatException>(() => book.Series("Flame")); line = Line();
        Assert.Equal(("SpriteSheetTests.cs", line), (frames.File, frames.Line));

        var border = Assert.Throws<DataFormatException>(() => book.Border("A")); line = Line();
        Assert.Equal(("SpriteSheetTests.cs", line, "sprite A has no border in its index; the code stretches it as a nine-slice"),
            (border.File, border.Line, border.Problem));

        var data = DataFile.Parse("[item Log]\nicon = WoodLog\n", "items.txt");
        var icon = data.Blocks("item")[0].Value("icon");
        Assert.Equal("items.txt line 2, column 8: no sprite named 'WoodLog' in the sheets",
            Assert.Throws<DataFormatException>(() => book.Get(icon)).Message);
    }

    [Fact]
    public void The_shipped_sheets_load_and_every_item_icon_has_its_map_form()
    {
        var book = SpriteSheetLoader.Load(SpriteSheets.ShippedFolder);

        // Assert.All passes on an empty list, so the sheet must first be shown to hold names.
        Assert.NotEmpty(book.NamesIn(ItemSprites.IconSheet));
        Assert.All(book.NamesIn(ItemSprites.IconSheet), name => Assert.True(book.Has(name + "Map"), name + " has no map form"));
    }

    [Theory]
    [InlineData(typeof(Sprites))]
    [InlineData(typeof(ItemSprites))]
    [InlineData(typeof(TradeSprites))]
    public void Every_sprite_and_border_the_code_names_is_in_the_shipped_sheets(Type names)
    {
        foreach (var property in names.GetProperties(BindingFlags.Public | BindingFlags.Static))
        {
            var value = property.GetValue(null);
            // The count conditions belong to the two list patterns alone: an empty list or null
            // fails, while any int, such as a border, passes.
            Assert.True(value is Sprite or int or IReadOnlyList<Sprite> { Count: > 0 } or IReadOnlyList<string> { Count: > 0 }, $"{names.Name}.{property.Name}");
        }
    }

    /// <summary>
    /// The compiler fills in the caller's line number, so call it without an argument.
    /// </summary>
    private static int Line([CallerLineNumber] int line = 0) => line;
}
