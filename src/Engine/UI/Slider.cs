using Emberwild.Engine.Core;
using Microsoft.Xna.Framework;

namespace Emberwild.Engine.UI;

/// <summary>
/// A left-to-right slider over its own rectangle (the track). Pressing the track jumps to that point and dragging
/// follows the pointer; the value stays within <see cref="minValue"/>..<see cref="maxValue"/>. The fill image's
/// fill amount and the handle's horizontal anchors show the value; the handle travels along its parent's
/// rectangle, so put it in the track or in an inset slide area.
/// </summary>
public sealed class Slider : Behaviour, IPointerDownHandler, IDragHandler
{
    public float minValue;
    public float maxValue = 1f;
    public bool wholeNumbers;
    public bool interactable = true;
    public Image? fillImage;
    public RectTransform? handleRect;
    /// <summary>Fires with the new value when it changes, from the pointer or from code.</summary>
    public UiEvent<float> onValueChanged = new();
    [SerializeField] private float _value;

    public float value
    {
        get => Constrain(_value);
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction 0..1 from min to max.</summary>
    public float normalizedValue
    {
        get => maxValue == minValue ? 0f : Math.Clamp((value - minValue) / (maxValue - minValue), 0f, 1f);
        set => this.value = minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sets the value (constrained) and its look without telling the listeners, as loading settings does.</summary>
    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    public bool IsInteractable() => interactable && CanvasGroup.AllowsInteraction(gameObject);

    protected internal override void OnEnable() => ShowValue();

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        eventData.useDragThreshold = false; // the handle follows the pointer from the first pixel
        FollowPointer(eventData.position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) FollowPointer(eventData.position);
    }

    private void FollowPointer(Vector2 uiPoint)
    {
        var track = TrackRect();
        if (track.Width <= 0f) return;
        normalizedValue = (uiPoint.X - track.X) / track.Width;
    }

    private RectangleF TrackRect()
    {
        var area = handleRect != null ? handleRect.transform.parent?.gameObject.GetComponent<RectTransform>() : null;
        return (area ?? GetComponent<RectTransform>())?.rect ?? default;
    }

    private float Constrain(float v)
    {
        if (float.IsNaN(v)) v = minValue;
        float lo = MathF.Min(minValue, maxValue), hi = MathF.Max(minValue, maxValue);
        if (wholeNumbers) v = MathF.Round(v);
        return Math.Clamp(v, lo, hi);
    }

    private void Set(float v, bool notify)
    {
        v = Constrain(v);
        bool changed = v != Constrain(_value);
        _value = v;
        ShowValue();
        if (changed && notify) onValueChanged.Invoke(v, name);
    }

    private void ShowValue()
    {
        float n = normalizedValue;
        if (fillImage != null) fillImage.fillAmount = n;
        if (handleRect != null)
        {
            handleRect.anchorMin = new Vector2(n, handleRect.anchorMin.Y);
            handleRect.anchorMax = new Vector2(n, handleRect.anchorMax.Y);
        }
    }
}
