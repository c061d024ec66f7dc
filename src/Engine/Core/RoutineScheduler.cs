using System.Collections;

namespace Emberwild.Engine.Core;

/// <summary>
/// Resumes timed routines once per frame. A routine's first step runs when it is started; each later step runs
/// on the first frame after its wait is over (never in the frame it yielded).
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
        if (owner.IsDestroyed || !owner.gameObject.activeInHierarchy)
        {
            Log.Warning($"Routine could not start: {owner.gameObject.name} is inactive");
            r.Finish();
            return r;
        }
        owner._routines.Add(r);
        _running.Add(r);
        Step(r);
        return r;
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
        _running.RemoveAll(static r => r.IsDone);
    }

    private void Step(Routine r)
    {
        bool more;
        try { more = r.Body.MoveNext(); }
        catch (Exception e) { Log.Exception(e); r.Stop(); _runtime.ReportError(e); return; }
        if (!more || r.IsDone) { r.Finish(); return; }
        var clock = _runtime.Clock;
        r.StepFrame = clock.Frame;
        switch (r.Body.Current)
        {
            case WaitForSeconds w: r.Kind = Routine.WaitKind.ScaledSeconds; r.ResumeAt = clock.Time + w.Seconds; break;
            case WaitForSecondsRealtime w: r.Kind = Routine.WaitKind.UnscaledSeconds; r.ResumeAt = clock.UnscaledTime + w.Seconds; break;
            case Routine other: r.Kind = Routine.WaitKind.OtherRoutine; r.WaitingFor = other; break;
            case IEnumerator nested: r.Kind = Routine.WaitKind.OtherRoutine; r.WaitingFor = Start(r.Owner, nested); break;
            default: r.Kind = Routine.WaitKind.NextFrame; break;
        }
    }

    public void Clear()
    {
        foreach (var r in _running) r.Stop();
        _running.Clear();
    }
}
