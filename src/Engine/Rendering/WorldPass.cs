using Emberwild.Engine.Core;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Emberwild.Engine.Rendering;

/// <summary>
/// Draws the world onto the 320×180 canvas: visible tile cells, then sprites in <see cref="SpriteDrawOrder"/>.
/// Lit things go to the lit layer (later multiplied by the light map), default and flat-colour sprites to an
/// unlit layer added on top; each layer holds the other's sprites as black shapes, so depth order holds and a
/// frame is the same few batches however many sprites of either kind are mixed on screen.
/// </summary>
internal sealed class WorldPass
{
    private readonly TextureCache _textures;
    private readonly SpriteDrawOrder _order = new();
    private Tilemap[] _maps = new Tilemap[8];
    private int _mapCount;
    private int _firstUnlit;
    private readonly List<SpriteRenderer> _candidates = new(512);
    private CanvasView _view;

    public WorldPass(TextureCache textures) => _textures = textures;

    /// <summary>True when some default or flat-colour sprite is on screen this frame.</summary>
    public bool HasUnlit => _firstUnlit < _order.Count;

    /// <summary>Culls and sorts this frame's tile maps and sprites.</summary>
    public void Prepare(RenderRegistry registry, CanvasView view)
    {
        _view = view;
        CollectMaps(registry.Tilemaps);
        _order.Clear();
        // Only the sprites standing near the view are visited; the registration number keeps ties in enable order.
        _candidates.Clear();
        registry.Grid.Gather(view.Left, view.Bottom, view.Right, view.Top, _candidates);
        for (int i = 0; i < _candidates.Count; i++)
        {
            var r = _candidates[i];
            if (r.sprite == null || r.color.A == 0 || !r.isActiveAndEnabled) continue;
            registry.Grid.Widen(r);
            if (OnScreen(r)) _order.Add(r, r.SortY, r._seq);
        }
        _candidates.Clear();
        _order.Sort();
        _firstUnlit = _order.Count;
        for (int i = 0; i < _order.Count; i++)
            if (_order[i].shader != ShaderRole.Lit) { _firstUnlit = i; break; }
    }

    /// <summary>
    /// Tile maps (all of them: the ground is always lit), then every sprite in order: lit ones in their colours,
    /// default and flat-colour ones as black shapes of their coverage, so the light map scales only what is lit
    /// and the unlit layer added on top (<see cref="DrawUnlit"/>) fills exactly what they cover.
    /// </summary>
    public void DrawLit(SpriteBatch batch)
    {
        for (int i = 0; i < _mapCount; i++) DrawMap(batch, _maps[i]);
        for (int i = 0; i < _order.Count; i++)
        {
            var r = _order[i];
            if (r.shader == ShaderRole.Lit) DrawSprite(batch, r, _textures.Get(r.sprite!.Image), RenderStates.Premultiply(r.color));
            else DrawUnlitSprite(batch, r, black: true);
        }
    }

