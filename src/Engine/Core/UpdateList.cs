namespace Emberwild.Engine.Core;

/// <summary>
/// The enabled behaviours that override one per-frame callback, kept in the order they joined the scene (so the
/// frame calls them in the same order whichever were switched off and on meanwhile). A behaviour is in it only
/// between its OnEnable and OnDisable: a section or a ghost switched off costs the frame nothing.
/// </summary>
internal sealed class UpdateList
{
    private readonly List<Behaviour> _items;

    public UpdateList(int capacity) => _items = new List<Behaviour>(capacity);

    public int Count => _items.Count;

    /// <summary>Changes on every add and remove, so a pass that calls game code knows to find its place again.</summary>
    public int Version { get; private set; }

    public Behaviour this[int index] => _items[index];

    public bool Contains(Behaviour b)
    {
        int i = IndexAfter(b._joinOrder) - 1;
        return i >= 0 && _items[i] == b;
    }

    public void Add(Behaviour b)
    {
        int i = IndexAfter(b._joinOrder);
        if (i > 0 && _items[i - 1] == b) return;
        _items.Insert(i, b);
        Version++;
    }

    public void Remove(Behaviour b)
    {
        int i = IndexAfter(b._joinOrder) - 1;
        if (i < 0 || _items[i] != b) return;
        _items.RemoveAt(i);
        Version++;
    }

    /// <summary>The first place whose behaviour joined after <paramref name="order"/>.</summary>
    public int IndexAfter(long order)
    {
        int lo = 0, hi = _items.Count;
        if (hi > 0 && _items[hi - 1]._joinOrder <= order) return hi; // the newest joins last: no search
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (_items[mid]._joinOrder <= order) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }

    public void Clear()
    {
        _items.Clear();
        Version++;
    }
}
