using System.Collections;
using Emberwild.Engine.Core;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Enemies;

/// <summary>
/// The ghost registry's list of ghost roots, in the order they were added, that also knows where each one is:
/// every entry sits in a square cell of the world and changes cell as its ghost moves, and the entries whose
/// ghost moved or was switched since the registry last looked are kept apart. So the distance pass needs to look
/// only at the cells around the player, the ghosts it left on and those that changed, however many ghosts the
/// world holds.
/// </summary>
/// <remarks>
/// Taking a ghost out leaves a hole instead of shifting every later entry (holes are squeezed out in order once
/// they outnumber the entries, or when a place is asked for by number); as a list it reads like any other.
/// </remarks>
public sealed class GhostList : IList<Transform>, IReadOnlyList<Transform>
{
    private Entry?[] _slots = new Entry?[16];
    private int _end;
    private int _count;
    private readonly Dictionary<Transform, Entry> _first = new(ReferenceEqualityComparer.Instance);
    private int _nulls;

    private float _cellSize = 8f;
    private readonly Dictionary<long, List<Entry>> _cells = new();
    private readonly List<Entry> _moved = new();
    private readonly List<Entry> _changed = new();

    public int Count => _count;
    public bool IsReadOnly => false;

    public Transform this[int index]
    {
        get
        {
            Pack();
            if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
            return _slots[index]!.Target!;
        }
        set
        {
            Pack();
            if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
            var old = _slots[index]!;
            Drop(old);
            old.Slot = -1;
            _count++;
            Put(value, index);
        }
    }

    public void Add(Transform item)
    {
        if (_end - _count > _count && _end > 16) Pack();
        if (_end == _slots.Length) Array.Resize(ref _slots, _slots.Length * 2);
        _count++;
        Put(item, _end++);
    }

