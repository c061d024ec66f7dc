using Emberwild.Engine.Core;
using Emberwild.Engine.Input;
using Emberwild.Engine.Rendering;
using Emberwild.Engine.UI;
using Emberwild.Game.Names;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Map;

/// <summary>
/// The world map screen: the explored world drawn from the map file's ground with the rest dark, and the things
/// the player knows of placed on it (see <see cref="MapMarkers"/>). It sits on its own canvas, switched off while
/// shut, so it has no part in any frame then. Open, game time stands still (as in the pause menu) and it is a
/// menu: the game's own keys wait. Walk keys, the left stick and a drag move it, +/- zoom and the wheel about the pointer, Map, Esc
/// or B shut it. The fog is painted into the picture only when the explored cells changed since the last look.
/// </summary>
public sealed class MapView : Behaviour, IFocusCancelHandler, IDragHandler
{
    public MapViewNumbers numbers = null!;
    [NonSerialized] public ExploredArea area = null!;
    /// <summary>The world's picture, one pixel per world unit, row 0 the north edge.</summary>
    public Image picture = null!;
    /// <summary>Each pixel's ground colour, as <see cref="picture"/> shows it once explored.</summary>
    [NonSerialized] public Color[] ground = null!;
    /// <summary>The world's south-west corner and size, world units.</summary>
    public Vector2 worldMin, worldSize;
    public MapMarkers markers = null!;

    [NonSerialized] private int _zoom;
    /// <summary>Where the player moved the map to, and the middle shown: that, kept so the world stays on the screen at this zoom.</summary>
    [NonSerialized] private Vector2 _aim, _centre;
    [NonSerialized] private int _paintedVersion = -1;
    [NonSerialized] private float _timeScaleBefore = 1f;
    [NonSerialized] private long _openedFrame = -1, _shutFrame = -1;
    [NonSerialized] private FocusGroup? _focus;

    public bool isOpen => gameObject.activeSelf;

    /// <summary>The map was shut in this frame (so the same press of Map does not open it again).</summary>
    public bool ShutThisFrame => _shutFrame == Time.frameCount;

    /// <summary>Interface pixels per world unit now.</summary>
    public float Zoom => numbers.ZoomSteps[_zoom];

    /// <summary>The world point in the middle of the screen.</summary>
    public Vector2 Centre => _centre;

    public void Open()
    {
        if (isOpen) return;
        _openedFrame = Time.frameCount;
        _timeScaleBefore = Time.timeScale;
        Time.timeScale = 0f;
        _zoom = Math.Clamp(numbers.FirstZoom, 0, numbers.ZoomSteps.Count - 1);
        var at = markers.player.position;
        _aim = new Vector2(at.X, at.Y);
        _centre = Clamped(_aim); // the player in the middle, unless near the world's edge
        PaintFog();
        markers.Gather(area);
        _focus ??= GetComponent<FocusGroup>();
        gameObject.SetActive(true);
        Layout();
    }

    public void Shut()
    {
        if (!isOpen) return;
        _shutFrame = Time.frameCount;
        gameObject.SetActive(false);
        Time.timeScale = _timeScaleBefore;
    }

    protected override void Update()
    {
        // A menu shown over the map has the keys until it goes.
        if (Time.frameCount == _openedFrame || EventSystem.current.Focus.Top != _focus) return;
        if (Input.GetActionDown(ActionNames.Map))
        {
            Shut();
            return;
        }
        float wheel = Input.mouseScrollNotches;
        if (wheel != 0f) StepAt(wheel > 0f ? 1 : -1, Runtime.Current.Rendering.WindowToUi(Input.mousePosition));
        if (Input.GetActionDown(ActionNames.MapZoomIn)) Step(1);
        if (Input.GetActionDown(ActionNames.MapZoomOut)) Step(-1);
        var push = new Vector2(Input.GetAxis(InputSystem.Horizontal), Input.GetAxis(InputSystem.Vertical));
        if (push != Vector2.Zero) Move(push * (numbers.PanSpeed * Time.unscaledDeltaTime / Zoom));
    }

