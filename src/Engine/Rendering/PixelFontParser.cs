/*
 * Turns the font's text drawings into one atlas image in two steps. ParseBlock checks one block
 * and splits it into a character and its pixel rows per glyph; Pack paints a list of such shapes
 * into a fixed grid and reports where each one landed. PixelFont.Build joins the parsed blocks
 * with a blank space and a missing-glyph shape before packing, and relies on sources[i] describing
 * shapes[i].
 */
using Microsoft.Xna.Framework;

namespace Emberwild.Engine.Rendering;

/// <summary>
/// Reads the font's text blocks (a line of characters, then rows of '#'/'.' columns) and packs the
/// glyphs into an atlas with a transparent pixel between cells so filtering never bleeds.
/// </summary>
internal static class PixelFontParser
{
    private const int PerRow = 16;

    public static IEnumerable<(char Char, string[] Rows)> ParseBlock(string block, int rows)
    {
        // Dropping '\r' keeps Windows line endings out of the last column, and empty lines are not
        // counted as rows.
        var lines = block.Replace("\r", "").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (lines.Length != rows + 1)
            throw new FormatException($"font block \"{lines.FirstOrDefault()}\" has {lines.Length - 1} rows, expected {rows}");

        var names = Split(lines[0]);
        var columns = new string[rows][];
        for (int r = 0; r < rows; r++)
        {
            columns[r] = Split(lines[r + 1]);
            if (columns[r].Length != names.Length)
                throw new FormatException($"font block \"{lines[0]}\" row {r} has {columns[r].Length} glyphs, expected {names.Length}");
        }

        var result = new List<(char, string[])>(names.Length);
        for (int g = 0; g < names.Length; g++)
        {
            if (names[g].Length != 1)
                throw new FormatException($"font block \"{lines[0]}\": \"{names[g]}\" is not one character");
            var shape = new string[rows];
            for (int r = 0; r < rows; r++)
            {
                shape[r] = columns[r][g];
                // Row 0 sets the width of each glyph, so glyphs in one block may differ in width
                // but a single glyph may not.
                if (shape[r].Length != columns[0][g].Length || shape[r].Any(c => c is not ('#' or '.')))
                    throw new FormatException($"font glyph '{names[g]}' row {r} \"{shape[r]}\" is ragged or not '#'/'.'");
            }
            result.Add((names[g][0], shape));
        }
        return result;
    }

    public static PixelImage Pack(IReadOnlyList<(char Char, string[] Rows)> shapes, int rows, out Rectangle[] sources)
    {
        int cellWidth = shapes.Max(s => s.Rows[0].Length) + 1;
        int cellHeight = rows + 1;
        // Rounds up so a part-filled last line still gets space: 97 shapes give (97 + 15) / 16 = 7
        // lines.
        int lines = (shapes.Count + PerRow - 1) / PerRow;
        var atlas = new PixelImage(PerRow * cellWidth, lines * cellHeight);
        sources = new Rectangle[shapes.Count];
        for (int i = 0; i < shapes.Count; i++)
        {
            int left = i % PerRow * cellWidth, top = i / PerRow * cellHeight;
            var shape = shapes[i].Rows;
            for (int y = 0; y < rows; y++)
                for (int x = 0; x < shape[y].Length; x++)
                    if (shape[y][x] == '#')
                        atlas[left + x, top + y] = Color.White;
            // Takes the glyph's own width, not the cell's, which is what makes the advances
            // variable.
            sources[i] = new Rectangle(left, top, shape[0].Length, rows);
        }
        return atlas;
    }

    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
