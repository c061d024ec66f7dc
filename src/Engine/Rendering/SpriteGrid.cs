using Emberwild.Engine.Core;

namespace Emberwild.Engine.Rendering;

/// <summary>
/// The enabled sprite renderers bucketed by where they stand, so a frame visits only the cells around the
/// view instead of every sprite on the map. A sprite moves between cells when its transform is written.
/// Sprites that reach farther from their pivot than <see cref="Margin"/> (seen when they join, move or are
/// visited) are kept in a short list that every frame checks.
/// </summary>
internal sealed class SpriteGrid
{
    public const float CellSize = 8f;
    /// <summary>How far a sprite kept in a cell may reach beyond it, in world units.</summary>
    public const float Margin = 8f;
    private readonly Dictionary<long, List<SpriteRenderer>> _cells = new();
    private readonly List<SpriteRenderer> _wide = new();
    private int _nextSeq;

    /// <summary>Registers a sprite; its number orders it after every sprite registered before it.</summary>
    public void Add(SpriteRenderer r)
    {
        r._seq = ++_nextSeq;
        Place(r);
    }

    public void Remove(SpriteRenderer r)
    {
        if (r._wide)
        {
            _wide.Remove(r);
            r._wide = false;
        }
        else if (r._cellSlot >= 0)
        {
            var cell = _cells[r._cell];
            int last = cell.Count - 1;
            if (r._cellSlot != last)
            {
                cell[r._cellSlot] = cell[last];
                cell[r._cellSlot]._cellSlot = r._cellSlot;
            }
            cell.RemoveAt(last);
        }
        r._cellSlot = -1;
        r._seq = 0;
    }

    /// <summary>After a position write or a new sprite: to another cell if it crossed into one, or to the wide list.</summary>
    public void Moved(SpriteRenderer r)
    {
        if (r._seq == 0 || r._wide) return;
        var p = r.transform.position;
        if (KeyOf(p.X, p.Y) == r._cell && Reach(r) <= Margin) return;
        int seq = r._seq;
        Remove(r);
        r._seq = seq;
        Place(r);
    }

    /// <summary>Every registered sprite that may touch the rectangle (world units), wide ones included.</summary>
    public void Gather(float left, float bottom, float right, float top, List<SpriteRenderer> into)
    {
        int x0 = Cell(left - Margin), x1 = Cell(right + Margin);
        int y0 = Cell(bottom - Margin), y1 = Cell(top + Margin);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                if (!_cells.TryGetValue(Key(x, y), out var cell)) continue;
                for (int i = 0; i < cell.Count; i++) into.Add(cell[i]);
            }
        into.AddRange(_wide);
    }

    /// <summary>Moves a visited sprite that has grown past the margin to the wide list.</summary>
    public void Widen(SpriteRenderer r)
    {
        if (r._wide || r._seq == 0 || Reach(r) <= Margin) return;
        int seq = r._seq;
        Remove(r);
        r._seq = seq;
        r._wide = true;
        _wide.Add(r);
    }

    /// <summary>Farthest a pixel can be from the pivot, whatever the pivot and rotation (world units).</summary>
    public static float Reach(SpriteRenderer r)
    {
        var sprite = r.sprite;
        if (sprite == null) return 0f;
        var src = sprite.Source;
        var scale = r.transform.lossyScale;
        return (src.Width + src.Height) / Sprite.PixelsPerUnit * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
    }

    private void Place(SpriteRenderer r)
    {
        if (Reach(r) > Margin)
        {
            r._wide = true;
            _wide.Add(r);
            return;
        }
        var p = r.transform.position;
        long key = KeyOf(p.X, p.Y);
        if (!_cells.TryGetValue(key, out var cell)) _cells[key] = cell = new List<SpriteRenderer>(8);
        r._cell = key;
        r._cellSlot = cell.Count;
        cell.Add(r);
    }

    private static int Cell(float v)
    {
        float c = MathF.Floor(v / CellSize);
        return float.IsFinite(c) ? (int)Math.Clamp(c, -1e6f, 1e6f) : 0;
    }

    private static long KeyOf(float x, float y) => Key(Cell(x), Cell(y));

    private static long Key(int x, int y) => ((long)x << 32) | (uint)y;
}
