using System.Collections;

namespace Emberwild.Engine.Core;

/// <summary>A running timed routine (a C# iterator) owned by one behaviour; it ends with that behaviour.</summary>
public sealed class Routine
{
    /// <summary>What a routine waits for before its next step.</summary>
    internal enum WaitKind { NextFrame, ScaledSeconds, UnscaledSeconds, OtherRoutine }

    internal readonly Behaviour Owner;
    internal readonly IEnumerator Body;
    internal WaitKind Kind;
    internal double ResumeAt;
    internal long StepFrame;
    internal Routine? WaitingFor;
    /// <summary>The routine waiting for this one to end, if any.</summary>
    internal Routine? Waiter;
    /// <summary>In the scheduler's list; an ended routine stays there until the end of that frame's resuming.</summary>
    internal bool Listed;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    public bool IsDone { get; private set; }

    /// <summary>Game seconds until a routine waiting on scaled time goes on; null when it waits on anything else or is over.</summary>
    public double? SecondsLeft =>
        !IsDone && Kind == WaitKind.ScaledSeconds ? Math.Max(0d, ResumeAt - Runtime.Current.Clock.Time) : null;

    public void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        Owner._routines.Remove(this);
    }

    internal void Finish() => Stop();

    /// <summary>Back to the state of a routine not yet started, its body rewound.</summary>
    internal void Rewind()
    {
        Body.Reset();
        IsDone = false;
        Kind = WaitKind.NextFrame;
        ResumeAt = 0d;
        StepFrame = 0;
        WaitingFor = null;
        Waiter = null;
    }
}
