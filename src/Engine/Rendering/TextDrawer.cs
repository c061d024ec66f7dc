using Emberwild.Engine.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Emberwild.Engine.Rendering;

/// <summary>
/// Lays out and draws UI text in <see cref="PixelFont.Default"/> at a whole number of window pixels per font
/// pixel: lines break at '\n' and wrap at spaces to fit the rectangle; horizontal alignment, vertical middle,
/// and an optional one-font-pixel dark outline. Works straight on the label's characters, so nothing is allocated.
/// </summary>
internal sealed class TextDrawer
{
    private static readonly Color OutlineColour = new(24, 18, 30);
    private readonly TextureCache _textures;

    public TextDrawer(TextureCache textures) => _textures = textures;

    /// <summary>Draws <paramref name="text"/> inside <paramref name="area"/> (window pixels).</summary>
    public void Draw(SpriteBatch batch, Text text, Rectangle area, float uiScale, float alpha)
    {
        var s = text.Characters;
        if (s.IsEmpty || text.color.A == 0) return;
        var font = PixelFont.Default;
        int px = PixelsPerFontPixel(font, s, text.fontSize, uiScale, area);
        var atlas = _textures.Get(font.Atlas);
        if (text.outline)
        {
            var dark = RenderStates.Premultiply(new Color(OutlineColour, text.color.A), alpha);
            for (int oy = -1; oy <= 1; oy++)
                for (int ox = -1; ox <= 1; ox++)
                    if (ox != 0 || oy != 0) Layout(batch, atlas, font, text, area, px, dark, ox * px, oy * px);
        }
        Layout(batch, atlas, font, text, area, px, RenderStates.Premultiply(text.color, alpha), 0, 0);
    }

    /// <summary>
    /// Whole window pixels per font pixel for <paramref name="s"/> in <paramref name="area"/>: the nearest whole
    /// number to the scaled font size when the text still fits its box at that size (no more lines than at the
    /// size rounded down, and no taller than the box); otherwise rounded down. In a window that is not 16:9 the
    /// interface is drawn at an odd scale (0.75 at 960×720), and rounding down alone would halve small text.
    /// </summary>
    internal static int PixelsPerFontPixel(PixelFont font, ReadOnlySpan<char> s, int fontSize, float uiScale, Rectangle area)
    {
        float exact = Math.Max(1, fontSize) * uiScale;
        int down = Math.Max(1, (int)MathF.Floor(exact + 0.001f));
        int near = Math.Max(1, (int)MathF.Floor(exact + 0.5f));
        if (near == down) return down;
        int lines = CountLines(font, s, Math.Max(1, area.Width / near));
        bool fits = lines == CountLines(font, s, Math.Max(1, area.Width / down))
            && ((lines - 1) * font.LineHeight + font.GlyphHeight) * near <= area.Height;
        return fits ? near : down;
    }

    private static void Layout(SpriteBatch batch, AtlasImage atlas, PixelFont font, Text text, Rectangle area,
        int px, Color colour, int offsetX, int offsetY)
    {
        var s = text.Characters;
        int maxWidth = Math.Max(1, area.Width / px);
        int y = area.Y;
        if (text.middle)
        {
            // Centre the capitals, not the descenders, so a single line looks centred on its panel.
            int height = (CountLines(font, s, maxWidth) - 1) * font.LineHeight + font.Baseline;
            y = area.Y + (area.Height - height * px) / 2;
        }
        int start = 0;
        while (true)
        {
            int next = NextLine(font, s, start, maxWidth, out int end, out int width);
            int x = text.alignment switch
            {
                TextAlign.Center => area.X + (area.Width - width * px) / 2,
                TextAlign.Right => area.Right - width * px,
                _ => area.X,
            };
            DrawLine(batch, atlas, font, s, start, end, x + offsetX, y + offsetY, px, colour);
            if (next > s.Length) break;
            start = next;
            y += font.LineHeight * px;
        }
    }

    private static void DrawLine(SpriteBatch batch, AtlasImage atlas, PixelFont font, ReadOnlySpan<char> s, int start, int end,
        int x, int y, int px, Color colour)
    {
        for (int i = start; i < end; i++)
        {
            var g = font.GetGlyph(s[i]);
            if (s[i] != ' ')
                batch.Draw(atlas.Texture, new Rectangle(x, y, g.Source.Width * px, g.Source.Height * px), atlas.Map(g.Source), colour);
            x += g.Advance * px;
        }
    }

    private static int CountLines(PixelFont font, ReadOnlySpan<char> s, int maxWidth)
    {
        int lines = 0, start = 0;
        while (true)
        {
            lines++;
            int next = NextLine(font, s, start, maxWidth, out _, out _);
            if (next > s.Length) return lines;
            start = next;
        }
    }

    /// <summary>
    /// Finds the line starting at <paramref name="start"/>: it ends at '\n', or at the last space before it would
    /// pass <paramref name="maxWidth"/> font pixels (mid-word when a word alone is too wide). Returns where the
    /// next line starts, or past the end of the string after the last line.
    /// </summary>
    internal static int NextLine(PixelFont font, ReadOnlySpan<char> s, int start, int maxWidth, out int end, out int width)
    {
        int w = 0, lastSpace = -1, widthAtSpace = 0;
        for (int i = start; i < s.Length; i++)
        {
            char c = s[i];
            if (c == '\n')
            {
                end = i; width = Ink(font, w);
                return i + 1;
            }
            int advance = font.GetGlyph(c).Advance;
            if (c == ' ')
            {
                lastSpace = i; widthAtSpace = w;
            }
            else if (i > start && w + advance - font.LetterSpacing > maxWidth)
            {
                if (lastSpace > start)
                {
                    end = lastSpace; width = Ink(font, widthAtSpace);
                    return lastSpace + 1;
                }
                end = i; width = Ink(font, w);
                return i;
            }
            w += advance;
        }
        end = s.Length; width = Ink(font, w);
        return s.Length + 1;
    }

    // The last glyph's advance includes the gap to a next letter that is not there.
    private static int Ink(PixelFont font, int advances) => Math.Max(0, advances - font.LetterSpacing);
}