    /// <summary>Esc or B shuts the map.</summary>
    public bool Cancel()
    {
        Shut();
        return true;
    }

    /// <summary>The map follows the pointer: what was under it stays under it.</summary>
    public void OnDrag(PointerEventData eventData) => Move(new Vector2(-eventData.delta.X, eventData.delta.Y) / Zoom);

    /// <summary>Moves the middle of the screen by <paramref name="by"/> world units (north positive).</summary>
    public void Move(Vector2 by)
    {
        // From what shows: a move against the edge is not stored up, and the aim stays in the world.
        _aim = Vector2.Clamp(_centre + by, worldMin, worldMin + worldSize);
        _centre = Clamped(_aim);
        Layout();
    }

    /// <summary>A zoom step that keeps the world point under <paramref name="pointer"/> (interface pixels) where it is, as far as the edges allow.</summary>
    public void StepAt(int steps, Vector2 pointer)
    {
        var offset = new Vector2(pointer.X - RenderRegistry.UiWidth / 2f, RenderRegistry.UiHeight / 2f - pointer.Y);
        var under = _centre + offset / Zoom;
        int before = _zoom;
        Step(steps);
        if (_zoom == before) return;
        _aim = Vector2.Clamp(under - offset / Zoom, worldMin, worldMin + worldSize);
        _centre = Clamped(_aim);
        Layout();
    }

    /// <summary>One zoom step in (positive) or out, held to the steps there are.</summary>
    public void Step(int steps)
    {
        int next = Math.Clamp(_zoom + steps, 0, numbers.ZoomSteps.Count - 1);
        if (next == _zoom) return;
        _zoom = next;
        // Zooming out and in again comes back to the same place.
        _centre = Clamped(_aim);
        Layout();
    }

    /// <summary>
    /// Keeps the world on the screen: a world narrower than the screen sits in its middle, a wider one never shows
    /// more than the screen's edge beyond its own.
    /// </summary>
    private Vector2 Clamped(Vector2 at) =>
        new(Clamped(at.X, worldMin.X, worldSize.X, RenderRegistry.UiWidth / 2f / Zoom),
            Clamped(at.Y, worldMin.Y, worldSize.Y, RenderRegistry.UiHeight / 2f / Zoom));

    private static float Clamped(float at, float min, float size, float halfScreen) =>
        size <= 2 * halfScreen ? min + size / 2 : Math.Clamp(at, min + halfScreen, min + size - halfScreen);

    /// <summary>Interface point of a world point with the map as it is now.</summary>
    public Vector2 ToScreen(Vector2 world) =>
        new(RenderRegistry.UiWidth / 2f + (world.X - _centre.X) * Zoom, RenderRegistry.UiHeight / 2f - (world.Y - _centre.Y) * Zoom);

    private void Layout()
    {
        var rt = picture.rectTransform;
        var topLeft = ToScreen(new Vector2(worldMin.X, worldMin.Y + worldSize.Y));
        rt.anchoredPosition = topLeft;
        rt.sizeDelta = worldSize * Zoom;
        markers.Place(this);
    }

    /// <summary>Explored pixels take their ground, the rest the fog; only when cells were explored since the last paint.</summary>
    private void PaintFog()
    {
        if (_paintedVersion == area.Version) return;
        _paintedVersion = area.Version;
        var image = picture.sprite!.Image;
        var pixels = image.Pixels;
        int w = image.Width, h = image.Height;
        var fog = numbers.Fog;
        for (int y = 0; y < h; y++)
        {
            float worldY = worldMin.Y + worldSize.Y - (y + 0.5f) * worldSize.Y / h;
            for (int x = 0; x < w; x++)
            {
                float worldX = worldMin.X + (x + 0.5f) * worldSize.X / w;
                pixels[y * w + x] = area.IsExplored(new Vector2(worldX, worldY)) ? ground[y * w + x] : fog;
            }
        }
        image.Changed();
    }
}
