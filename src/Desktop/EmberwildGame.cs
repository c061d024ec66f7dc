using Emberwild.Engine.Core;
using Emberwild.Engine.Input;
using Emberwild.Engine.Rendering;
using Emberwild.Engine.Replay;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Emberwild.Desktop;

/// <summary>
/// The MonoGame host of one <see cref="Runtime"/>: a 1280×720 resizable window, VSync at a fixed 60 Hz, device
/// input copied in before each step, the renderer drawing after it. The game pauses while the window is in the
/// background, except in automated runs (<c>--frames</c>), which end with an optional screenshot.
/// </summary>
internal sealed class EmberwildGame : Microsoft.Xna.Framework.Game
{
    private const int StartWidth = 1280, StartHeight = 720;
    private const double MaxFrameSeconds = 0.1;
    private readonly Runtime _runtime;
    private readonly DesktopOptions _options;
    private readonly WindowControl _window;
    private readonly DeviceSampler _devices = new();
    private readonly FrameStats _stats = new();
    private readonly InputRecorder? _recorder;
    private readonly InputPlayback? _playback;
    private readonly RecentInput? _recent;
    private GameRenderer? _renderer;
#if DEBUG
    private ContentWatch? _contentWatch;
#endif
    private int _frames;
    private bool _screenshotDone;

    public EmberwildGame(Runtime runtime, DesktopOptions options, InputRecorder? recorder = null, InputPlayback? playback = null,
        RecentInput? recent = null)
    {
        _runtime = runtime;
        _recent = recent;
        _options = options;
        _recorder = recorder;
        _playback = playback;
        var graphics = new GraphicsDeviceManager(this) { SynchronizeWithVerticalRetrace = true };
        _window = new WindowControl(this, graphics, StartWidth, StartHeight);
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);
        // A long stall (a drag of the window, a breakpoint) is caught up by at most this much game time.
        MaxElapsedTime = TimeSpan.FromSeconds(MaxFrameSeconds);
        IsMouseVisible = true;
        Window.Title = "Emberwild";
        _devices.Attach(Window);
#if DEBUG
        // Replays and automated runs play what they were given; a designer's running game follows their edits.
        if (playback == null && !options.Automated) _contentWatch = ContentWatch.ForSourceTree(runtime);
#endif
    }

    public FrameStats Stats => _stats;
    /// <summary>Why a replay stopped early (its file is damaged past its header), or null.</summary>
    public string? ReplayError { get; private set; }
    public int FramesRun => _frames;

    protected override void Initialize()
    {
        base.Initialize();
        _window.Attach();
        WindowIcon.Apply(Window.Handle);
    }

    protected override void LoadContent()
    {
        _window.SettleSize();
        _renderer = new GameRenderer(GraphicsDevice);
        CrashReport.Graphics = GraphicsDevice.Adapter.Description;
        StartupReport.Step("window");
        _runtime.Scenes.LoadNow(_options.Scene);
        StartupReport.Step("scene");
        var pp = GraphicsDevice.PresentationParameters;
        _runtime.Rendering.SetWindowSize(pp.BackBufferWidth, pp.BackBufferHeight);
    }

    private const int DebugFastForward = 10;

    protected override void Update(GameTime gameTime)
    {
        if (_options.Frames is int limit && _frames >= limit) return; // the last frame is drawn, then we quit
        bool running = IsActive || _options.Automated || _playback != null;
        _stats.BeginHostWork();
        // A replay feeds the recorded input; the live devices still serve the host's own keys (F11).
        _devices.Sample(_playback == null ? _runtime.Input.Next : null, running);
        _stats.EndHostWork(_stats.Warm);
        if (!running) return; // in the background the game holds still
        // A fullscreen the desktop could not give is given up, so the game does not keep asking for it.
        if (_window.Update()) _runtime.Platform.Fullscreen = false;
        var actions = _runtime.Input.Actions;
        if (_devices.Pressed(actions, EngineActions.Fullscreen))
        {
            _runtime.Platform.Fullscreen = !_runtime.Platform.Fullscreen;
            Emberwild.Game.UI.UserSettings.SaveFullscreen(_runtime.Platform.Fullscreen);
        }
        // The game (the pause menu, the stored setting) asks; the window follows.
        if (_runtime.Platform.Fullscreen != _window.IsFullscreen) _window.ToggleFullscreen();

        _stats.BeginTiming();
        float frameSeconds = (float)Math.Min(gameTime.ElapsedGameTime.TotalSeconds, MaxFrameSeconds);
        // Debug fast-forward (desktop only): whole extra frames, so the game runs exactly as it would, only sooner.
        int steps = _devices.Held(actions, EngineActions.FastForward) ? DebugFastForward : _options.FastForward;
        for (int i = 0; i < steps; i++)
        {
            float seconds = frameSeconds;
            if (_playback != null && !NextReplayFrame(out seconds)) break;
            _recent?.Add(_runtime, seconds);
#if DEBUG
            if (_options.InjectFault) FaultSwitch.Check(_runtime);
#endif
            _recorder?.BeforeStep(_runtime, seconds);
            _runtime.Step(seconds);
            _recorder?.AfterStep(_runtime);
            _playback?.AfterStep();
        }
        _stats.EndStep();
#if DEBUG
        _contentWatch?.Poll();
#endif
        _frames++;
        if (_frames == 1) StartupReport.Step("first step");
        if (_runtime.Platform.QuitRequested) Exit();
    }

    /// <summary>The recorded frame's input and time; at the end of the recording (or a damaged record) the run ends.</summary>
    private bool NextReplayFrame(out float seconds)
    {
        seconds = 0f;
        try
        {
            if (_playback!.BeforeStep(_runtime, out seconds)) return true;
        }
        catch (ReplayFormatException e)
        {
            ReplayError = e.Message;
        }
        Exit();
        return false;
    }

    protected override void Draw(GameTime gameTime)
    {
        _stats.BeginHostWork();
        _stats.BeginTiming();
        _renderer!.Draw(_runtime);
        _stats.EndDraw();
        _stats.CountDrawCalls(GraphicsDevice.Metrics.DrawCount);
        _stats.EndHostWork(_stats.Warm);
        if (_options.Frames is int limit && _frames >= limit)
        {
            SaveScreenshot();
            Exit();
        }
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (_renderer != null) StartupReport.FirstFrame(_renderer.TextureBuildTime);
    }

    /// <summary>A run closed before its last frame (or without <c>--frames</c>) still leaves its picture and its save.</summary>
    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        // Closing the window keeps the run being played (a dead one's save goes).
        var keeper = Emberwild.Game.Saving.RunKeeper.instance;
        if (keeper.Exists()) keeper!.Close();
        if (!_screenshotDone && _options.Screenshot != null && _renderer != null)
        {
            _renderer.Draw(_runtime);
            SaveScreenshot();
        }
        base.OnExiting(sender, args);
    }

    private void SaveScreenshot()
    {
        if (_screenshotDone || _options.Screenshot == null) return;
        _screenshotDone = true;
        try
        {
            _renderer!.Screenshot(_options.Screenshot);
            Log.Debug($"screenshot saved to {_options.Screenshot}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"could not save the screenshot to {_options.Screenshot}: {e.Message}");
        }
    }

    protected override void UnloadContent()
    {
        _renderer?.Dispose();
        _renderer = null;
        base.UnloadContent();
    }
}
