using System.Diagnostics;
using Emberwild.Content;
using Emberwild.Engine.Platform;
using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Bench;

/// <summary>
/// Draws a scene in a real 1280×720 window without VSync, optionally with extra varied sprites spread over the
/// camera's view, or with a fight of ghosts and arrows kept at a fixed size (see <see cref="Crowd"/>); after a
/// warm-up prints frames per second, the CPU time of the renderer's draw and of the present, and the draw calls
/// of a frame (GraphicsDevice.Metrics), on average and at most.
/// </summary>
internal sealed class DrawBench : Microsoft.Xna.Framework.Game
{
    private const int WarmUpFrames = 60;
    private readonly HeadlessHost _host;
    private readonly string _scene;
    private readonly int _sprites, _frames;
    private readonly Crowd _crowd;
    private string? _screenshot;
    private int _skip;
    private GameRenderer? _renderer;
    private int _frame;
    private long _drawTicks, _presentTicks, _startTicks, _presentStart;
    private long _drawCalls, _sprites2D, _textures, _maxDrawCalls;

    private DrawBench(string scene, int sprites, int frames, int ghosts, int arrows)
    {
        _scene = scene;
        _sprites = sprites;
        _frames = frames;
        _crowd = new Crowd(ghosts, arrows);
        _host = new HeadlessHost(seed: 1, throwOnError: false);
        new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 1280,
            PreferredBackBufferHeight = 720,
            SynchronizeWithVerticalRetrace = false,
        };
        IsFixedTimeStep = false;
    }

    public static int Run(string[] args)
    {
        string scene = args.Length > 0 ? args[0] : "SampleScene";
        int sprites = args.Length > 1 ? int.Parse(args[1]) : 0;
        int frames = args.Length > 2 ? int.Parse(args[2]) : 300;
        int ghosts = args.Length > 3 ? int.Parse(args[3]) : 0;
        int arrows = args.Length > 4 ? int.Parse(args[4]) : 0;
        string? screenshot = args.Length > 5 && args[5] != "-" ? args[5] : null;
        int skip = args.Length > 6 ? int.Parse(args[6]) : 0;
        Console.Write($"ghosts={ghosts} arrows={arrows} ");
        using var game = new DrawBench(scene, sprites, frames, ghosts, arrows) { _screenshot = screenshot, _skip = skip };
        game.Run();
        return 0;
    }

    protected override void LoadContent()
    {
        GameContent.Install(_host.Runtime);
        var pp = GraphicsDevice.PresentationParameters;
        _host.Runtime.Rendering.SetWindowSize(pp.BackBufferWidth, pp.BackBufferHeight);
        _host.Runtime.Scenes.LoadNow(_scene);
        // The camera looks at the player at the origin: 20 × 11.25 units are in view.
        if (_sprites > 0) Extras.AddIn("sprites", _sprites, new Vector2(-10f, -5.6f), new Vector2(10f, 5.6f));
        // Game time passed before the first frame is drawn (3500 frames: the first night), without drawing.
        for (int i = 0; i < _skip; i++)
        {
            _crowd.TopUp();
            _host.Step();
        }
        _renderer = new GameRenderer(GraphicsDevice);
    }

    protected override void Update(GameTime gameTime)
    {
        _crowd.TopUp();
        _host.Step();
    }

    protected override bool BeginDraw()
    {
        // The counter holds finished frames, so the clock starts as the first measured one begins
        // to draw.
        if (_frame == WarmUpFrames) _startTicks = Stopwatch.GetTimestamp();
        return base.BeginDraw();
    }

    protected override void Draw(GameTime gameTime)
    {
        long t0 = Stopwatch.GetTimestamp();
        _renderer!.Draw(_host.Runtime);
        long t1 = Stopwatch.GetTimestamp();
        if (_frame == WarmUpFrames + _frames - 1 && _screenshot != null) _renderer.Screenshot(_screenshot);
        var m = GraphicsDevice.Metrics;
        if (_frame >= WarmUpFrames)
        {
            _drawTicks += t1 - t0;
            _drawCalls += m.DrawCount;
            _maxDrawCalls = Math.Max(_maxDrawCalls, m.DrawCount);
            _sprites2D += m.SpriteCount;
            _textures += m.TextureCount;
        }
        base.Draw(gameTime);
        _presentStart = Stopwatch.GetTimestamp();
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (_frame >= WarmUpFrames) _presentTicks += Stopwatch.GetTimestamp() - _presentStart;
        _frame++;
        if (_frame == WarmUpFrames + _frames)
        {
            double seconds = (Stopwatch.GetTimestamp() - _startTicks) / (double)Stopwatch.Frequency;
            double ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency / _frames;
            Console.WriteLine($"scene={_scene} sprites={_sprites} frames={_frames} fps={_frames / seconds:0.0} " +
                              $"draw_cpu_ms={ms(_drawTicks):0.00} present_ms={ms(_presentTicks):0.00} " +
                              $"draw_calls={_drawCalls / (double)_frames:0.0} max_draw_calls={_maxDrawCalls} sprites_drawn={_sprites2D / (double)_frames:0} " +
                              $"texture_binds={_textures / (double)_frames:0.0}");
            Exit();
        }
    }

    protected override void UnloadContent()
    {
        // Still null if loading failed before the renderer was created.
        _renderer?.Dispose();
        _host.Dispose();
        base.UnloadContent();
    }
}
