using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Engine.UI;

/// <summary>
/// Finds the topmost UI graphic under a point: the last one drawn. Root canvases go by sorting order, each
/// tree depth-first with later children on top, exactly as the UI pass draws them. Only active, enabled graphics
/// with <see cref="Graphic.raycastTarget"/> count; a canvas group that does not block raycasts hides its subtree.
/// </summary>
internal sealed class UiRaycaster
{
    private static readonly RectangleF FullCanvas = new(Vector2.Zero, new Vector2(RenderRegistry.UiWidth, RenderRegistry.UiHeight));
    private readonly RenderRegistry _registry;
    private Canvas[] _sorted = new Canvas[8];

    public UiRaycaster(RenderRegistry registry) => _registry = registry;

    /// <summary>The object of the topmost graphic at <paramref name="uiPoint"/>, skipping <paramref name="exclude"/>'s subtree.</summary>
    public GameObject? Raycast(Vector2 uiPoint, GameObject? exclude = null)
    {
        int count = SortCanvases();
        GameObject? hit = null;
        for (int i = count - 1; i >= 0 && hit == null; i--)
            hit = Visit(_sorted[i].transform, uiPoint, FullCanvas, exclude);
        Array.Clear(_sorted, 0, count);
        return hit;
    }

    /// <summary>Enabled root canvases, stable-sorted by sorting order (a canvas inside another draws with its parent).</summary>
    private int SortCanvases()
    {
        var canvases = _registry.Canvases;
        if (_sorted.Length < canvases.Count) _sorted = new Canvas[canvases.Count * 2];
        int count = 0;
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.isActiveAndEnabled || HasCanvasAbove(c)) continue;
            int j = count++;
            while (j > 0 && c.sortingOrder < _sorted[j - 1].sortingOrder) { _sorted[j] = _sorted[j - 1]; j--; }
            _sorted[j] = c;
        }
        return count;
    }

    private static bool HasCanvasAbove(Canvas c)
    {
        for (var p = c.transform.parent; p != null; p = p.parent)
        {
            var above = p.gameObject.GetComponent<Canvas>();
            if (above != null && above.enabled) return true;
        }
        return false;
    }

    private static GameObject? Visit(Transform node, Vector2 point, in RectangleF parentRect, GameObject? exclude)
    {
        var go = node.gameObject;
        if (!go.activeInHierarchy || go == exclude) return null;
        // One pass over the components finds all three; this walk runs for every node every frame.
        RectTransform? rt = null;
        CanvasGroup? group = null;
        bool catchesRays = false;
        var components = go._components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c._destroyed) continue;
            if (c is RectTransform r) rt ??= r;
            else if (c is CanvasGroup g) group ??= g;
            else if (c is Graphic graphic && graphic.raycastTarget && graphic.enabled) catchesRays = true;
        }
        if (group != null && group.enabled && !group.blocksRaycasts) return null;

        // A child of an object without a rectangle is placed in the whole canvas, as RectTransform.rect does.
        var own = rt != null ? rt.RectWithin(parentRect) : FullCanvas;
        var children = node._children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var hit = Visit(children[i], point, own, exclude);
            if (hit != null) return hit;
        }
        return rt != null && catchesRays && own.Contains(point) ? go : null;
    }
}
