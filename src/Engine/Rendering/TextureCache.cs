using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Emberwild.Engine.Rendering;

/// <summary>
/// Packs <see cref="PixelImage"/>s into a few atlas pages (premultiplied) as they are first drawn — the first
/// frame packs everything on screen — and makes each image's white silhouette once, in the same pages, for
/// flat-colour sprites. With everything on a handful of textures the sprite batch rarely has to flush.
/// Images are treated as fixed once drawn, unless they announce an edit (<see cref="PixelImage.Changed"/>).
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private static readonly PixelImage WhitePixel = new(1, 1, [Color.White]);
    private readonly GraphicsDevice _device;
    private readonly List<AtlasPage> _pages = new(4);
    private readonly List<Texture2D> _owned = new(4);
    private Color[] _scratch = new Color[66 * 66];

    public TextureCache(GraphicsDevice device)
    {
        _device = device;
    }

    /// <summary>Pages in use (for tools and the draw benchmark).</summary>
    public int PageCount => _pages.Count;

    /// <summary>One white pixel for solid rectangles: draw with <see cref="WhiteSource"/>.</summary>
    public AtlasImage White => Get(WhitePixel);

    public Rectangle WhiteSource => White.Map(new Rectangle(0, 0, 1, 1));

    public AtlasImage Get(PixelImage image)
    {
        if (image.BackendData is Slot slot && IsOurs(slot))
        {
            if (slot.Version != image.Version) Upload(image, slot);
            return slot.Image;
        }
        slot = Pack(image, silhouette: false);
        image.BackendData = slot;
        return slot.Image;
    }

    /// <summary>The image's shape in white (alpha kept), tinted by the sprite's colour when drawn.</summary>
    public AtlasImage GetMask(PixelImage image)
    {
        if (image.BackendMask is Slot slot && IsOurs(slot)) return slot.Image;
        slot = Pack(image, silhouette: true);
        image.BackendMask = slot;
        return slot.Image;
    }

    // An image may outlive a renderer (shared art between runs), so a slot of another cache is redone.
    private bool IsOurs(Slot slot) => ReferenceEquals(slot.Owner, this) && !slot.Image.Texture.IsDisposed;

    /// <summary>Time spent packing images so far.</summary>
    public TimeSpan PackTime => TimeSpan.FromTicks(_packTicks);

    private long _packTicks;

    private Slot Pack(PixelImage image, bool silhouette)
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        try { return PackTimed(image, silhouette); }
        finally { _packTicks += System.Diagnostics.Stopwatch.GetElapsedTime(start).Ticks; }
    }

    private Slot PackTimed(PixelImage image, bool silhouette)
    {
        int w = image.Width, h = image.Height;
        int fw = w + 2 * AtlasPage.Gutter, fh = h + 2 * AtlasPage.Gutter;
        Fill(image, silhouette, ref _scratch);
        if (fw > AtlasPage.Size || fh > AtlasPage.Size)
        {
            // Too big for a page: a texture of its own (no frame needed, nothing borders it).
            var own = new Texture2D(_device, fw, fh, false, SurfaceFormat.Color);
            own.SetData(_scratch, 0, fw * fh);
            _owned.Add(own);
            return new Slot(this, new AtlasImage(own, new Point(AtlasPage.Gutter, AtlasPage.Gutter)), image.Version);
        }
        Point origin = default;
        AtlasPage? page = _pages.Count > 0 ? _pages[^1] : null;
        if (page == null || !page.Packer.TryPlace(w, h, out origin))
        {
            page = new AtlasPage(_device);
            _pages.Add(page);
            page.Packer.TryPlace(w, h, out origin);
        }
        var frame = new Rectangle(origin.X - AtlasPage.Gutter, origin.Y - AtlasPage.Gutter, fw, fh);
        page.Texture.SetData(0, frame, _scratch, 0, fw * fh);
        return new Slot(this, new AtlasImage(page.Texture, origin), image.Version);
    }

    /// <summary>An edited image goes again into the place it already has (its size cannot change).</summary>
    private void Upload(PixelImage image, Slot slot)
    {
        int fw = image.Width + 2 * AtlasPage.Gutter, fh = image.Height + 2 * AtlasPage.Gutter;
        Fill(image, silhouette: false, ref _scratch);
        var at = slot.Image.Origin;
        var frame = new Rectangle(at.X - AtlasPage.Gutter, at.Y - AtlasPage.Gutter, fw, fh);
        slot.Image.Texture.SetData(0, frame, _scratch, 0, fw * fh);
        slot.Version = image.Version;
    }

    /// <summary>
    /// Writes the premultiplied (or silhouette) pixels, framed by a one-pixel copy of their own edge, row by row
    /// into <paramref name="into"/> (grown when too small): (width + 2) × (height + 2) pixels.
    /// </summary>
    internal static void Fill(PixelImage image, bool silhouette, ref Color[] into)
    {
        int w = image.Width, h = image.Height, g = AtlasPage.Gutter;
        int fw = w + 2 * g, fh = h + 2 * g;
        if (into.Length < fw * fh) into = new Color[fw * fh];
        var scratch = into;
        if (w == 0 || h == 0)
        {
            Array.Clear(scratch, 0, fw * fh);
            return;
        }
        var src = image.Pixels;
        for (int y = 0; y < fh; y++)
        {
            int sy = Math.Clamp(y - g, 0, h - 1);
            for (int x = 0; x < fw; x++)
            {
                int sx = Math.Clamp(x - g, 0, w - 1);
                var c = src[sy * w + sx];
                scratch[y * fw + x] = silhouette
                    ? new Color(c.A, c.A, c.A, c.A)
                    : new Color((byte)(c.R * c.A / 255), (byte)(c.G * c.A / 255), (byte)(c.B * c.A / 255), c.A);
            }
        }
    }

    public void Dispose()
    {
        foreach (var p in _pages) p.Dispose();
        _pages.Clear();
        foreach (var t in _owned) t.Dispose();
        _owned.Clear();
    }

    /// <summary>What an image's backend slot holds: the cache that packed it and where.</summary>
    private sealed class Slot(TextureCache owner, AtlasImage image, int version)
    {
        public readonly TextureCache Owner = owner;
        public readonly AtlasImage Image = image;
        /// <summary>The image's <see cref="PixelImage.Version"/> these pixels show.</summary>
        public int Version = version;
    }
}
