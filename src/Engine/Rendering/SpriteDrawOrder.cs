namespace Emberwild.Engine.Rendering;

/// <summary>
/// The sprites of one frame in drawing order: sorting layer, then order in layer, then higher y first (lower
/// on screen is drawn later, in front), then order within a figure; ties keep the order they were added.
/// Buffers are reused, so sorting a steady frame allocates nothing.
/// </summary>
public sealed class SpriteDrawOrder
{
    private SpriteRenderer[] _items = new SpriteRenderer[512];
    private SortKey[] _keys = new SortKey[512];

    public int Count { get; private set; }
    public SpriteRenderer this[int index] => _items[index];

    public void Clear()
    {
        Array.Clear(_items, 0, Count); // drop references so destroyed sprites can be collected
        Count = 0;
    }

    /// <summary>Adds a sprite that sorts by the world y <paramref name="sortY"/> (its foot or its figure's base point).</summary>
    public void Add(SpriteRenderer sprite, float sortY) => Add(sprite, sortY, Count);

    /// <summary>
    /// As <see cref="Add(SpriteRenderer, float)"/>, with ties broken by <paramref name="tie"/> (lower first)
    /// instead of by the order of adding: the renderer passes each sprite's registration number, so that
    /// sprites gathered in any order still draw as if added in the order they were enabled.
    /// </summary>
    public void Add(SpriteRenderer sprite, float sortY, int tie)
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, Count * 2);
            Array.Resize(ref _keys, Count * 2);
        }
        if (float.IsNaN(sortY)) sortY = 0f; // NaN would make the comparison inconsistent
        _keys[Count] = new SortKey(sprite.sortingLayer, sprite.sortingOrder, sortY, sprite.orderInFigure, tie);
        _items[Count] = sprite;
        Count++;
    }

    /// <summary>Adds a sprite sorting by its own sort point (its figure's base point, or itself) and offset.</summary>
    public void Add(SpriteRenderer sprite) => Add(sprite, sprite.SortY);

    public void Sort() => Array.Sort(_keys, _items, 0, Count);

    /// <summary>Key compared as a value type; the insertion index makes the sort stable.</summary>
    private readonly struct SortKey(int layer, int order, float y, int inFigure, int index) : IComparable<SortKey>
    {
        private readonly int _layer = layer, _order = order, _inFigure = inFigure, _index = index;
        private readonly float _y = y;

        public int CompareTo(SortKey other)
        {
            if (_layer != other._layer) return _layer < other._layer ? -1 : 1;
            if (_order != other._order) return _order < other._order ? -1 : 1;
            if (_y != other._y) return _y > other._y ? -1 : 1;
            if (_inFigure != other._inFigure) return _inFigure < other._inFigure ? -1 : 1;
            return _index.CompareTo(other._index);
        }
    }
}
