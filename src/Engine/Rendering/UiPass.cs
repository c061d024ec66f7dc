/*
 * Turns the registered canvases into one sprite batch per frame. Draw is the only entry: it fills
 * the shared canvas array through CollectCanvases, then copies the viewport and UI scale into
 * fields before any node is visited, because ToWindow and DrawSliced read them. DrawNode then
 * walks each tree and hands graphics to DrawGraphic, which works out the window rectangle and
 * passes it to DrawImage or the text drawer. Layering rests on call order alone: whatever is
 * submitted later covers what came before.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Emberwild.Engine.Rendering;

/// <summary>
/// Draws the UI over the finished world, in window pixels: every enabled root canvas by sorting order, each
/// tree depth-first in child order, skipping inactive objects, with ancestor canvas-group alphas multiplied in.
/// Reference-canvas rectangles map onto the world viewport and snap to whole window pixels.
/// </summary>
internal sealed class UiPass
{
    private readonly TextureCache _textures;
    private readonly TextDrawer _text;
    /// <summary>
    /// Scratch space reused between frames; only the first _count entries mean anything, and only
    /// while Draw runs.
    /// </summary>
    private Canvas[] _canvases = new Canvas[8];
    private int _count;
    private Rectangle _viewport;
    private float _scale;

    public UiPass(TextureCache textures)
    {
        _textures = textures;
        _text = new TextDrawer(textures);
    }

    public void Draw(SpriteBatch batch, RenderRegistry registry)
    {
        CollectCanvases(registry.Canvases);
        if (_count == 0) return;
        _viewport = registry.WorldViewport;
        _scale = registry.UiScale;
        // Whatever reaches past the reference canvas (a map larger than the screen) stays out of the letterbox bars.
        batch.GraphicsDevice.ScissorRectangle = _viewport;
        // Deferred mode keeps sprites in submission order; a mode that sorts by texture would
        // break the layering.
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.PointClamp, null, RenderStates.Clipped);
        for (int i = 0; i < _count; i++) DrawNode(batch, _canvases[i].transform, 1f);
        batch.End();
        // Drops the references so that the array does not keep canvases alive after they leave the
        // scene.
        Array.Clear(_canvases, 0, _count);
    }

    /// <summary>Root canvases only: a canvas inside another is drawn in place with its parent's tree.</summary>
    private void CollectCanvases(List<Canvas> canvases)
    {
        // The old contents need no copying, since the list is rebuilt from zero; doubling the size
        // keeps reallocation rare.
        if (_canvases.Length < canvases.Count) _canvases = new Canvas[canvases.Count * 2];
        _count = 0;
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.isActiveAndEnabled || HasCanvasAbove(c)) continue;
            int j = _count++;
            // Insertion sort with a strict comparison, so canvases of equal sortingOrder stay in
            // registry order. Orders 5, 0, 5 come out as 0, first 5, second 5.
            while (j > 0 && c.sortingOrder < _canvases[j - 1].sortingOrder) { _canvases[j] = _canvases[j - 1]; j--; }
            _canvases[j] = c;
        }
    }

    private static bool HasCanvasAbove(Canvas c)
    {
        for (var p = c.transform.parent; p != null; p = p.parent)
        {
            var above = p.gameObject.GetComponent<Canvas>();
            // A disabled canvas above does not count, so an enabled one beneath it is still a root
            // unless another enabled canvas stands higher up.
            if (above != null && above.enabled) return true;
        }
        return false;
    }

    private void DrawNode(SpriteBatch batch, Transform node, float alpha)
    {
        var go = node.gameObject;
        if (!go.activeInHierarchy) return;
        var group = go.GetComponent<CanvasGroup>();
        // Alpha is passed by value, so a group affects its own subtree and not its siblings. A 0.5
        // group inside a 0.5 group draws at 0.25.
        if (group != null && group.enabled) alpha *= Math.Clamp(group.alpha, 0f, 1f);
        if (alpha <= 0f) return; // nothing below can show
        var components = go._components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic g && g.enabled && !g._destroyed) DrawGraphic(batch, g, alpha);
        // Children come after the node's own graphics and therefore lie on top of them; a later
        // sibling covers an earlier one.
        for (int i = 0; i < node.childCount; i++) DrawNode(batch, node.GetChild(i), alpha);
    }

    private void DrawGraphic(SpriteBatch batch, Graphic g, float alpha)
    {
        var rt = g.gameObject.GetComponent<RectTransform>();
        if (rt == null) return;
        var area = ToWindow(rt.rect);
        // A rectangle that snaps to nothing, or has a negative size, is skipped here, so the
        // drawing methods below can count on at least one pixel each way.
        if (area.Width <= 0 || area.Height <= 0) return;
        if (g is Image image) DrawImage(batch, image, area, alpha);
        else if (g is Text text) _text.Draw(batch, text, area, _scale, alpha);
    }

    private Rectangle ToWindow(RectangleF r)
    {
        // Edges are snapped, not the size, so neighbours meet without gap or overlap. At scale
        // 1.2, a rectangle at 1 with width 2 ends at 3.6 and one at 3 starts at 3.6, and both snap
        // to the same pixel.
        int left = RenderStates.Snap(_viewport.X + r.X * _scale);
        int top = RenderStates.Snap(_viewport.Y + r.Y * _scale);
        int right = RenderStates.Snap(_viewport.X + (r.X + r.Width) * _scale);
        int bottom = RenderStates.Snap(_viewport.Y + (r.Y + r.Height) * _scale);
        return new Rectangle(left, top, right - left, bottom - top);
    }

    private void DrawImage(SpriteBatch batch, Image image, Rectangle area, float alpha)
    {
        if (image.color.A == 0) return;
        // AlphaBlend expects colours already multiplied by their alpha, so the group alpha goes in
        // at the same step.
        var tint = RenderStates.Premultiply(image.color, alpha);
        var sprite = image.sprite;
        if (sprite == null)
        {
            // A sprite-less image is a plain coloured rectangle (backdrops, fades, bars).
            if (image.type == ImageType.Filled) area.Width = RenderStates.Snap(area.Width * image.fillAmount);
            batch.Draw(_textures.White.Texture, area, _textures.WhiteSource, tint);
            return;
        }
        var atlas = _textures.Get(sprite.Image);
        var texture = atlas.Texture;
        var source = atlas.Map(sprite.Source); // the sprite's rectangle on the atlas page
        switch (image.type)
        {
            case ImageType.Sliced: DrawSliced(batch, texture, source, image, area, tint); break;
            case ImageType.Filled: DrawFilled(batch, texture, source, image.fillAmount, area, tint); break;
            // Only this case honours preserveAspect; sliced and filled images always use the whole
            // area.
            default: batch.Draw(texture, image.preserveAspect ? Fit(area, source) : area, source, tint); break;
        }
    }

    private static void DrawFilled(SpriteBatch batch, Texture2D texture, Rectangle src, float fill, Rectangle area, Color tint)
    {
        int width = RenderStates.Snap(area.Width * fill);
        if (width <= 0) return;
        // The source is cut by the same fraction as the target, so the picture is uncovered from
        // the left, not squeezed: fill 0.5 of a 16-pixel sprite shows its left 8 pixels. At least
        // one source column is kept for tiny fills.
        int srcWidth = Math.Max(1, RenderStates.Snap(src.Width * fill));
        batch.Draw(texture, new Rectangle(area.X, area.Y, width, area.Height),
            new Rectangle(src.X, src.Y, srcWidth, src.Height), tint);
    }

    /// <summary>Nine patches: corners keep <c>sliceBorder × sliceScale</c> reference pixels, edges and centre stretch.</summary>
    private void DrawSliced(SpriteBatch batch, Texture2D texture, Rectangle src, Image image, Rectangle area, Color tint)
    {
        // The limit leaves at least one source pixel for the middle band: a 16-pixel sprite allows
        // borders up to 7, a 15-pixel one also 7.
        int bx = Math.Clamp(image.sliceBorder, 0, (src.Width - 1) / 2);
        int by = Math.Clamp(image.sliceBorder, 0, (src.Height - 1) / 2);
        float perPixel = Math.Max(0f, image.sliceScale) * _scale;
        // Half the area is the most a corner may take, so opposite corners never overlap. Border 4
        // at sliceScale 2 and UI scale 3 wants 24 window pixels, but an area 20 wide gives each
        // corner 10 and leaves the middle empty, which the size checks below skip.
        int dx = Math.Min(RenderStates.Snap(bx * perPixel), area.Width / 2);
        int dy = Math.Min(RenderStates.Snap(by * perPixel), area.Height / 2);
        for (int row = 0; row < 3; row++)
        {
            Span3(row, src.Y, src.Height, by, out int sy, out int sh);
            Span3(row, area.Y, area.Height, dy, out int ty, out int th);
            if (sh <= 0 || th <= 0) continue;
            for (int col = 0; col < 3; col++)
            {
                Span3(col, src.X, src.Width, bx, out int sx, out int sw);
                Span3(col, area.X, area.Width, dx, out int tx, out int tw);
                if (sw > 0 && tw > 0)
                    batch.Draw(texture, new Rectangle(tx, ty, tw, th), new Rectangle(sx, sy, sw, sh), tint);
            }
        }
    }

    /// <summary>Start and length of band 0 (near border), 1 (middle) or 2 (far border) of a span.</summary>
    private static void Span3(int band, int start, int length, int border, out int at, out int size)
    {
        // The three bands cover the span exactly: length 16 with border 5 gives 0 to 5, 5 to 11
        // and 11 to 16.
        switch (band)
        {
            case 0: at = start; size = border; break;
            case 1: at = start + border; size = length - 2 * border; break;
            default: at = start + length - border; size = border; break;
        }
    }

    private static Rectangle Fit(Rectangle area, Rectangle src)
    {
        // The smaller ratio makes the whole sprite fit, and the spare room is split evenly. A
        // 16×16 sprite in a 100×50 area gets 3.125, so it is drawn 50×50, 25 pixels in from the
        // left.
        float k = MathF.Min(area.Width / (float)src.Width, area.Height / (float)src.Height);
        int w = RenderStates.Snap(src.Width * k), h = RenderStates.Snap(src.Height * k);
        return new Rectangle(area.X + (area.Width - w) / 2, area.Y + (area.Height - h) / 2, w, h);
    }
}
