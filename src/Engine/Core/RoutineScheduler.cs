using System.Collections;

namespace Emberwild.Engine.Core;

/// <summary>
/// Resumes timed routines once per frame. A routine's first step runs when it is started; each later step runs
/// on the first frame after its wait is over (never in the frame it yielded), except that a routine waiting on
/// another goes on as soon as that one ends.
/// </summary>
internal sealed class RoutineScheduler
{
    private readonly Runtime _runtime;
    private readonly List<Routine> _running = new(64);

    public RoutineScheduler(Runtime runtime) => _runtime = runtime;

    public int Count => _running.Count;

    public Routine Start(Behaviour owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        Begin(r);
        return r;
    }

    /// <summary>
    /// Starts an ended routine again from its first step, as a new one would start; false while it runs or in the
    /// frame it ended (it is still listed then, and listing it twice would step it twice).
    /// </summary>
    public bool Restart(Behaviour owner, Routine r)
    {
        if (r.Owner != owner) throw new ArgumentException($"{owner.gameObject.name} does not own this routine", nameof(r));
        if (!r.IsDone || r.Listed) return false;
        r.Rewind();
        Begin(r);
        return true;
    }

    private void Begin(Routine r)
    {
        var owner = r.Owner;
        if (owner.IsDestroyed || !owner.gameObject.activeInHierarchy)
        {
            Log.Warning($"Routine could not start: {owner.gameObject.name} is inactive");
            r.Finish();
            return;
        }
        owner._routines.Add(r);
        _running.Add(r);
        r.Listed = true;
        Step(r);
    }

    public void ResumeDue()
    {
        var clock = _runtime.Clock;
        int n = _running.Count;
        for (int i = 0; i < n; i++)
        {
            var r = _running[i];
            if (r.IsDone) continue;
            if (r.Owner.IsDestroyed || !r.Owner.gameObject.activeInHierarchy) { r.Stop(); continue; }
            if (r.StepFrame >= clock.Frame) continue;
            bool due = r.Kind switch
            {
                Routine.WaitKind.NextFrame => true,
                Routine.WaitKind.ScaledSeconds => clock.Time + Clock.Epsilon >= r.ResumeAt,
                Routine.WaitKind.UnscaledSeconds => clock.UnscaledTime + Clock.Epsilon >= r.ResumeAt,
                _ => r.WaitingFor!.IsDone,
            };
            if (due) Step(r);
        }
        int kept = 0;
        for (int i = 0; i < _running.Count; i++)
        {
            var r = _running[i];
            if (r.IsDone) r.Listed = false;
            else _running[kept++] = r;
        }
        _running.RemoveRange(kept, _running.Count - kept);
    }

    private void Step(Routine r)
    {
        // A routine waiting on another goes on in the very frame that one ends (at once if it never waited).
        while (true)
        {
            bool more;
            try { more = r.Body.MoveNext(); }
            catch (Exception e) { Log.Exception(e); r.Stop(); _runtime.ReportError(e); return; }
            if (!more || r.IsDone) { r.Finish(); ResumeWaiter(r); return; }
            var clock = _runtime.Clock;
            r.StepFrame = clock.Frame;
            switch (r.Body.Current)
            {
                case WaitForSeconds w: r.Kind = Routine.WaitKind.ScaledSeconds; r.ResumeAt = clock.Time + w.Seconds; return;
                case WaitForSecondsRealtime w: r.Kind = Routine.WaitKind.UnscaledSeconds; r.ResumeAt = clock.UnscaledTime + w.Seconds; return;
                case Routine other: if (!Await(r, other)) return; break;
                case IEnumerator nested: if (!Await(r, Start(r.Owner, nested))) return; break;
                default: r.Kind = Routine.WaitKind.NextFrame; return;
            }
        }
    }

    /// <summary>Makes <paramref name="r"/> wait for <paramref name="other"/>; true when that one is already over.</summary>
    private static bool Await(Routine r, Routine other)
    {
        r.Kind = Routine.WaitKind.OtherRoutine;
        r.WaitingFor = other;
        if (other.IsDone) return true;
        other.Waiter = r;
        return false;
    }

    private void ResumeWaiter(Routine finished)
    {
        var waiter = finished.Waiter;
        finished.Waiter = null;
        if (waiter == null || waiter.IsDone || waiter.WaitingFor != finished) return;
        if (waiter.Owner.IsDestroyed || !waiter.Owner.gameObject.activeInHierarchy) return;
        Step(waiter);
    }

    public void Clear()
    {
        foreach (var r in _running)
        {
            r.Stop();
            r.Listed = false;
        }
        _running.Clear();
    }
}
