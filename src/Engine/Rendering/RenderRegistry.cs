using Emberwild.Engine.UI;
using Microsoft.Xna.Framework;

namespace Emberwild.Engine.Rendering;

/// <summary>
/// What the renderer draws (live sprite renderers, tile maps, lights, cameras, UI canvases) and where the
/// picture sits in the window. Components add and remove themselves as they are enabled and disabled.
/// </summary>
public sealed class RenderRegistry
{
    public const int CanvasWidth = 320;
    public const int CanvasHeight = 180;
    public const int UiWidth = 1280;
    public const int UiHeight = 720;

    /// <summary>The enabled sprite renderers (a set: switching a whole section's sprites off must not cost a list walk each).</summary>
    public readonly HashSet<SpriteRenderer> Sprites = new(512, ReferenceEqualityComparer.Instance);
    public readonly List<Tilemap> Tilemaps = new(8);
    public readonly List<Light2D> Lights = new(32);
    public readonly List<Camera> Cameras = new(2);
    /// <summary>The enabled sprites by place, so that drawing visits only those near the view.</summary>
    internal readonly SpriteGrid Grid = new();

    internal void AddSprite(SpriteRenderer r)
    {
        Sprites.Add(r);
        Grid.Add(r);
    }

    internal void RemoveSprite(SpriteRenderer r)
    {
        Sprites.Remove(r);
        Grid.Remove(r);
    }
    public readonly List<Canvas> Canvases = new(4);

    /// <summary>Window size in pixels; the headless default matches a 1280×720 window.</summary>
    public Point WindowSize { get; private set; } = new(UiWidth, UiHeight);
    /// <summary>Where the world canvas lands in the window: whole-number scale, centred.</summary>
    public Rectangle WorldViewport { get; private set; } = new(0, 0, UiWidth, UiHeight);
    public int WorldScale { get; private set; } = 4;

    /// <summary>The UI's reference canvas maps onto the world viewport: UI pixel × scale + offset = window pixel.</summary>
    public float UiScale => WorldViewport.Width / (float)UiWidth;

    public void SetWindowSize(int width, int height)
    {
        WindowSize = new Point(Math.Max(1, width), Math.Max(1, height));
        int scale = Math.Max(1, Math.Min(WindowSize.X / CanvasWidth, WindowSize.Y / CanvasHeight));
        WorldScale = scale;
        int w = CanvasWidth * scale, h = CanvasHeight * scale;
        WorldViewport = new Rectangle((WindowSize.X - w) / 2, (WindowSize.Y - h) / 2, w, h);
    }

    /// <summary>Window pixel to UI reference pixel.</summary>
    public Vector2 WindowToUi(Vector2 window) =>
        new((window.X - WorldViewport.X) / UiScale, (window.Y - WorldViewport.Y) / UiScale);

    /// <summary>The main global light's intensity (1 when there is none).</summary>
    public float AmbientIntensity
    {
        get
        {
            for (int i = 0; i < Lights.Count; i++)
                if (Lights[i].lightType == LightType.Global) return Lights[i].intensity;
            return 1f;
        }
    }
}
