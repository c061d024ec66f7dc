using Microsoft.Xna.Framework;

namespace Emberwild.Engine.Rendering;

/// <summary>
/// The camera as the 320×180 canvas sees it: its centre snapped to whole canvas pixels, so the world never
/// shimmers as the camera glides, and the mapping from world units to canvas pixels (y down).
/// </summary>
internal readonly struct CanvasView
{
    private const float Ppu = Sprite.PixelsPerUnit;
    private const float HalfW = RenderRegistry.CanvasWidth / 2f;
    private const float HalfH = RenderRegistry.CanvasHeight / 2f;

    /// <summary>Camera centre in whole world pixels.</summary>
    private readonly int _camX, _camY;

    public CanvasView(Vector3 cameraPosition)
    {
        _camX = RenderStates.Snap(cameraPosition.X * Ppu);
        _camY = RenderStates.Snap(cameraPosition.Y * Ppu);
    }

    /// <summary>World point to canvas pixel (origin top left), not rounded.</summary>
    public Vector2 ToCanvas(float worldX, float worldY) =>
        new(worldX * Ppu - _camX + HalfW, HalfH - (worldY * Ppu - _camY));

    /// <summary>World point to the canvas pixel grid.</summary>
    public Vector2 ToCanvasSnapped(float worldX, float worldY)
    {
        var p = ToCanvas(worldX, worldY);
        return new Vector2(RenderStates.Snap(p.X), RenderStates.Snap(p.Y));
    }

    /// <summary>The visible world rectangle in units: left, bottom, right, top.</summary>
    public float Left => (_camX - HalfW) / Ppu;
    public float Right => (_camX + HalfW) / Ppu;
    public float Bottom => (_camY - HalfH) / Ppu;
    public float Top => (_camY + HalfH) / Ppu;
}
