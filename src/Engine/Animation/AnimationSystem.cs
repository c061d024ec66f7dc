using Emberwild.Engine.Core;

namespace Emberwild.Engine.Animation;

/// <summary>
/// Advances every enabled animator once a frame, after timed routines and before LateUpdate. Animators
/// join in OnEnable and leave in OnDisable; one enabled during the pass starts on the next frame.
/// An animator that can only count time in a clip-less state rests (see <see cref="Animator"/>) and costs
/// nothing until something changes it; it then takes its old place in the order again.
/// </summary>
public sealed class AnimationSystem
{
    /// <summary>The animators that advance, in registration order; resting and removed ones leave holes.</summary>
    private readonly List<Animator?> _animators = new(64);
    private bool _holes;
    private long _nextSeq;
    // Total scaled and real time advanced, so a resting animator can count what it missed.
    private double _scaledClock, _unscaledClock, _scaledBefore, _unscaledBefore;
    private bool _advancing;
    private int _cursor, _end;
    private long _currentSeq;

    /// <summary>Animators currently registered.</summary>
    public int Count { get; private set; }

    /// <summary>Advances scaled animators by <paramref name="scaledSeconds"/> and unscaled ones by this frame's real time.</summary>
    public void Advance(float scaledSeconds) =>
        Advance(scaledSeconds, Runtime.HasCurrent ? Time.unscaledDeltaTime : scaledSeconds);

    /// <summary>Animators advanced each frame (the registered ones that are not resting).</summary>
    internal int AdvancingCount { get; private set; }

    public void Advance(float scaledSeconds, float unscaledSeconds)
    {
        _scaledBefore = _scaledClock;
        _unscaledBefore = _unscaledClock;
        _scaledClock += scaledSeconds;
        _unscaledClock += unscaledSeconds;
        _advancing = true;
        _end = _animators.Count;
        for (_cursor = 0; _cursor < _end; _cursor++)
        {
            var a = _animators[_cursor];
            if (a == null) continue;
            _currentSeq = a._seq;
            try { a.Advance(a.updateMode == AnimatorUpdateMode.UnscaledTime ? unscaledSeconds : scaledSeconds); }
            catch (Exception e) when (Swallow(e)) { }
        }
        _advancing = false;
        _currentSeq = 0;
        if (_holes) Compact();
    }

    internal void Add(Animator a)
    {
        if (a._slot >= 0 || a._dormant) return;
        a._seq = ++_nextSeq;
        a._slot = _animators.Count;
        _animators.Add(a);
        Count++;
        AdvancingCount++;
    }

    internal void Remove(Animator a)
    {
        if (a._dormant)
        {
            a.CatchUp(ClockOf(a));
            a._dormant = false;
            Count--;
            return;
        }
        if (a._slot < 0) return;
        Leave(a);
        Count--;
    }

    /// <summary>Takes an animator out of the frame's work; it stays registered.</summary>
    internal void Rest(Animator a)
    {
        if (a._slot < 0 || _animators[a._slot] != a) return;
        Leave(a);
        a._restedAt = ClockOf(a);
        a._dormant = true;
    }

    /// <summary>Puts a resting animator back at its place in the order, after counting the time it rested.</summary>
    internal void Wake(Animator a)
    {
        if (!a._dormant) return;
        a._dormant = false;
        // Compact first when possible, so that the slots found are exact.
        if (!_advancing && _holes) Compact();
        int at = _animators.Count;
        while (at > 0 && (_animators[at - 1] == null || _animators[at - 1]!._seq > a._seq)) at--;
        // One whose place this frame's pass has not reached yet is stepped by it: count time up to before it.
        a.CatchUp(ClockOf(a));
        _animators.Insert(at, a);
        if (_advancing)
        {
            if (at <= _cursor) _cursor++;
            _end++; // newer animators (after the pass's end) are all behind it
        }
        for (int i = at; i < _animators.Count; i++)
            if (_animators[i] != null) _animators[i]!._slot = i;
        AdvancingCount++;
    }

    /// <summary>The clock an animator counts by, as far as this frame's pass has taken it.</summary>
    internal double ClockOf(Animator a)
    {
        bool unscaled = a.updateMode == AnimatorUpdateMode.UnscaledTime;
        if (StepsLaterThisPass(a)) return unscaled ? _unscaledBefore : _scaledBefore;
        return unscaled ? _unscaledClock : _scaledClock;
    }

    /// <summary>During the pass, an animator whose place is still ahead has not had this frame's time yet.</summary>
    private bool StepsLaterThisPass(Animator a) => _advancing && a._seq > _currentSeq;

    private void Leave(Animator a)
    {
        // A hole rather than a shift: removal may happen while the list is being walked.
        _animators[a._slot] = null;
        a._slot = -1;
        _holes = true;
        AdvancingCount--;
    }

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < _animators.Count; r++)
        {
            var a = _animators[r];
            if (a == null) continue;
            a._slot = w;
            _animators[w++] = a;
        }
        _animators.RemoveRange(w, _animators.Count - w);
        _holes = false;
    }

    /// <summary>Logs a fault in game code called by an animator and goes on, unless the runtime wants faults thrown.</summary>
    internal static bool Swallow(Exception e)
    {
        if (!Runtime.HasCurrent || Runtime.Current.Options.ThrowOnError) return false;
        Log.Exception(e);
        Runtime.Current.ReportError(e);
        return true;
    }
}
