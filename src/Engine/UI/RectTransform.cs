using Emberwild.Engine.Core;
using Microsoft.Xna.Framework;

namespace Emberwild.Engine.UI;

/// <summary>
/// Places a UI object inside its parent's rectangle, in reference-canvas pixels (1280×720, origin top left,
/// y down). Anchors and pivot are fractions of the parent's and own rectangle: (0,0) top left, (1,1) bottom right.
/// </summary>
public sealed class RectTransform : Component
{
    // Properties so that every change is seen by the pointer's ray walk (see TreeVersion); the fields are scene data.
    [SerializeField] private Vector2 _anchorMin = new(0.5f, 0.5f);
    [SerializeField] private Vector2 _anchorMax = new(0.5f, 0.5f);
    [SerializeField] private Vector2 _pivot = new(0.5f, 0.5f);
    [SerializeField] private Vector2 _anchoredPosition;
    [SerializeField] private Vector2 _sizeDelta = new(100f, 100f);

    public Vector2 anchorMin { get => _anchorMin; set => Set(ref _anchorMin, value); }
    public Vector2 anchorMax { get => _anchorMax; set => Set(ref _anchorMax, value); }
    public Vector2 pivot { get => _pivot; set => Set(ref _pivot, value); }
    /// <summary>Offset of the pivot from the anchor point.</summary>
    public Vector2 anchoredPosition { get => _anchoredPosition; set => Set(ref _anchoredPosition, value); }
    /// <summary>Size added to the anchors' span (the plain size when both anchors are equal).</summary>
    public Vector2 sizeDelta { get => _sizeDelta; set => Set(ref _sizeDelta, value); }

    private static void Set(ref Vector2 field, Vector2 value)
    {
        // Bitwise, so that writing back the same value (an animation holding still) is no change.
        if (field.X.Equals(value.X) && field.Y.Equals(value.Y)) return;
        field = value;
        TreeVersion.Bump();
    }

    /// <summary>The rectangle in reference-canvas pixels, following the parents up to the canvas.</summary>
    public RectangleF rect => RectWithin(ParentRect());

    /// <summary>The rectangle this transform gets inside <paramref name="parentRect"/> (walkers pass the parent's once).</summary>
    public RectangleF RectWithin(in RectangleF parentRect)
    {
        var aMin = parentRect.Position + anchorMin * parentRect.Size;
        var aMax = parentRect.Position + anchorMax * parentRect.Size;
        var size = aMax - aMin + sizeDelta;
        var anchorPoint = aMin + (aMax - aMin) * pivot;
        var topLeft = anchorPoint + anchoredPosition - pivot * size;
        return new RectangleF(topLeft, size);
    }

    private RectangleF ParentRect()
    {
        var p = transform.parent;
        var prt = p?.gameObject.GetComponent<RectTransform>();
        return prt != null ? prt.rect : new RectangleF(Vector2.Zero, new Vector2(Rendering.RenderRegistry.UiWidth, Rendering.RenderRegistry.UiHeight));
    }

    /// <summary>Fills the parent completely.</summary>
    public RectTransform Stretch()
    {
        anchorMin = Vector2.Zero; anchorMax = Vector2.One; sizeDelta = Vector2.Zero; anchoredPosition = Vector2.Zero;
        return this;
    }

    public bool Contains(Vector2 uiPoint) => rect.Contains(uiPoint);
}