    public void Insert(int index, Transform item)
    {
        Pack();
        if ((uint)index > (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        if (_end == _slots.Length) Array.Resize(ref _slots, _slots.Length * 2);
        for (int i = _end; i > index; i--)
        {
            _slots[i] = _slots[i - 1];
            _slots[i]!.Slot = i;
        }
        _end++;
        _count++;
        Put(item, index);
    }

    public bool Remove(Transform item)
    {
        var e = FirstOf(item);
        if (e == null) return false;
        TakeOut(e);
        return true;
    }

    public void RemoveAt(int index)
    {
        Pack();
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        TakeOut(_slots[index]!);
    }

    // Leaves a hole where the entry was: nothing after it moves.
    private void TakeOut(Entry e)
    {
        Drop(e);
        _slots[e.Slot] = null;
        e.Slot = -1;
    }

    public bool Contains(Transform item) => item == null ? _nulls > 0 : _first.ContainsKey(item);

    public int IndexOf(Transform item)
    {
        Pack();
        return FirstOf(item)?.Slot ?? -1;
    }

    public void Clear()
    {
        for (int i = 0; i < _end; i++)
            if (_slots[i] is { } e)
            {
                e.Unwatch();
                e.Slot = -1;
            }
        Array.Clear(_slots, 0, _end);
        _end = _count = _nulls = 0;
        _first.Clear();
        _cells.Clear();
        _moved.Clear();
        _changed.Clear();
    }

    public void CopyTo(Transform[] array, int arrayIndex)
    {
        foreach (var t in this) array[arrayIndex++] = t;
    }

    public Enumerator GetEnumerator() => new(this);
    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>The entries in list order, passing over holes.</summary>
    public struct Enumerator : IEnumerator<Transform>
    {
        private readonly GhostList _list;
        private int _at;

        internal Enumerator(GhostList list)
        {
            _list = list;
            _at = -1;
        }

        public readonly Transform Current => _list._slots[_at]!.Target!;
        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (++_at < _list._end)
                if (_list._slots[_at] != null) return true;
            return false;
        }

        public void Reset() => _at = -1;
        public readonly void Dispose() { }
    }

    /// <summary>
    /// Sets the side of the cells: the registry keeps it a little over its switch distance, so every ghost within
    /// that distance of a point is in the point's cell or one of the eight around it.
    /// </summary>
    internal void UseCells(float size)
    {
        if (size == _cellSize) return;
        _cellSize = size;
        _cells.Clear();
        for (int i = 0; i < _end; i++)
            if (_slots[i] is { Target: not null } e)
            {
                e.CellIndex = -1;
                Place(e);
            }
    }

    /// <summary>Adds the entries of the point's cell and the eight around it.</summary>
    internal void GatherNear(Vector2 point, List<Entry> into)
    {
        ReplaceMoved();
        int cx = CellOf(point.X), cy = CellOf(point.Y);
        for (int x = cx - 1; x <= cx + 1; x++)
            for (int y = cy - 1; y <= cy + 1; y++)
                if (_cells.TryGetValue(Key(x, y), out var cell)) into.AddRange(cell);
    }

    /// <summary>Adds the entries whose ghost moved or was switched (or that were added) since the last call, and forgets them.</summary>
    internal void TakeChanged(List<Entry> into)
    {
        for (int i = 0; i < _changed.Count; i++)
        {
            var e = _changed[i];
            e.Unseen = false;
            if (e.Slot >= 0) into.Add(e);
        }
        _changed.Clear();
    }

    /// <summary>Adds every entry.</summary>
    internal void GatherAll(List<Entry> into)
    {
        for (int i = 0; i < _end; i++)
            if (_slots[i] is { } e) into.Add(e);
    }

    /// <summary>How many entries changed since the registry last took them; <see cref="ChangedAt"/> reads one (null once taken out).</summary>
    internal int ChangedCount => _changed.Count;

    internal Transform? ChangedAt(int i) => _changed[i].Slot >= 0 ? _changed[i].Target : null;

    private Entry? FirstOf(Transform item)
    {
        if (item != null) return _first.GetValueOrDefault(item);
        if (_nulls == 0) return null;
        for (int i = 0; i < _end; i++)
            if (_slots[i] is { Target: null } e) return e;
        return null;
    }

    // Makes the entry for a new item at a free slot (the count already includes it).
    private void Put(Transform item, int slot)
    {
        var e = new Entry(this, item, slot);
        _slots[slot] = e;
        if (item == null) _nulls++;
        else
        {
            if (!_first.TryGetValue(item, out var first) || first.Slot > slot) _first[item] = e;
            e.Watch(item);
            Place(e);
        }
        e.Unseen = true;
        _changed.Add(e);
    }

    // Takes an entry out of the count, the first-entry index and its cell; the caller deals with its slot.
    private void Drop(Entry e)
    {
        _count--;
        e.Unwatch();
        Unplace(e);
        var t = e.Target;
        if (t == null)
        {
            _nulls--;
            return;
        }
        if (_first.TryGetValue(t, out var first) && first != e) return;
        _first.Remove(t);
        for (int i = e.Slot + 1; i < _end; i++)
            if (_slots[i] is { } later && ReferenceEquals(later.Target, t))
            {
                _first[t] = later;
                return;
            }
    }

    private void Pack()
    {
        if (_end == _count) return;
        int to = 0;
        for (int i = 0; i < _end; i++)
        {
            if (_slots[i] is not { } e) continue;
            e.Slot = to;
            _slots[to++] = e;
        }
        Array.Clear(_slots, to, _end - to);
        _end = to;
    }

    private void ReplaceMoved()
    {
        for (int i = 0; i < _moved.Count; i++)
        {
            var e = _moved[i];
            e.CellStale = false;
            if (e.Slot < 0) continue;
            var p = e.Target!.position;
            if (e.CellIndex >= 0 && Key(CellOf(p.X), CellOf(p.Y)) == e.Cell) continue;
            Unplace(e);
            Place(e);
        }
        _moved.Clear();
    }

    private void Place(Entry e)
    {
        var p = e.Target!.position;
        long key = Key(CellOf(p.X), CellOf(p.Y));
        if (!_cells.TryGetValue(key, out var cell)) _cells[key] = cell = new List<Entry>(4);
        e.Cell = key;
        e.CellIndex = cell.Count;
        cell.Add(e);
    }

    private void Unplace(Entry e)
    {
        if (e.CellIndex < 0) return;
        var cell = _cells[e.Cell];
        int last = cell.Count - 1;
        if (e.CellIndex != last)
        {
            cell[e.CellIndex] = cell[last];
            cell[e.CellIndex].CellIndex = e.CellIndex;
        }
        cell.RemoveAt(last);
        e.CellIndex = -1;
    }

    private int CellOf(float v)
    {
        float c = MathF.Floor(v / _cellSize);
        return float.IsFinite(c) ? (int)Math.Clamp(c, -1e6f, 1e6f) : 0;
    }

    private static long Key(int x, int y) => ((long)x << 32) | (uint)y;

    /// <summary>One place in the list: its ghost, its place number (-1 once out) and its cell.</summary>
    internal sealed class Entry : TransformWatch
    {
        private readonly GhostList _owner;
        public readonly Transform? Target;
        public int Slot;
        public long Cell;
        public int CellIndex = -1;
        public bool CellStale, Unseen;

        public Entry(GhostList owner, Transform? target, int slot)
        {
            _owner = owner;
            Target = target;
            Slot = slot;
        }

        // Inside a position write or a switch: note it and read the new cell when next asked.
        protected override void Changed()
        {
            if (!CellStale)
            {
                CellStale = true;
                _owner._moved.Add(this);
            }
            if (!Unseen)
            {
                Unseen = true;
                _owner._changed.Add(this);
            }
        }
    }
}