    /// <summary>
    /// Default and flat-colour sprites in their colours onto a transparent target, with the lit sprites drawn after
    /// them as black shapes of their coverage. Both layers are drawn in one batch each in plain sorted order, so
    /// depth order holds for any mix of lit and unlit sprites, and the layers add up to the picture drawn in
    /// sorted order: light × lit layer + unlit layer.
    /// </summary>
    public void DrawUnlit(SpriteBatch batch)
    {
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.PointClamp);
        Rectangle unlit = default;
        for (int i = _firstUnlit; i < _order.Count; i++)
        {
            var r = _order[i];
            var box = CanvasBox(r);
            if (r.shader == ShaderRole.Lit)
            {
                // Black over nothing changes nothing: only a lit sprite over some unlit one needs drawing.
                if (box.Intersects(unlit)) DrawSprite(batch, r, _textures.Get(r.sprite!.Image), Black(r.color));
                continue;
            }
            if (r.shader == ShaderRole.FlatColor && r.outline.A > 0) box.Inflate(1, 1);
            unlit = i == _firstUnlit ? box : Rectangle.Union(unlit, box);
            DrawUnlitSprite(batch, r, black: false);
        }
        batch.End();
    }

    private void DrawUnlitSprite(SpriteBatch batch, SpriteRenderer r, bool black)
    {
        var image = r.sprite!.Image;
        bool flat = r.shader == ShaderRole.FlatColor;
        var texture = flat ? _textures.GetMask(image) : _textures.Get(image);
        if (flat && r.outline.A > 0) DrawOutline(batch, r, texture, black);
        DrawSprite(batch, r, texture, black ? Black(r.color) : RenderStates.Premultiply(r.color));
    }

    /// <summary>A sprite's coverage with no colour: over-drawing with it darkens what is below as the sprite would hide it.</summary>
    private static Color Black(Color straight)
    {
        var c = RenderStates.Premultiply(straight);
        return new Color((byte)0, (byte)0, (byte)0, c.A);
    }

    /// <summary>Canvas pixels a sprite may touch: exact when upright, the circle's square when rotated.</summary>
    private Rectangle CanvasBox(SpriteRenderer r)
    {
        var sprite = r.sprite!;
        var t = r.transform;
        var pos = t.position;
        var scale = t.lossyScale;
        var src = sprite.Source;
        var at = _view.ToCanvasSnapped(pos.X + r.drawOffset.X, pos.Y + r.drawOffset.Y);
        float sx = MathF.Abs(scale.X), sy = MathF.Abs(scale.Y);
        if (t.rotation % 360f != 0f)
        {
            int reach = (int)MathF.Ceiling((src.Width + src.Height) * MathF.Max(sx, sy));
            return new Rectangle((int)at.X - reach, (int)at.Y - reach, 2 * reach, 2 * reach);
        }
        // Whichever way it is flipped, the picture spans the same distances to either side of the pivot, mirrored.
        float left = sprite.Pivot.X * src.Width * sx, right = src.Width * sx - left;
        float up = (1f - sprite.Pivot.Y) * src.Height * sy, down = src.Height * sy - up;
        bool fx = r.flipX ^ (scale.X < 0f), fy = r.flipY ^ (scale.Y < 0f);
        if (fx) (left, right) = (right, left);
        if (fy) (up, down) = (down, up);
        int x0 = (int)MathF.Floor(at.X - left), y0 = (int)MathF.Floor(at.Y - up);
        return new Rectangle(x0, y0, (int)MathF.Ceiling(at.X + right) - x0, (int)MathF.Ceiling(at.Y + down) - y0);
    }

    // The silhouette four times, a canvas pixel off each way, under the sprite itself.
    private void DrawOutline(SpriteBatch batch, SpriteRenderer r, AtlasImage mask, bool black)
    {
        var tint = black ? Black(r.outline) : RenderStates.Premultiply(r.outline);
        DrawSprite(batch, r, mask, tint, new Vector2(-1f, 0f));
        DrawSprite(batch, r, mask, tint, new Vector2(1f, 0f));
        DrawSprite(batch, r, mask, tint, new Vector2(0f, -1f));
        DrawSprite(batch, r, mask, tint, new Vector2(0f, 1f));
    }

    private void DrawSprite(SpriteBatch batch, SpriteRenderer r, AtlasImage atlas, Color tint, Vector2 canvasShift = default)
    {
        var sprite = r.sprite!;
        var t = r.transform;
        var pos = t.position;
        var scale = t.lossyScale;
        var src = sprite.Source;
        bool fx = r.flipX ^ (scale.X < 0f), fy = r.flipY ^ (scale.Y < 0f);
        // The pivot is measured from the bottom left; a flip mirrors about the pivot, as it does for the collider.
        var origin = new Vector2(sprite.Pivot.X * src.Width, (1f - sprite.Pivot.Y) * src.Height);
        if (fx) origin.X = src.Width - origin.X;
        if (fy) origin.Y = src.Height - origin.Y;
        var effects = (fx ? SpriteEffects.FlipHorizontally : SpriteEffects.None) | (fy ? SpriteEffects.FlipVertically : SpriteEffects.None);
        var at = _view.ToCanvasSnapped(pos.X + r.drawOffset.X, pos.Y + r.drawOffset.Y) + canvasShift;
        var size = new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        if (t.rotation % 360f == 0f && size.X == MathF.Floor(size.X) && size.Y == MathF.Floor(size.Y))
        {
            // Upright at a whole-number scale: the top-left corner lands on a whole canvas pixel, so every image
            // pixel covers whole canvas pixels even when the pivot falls between two (an odd size, centred pivot).
            var corner = new Vector2(MathF.Floor(at.X - origin.X * size.X + 0.5f), MathF.Floor(at.Y - origin.Y * size.Y + 0.5f));
            batch.Draw(atlas.Texture, corner, atlas.Map(src), tint, 0f, Vector2.Zero, size, effects, 0f);
            return;
        }
        float rotation = -MathHelper.ToRadians(t.rotation); // world turns counter-clockwise, the canvas has y down
        batch.Draw(atlas.Texture, at, atlas.Map(src), tint, rotation, origin, size, effects, 0f);
    }

    private bool OnScreen(SpriteRenderer r)
    {
        var src = r.sprite!.Source;
        var pos = r.transform.position;
        var scale = r.transform.lossyScale;
        // Farthest a pixel can be from the pivot, whatever the pivot and rotation.
        float reach = (src.Width + src.Height) / Sprite.PixelsPerUnit * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y))
            + MathF.Abs(r.drawOffset.X) + MathF.Abs(r.drawOffset.Y);
        return pos.X + reach >= _view.Left && pos.X - reach <= _view.Right
            && pos.Y + reach >= _view.Bottom && pos.Y - reach <= _view.Top;
    }

    private void CollectMaps(List<Tilemap> maps)
    {
        if (_maps.Length < maps.Count) _maps = new Tilemap[maps.Count * 2];
        Array.Clear(_maps, 0, _mapCount);
        _mapCount = 0;
        for (int i = 0; i < maps.Count; i++)
        {
            var m = maps[i];
            if (!m.isActiveAndEnabled) continue;
            int j = _mapCount++;
            // Stable insertion: there are only a handful of maps.
            while (j > 0 && Before(m, _maps[j - 1])) { _maps[j] = _maps[j - 1]; j--; }
            _maps[j] = m;
        }
    }

    private static bool Before(Tilemap a, Tilemap b) =>
        a.sortingLayer != b.sortingLayer ? a.sortingLayer < b.sortingLayer : a.sortingOrder < b.sortingOrder;

    private void DrawMap(SpriteBatch batch, Tilemap map)
    {
        if (map.color.A == 0) return;
        var origin = map.transform.position;
        // Cells cover [x, x+1) × [y, y+1) from the map's position; only the ones in view are visited.
        int x0 = Math.Max(map.origin.X, (int)MathF.Floor(_view.Left - origin.X) - 1);
        int x1 = Math.Min(map.origin.X + map.size.X - 1, (int)MathF.Floor(_view.Right - origin.X) + 1);
        int y0 = Math.Max(map.origin.Y, (int)MathF.Floor(_view.Bottom - origin.Y) - 1);
        int y1 = Math.Min(map.origin.Y + map.size.Y - 1, (int)MathF.Floor(_view.Top - origin.Y) + 1);
        var tint = RenderStates.Premultiply(map.color);
        bool flat = map.shader == ShaderRole.FlatColor;
        var tiles = map.tiles;
        for (int y = y0; y <= y1; y++)
        {
            int row = (y - map.origin.Y) * map.size.X - map.origin.X;
            for (int x = x0; x <= x1; x++)
            {
                int index = row + x;
                if ((uint)index >= (uint)tiles.Length) continue;
                var tile = tiles[index];
                if (tile == null) continue;
                var src = tile.Source;
                // A tile stands on its cell's bottom-left corner, so taller tiles reach up into the next row.
                var foot = _view.ToCanvasSnapped(origin.X + x, origin.Y + y);
                var texture = flat ? _textures.GetMask(tile.Image) : _textures.Get(tile.Image);
                batch.Draw(texture.Texture, new Rectangle((int)foot.X, (int)foot.Y - src.Height, src.Width, src.Height), texture.Map(src), tint);
            }
        }
    }
}
