using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Emberwild.Engine.Rendering;

/// <summary>
/// Builds the light map on the canvas: cleared to the ambient colour (night tint to white by the main light's
/// intensity), then every point light adds a soft radial glow of its colour × intensity out to its range.
/// </summary>
internal sealed class LightPass : IDisposable
{
    /// <summary>Ambient colour at intensity 0: dark blue, never black, so the night stays readable.</summary>
    public static readonly Vector3 NightTint = new(0.15f, 0.17f, 0.32f);
    private const int GlowSize = 128;
    private readonly Texture2D _glow;

    public LightPass(GraphicsDevice device) => _glow = MakeGlow(device);

    public static Color Ambient(float intensity) =>
        new(Vector3.Lerp(NightTint, Vector3.One, Math.Clamp(intensity, 0f, 1f)));

    /// <summary>Draws into the bound light target.</summary>
    public void Draw(GraphicsDevice device, SpriteBatch batch, RenderRegistry registry, CanvasView view)
    {
        device.Clear(Ambient(registry.AmbientIntensity));
        var lights = registry.Lights;
        batch.Begin(SpriteSortMode.Deferred, RenderStates.AddPremultiplied, SamplerState.LinearClamp);
        var centre = new Vector2(GlowSize / 2f);
        for (int i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (light.lightType != LightType.Point || light.intensity <= 0f || light.range <= 0f || !light.isActiveAndEnabled) continue;
            var t = light.transform;
            var s = t.lossyScale;
            float radius = light.range * Sprite.PixelsPerUnit * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
            var p = t.position;
            if (p.X + radius / Sprite.PixelsPerUnit < view.Left || p.X - radius / Sprite.PixelsPerUnit > view.Right
                || p.Y + radius / Sprite.PixelsPerUnit < view.Bottom || p.Y - radius / Sprite.PixelsPerUnit > view.Top) continue;
            var at = view.ToCanvas(p.X, p.Y);
            float scale = 2f * radius / GlowSize;
            // A colour cannot carry more than 1, so a bright light is laid down in several passes.
            for (float left = light.intensity; left > 0.001f; left -= 1f)
                batch.Draw(_glow, at, null, light.color * MathF.Min(left, 1f), 0f, centre, scale, SpriteEffects.None, 0f);
        }
        batch.End();
    }

    /// <summary>White, premultiplied, falling from 1 at the centre to 0 at the rim with a smooth, soft edge.</summary>
    private static Texture2D MakeGlow(GraphicsDevice device)
    {
        var pixels = new Color[GlowSize * GlowSize];
        float r = GlowSize / 2f;
        for (int y = 0; y < GlowSize; y++)
            for (int x = 0; x < GlowSize; x++)
            {
                float dx = x + 0.5f - r, dy = y + 0.5f - r;
                float f = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy) / r, 0f, 1f);
                f = f * f * (3f - 2f * f);
                pixels[y * GlowSize + x] = new Color(f, f, f, f);
            }
        var tex = new Texture2D(device, GlowSize, GlowSize);
        tex.SetData(pixels);
        return tex;
    }

    public void Dispose() => _glow.Dispose();
}
