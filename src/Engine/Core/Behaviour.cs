using System.Collections;
using Emberwild.Engine.Physics;

namespace Emberwild.Engine.Core;

/// <summary>
/// A component that the frame loop calls. One frame runs in this order:
/// 1. input is sampled, UI pointer events are sent (<see cref="UI.EventSystem"/>) and the named axes computed;
/// 2. fixed steps of 0.02 s of scaled time: <see cref="FixedUpdate"/>, one physics step, then trigger
///    callbacks (enter, stay for every pair still touching, exit); none run at time scale 0;
/// 3. <see cref="Start"/> of every behaviour that became active since the last frame and has not started;
/// 4. <see cref="Update"/>;
/// 5. timed routines resume (next-frame and scaled-seconds waits that are due), then due repeating timers fire;
/// 6. animators advance (states, transitions, events, state-exit callbacks);
/// 7. <see cref="LateUpdate"/>;
/// 8. pending destructions take effect, then a requested scene load happens;
/// 9. draw (desktop host only).
/// Awake and OnEnable run at once when an object becomes active in a scene (after the build, for scene loads).
/// </summary>
public abstract class Behaviour : Component
{
    [NonSerialized] internal bool _awoken;
    [NonSerialized] internal bool _started;
    [NonSerialized] internal bool _enabledCalled;
    [NonSerialized] internal bool _listed;
    [NonSerialized] internal FrameCallbacks _callbacks;
    /// <summary>When it joined the scene, counted: its place in the update lists.</summary>
    [NonSerialized] internal long _joinOrder;
    [NonSerialized] internal readonly List<Routine> _routines = new();
    [NonSerialized] internal readonly List<RepeatingTimer> _timers = new();
    private bool _enabled = true;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (SteersUiRays) TreeVersion.Bump();
            Lifecycle.RefreshEnabled(this);
        }
    }

    internal void SetEnabledSilently(bool value) => _enabled = value;

    /// <summary>True for the UI parts whose switching on or off changes what a pointer ray hits.</summary>
    private protected virtual bool SteersUiRays => false;

    public bool isActiveAndEnabled => _enabled && !_destroyed && gameObject.activeInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerStay2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }

    // ---- timed routines ----

    /// <summary>Runs the routine's first step now; later steps resume after its waits. It ends with this behaviour.</summary>
    public Routine StartCoroutine(IEnumerator routine) => Runtime.Current.Routines.Start(this, routine);

    /// <summary>
    /// Runs an ended routine of this behaviour again from its first step under the same handle, exactly as starting
    /// a new one would, so a routine started over and over allocates nothing. Its body must start over on
    /// <see cref="IEnumerator.Reset"/> (an iterator method's cannot). False, and nothing started, while the routine
    /// runs or in the frame it ended.
    /// </summary>
    public bool RestartCoroutine(Routine routine) => Runtime.Current.Routines.Restart(this, routine);

    public void StopCoroutine(Routine? routine) => routine?.Stop();

    public void StopAllCoroutines()
    {
        for (int i = 0; i < _routines.Count; i++) _routines[i].Stop();
    }

    // ---- repeating timers by operation name ----

    /// <summary>Calls the named parameterless operation after <paramref name="delay"/> scaled seconds, then every <paramref name="repeatRate"/>.</summary>
    public void InvokeRepeating(string methodName, float delay, float repeatRate) =>
        Runtime.Current.Timers.Schedule(this, methodName, delay, repeatRate);

    /// <summary>Calls the named operation once after <paramref name="delay"/> scaled seconds.</summary>
    public void Invoke(string methodName, float delay) =>
        Runtime.Current.Timers.Schedule(this, methodName, delay, 0f);

    public void CancelInvoke(string methodName)
    {
        for (int i = 0; i < _timers.Count; i++)
            if (string.Equals(_timers[i].MethodName, methodName, StringComparison.Ordinal)) _timers[i].Cancelled = true;
    }

    public void CancelInvoke()
    {
        for (int i = 0; i < _timers.Count; i++) _timers[i].Cancelled = true;
    }

    public bool IsInvoking(string methodName)
    {
        for (int i = 0; i < _timers.Count; i++)
            if (!_timers[i].Cancelled && string.Equals(_timers[i].MethodName, methodName, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>
    /// Scaled seconds until the named timer fires next (0 when due now), or null when none is running: what a
    /// saved run keeps of a timer's phase, to be started again with that delay.
    /// </summary>
    public double? SecondsUntilInvoke(string methodName)
    {
        for (int i = 0; i < _timers.Count; i++)
        {
            var t = _timers[i];
            if (!t.Cancelled && string.Equals(t.MethodName, methodName, StringComparison.Ordinal))
                return Math.Max(0d, t.Due - Runtime.Current.Clock.Time);
        }
        return null;
    }

    /// <summary>Like <see cref="InvokeRepeating"/>, first firing exactly <paramref name="delay"/> seconds from now (a saved timer's phase).</summary>
    public void ResumeInvokeRepeating(string methodName, double delay, float repeatRate) =>
        Runtime.Current.Timers.Schedule(this, methodName, delay, repeatRate);

    /// <summary>Seconds between calls of the named running timer; 0 for a one-off call or none.</summary>
    public float InvokePeriod(string methodName)
    {
        for (int i = 0; i < _timers.Count; i++)
            if (!_timers[i].Cancelled && string.Equals(_timers[i].MethodName, methodName, StringComparison.Ordinal)) return _timers[i].Rate;
        return 0f;
    }

    /// <summary>Calls a parameterless operation by name, as animation events and scene bindings do.</summary>
    public bool SendMessage(string methodName) => OperationCache.TryInvoke(this, methodName);
}
