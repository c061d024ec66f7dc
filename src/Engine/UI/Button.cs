using Emberwild.Engine.Core;
using Microsoft.Xna.Framework;

namespace Emberwild.Engine.UI;

/// <summary>
/// A pressable control: a click (press and release over it without dragging) fires <see cref="onClick"/> while
/// it is <see cref="interactable"/> and no canvas group above forbids it. Its state tints the target graphic
/// (by default the Graphic on the same object), multiplying the colour the graphic was given.
/// </summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>The pressable flag.</summary>
    public bool interactable = true;
    public Graphic? targetGraphic;
    public UiEvent onClick = new();
    public Color normalColor = Color.White;
    public Color highlightedColor = new(245, 245, 245);
    public Color pressedColor = new(200, 200, 200);
    public Color disabledColor = new(200, 200, 200, 128);

    [NonSerialized] private readonly List<int> _pressedBy = new(2);
    [NonSerialized] private bool _hovered;
    [NonSerialized] private bool _tinted;
    /// <summary>The graphic's own colour, and the tinted one last written (a different colour means someone recoloured it).</summary>
    [NonSerialized] private Color _base, _written;

    public SelectionState currentState =>
        !IsInteractable() ? SelectionState.Disabled
        : _pressedBy.Count > 0 ? SelectionState.Pressed
        : _hovered ? SelectionState.Highlighted
        : SelectionState.Normal;

    public bool IsInteractable() => interactable && CanvasGroup.AllowsInteraction(gameObject);

    protected internal override void Start()
    {
        targetGraphic ??= GetComponent<Graphic>();
        if (targetGraphic == null) Log.Warning($"Button '{name}' has no Graphic to show its state");
    }

    protected internal override void OnEnable() => ApplyTint();

    // Polled: interactable is a plain field and groups above can change without telling the button.
    protected internal override void Update() => ApplyTint();

    protected internal override void OnDisable()
    {
        _pressedBy.Clear();
        _hovered = false;
        var g = targetGraphic;
        if (_tinted && g.Exists() && g.color == _written) g.color = _base;
        _tinted = false;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        if (!_pressedBy.Contains(eventData.pointerId)) _pressedBy.Add(eventData.pointerId);
        ApplyTint();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        _pressedBy.Remove(eventData.pointerId);
        ApplyTint();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) onClick.Invoke(name);
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        _hovered = true;
        ApplyTint();
        // The menu's focus frame follows the mouse as it moves, so the button under it stands out as the keys'
        // focus does (a pointer resting where a menu opens moves nothing).
        var input = Runtime.Current.Input;
        if (IsInteractable() && input.Current.MousePosition != input.Previous.MousePosition
            && Runtime.Current.Events.Focus.Top is { } menu && menu.items.Contains(this))
            menu.Focus(this);
    }
    public void OnPointerExit(PointerEventData eventData) { _hovered = false; ApplyTint(); }

    private void ApplyTint()
    {
        var g = targetGraphic ??= GetComponent<Graphic>(); // builders may add the graphic after the button
        if (!g.Exists()) return;
        if (!_tinted || g.color != _written) { _base = g.color; _tinted = true; }
        var tint = currentState switch
        {
            SelectionState.Highlighted => highlightedColor,
            SelectionState.Pressed => pressedColor,
            SelectionState.Disabled => disabledColor,
            _ => normalColor,
        };
        _written = new Color(_base.R * tint.R / 255, _base.G * tint.G / 255, _base.B * tint.B / 255, _base.A * tint.A / 255);
        g.color = _written;
    }

    internal override void OnCloned(Component source)
    {
        // A copy of a live, tinted button must start from the original colour, not from the tint it was copied in.
        var src = (Button)source;
        if (src._tinted && targetGraphic.Exists() && targetGraphic != src.targetGraphic) targetGraphic.color = src._base;
    }
}
