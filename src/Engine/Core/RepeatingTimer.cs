namespace Emberwild.Engine.Core;

/// <summary>A call of a behaviour's operation by name after a delay, optionally repeating (scaled seconds).</summary>
internal sealed class RepeatingTimer
{
    public RepeatingTimer(Behaviour owner, string methodName, Action call, double due, float rate)
    {
        Owner = owner;
        MethodName = methodName;
        Call = call;
        Due = due;
        Rate = rate;
    }

    public Behaviour Owner { get; }
    public string MethodName { get; }
    public Action Call { get; }
    public double Due;
    /// <summary>Seconds between calls; 0 or less calls once.</summary>
    public float Rate { get; }
    public bool Cancelled;
    /// <summary>When it was started among all timers: timers due in the same frame fire in this order.</summary>
    public long Order;
}
