using System.Diagnostics;
using Emberwild.Engine.Animation;
using Emberwild.Engine.Audio;
using Emberwild.Engine.Input;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Platform;
using Emberwild.Engine.Rendering;
using Emberwild.Engine.UI;

namespace Emberwild.Engine.Core;

/// <summary>
/// One running game: its scene objects, clocks, schedulers, subsystems and the frame loop (see
/// <see cref="Behaviour"/> for the order). Hosts create one, make it current and call <see cref="Step"/>.
/// Only one runtime is current at a time, and it is used from the thread that made it only: nothing in it
/// takes a lock, so Debug builds refuse its entry points from any other thread.
/// </summary>
public sealed class Runtime : IDisposable
{
    private static Runtime? _current;

    public static Runtime Current => _current ?? throw new InvalidOperationException("no runtime is running");
    public static bool HasCurrent => _current != null;

    internal readonly Clock Clock = new();
    internal readonly Lifecycle Lifecycle;
    internal readonly Destroyer Destroyer;
    /// <summary>Used copies kept for reuse, by template (see <see cref="ObjectPool"/>).</summary>
    internal readonly Dictionary<GameObject, ObjectPool> Pools = new();
    internal readonly RoutineScheduler Routines;
    internal readonly TimerScheduler Timers;
    private readonly int _thread = Environment.CurrentManagedThreadId;
    private int _templateDepth;

    public Runtime(RuntimeOptions? options = null)
    {
        Options = options ?? new RuntimeOptions();
        Random = new CountingRandom(Options.Seed);
        Lifecycle = new Lifecycle(this);
        Destroyer = new Destroyer(this);
        Routines = new RoutineScheduler(this);
        Timers = new TimerScheduler(this);
        Scenes = new SceneRegistry(this);
        Resources = new ResourceRegistry(this);
        Input = new InputSystem(Options.Actions);
        Audio = new AudioSystem(Options.AudioOutput ?? new NullAudioOutput());
        Physics = new PhysicsWorld();
        Animation = new AnimationSystem();
        Rendering = new RenderRegistry();
        Events = new EventSystem(this);
        Settings = Options.Settings ?? SettingsStore.ForUser();
        Platform = Options.Platform ?? new PlatformServices();
        _current = this;
    }

    public RuntimeOptions Options { get; }
    public CountingRandom Random { get; private set; }

    /// <summary>Scaled seconds gathered towards the next fixed step (0 up to one step): part of a saved run's timing.</summary>
    public double FixedStepPhase
    {
        get => Clock.FixedAccumulator;
        set => Clock.FixedAccumulator = Math.Clamp(value, 0d, Clock.FixedStep);
    }

    /// <summary>Carries the random source on from a saved run's seed and draw count.</summary>
    public void ResumeRandom(int seed, long draws) => Random = CountingRandom.Resumed(seed, draws);
    public LogRecord LogRecord { get; } = new();
    public SceneRegistry Scenes { get; }
    public ResourceRegistry Resources { get; }
    public InputSystem Input { get; }
    public AudioSystem Audio { get; }
    public PhysicsWorld Physics { get; }
    public AnimationSystem Animation { get; }
    public RenderRegistry Rendering { get; }
    /// <summary>Sends pointer events to the UI right after input is sampled.</summary>
    public EventSystem Events { get; }
    public SettingsStore Settings { get; }
    public PlatformServices Platform { get; }
    public int ErrorCount { get; private set; }
    public long FrameCount => Clock.Frame;

    /// <summary>True while templates are being built: new objects stay outside every scene.</summary>
    public bool BuildingTemplates => _templateDepth > 0;

    public IDisposable TemplateScope()
    {
        _templateDepth++;
        return new Scope(() => _templateDepth--);
    }

    /// <summary>Runs one frame of <paramref name="frameSeconds"/> real seconds.</summary>
    public void Step(float frameSeconds)
    {
        RequireOwnThread("running a frame");
        _current = this;
        Clock.Advance(frameSeconds);
        Input.Sample(Clock.UnscaledDeltaTime);
        Events.Process();
        RunFixedSteps();
        RunStarts();
        RunUpdates(Lifecycle.Updaters, static b => b.Update());
        Routines.ResumeDue();
        Timers.FireDue();
        Destroyer.PromoteDue();
        Animation.Advance(Clock.DeltaTime);
        RunUpdates(Lifecycle.LateUpdaters, static b => b.LateUpdate());
        Audio.Advance(Clock.UnscaledDeltaTime);
        Destroyer.Flush();
        Scenes.ApplyPendingLoad();
    }

