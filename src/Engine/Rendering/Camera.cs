using Emberwild.Engine.Core;
using Microsoft.Xna.Framework;

namespace Emberwild.Engine.Rendering;

/// <summary>
/// The orthographic camera. Its transform is the view centre; the view is <see cref="RenderRegistry.CanvasWidth"/>
/// by <see cref="RenderRegistry.CanvasHeight"/> pixels at 16 pixels per unit (20 × 11.25 units).
/// </summary>
public sealed class Camera : Behaviour
{
    public Color backgroundColor = new(24, 28, 40);

    public static Camera? main
    {
        get
        {
            var cams = Runtime.Current.Rendering.Cameras;
            return cams.Count > 0 ? cams[0] : null;
        }
    }

    /// <summary>Half the view height in world units.</summary>
    public float orthographicSize => RenderRegistry.CanvasHeight / Sprite.PixelsPerUnit / 2f;
    public float aspect => RenderRegistry.CanvasWidth / (float)RenderRegistry.CanvasHeight;

    /// <summary>Window pixel (origin top left) to world point, through the letterboxed canvas.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var view = Runtime.Current.Rendering.WorldViewport;
        float u = (screen.X - view.X) / view.Width;
        float v = (screen.Y - view.Y) / view.Height;
        var c = transform.position;
        float halfW = orthographicSize * aspect, halfH = orthographicSize;
        return new Vector3(c.X - halfW + u * 2f * halfW, c.Y + halfH - v * 2f * halfH, 0f);
    }

    /// <summary>World point to window pixel (origin top left).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var view = Runtime.Current.Rendering.WorldViewport;
        var c = transform.position;
        float halfW = orthographicSize * aspect, halfH = orthographicSize;
        float u = (world.X - (c.X - halfW)) / (2f * halfW);
        float v = ((c.Y + halfH) - world.Y) / (2f * halfH);
        return new Vector3(view.X + u * view.Width, view.Y + v * view.Height, 0f);
    }

    protected internal override void OnEnable() => Runtime.Current.Rendering.Cameras.Add(this);
    protected internal override void OnDisable() => Runtime.Current.Rendering.Cameras.Remove(this);
}
