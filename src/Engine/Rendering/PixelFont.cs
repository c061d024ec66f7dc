using Microsoft.Xna.Framework;

namespace Emberwild.Engine.Rendering;

/// <summary>
/// The game's bitmap font: printable ASCII baked into one atlas of white glyphs on transparent,
/// with variable advances. Sizes are in font pixels; draw it at whole multiples.
/// </summary>
public sealed class PixelFont
{
    public const char FirstChar = ' ';
    public const char LastChar = '~';

    private static readonly Lazy<PixelFont> DefaultFont = new(() => Build(PixelFontGlyphs.Blocks));

    private readonly Glyph[] glyphs;

    private PixelFont(PixelImage atlas, Glyph[] glyphs, Glyph missing)
    {
        Atlas = atlas;
        this.glyphs = glyphs;
        Missing = missing;
    }

    /// <summary>The font every screen uses.</summary>
    public static PixelFont Default => DefaultFont.Value;

    /// <summary>White glyphs on transparent, laid out in a padded grid.</summary>
    public PixelImage Atlas { get; }

    /// <summary>Distance between the tops of two lines of text.</summary>
    public int LineHeight => PixelFontGlyphs.Rows + 1;

    /// <summary>Height of a glyph's source rectangle (capitals plus descenders).</summary>
    public int GlyphHeight => PixelFontGlyphs.Rows;

    /// <summary>Row just below the capitals, where descenders begin.</summary>
    public int Baseline => PixelFontGlyphs.Baseline;

    public int LetterSpacing => 1;

    /// <summary>Glyph drawn for characters the font lacks: a solid block.</summary>
    public Glyph Missing { get; }

    /// <summary>Finds a character's glyph; on failure <paramref name="glyph"/> is <see cref="Missing"/>.</summary>
    public bool TryGetGlyph(char c, out Glyph glyph)
    {
        if (c >= FirstChar && c <= LastChar)
        {
            glyph = glyphs[c - FirstChar];
            return true;
        }
        glyph = Missing;
        return false;
    }

    /// <summary>The glyph for a character, or <see cref="Missing"/> when there is none.</summary>
    public Glyph GetGlyph(char c) => c >= FirstChar && c <= LastChar ? glyphs[c - FirstChar] : Missing;

    /// <summary>
    /// Width of the widest line in font pixels, from the first ink to the last advance without the
    /// trailing letter spacing. '\n' starts a new line.
    /// </summary>
    public int MeasureWidth(string text)
    {
        int widest = 0, line = 0;
        foreach (char c in text)
        {
            if (c == '\n')
            {
                widest = Math.Max(widest, line - LetterSpacing);
                line = 0;
                continue;
            }
            line += GetGlyph(c).Advance;
        }
        return Math.Max(widest, line - LetterSpacing);
    }

    /// <summary>Height of the text block in font pixels: every line but the last takes a full line.</summary>
    public int MeasureHeight(string text)
    {
        if (text.Length == 0)
            return 0;
        int breaks = 0;
        foreach (char c in text)
            if (c == '\n')
                breaks++;
        return breaks * LineHeight + GlyphHeight;
    }

    /// <summary>Writes text into a CPU image (previews, headless screenshots), top-left at (x, y).</summary>
    public void DrawTo(PixelImage target, string text, int x, int y, Color colour, int scale = 1)
    {
        int penX = x, penY = y;
        foreach (char c in text)
        {
            if (c == '\n')
            {
                penX = x;
                penY += LineHeight * scale;
                continue;
            }
            var g = GetGlyph(c);
            var to = new Rectangle(penX, penY, g.Source.Width * scale, g.Source.Height * scale);
            PixelArt.Draw(target, Atlas, g.Source, to, colour);
            penX += g.Advance * scale;
        }
    }

    private static PixelFont Build(string[] blocks)
    {
        var shapes = new List<(char Char, string[] Rows)> { (FirstChar, BlankRows(PixelFontGlyphs.SpaceWidth)) };
        foreach (var block in blocks)
            shapes.AddRange(PixelFontParser.ParseBlock(block, PixelFontGlyphs.Rows));
        shapes.Add(('\0', PixelFontGlyphs.Missing));

        var atlas = PixelFontParser.Pack(shapes, PixelFontGlyphs.Rows, out var sources);
        var glyphs = new Glyph[LastChar - FirstChar + 1];
        var present = new bool[glyphs.Length];
        for (int i = 0; i < shapes.Count - 1; i++)
        {
            int index = shapes[i].Char - FirstChar;
            if (index < 0 || index >= glyphs.Length || present[index])
                throw new InvalidOperationException($"font glyph '{shapes[i].Char}' is outside ASCII 32–126 or defined twice");
            glyphs[index] = new Glyph(sources[i], sources[i].Width + 1);
            present[index] = true;
        }
        int gap = Array.IndexOf(present, false);
        if (gap >= 0)
            throw new InvalidOperationException($"font has no glyph for '{(char)(gap + FirstChar)}'");

        var missing = sources[^1];
        return new PixelFont(atlas, glyphs, new Glyph(missing, missing.Width + 1));
    }

    private static string[] BlankRows(int width) =>
        Enumerable.Repeat(new string('.', width), PixelFontGlyphs.Rows).ToArray();
}
