using Emberwild.Engine.Core;

namespace Emberwild.Engine.Physics;

/// <summary>
/// The set of touching pairs that involve a trigger, and the callbacks it sends. After each step: enter for a
/// pair touching for the first time, then stay for every pair that was already touching before this step (the
/// enter step sends no stay), then exit for pairs no longer touching. A collider leaving the world (disabled,
/// object deactivated, destroyed) sends its exits at once, even at time scale 0.
/// </summary>
/// <remarks>
/// Both sides hear every callback: the trigger's object gets the other collider, the other's object the trigger.
/// Every enabled behaviour on an active object hears them, including one whose Start is still to come (fixed steps
/// run before Start in a frame); an object being destroyed hears nothing. Pairs live in a reused array keyed by
/// collider ids, so the bookkeeping never allocates in a steady step.
/// </remarks>
internal sealed class TriggerPairs
{
    /// <summary>Which callback a queued trigger event calls.</summary>
    private enum Kind { Enter, Stay, Exit }

    /// <summary>Two colliders touching, with the steps they were first and last seen together.</summary>
    private struct Pair
    {
        public Collider2D A, B;
        public int SeenStep;
        public int EnterStep;
        public bool Entered;
        public bool Dead;
    }

    private static readonly Action<(Behaviour b, Collider2D other)> EnterCall = static s => s.b.OnTriggerEnter2D(s.other);
    private static readonly Action<(Behaviour b, Collider2D other)> StayCall = static s => s.b.OnTriggerStay2D(s.other);
    private static readonly Action<(Behaviour b, Collider2D other)> ExitCall = static s => s.b.OnTriggerExit2D(s.other);

    private readonly Dictionary<(int, int), int> _slots = new(64);
    private Pair[] _pairs = new Pair[64];
    private int _count;
    private int _step;
    /// <summary>Above zero while callbacks run: pairs are only marked dead then, and compacted afterwards.</summary>
    private int _busy;

    public int Count => _count;

    /// <summary>Reads the sensor contacts after a step, newest first as Aether lists contacts, and sends the callbacks.</summary>
    public void AfterStep(SensorContacts sensors)
    {
        _step++;
        for (int i = sensors.Count - 1; i >= 0; i--)
            if (sensors.TouchingAt(i, out var a, out var b)) Touch(a, b);
        _busy++;
        try
        {
            for (int i = 0; i < _count; i++)
            {
                ref var p = ref _pairs[i];
                if (p.Dead || p.Entered || p.SeenStep != _step) continue;
                p.Entered = true;
                p.EnterStep = _step;
                Send(p.A, p.B, Kind.Enter);
            }
            for (int i = 0; i < _count; i++)
            {
                ref var p = ref _pairs[i];
                if (p.Dead || !p.Entered || p.SeenStep != _step || p.EnterStep == _step) continue;
                Send(p.A, p.B, Kind.Stay);
            }
            for (int i = 0; i < _count; i++)
            {
                ref var p = ref _pairs[i];
                if (p.Dead || p.SeenStep == _step) continue;
                p.Dead = true;
                if (p.Entered) Send(p.A, p.B, Kind.Exit);
            }
        }
        finally { Release(); }
    }

    /// <summary>Ends every pair of a collider that leaves the world, sending the exits now.</summary>
    public void Remove(Collider2D c)
    {
        _busy++;
        try
        {
            for (int i = 0; i < _count; i++)
            {
                ref var p = ref _pairs[i];
                if (p.Dead || (p.A != c && p.B != c)) continue;
                p.Dead = true;
                if (p.Entered) Send(p.A, p.B, Kind.Exit);
            }
        }
        finally { Release(); }
    }

    public void Clear()
    {
        Array.Clear(_pairs, 0, _count);
        _count = 0;
        _slots.Clear();
    }

    private static (int, int) Key(Collider2D a, Collider2D b) => a._id < b._id ? (a._id, b._id) : (b._id, a._id);

    private void Touch(Collider2D a, Collider2D b)
    {
        var key = Key(a, b);
        if (_slots.TryGetValue(key, out int i))
        {
            ref var p = ref _pairs[i];
            if (p.Dead) p = new Pair { A = p.A, B = p.B }; // left and came back between two steps: a new enter
            p.SeenStep = _step;
            return;
        }
        if (_count == _pairs.Length) Array.Resize(ref _pairs, _count * 2);
        _pairs[_count] = new Pair { A = a, B = b, SeenStep = _step };
        _slots[key] = _count++;
    }

    private void Send(Collider2D a, Collider2D b, Kind kind)
    {
        var (call, callback) = kind switch
        {
            Kind.Enter => (EnterCall, FrameCallbacks.TriggerEnter),
            Kind.Stay => (StayCall, FrameCallbacks.TriggerStay),
            _ => (ExitCall, FrameCallbacks.TriggerExit),
        };
        SendTo(a, b, call, callback);
        SendTo(b, a, call, callback);
    }

    /// <summary>
    /// Calls every enabled behaviour on <paramref name="self"/>'s object that has the callback, unless that object is
    /// on its way out. Those without it would do nothing, so an object with none costs no walk up its parents.
    /// </summary>
    private static void SendTo(Collider2D self, Collider2D other, Action<(Behaviour, Collider2D)> call, FrameCallbacks callback)
    {
        var comps = self.gameObject._components;
        int first = 0;
        while (first < comps.Count && !Hears(comps[first], callback)) first++;
        if (first == comps.Count || Leaving(self)) return;
        var runtime = Runtime.Current;
        for (int i = first; i < comps.Count; i++)
            if (Hears(comps[i], callback)) runtime.Guard(((Behaviour)comps[i], other), call);
    }

    private static bool Hears(Component c, FrameCallbacks callback) =>
        c is Behaviour b && ((b._callbacks & callback) != 0 || !b._listed) && b.isActiveAndEnabled;

    /// <summary>True when the collider's object (or one above it) is being destroyed; a lone destroyed collider still reports.</summary>
    private static bool Leaving(Collider2D c)
    {
        for (var t = c.transform; t != null; t = t.parent)
            if (t.gameObject._destroyed || t.gameObject._destroyQueued) return true;
        return false;
    }

    private void Release()
    {
        if (--_busy > 0) return;
        int w = 0;
        for (int r = 0; r < _count; r++)
        {
            if (_pairs[r].Dead)
            {
                _slots.Remove(Key(_pairs[r].A, _pairs[r].B));
                continue;
            }
            if (w != r)
            {
                _pairs[w] = _pairs[r];
                _slots[Key(_pairs[w].A, _pairs[w].B)] = w;
            }
            w++;
        }
        Array.Clear(_pairs, w, _count - w);
        _count = w;
    }
}
