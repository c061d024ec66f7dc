using Emberwild.Engine.Core;

namespace Emberwild.Engine.Animation;

/// <summary>
/// Advances every enabled animator once a frame, after timed routines and before LateUpdate. Animators
/// join in OnEnable and leave in OnDisable; one enabled during the pass starts on the next frame.
/// </summary>
public sealed class AnimationSystem
{
    private readonly List<Animator?> _animators = new(64);
    private bool _holes;

    /// <summary>Animators currently registered.</summary>
    public int Count { get; private set; }

    /// <summary>Advances scaled animators by <paramref name="scaledSeconds"/> and unscaled ones by this frame's real time.</summary>
    public void Advance(float scaledSeconds) =>
        Advance(scaledSeconds, Runtime.HasCurrent ? Time.unscaledDeltaTime : scaledSeconds);

    public void Advance(float scaledSeconds, float unscaledSeconds)
    {
        int n = _animators.Count;
        for (int i = 0; i < n; i++)
        {
            var a = _animators[i];
            if (a == null) continue;
            try { a.Advance(a.updateMode == AnimatorUpdateMode.UnscaledTime ? unscaledSeconds : scaledSeconds); }
            catch (Exception e) when (Swallow(e)) { }
        }
        if (_holes) Compact();
    }

    internal void Add(Animator a)
    {
        if (a._slot >= 0) return;
        a._slot = _animators.Count;
        _animators.Add(a);
        Count++;
    }

    internal void Remove(Animator a)
    {
        if (a._slot < 0) return;
        // A hole rather than a shift: removal may happen while the list is being walked.
        _animators[a._slot] = null;
        a._slot = -1;
        _holes = true;
        Count--;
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
