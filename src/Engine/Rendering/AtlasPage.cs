using Microsoft.Xna.Framework.Graphics;

namespace Emberwild.Engine.Rendering;

/// <summary>One atlas texture and the packer that hands out its space (see <see cref="ShelfPacker"/>).</summary>
internal sealed class AtlasPage : IDisposable
{
    public const int Size = ShelfPacker.Size;
    public const int Gutter = ShelfPacker.Gutter;

    public AtlasPage(GraphicsDevice device)
    {
        Texture = new Texture2D(device, Size, Size, false, SurfaceFormat.Color);
    }

    public Texture2D Texture { get; }
    public ShelfPacker Packer { get; } = new();

    public void Dispose() => Texture.Dispose();
}
