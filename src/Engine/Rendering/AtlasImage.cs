using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Emberwild.Engine.Rendering;

/// <summary>Where a <see cref="PixelImage"/> sits in an atlas page: the page and the image's top-left corner.</summary>
internal readonly struct AtlasImage(Texture2D texture, Point origin)
{
    public readonly Texture2D Texture = texture;
    public readonly Point Origin = origin;

    /// <summary>A rectangle of the image as a rectangle of the page.</summary>
    public Rectangle Map(Rectangle source) => new(source.X + Origin.X, source.Y + Origin.Y, source.Width, source.Height);
}
