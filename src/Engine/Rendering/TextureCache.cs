using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Emberwild.Engine.Rendering;

/// <summary>
/// Uploads <see cref="PixelImage"/>s to textures on first use (premultiplied) and makes each image's white
/// silhouette once for flat-colour sprites. Images are treated as fixed once drawn.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly List<Texture2D> _owned = new(256);
    private Color[] _scratch = new Color[64 * 64];

    public TextureCache(GraphicsDevice device)
    {
        _device = device;
        White = new Texture2D(device, 1, 1);
        White.SetData(new[] { Color.White });
        _owned.Add(White);
    }

    /// <summary>One white pixel for solid rectangles.</summary>
    public Texture2D White { get; }

    public Texture2D Get(PixelImage image)
    {
        if (image.BackendData is Texture2D t && IsOurs(t)) return t;
        t = Upload(image, silhouette: false);
        image.BackendData = t;
        return t;
    }

    /// <summary>The image's shape in white (alpha kept), tinted by the sprite's colour when drawn.</summary>
    public Texture2D GetMask(PixelImage image)
    {
        if (image.BackendMask is Texture2D t && IsOurs(t)) return t;
        t = Upload(image, silhouette: true);
        image.BackendMask = t;
        return t;
    }

    // An image may outlive a renderer (shared art between runs), so a texture from another device is redone.
    private bool IsOurs(Texture2D t) => !t.IsDisposed && ReferenceEquals(t.GraphicsDevice, _device);

    private Texture2D Upload(PixelImage image, bool silhouette)
    {
        int n = image.Width * image.Height;
        if (_scratch.Length < n) _scratch = new Color[n];
        var src = image.Pixels;
        for (int i = 0; i < n; i++)
        {
            var c = src[i];
            _scratch[i] = silhouette
                ? new Color(c.A, c.A, c.A, c.A)
                : new Color((byte)(c.R * c.A / 255), (byte)(c.G * c.A / 255), (byte)(c.B * c.A / 255), c.A);
        }
        var tex = new Texture2D(_device, image.Width, image.Height, false, SurfaceFormat.Color);
        tex.SetData(_scratch, 0, n);
        _owned.Add(tex);
        return tex;
    }

    public void Dispose()
    {
        foreach (var t in _owned) t.Dispose();
        _owned.Clear();
    }
}
