using Microsoft.Xna.Framework;

namespace Emberwild.Engine.Rendering;

/// <summary>
/// A picture cut from a <see cref="PixelImage"/>: source rectangle in pixels, pivot as a fraction of the
/// rectangle (0,0 bottom left, 0.5,0.5 centre), 16 pixels per world unit. Sprites are shared assets.
/// </summary>
public sealed class Sprite
{
    public const float PixelsPerUnit = 16f;

    public Sprite(string name, PixelImage image, Rectangle? source = null, Vector2? pivot = null)
    {
        this.name = name;
        Image = image;
        Source = source ?? new Rectangle(0, 0, image.Width, image.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    public string name { get; }
    public PixelImage Image { get; private set; }
    public Rectangle Source { get; private set; }
    public Vector2 Pivot { get; private set; }

    /// <summary>
    /// Takes another sprite's picture, cut and pivot: a designer's edited sheet shows at once in everything that
    /// holds this sprite (templates, animations). Only the debug reload of sheets calls it.
    /// </summary>
    public void Redraw(Sprite from)
    {
        Image = from.Image;
        Source = from.Source;
        Pivot = from.Pivot;
    }

    /// <summary>Size in world units.</summary>
    public Vector2 Size => new(Source.Width / PixelsPerUnit, Source.Height / PixelsPerUnit);

    /// <summary>Bottom-left corner relative to the pivot, world units.</summary>
    public Vector2 Offset => -Pivot * Size;

    public override string ToString() => name;
}
