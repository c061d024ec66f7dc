using Emberwild.Engine.Core;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Emberwild.Engine.Rendering;

/// <summary>
/// Draws a runtime's <see cref="RenderRegistry"/> with MonoGame. The world is composed on the 320×180 canvas:
/// the lit layer (tiles, lit sprites) is multiplied by the light map and the unlit layer (default and flat-colour
/// sprites) is added to it, each layer holding the other's sprites as black shapes (see <see cref="WorldPass"/>); the canvas is scaled by a whole number into the
/// letterboxed window, point-sampled; the UI follows at window resolution.
/// </summary>
public sealed class GameRenderer : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly TextureCache _textures;
    private readonly WorldPass _world;
    private readonly LightPass _lights;
    private readonly UiPass _ui;
    private readonly RenderTarget2D _litTarget, _unlitTarget, _lightTarget;
    private Color[]? _readBack;

    public GraphicsDevice Device => _device;

    /// <summary>Time spent packing pictures into the atlas pages so far (nearly all of it on the first frame).</summary>
    public TimeSpan TextureBuildTime => _textures.PackTime;

    public GameRenderer(GraphicsDevice device)
    {
        _device = device;
        _batch = new SpriteBatch(device);
        _textures = new TextureCache(device);
        _world = new WorldPass(_textures);
        _lights = new LightPass(device);
        _ui = new UiPass(_textures);
        _litTarget = CanvasTarget(device);
        _unlitTarget = CanvasTarget(device);
        _lightTarget = CanvasTarget(device);
    }

    private static RenderTarget2D CanvasTarget(GraphicsDevice device) =>
        new(device, RenderRegistry.CanvasWidth, RenderRegistry.CanvasHeight, false, SurfaceFormat.Color, DepthFormat.None);

    /// <summary>Draws one frame to the back buffer (the host presents it).</summary>
    public void Draw(Runtime runtime)
    {
        var registry = runtime.Rendering;
        var pp = _device.PresentationParameters;
        if (registry.WindowSize.X != pp.BackBufferWidth || registry.WindowSize.Y != pp.BackBufferHeight)
            registry.SetWindowSize(pp.BackBufferWidth, pp.BackBufferHeight);

        var camera = registry.Cameras.Count > 0 ? registry.Cameras[0] : null;
        if (camera != null) DrawWorld(registry, camera);

        _device.SetRenderTarget(null);
        // The letterbox bars; when the world fills the window exactly there are none, and the opaque world
        // covers every pixel (clearing 1280×720 is a real cost for a software renderer).
        var viewport = registry.WorldViewport;
        if (camera == null || viewport.X > 0 || viewport.Y > 0 || viewport.Width < pp.BackBufferWidth || viewport.Height < pp.BackBufferHeight)
            _device.Clear(Color.Black);
        if (camera != null)
        {
            _batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp);
            _batch.Draw(_litTarget, registry.WorldViewport, Color.White);
            _batch.End();
        }
        _ui.Draw(_batch, registry);
    }

    private void DrawWorld(RenderRegistry registry, Camera camera)
    {
        var view = new CanvasView(camera.transform.position);
        _world.Prepare(registry, view);

        _device.SetRenderTarget(_lightTarget);
        _lights.Draw(_device, _batch, registry, view);

        if (_world.HasUnlit)
        {
            _device.SetRenderTarget(_unlitTarget);
            _device.Clear(Color.Transparent);
            _world.DrawUnlit(_batch);
        }

        _device.SetRenderTarget(_litTarget);
        _device.Clear(camera.backgroundColor);
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.PointClamp);
        _world.DrawLit(_batch);
        _batch.End();
        _batch.Begin(SpriteSortMode.Deferred, RenderStates.Multiply, SamplerState.PointClamp);
        _batch.Draw(_lightTarget, Vector2.Zero, Color.White);
        _batch.End();
        if (_world.HasUnlit)
        {
            _batch.Begin(SpriteSortMode.Deferred, RenderStates.AddPremultiplied, SamplerState.PointClamp);
            _batch.Draw(_unlitTarget, Vector2.Zero, Color.White);
            _batch.End();
        }
    }

    /// <summary>Saves what is in the back buffer (call after <see cref="Draw"/>, before presenting) as a PNG.</summary>
    public void Screenshot(string path)
    {
        var pp = _device.PresentationParameters;
        int w = pp.BackBufferWidth, h = pp.BackBufferHeight;
        if (_readBack == null || _readBack.Length != w * h) _readBack = new Color[w * h];
        _device.GetBackBufferData(_readBack);
        for (int i = 0; i < _readBack.Length; i++) _readBack[i].A = 255; // the window has no transparency
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder != null) Directory.CreateDirectory(folder);
        using var file = File.Create(path);
        PngWriter.Write(file, w, h, _readBack);
    }

    public void Dispose()
    {
        _litTarget.Dispose();
        _unlitTarget.Dispose();
        _lightTarget.Dispose();
        _lights.Dispose();
        _textures.Dispose();
        _batch.Dispose();
    }
}
