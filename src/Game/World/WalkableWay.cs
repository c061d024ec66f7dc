using Microsoft.Xna.Framework;

namespace Emberwild.Game.World;

/// <summary>
/// The shortest walk over a <see cref="WalkableGrid"/> from one cell to the nearest of several goal cells: a
/// breadth-first search spreading out from all goals at once until it meets the start, so "nearest" is by the
/// way walked, not as the crow flies. The spread is kept between searches: while the goals and the things on the
/// grid stay as they were, a new start carries the same spread on from where it stopped (or reads it, where it
/// already passed), which finds exactly the way a fresh search would. Once they change, a spread confined round
/// the start finds that same way when the nearest goal is near; a full spread is made again only when it is not.
/// Every array is made once with the way; a search allocates nothing.
/// </summary>
public sealed class WalkableWay
{
    private const int None = -1;
    private readonly WalkableGrid _grid;
    /// <summary>For each cell the spread reached: the next cell on its way to a goal (None at a goal).</summary>
    private readonly int[] _next;
    /// <summary>Spread number that last reached each cell, so a new spread needs no clearing.</summary>
    private readonly int[] _seen;
    /// <summary>Where each reached cell stands in the spread's queue: the order cells are spread from.</summary>
    private readonly int[] _order;
    private readonly int[] _queue;
    private readonly int[] _path;
    /// <summary>The goals being added for the next search, each once, in the order given.</summary>
    private readonly int[] _goals;
    private readonly int[] _goalMark;
    /// <summary>The goals, the things on the grid and the ground the kept spread started from.</summary>
    private readonly int[] _spreadGoals;
    private readonly bool[] _spreadThings;
    private int _goalCount, _goalRound = 1, _spreadGoalCount = None, _spreadGround;
    private int _search, _head, _tail;
    private int _start = None;

    public WalkableWay(WalkableGrid grid)
    {
        _grid = grid;
        _next = new int[grid.Count];
        _seen = new int[grid.Count];
        _order = new int[grid.Count];
        _queue = new int[grid.Count];
        _path = new int[grid.Count];
        _goals = new int[grid.Count];
        _goalMark = new int[grid.Count];
        _spreadGoals = new int[grid.Count];
        _spreadThings = new bool[grid.Count];
    }

    /// <summary>The goal cell the last search found nearest, or -1 when none could be walked to.</summary>
    public int Goal { get; private set; } = None;

    /// <summary>Forgets the goals: the next <see cref="AddGoal"/> starts a new list.</summary>
    public void ClearGoals()
    {
        _goalRound++;
        _goalCount = 0;
        Goal = None;
    }

    /// <summary>
    /// A cell the way may end in. A goal is reached even where something solid stands on it (the tree to fell);
    /// one outside the grid is left out.
    /// </summary>
    public void AddGoal(int cell)
    {
        if (cell < 0 || _goalMark[cell] == _goalRound) return;
        _goalMark[cell] = _goalRound;
        _goals[_goalCount++] = cell;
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
        int at;
        if (SpreadStillHolds()) at = FromSpread(start);
        else if (!TryNear(start, out at))
        {
            Respread();
            at = FromSpread(start);
        }
        if (at == None) return false;
        while (_next[at] != None) at = _next[at];
        Goal = at;
        return true;
    }

    /// <summary>The start's first cell on the kept spread's way (itself when open or a goal), spreading on as far as needed; None: no way.</summary>
    private int FromSpread(int start)
    {
        if (_seen[start] == _search) return start;
        if (_grid.IsOpen(start))
        {
            while (_seen[start] != _search)
            {
                if (_head == _tail) return None;
                SpreadFrom(_queue[_head++]);
            }
            return start;
        }
        // A closed start is never spread into: its first step is the neighbour the spread reached first, the
        // one a search that treated the start as open would have come from.
        while (true)
        {
            int from = FirstReachedNeighbour(start);
            if (from != None)
            {
                _next[start] = from;
                return from;
            }
            if (_head == _tail) return None;
            SpreadFrom(_queue[_head++]);
        }
    }

    /// <summary>
    /// Once the goals or things changed: a spread kept within a diamond round the start, widened while the way it
    /// finds is longer than the diamond's reach. Every shorter way lies inside it, and so does every cell that
    /// decides which of two equal ways the full spread takes, so the way found is the full spread's, for the
    /// price of the cells round the walker. False when the nearest goal lies too far for it to pay.
    /// </summary>
    private bool TryNear(int start, out int at)
    {
        at = None;
        _spreadGoalCount = None; // the kept spread is overwritten
        for (int reach = NearReach; reach <= NearReachLimit; reach *= 2)
        {
            SpreadNear(start, reach);
            int first = _seen[start] == _search ? start : _grid.IsOpen(start) ? None : FirstReachedNeighbour(start);
            if (first == None) continue;
            int steps = first == start ? 0 : 1;
            for (int c = first; _next[c] != None; c = _next[c]) steps++;
            if (steps > reach) continue;
            if (first != start) _next[start] = first;
            at = first;
            return true;
        }
        return false;
    }

