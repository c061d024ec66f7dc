using Microsoft.Xna.Framework;

namespace Emberwild.Game.World;

/// <summary>
/// The shortest walk over a <see cref="WalkableGrid"/> from one cell to the nearest of several goal cells: a
/// breadth-first search spreading out from all goals at once until it meets the start, so "nearest" is by the
/// way walked, not as the crow flies. Every array is made once with the way; a search allocates nothing.
/// </summary>
public sealed class WalkableWay
{
    private const int None = -1;
    private readonly WalkableGrid _grid;
    /// <summary>For each cell the search reached: the next cell on its way to a goal (None at a goal).</summary>
    private readonly int[] _next;
    /// <summary>Search number that last reached each cell, so a new search needs no clearing.</summary>
    private readonly int[] _seen;
    private readonly int[] _queue;
    private readonly int[] _path;
    private int _search = 1, _tail;
    private int _start = None;

    public WalkableWay(WalkableGrid grid)
    {
        _grid = grid;
        _next = new int[grid.Count];
        _seen = new int[grid.Count];
        _queue = new int[grid.Count];
        _path = new int[grid.Count];
    }

    /// <summary>The goal cell the last search found nearest, or -1 when none could be walked to.</summary>
    public int Goal { get; private set; } = None;

    /// <summary>Forgets the goals: the next <see cref="AddGoal"/> starts a new search.</summary>
    public void ClearGoals()
    {
        _search++;
        _tail = 0;
        Goal = None;
    }

    /// <summary>
    /// A cell the way may end in. A goal is reached even where something solid stands on it (the tree to fell);
    /// one outside the grid is left out.
    /// </summary>
    public void AddGoal(int cell)
    {
        if (cell < 0 || _seen[cell] == _search) return;
        _seen[cell] = _search;
        _next[cell] = None;
        _queue[_tail++] = cell;
    }

    /// <summary>
    /// Searches from <paramref name="start"/> (the walker's cell, which counts as open whatever stands there) to
    /// the nearest goal; false when no goal can be walked to.
    /// </summary>
    public bool Search(int start)
    {
        _start = start;
        Goal = None;
        if (start < 0) return false;
        int head = 0;
        if (_seen[start] == _search) return Found(start);
        while (head < _tail)
        {
            int cell = _queue[head++];
            int x = cell % _grid.Width;
            if (x > 0 && Visit(cell - 1, cell, start)) break;
            if (x < _grid.Width - 1 && Visit(cell + 1, cell, start)) break;
            if (cell >= _grid.Width && Visit(cell - _grid.Width, cell, start)) break;
            if (cell < _grid.Count - _grid.Width && Visit(cell + _grid.Width, cell, start)) break;
        }
        if (_seen[start] != _search) return false;
        int at = start;
        while (_next[at] != None) at = _next[at];
        return Found(at);
    }

    /// <summary>
    /// Where the first straight leg of the way found ends: the cell furthest along it that can be reached from
    /// <paramref name="from"/> (the walker's spot) in a straight line over dry ground. Walking towards it never
    /// crosses water, even where the way bends round a lake. Trees and rocks do not cut the leg short: they are
    /// stepped round, and counting them would swing the arrow at every tree. The walker's spot when nothing was found.
    /// </summary>
    public Vector2 FirstLegEnd(Vector2 from)
    {
        if (Goal == None) return from;
        int length = 0;
        for (int at = _start; at != None; at = _next[at]) _path[length++] = at;
        // From the goal back: in open country the first cell tried, the goal, is already in sight.
        for (int i = length - 1; i > 0; i--)
            if (OverDryGround(from, _grid.Centre(_path[i]))) return _grid.Centre(_path[i]);
        return _grid.Centre(_start);
    }

    private bool Visit(int cell, int from, int start)
    {
        if (_seen[cell] == _search) return false;
        if (cell != start && !_grid.IsOpen(cell)) return false;
        _seen[cell] = _search;
        _next[cell] = from;
        _queue[_tail++] = cell;
        return cell == start;
    }

    private bool Found(int goal)
    {
        Goal = goal;
        return true;
    }

    /// <summary>
    /// Every cell the straight line touches lies on ground that can be walked, inside the grid: a walk of the
    /// cells along the line, each boundary it crosses in turn, so not even a corner of water is cut.
    /// </summary>
    private bool OverDryGround(Vector2 from, Vector2 to)
    {
        int x = (int)MathF.Floor(from.X), y = (int)MathF.Floor(from.Y);
        int endX = (int)MathF.Floor(to.X), endY = (int)MathF.Floor(to.Y);
        float dx = to.X - from.X, dy = to.Y - from.Y;
        int stepX = Math.Sign(dx), stepY = Math.Sign(dy);
        float spanX = dx == 0f ? float.MaxValue : MathF.Abs(1f / dx), spanY = dy == 0f ? float.MaxValue : MathF.Abs(1f / dy);
        // How far along the line (0 at from, 1 at to) the next vertical and horizontal cell boundaries lie.
        float nextX = dx == 0f ? float.MaxValue : (stepX > 0 ? x + 1 - from.X : from.X - x) * spanX;
        float nextY = dy == 0f ? float.MaxValue : (stepY > 0 ? y + 1 - from.Y : from.Y - y) * spanY;
        // Each pass crosses one boundary at least, so the cells between bound the passes even with rounding.
        for (int passes = Math.Abs(endX - x) + Math.Abs(endY - y); passes > 0 && (x != endX || y != endY); passes--)
        {
            if (MathF.Abs(nextX - nextY) < 1e-6f)
            {
                // Through a corner exactly: both cells beside it count.
                if (!Dry(x + stepX, y) || !Dry(x, y + stepY)) return false;
                x += stepX; y += stepY;
                nextX += spanX; nextY += spanY;
            }
            else if (nextX < nextY) { x += stepX; nextX += spanX; }
            else { y += stepY; nextY += spanY; }
            if (!Dry(x, y)) return false;
        }
        return Dry(endX, endY);
    }

    private bool Dry(int x, int y)
    {
        int cell = _grid.CellAt(x, y);
        return cell >= 0 && !_grid.IsBlockingGround(cell);
    }
}
