/*
 * Run parses the arguments and hands control to the framework's loop, which steps the game in
 * Update and then goes through BeginDraw, Draw and EndDraw. Draw leaves a timestamp that EndDraw
 * uses to time the present. EndDraw alone advances the frame counter, which decides when measuring
 * starts and when the averages are printed and the loop exits.
 */
using System.Diagnostics;
using Emberwild.Content;
using Emberwild.Engine.Platform;
using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Bench;

/// <summary>
/// Draws a scene in a real 1280×720 window without VSync, optionally with extra varied sprites spread over the
/// camera's view; after a warm-up prints frames per second, the CPU time of the renderer's draw and of the
/// present, and the draw calls of one frame (GraphicsDevice.Metrics).
/// </summary>
internal sealed class DrawBench : Microsoft.Xna.Framework.Game
{
    private const int WarmUpFrames = 60;
    private readonly HeadlessHost _host;
    private readonly string _scene;
    private readonly int _sprites, _frames;
    private GameRenderer? _renderer;
    private int _frame;
    /// <summary>
    /// Raw Stopwatch ticks, converted to time only in the final report.
    /// </summary>
    private long _drawTicks, _presentTicks, _startTicks, _presentStart;
    private long _drawCalls, _sprites2D, _textures;

    private DrawBench(string scene, int sprites, int frames)
    {
        _scene = scene;
        _sprites = sprites;
        _frames = frames;
        _host = new HeadlessHost(seed: 1, throwOnError: false);
        // The manager registers itself with the game, so no reference is kept.
        new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 1280,
            PreferredBackBufferHeight = 720,
            SynchronizeWithVerticalRetrace = false,
        };
        // Lets frames follow each other as fast as they can instead of at the fixed target rate.
        IsFixedTimeStep = false;
    }

    /// <summary>
    /// Arguments are positional; with none given, SampleScene runs with no extra sprites for 300
    /// measured frames.
    /// </summary>
    public static int Run(string[] args)
    {
        string scene = args.Length > 0 ? args[0] : "SampleScene";
        int sprites = args.Length > 1 ? int.Parse(args[1]) : 0;
        int frames = args.Length > 2 ? int.Parse(args[2]) : 300;
        using var game = new DrawBench(scene, sprites, frames);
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
        _renderer = new GameRenderer(GraphicsDevice);
    }

    protected override void Update(GameTime gameTime) => _host.Step();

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
        // Read before the present, which resets these counters for the next frame.
        var m = GraphicsDevice.Metrics;
        if (_frame >= WarmUpFrames)
        {
            _drawTicks += t1 - t0;
            _drawCalls += m.DrawCount;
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
        // With 300 frames the counter reaches 360 here, after frames 60 to 359 were measured.
        if (_frame == WarmUpFrames + _frames)
        {
            double seconds = (Stopwatch.GetTimestamp() - _startTicks) / (double)Stopwatch.Frequency;
            // Average per frame: at 10,000,000 ticks a second, 6,000,000 ticks over 300 frames are
            // 600 ms in total, or 2 ms each.
            double ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency / _frames;
            Console.WriteLine($"scene={_scene} sprites={_sprites} frames={_frames} fps={_frames / seconds:0.0} " +
                              $"draw_cpu_ms={ms(_drawTicks):0.00} present_ms={ms(_presentTicks):0.00} " +
                              $"draw_calls={_drawCalls / (double)_frames:0.0} sprites_drawn={_sprites2D / (double)_frames:0} " +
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
