namespace Emberwild.Engine.Core;

/// <summary>
/// Fires repeating timers on scaled time. A timer due several times in one long frame fires once per period,
/// so no tick is lost. Timers due in the same frame fire in the order they were started.
/// </summary>
/// <remarks>
/// Timers wait in order of when they are next due, so a frame looks only at those due now, however many a
/// large world has running (a spawner's refill every two minutes in each section adds nothing to the others'
/// frames). A cancelled timer, or one whose owner is gone, is dropped when its time comes.
/// </remarks>
internal sealed class TimerScheduler
{
    private const int MaxCatchUpCalls = 10_000;
    private readonly Runtime _runtime;
    private readonly PriorityQueue<RepeatingTimer, double> _byDue = new(64);
    private readonly List<RepeatingTimer> _due = new(16);
    private long _started;

    public TimerScheduler(Runtime runtime) => _runtime = runtime;

    public int Count => _byDue.Count;

    public void Schedule(Behaviour owner, string methodName, double delay, float rate)
    {
        var call = OperationCache.Bind(owner, methodName);
        if (call == null) return;
        var t = new RepeatingTimer(owner, methodName, call, _runtime.Clock.Time + Math.Max(0d, delay), rate) { Order = ++_started };
        owner._timers.Add(t);
        _byDue.Enqueue(t, t.Due);
    }

    public void FireDue()
    {
        double now = _runtime.Clock.Time;
        while (_byDue.TryPeek(out var next, out double due) && now + Clock.Epsilon >= due)
        {
            _byDue.Dequeue();
            if (Finished(next)) Drop(next);
            else _due.Add(next);
        }
        if (_due.Count == 0) return;
        _due.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        // Timers started by these calls wait for the next frame, as do the catch-up calls past the cap.
        for (int i = 0; i < _due.Count; i++)
        {
            var t = _due[i];
            int calls = 0;
            while (!Finished(t) && now + Clock.Epsilon >= t.Due && calls++ < MaxCatchUpCalls)
            {
                if (t.Rate <= 0f) t.Cancelled = true;
                else t.Due += t.Rate;
                _runtime.Guard(t, static x => x.Call());
            }
            if (Finished(t)) Drop(t);
            else _byDue.Enqueue(t, t.Due);
        }
        _due.Clear();
    }

    private static bool Finished(RepeatingTimer t) => t.Cancelled || t.Owner.IsDestroyed;

    private static void Drop(RepeatingTimer t) => t.Owner._timers.Remove(t);
}
