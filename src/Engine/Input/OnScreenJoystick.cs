using Emberwild.Engine.Core;
using Emberwild.Engine.UI;
using Microsoft.Xna.Framework;

namespace Emberwild.Engine.Input;

/// <summary>
/// A thumb stick drawn in the UI: a round base (this object's rectangle) and a knob child. A mouse or finger
/// pressed on the base drags the knob, held within the base radius; the two named axes read the knob's offset
/// over the radius (full deflection is magnitude 1, up is positive) and fall back to 0 when it is let go.
/// </summary>
public sealed class OnScreenJoystick : Behaviour, IAxisSource, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public RectTransform? knob;
    public string horizontalAxis = InputSystem.Horizontal;
    public string verticalAxis = InputSystem.Vertical;
    /// <summary>How far the knob travels, reference pixels; 0 means half the base's smaller side.</summary>
    public float radius;

    private const int Nobody = int.MinValue;
    [NonSerialized] private int _pointerId = Nobody;
    [NonSerialized] private Vector2 _value;
    [NonSerialized] private Vector2 _knobRest;

    /// <summary>The stick's deflection, x right and y up, magnitude at most 1.</summary>
    public Vector2 value => _value;
    public bool isHeld => _pointerId != Nobody;

    protected internal override void OnEnable() => Runtime.Current.Input.AddAxisSource(this);

    protected internal override void OnDisable()
    {
        Runtime.Current.Input.RemoveAxisSource(this);
        Release();
    }

    public float Read(string axis)
    {
        if (string.Equals(axis, horizontalAxis, StringComparison.Ordinal)) return _value.X;
        if (string.Equals(axis, verticalAxis, StringComparison.Ordinal)) return _value.Y;
        return 0f;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (isHeld) return; // a second finger on a held stick does not take it over
        _pointerId = eventData.pointerId;
        if (knob != null) _knobRest = knob.anchoredPosition; // between presses the knob is at rest
        eventData.useDragThreshold = false;
        Follow(eventData.position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.pointerId == _pointerId) Follow(eventData.position);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.pointerId == _pointerId) Release();
    }

    private void Follow(Vector2 uiPoint)
    {
        var area = GetComponent<RectTransform>()?.rect ?? default;
        float r = radius > 0f ? radius : MathF.Min(area.Width, area.Height) / 2f;
        if (r <= 0f) return;
        var offset = uiPoint - area.Center;
        float length = offset.Length();
        if (length > r) offset *= r / length;
        if (knob != null) knob.anchoredPosition = _knobRest + offset;
        _value = new Vector2(offset.X / r, -offset.Y / r); // the canvas is y down, the axes y up
    }

    private void Release()
    {
        _pointerId = Nobody;
        _value = Vector2.Zero;
        if (knob != null) knob.anchoredPosition = _knobRest;
    }
}