    private const int NearReach = 8, NearReachLimit = 32;

    /// <summary>A spread from the goals inside the diamond, until it reaches the start (or, for a closed start, a neighbour).</summary>
    private void SpreadNear(int start, int reach)
    {
        _search++;
        _head = _tail = 0;
        int w = _grid.Width, sx = start % w, sy = start / w;
        for (int i = 0; i < _goalCount; i++)
        {
            int g = _goals[i];
            if (Math.Abs(g % w - sx) + Math.Abs(g / w - sy) <= reach && _seen[g] != _search) Reach(g, None);
        }
        bool open = _grid.IsOpen(start);
        while (_head < _tail)
        {
            if (open ? _seen[start] == _search : _seen[start] == _search || FirstReachedNeighbour(start) != None) return;
            int cell = _queue[_head++], x = cell % w, y = cell / w;
            int off = Math.Abs(x - sx) + Math.Abs(y - sy);
            // A neighbour one step further from the start than the cell may leave the diamond; a nearer one cannot.
            if (x > 0 && (x > sx || off < reach)) Visit(cell - 1, cell);
            if (x < w - 1 && (x < sx || off < reach)) Visit(cell + 1, cell);
            if (y > 0 && (y > sy || off < reach)) Visit(cell - w, cell);
            if (y < _grid.Height - 1 && (y < sy || off < reach)) Visit(cell + w, cell);
        }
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
        var path = Cells();
        // From the goal back: in open country the first cell tried, the goal, is already in sight.
        for (int i = path.Length - 1; i > 0; i--)
            if (OverDryGround(from, _grid.Centre(path[i]))) return _grid.Centre(path[i]);
        return _grid.Centre(_start);
    }

    /// <summary>The cells of the way the last search found, from the start to the goal; empty when none was found.</summary>
    internal ReadOnlySpan<int> Cells()
    {
        if (Goal == None) return default;
        int length = 0;
        for (int at = _start; at != None; at = _next[at]) _path[length++] = at;
        return _path.AsSpan(0, length);
    }

    private bool SpreadStillHolds()
    {
        if (_goalCount != _spreadGoalCount || _grid.GroundVersion != _spreadGround) return false;
        if (!_goals.AsSpan(0, _goalCount).SequenceEqual(_spreadGoals.AsSpan(0, _goalCount))) return false;
        return _grid.Things.SequenceEqual(_spreadThings);
    }

    /// <summary>A new spread from the goals as they are now, over the grid's things as they are now.</summary>
    private void Respread()
    {
        _search++;
        _head = _tail = 0;
        _goals.AsSpan(0, _goalCount).CopyTo(_spreadGoals);
        _spreadGoalCount = _goalCount;
        _spreadGround = _grid.GroundVersion;
        _grid.Things.CopyTo(_spreadThings);
        for (int i = 0; i < _goalCount; i++) Reach(_goals[i], None);
    }

    private void SpreadFrom(int cell)
    {
        int x = cell % _grid.Width;
        if (x > 0) Visit(cell - 1, cell);
        if (x < _grid.Width - 1) Visit(cell + 1, cell);
        if (cell >= _grid.Width) Visit(cell - _grid.Width, cell);
        if (cell < _grid.Count - _grid.Width) Visit(cell + _grid.Width, cell);
    }

    private void Visit(int cell, int from)
    {
        if (_seen[cell] != _search && _grid.IsOpen(cell)) Reach(cell, from);
    }

    private void Reach(int cell, int from)
    {
        _seen[cell] = _search;
        _next[cell] = from;
        _order[cell] = _tail;
        _queue[_tail++] = cell;
    }

    /// <summary>The neighbour of <paramref name="cell"/> the spread reached first (any reached later comes later in the queue); None: none yet.</summary>
    private int FirstReachedNeighbour(int cell)
    {
        int first = None, x = cell % _grid.Width;
        if (x > 0) first = Earlier(first, cell - 1);
        if (x < _grid.Width - 1) first = Earlier(first, cell + 1);
        if (cell >= _grid.Width) first = Earlier(first, cell - _grid.Width);
        if (cell < _grid.Count - _grid.Width) first = Earlier(first, cell + _grid.Width);
        return first;
    }

    private int Earlier(int best, int cell) =>
        _seen[cell] == _search && (best == None || _order[cell] < _order[best]) ? cell : best;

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
