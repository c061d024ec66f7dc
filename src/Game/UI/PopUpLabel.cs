using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;
using Emberwild.Engine.UI;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.UI;

/// <summary>
/// Draws a pop-up's UI rectangle where its transform stands — a world point, or a window pixel for screen
/// pop-ups — and lets it rise and fade on game time. The transform itself never moves.
/// </summary>
public sealed class PopUpLabel : Behaviour
{
    /// <summary>True: the position is a world point (seen through the main camera); false: a window pixel.</summary>
    public bool worldSpace;
    /// <summary>Reference-canvas pixels per second the label drifts upwards.</summary>
    public float riseSpeed;
    /// <summary>Seconds of age after which the label starts to fade.</summary>
    public float fadeDelay;
    /// <summary>Seconds the fade to nothing takes; 0 keeps the label solid.</summary>
    public float fadeDuration;

    [NonSerialized] private RectTransform? _rect;
    [NonSerialized] private CanvasGroup? _group;
    [NonSerialized] private float _age;

    protected override void Awake()
    {
        _rect = GetComponent<RectTransform>();
        _group = GetComponent<CanvasGroup>();
    }

    // Placed as soon as it joins the scene, so its first drawn frame is already in the right spot.
    protected override void OnEnable() => Place();

    protected override void LateUpdate()
    {
        _age += Time.deltaTime;
        Place();
        if (_group != null && fadeDuration > 0f)
            _group.alpha = 1f - Math.Clamp((_age - fadeDelay) / fadeDuration, 0f, 1f);
    }

    private void Place()
    {
        if (_rect == null) return;
        var rendering = Runtime.Current.Rendering;
        var at = transform.position;
        Vector2 window;
        if (!worldSpace) window = new Vector2(at.X, at.Y);
        else if (Camera.main is { } cam) window = cam.WorldToScreenPoint(at).ToVector2();
        else return;
        var ui = rendering.WindowToUi(window) - ParentTopLeft();
        _rect.anchorMin = _rect.anchorMax = Vector2.Zero;
        _rect.anchoredPosition = new Vector2(ui.X, ui.Y - riseSpeed * _age);
    }

    private Vector2 ParentTopLeft()
    {
        var parent = transform.parent?.gameObject.GetComponent<RectTransform>();
        return parent != null ? parent.rect.Position : Vector2.Zero;
    }
}