    private void RunFixedSteps()
    {
        if (Clock.TimeScale <= 0f) return;
        Clock.FixedAccumulator += Clock.DeltaTime;
        int steps = 0;
        Clock.InFixedStep = true;
        while (Clock.FixedAccumulator + Clock.Epsilon >= Clock.FixedStep && steps++ < Options.MaxFixedStepsPerFrame)
        {
            Clock.FixedAccumulator -= Clock.FixedStep;
            RunUpdates(Lifecycle.FixedUpdaters, static b => b.FixedUpdate());
            Physics.Step(Clock.FixedStep);
        }
        Clock.InFixedStep = false;
        if (Clock.FixedAccumulator > Clock.FixedStep) Clock.FixedAccumulator = 0; // drop what could not be caught up
    }

    private void RunStarts()
    {
        var pending = Lifecycle.PendingStart;
        int n = pending.Count;
        for (int i = 0; i < n; i++)
        {
            var b = pending[i];
            if (b._started || !b.isActiveAndEnabled) continue;
            b._started = true;
            if ((b._callbacks & FrameCallbacks.Start) != 0) Guard(b, static x => x.Start());
        }
        pending.RemoveRange(0, n);
    }

    /// <summary>
    /// Calls one callback on the enabled behaviours that override it (a passive or switched-off one is not in the
    /// list). One switched on by an earlier call in the pass, later in the order, is called in the same pass.
    /// </summary>
    private void RunUpdates(UpdateList list, Action<Behaviour> call)
    {
        long newest = Lifecycle.NewestOrder; // behaviours created during this pass wait for their Start
        int i = 0;
        while (i < list.Count)
        {
            var b = list[i];
            if (b._joinOrder > newest) break;
            int version = list.Version;
            if (b._started && b.isActiveAndEnabled) Guard(b, call);
            i = list.Version == version ? i + 1 : list.IndexAfter(b._joinOrder);
        }
    }

    /// <summary>Calls game code; a fault is logged (and rethrown when the options say so) instead of ending the frame.</summary>
    internal void Guard<T>(T target, Action<T> call)
    {
        try { call(target); }
        catch (Exception e) when (!Options.ThrowOnError)
        {
            Log.Exception(e);
            ErrorCount++;
        }
    }

    /// <summary>
    /// Debug builds: throws when <paramref name="what"/> (of <paramref name="subject"/>, if given) is asked of this
    /// runtime from another thread. Nothing is built for the message unless it throws: frames call this.
    /// </summary>
    [Conditional("DEBUG")]
    internal void RequireOwnThread(string what, string? subject = null)
    {
        int thread = Environment.CurrentManagedThreadId;
        if (thread == _thread) return;
        string of = subject == null ? "" : $" ({subject})";
        throw new InvalidOperationException(
            $"{what}{of} was asked from thread {thread}, but the runtime runs on thread {_thread} only and takes no locks: " +
            "do pure work elsewhere and hand its results to the main thread");
    }

    internal void ReportError(Exception e)
    {
        ErrorCount++;
        if (Options.ThrowOnError) throw new InvalidOperationException("a timed routine failed", e);
    }

    public T? FindObjectOfType<T>() where T : class
    {
        var objects = Lifecycle.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (!go.activeInHierarchy) continue;
            var c = go.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public GameObject? FindObjectByName(string name)
    {
        foreach (var go in Lifecycle.Objects)
            if (go.activeInHierarchy && go.name == name) return go;
        return null;
    }

    public GameObject? FindObjectWithTag(string tag)
    {
        foreach (var go in Lifecycle.Objects)
            if (go.activeInHierarchy && go.CompareTag(tag)) return go;
        return null;
    }

    /// <summary>Every live scene object (for tools and tests).</summary>
    public IReadOnlyList<GameObject> SceneObjects => Lifecycle.LiveObjects();

    /// <summary>The live scene objects without a parent, in the order of <see cref="SceneObjects"/>.</summary>
    public IReadOnlyList<GameObject> SceneRoots => Lifecycle.Roots;

    public void Dispose()
    {
        if (_current != this) _current = this;
        Destroyer.DestroyScene(includePersistent: true);
        Routines.Clear();
        Audio.Dispose();
        Physics.Dispose();
        _current = null;
    }

    /// <summary>Runs its action once, on the first dispose.</summary>
    private sealed class Scope(Action onDispose) : IDisposable
    {
        private Action? _onDispose = onDispose;
        public void Dispose() { _onDispose?.Invoke(); _onDispose = null; }
    }
}
