using System.Collections;

namespace Emberwild.Engine.Core;

/// <summary>
/// A routine body written as numbered steps, which Reset starts over from the first: one object can run as a
/// routine again and again (see <see cref="Behaviour.RestartCoroutine"/>) where an iterator method makes a new one each time.
/// </summary>
public abstract class RoutineSteps : IEnumerator
{
    private int _step;

    public object? Current { get; private set; }

    /// <summary>Runs step <paramref name="step"/> (from 0); true with what to wait on after it, false when the routine ends there.</summary>
    protected abstract bool Step(int step, out object? wait);

    public bool MoveNext()
    {
        bool more = Step(_step++, out var wait);
        Current = more ? wait : null;
        return more;
    }

    public void Reset()
    {
        _step = 0;
        Current = null;
    }
}
