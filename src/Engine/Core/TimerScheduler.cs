namespace Emberwild.Engine.Core;

/// <summary>
/// Fires repeating timers on scaled time. A timer due several times in one long frame fires once per period,
/// so no tick is lost.
/// </summary>
internal sealed class TimerScheduler
{
    private const int MaxCatchUpCalls = 10_000;
    private readonly Runtime _runtime;
    private readonly List<RepeatingTimer> _timers = new(64);
    /// <summary>No timer is due before this: frames before it skip the walk (cancelled ones go on the next walk).</summary>
    private double _earliest = double.MaxValue;

    public TimerScheduler(Runtime runtime) => _runtime = runtime;

    public int Count => _timers.Count;

    public void Schedule(Behaviour owner, string methodName, double delay, float rate)
    {
        var call = OperationCache.Bind(owner, methodName);
        if (call == null) return;
        var t = new RepeatingTimer(owner, methodName, call, _runtime.Clock.Time + Math.Max(0d, delay), rate);
        owner._timers.Add(t);
        _timers.Add(t);
        _earliest = Math.Min(_earliest, t.Due);
    }

    public void FireDue()
    {
        double now = _runtime.Clock.Time;
        if (now + Clock.Epsilon < _earliest) return;
        int n = _timers.Count;
        bool anyDone = false;
        for (int i = 0; i < n; i++)
        {
            var t = _timers[i];
            int calls = 0;
            while (!t.Cancelled && !t.Owner.IsDestroyed && now + Clock.Epsilon >= t.Due && calls++ < MaxCatchUpCalls)
            {
                if (t.Rate <= 0f) t.Cancelled = true;
                else t.Due += t.Rate;
                _runtime.Guard(t, static x => x.Call());
            }
            if (t.Cancelled || t.Owner.IsDestroyed) anyDone = true;
        }
        if (anyDone) RemoveFinished();
        _earliest = double.MaxValue;
        for (int i = 0; i < _timers.Count; i++)
            if (!_timers[i].Cancelled) _earliest = Math.Min(_earliest, _timers[i].Due);
    }

    private void RemoveFinished()
    {
        for (int i = _timers.Count - 1; i >= 0; i--)
        {
            var t = _timers[i];
            if (!t.Cancelled && !t.Owner.IsDestroyed) continue;
            _timers.RemoveAt(i);
            t.Owner._timers.Remove(t);
        }
    }
}
