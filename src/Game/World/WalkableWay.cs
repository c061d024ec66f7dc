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
    private int _search = 1, _tail;
    private int _start = None;

    public WalkableWay(WalkableGrid grid)
    {
        _grid = grid;
        _next = new int[grid.Count];
        _seen = new int[grid.Count];
        _queue = new int[grid.Count];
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
    /// Where the first straight leg of the way found ends: the farthest cell along it that can be seen from
    /// <paramref name="from"/> (the walker's spot) across open cells only. Walking towards it never crosses
    /// closed ground, even where the way bends round a lake. The goal's own middle when nothing was found.
    /// </summary>
    public Vector2 FirstLegEnd(Vector2 from)
    {
        if (Goal == None) return from;
        int end = _start, at = _start;
        while (_next[at] != None)
        {
            at = _next[at];
            if (!InSight(from, _grid.Centre(at), at)) break;
            end = at;
        }
        return _grid.Centre(end);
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

    /// <summary>Every cell the straight line passes is open, or the start's, or the leg's own end.</summary>
    private bool InSight(Vector2 from, Vector2 to, int end)
    {
        const float Step = 0.25f; // a quarter cell: no cell the line crosses for longer is skipped
        var along = to - from;
        int steps = (int)MathF.Ceiling(along.Length() / Step);
        for (int i = 1; i < steps; i++)
        {
            int cell = _grid.CellOf(from + along * (i / (float)steps));
            if (cell < 0) return false;
            if (cell != _start && cell != end && !_grid.IsOpen(cell)) return false;
        }
        return true;
    }
}
