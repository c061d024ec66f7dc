using Microsoft.Xna.Framework;

namespace Emberwild.Engine.Rendering;

/// <summary>
/// One character of a <see cref="PixelFont"/>: where it sits in the atlas and how far the pen moves
/// after it (its width plus the letter spacing).
/// </summary>
public readonly record struct Glyph(Rectangle Source, int Advance)
{
    /// <summary>Inked width in font pixels.</summary>
    public int Width => Source.Width;
}
