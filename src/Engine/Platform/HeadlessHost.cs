using Emberwild.Engine.Core;
using Emberwild.Engine.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Emberwild.Engine.Platform;

/// <summary>
/// Runs the real frame loop without a window: fixed frame time, a seeded random source, scripted input,
/// a temporary settings file and silent audio that still records every sound played.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultFrameTime = 1f / 60f;
    private readonly string? _ownedSettingsDir;

    /// <summary>
    /// The bindings a new host starts with when none are given: a test assembly sets them once, since engine code
    /// answers to actions and content, when installed, brings its own.
    /// </summary>
    public static ActionMap DefaultActions { get; set; } = ActionMap.Empty;

    public HeadlessHost(int seed = 1, SettingsStore? settings = null, bool throwOnError = true, ActionMap? actions = null)
    {
        if (settings == null)
        {
            _ownedSettingsDir = Path.Combine(Path.GetTempPath(), "emberwild-test-" + Guid.NewGuid().ToString("N"));
            settings = new SettingsStore(Path.Combine(_ownedSettingsDir, "settings.txt"));
        }
        Runtime = new Runtime(new RuntimeOptions
        {
            Seed = seed,
            ThrowOnError = throwOnError,
            Settings = settings,
            Platform = new RecordingPlatformServices(),
            Actions = actions ?? DefaultActions,
        });
    }

    public Runtime Runtime { get; }
    public float FrameTime { get; set; } = DefaultFrameTime;
    public InputDeviceState Input => Runtime.Input.Next;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.Step(FrameTime);
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void Run(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / FrameTime - 1e-4f);
        Step(frames);
    }

    /// <summary>Steps until the condition holds or the frame budget runs out; true when it held.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Runtime.Step(FrameTime);
        }
        return condition();
    }

    public void Press(Keys key) => Input.SetKey(key, true);
    public void Release(Keys key) => Input.SetKey(key, false);

    /// <summary>Holds a key down for one frame and lets it go the next.</summary>
    public void Tap(Keys key)
    {
        Press(key);
        Step();
        Release(key);
        Step();
    }

    /// <summary>Holds a gamepad button down for one frame and lets it go the next.</summary>
    public void Tap(GamepadButton button)
    {
        Input.GamepadButtons[(int)button] = true;
        Step();
        Input.GamepadButtons[(int)button] = false;
        Step();
    }

    public void Pointer(Vector2 windowPixel, bool down)
    {
        Input.MousePosition = windowPixel;
        Input.MouseButtons[0] = down;
    }

    /// <summary>A left click at a window pixel: pressed for one frame, released the next.</summary>
    public void Click(Vector2 windowPixel)
    {
        Pointer(windowPixel, true);
        Step();
        Pointer(windowPixel, false);
        Step();
    }

    /// <summary>
    /// A left-button drag as a hand makes it, a frame each: press, a small move that starts the drag, the move to
    /// <paramref name="to"/>, release there.
    /// </summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        Pointer(from, true);
        Step();
        Pointer(from + new Vector2(10, 0), true);
        Step();
        Pointer(to, true);
        Step();
        Pointer(to, false);
        Step();
    }

    public void Dispose()
    {
        Runtime.Dispose();
        if (_ownedSettingsDir != null && Directory.Exists(_ownedSettingsDir))
            Directory.Delete(_ownedSettingsDir, recursive: true);
    }
}
