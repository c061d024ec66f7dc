using Microsoft.Xna.Framework;

namespace Emberwild.Game.Map;

/// <summary>
/// The part of the world the player has seen, as a grid of square cells laid over the world from its south-west
/// corner: a cell is explored once its middle has been within sight of the middle of the player's cell. Marking
/// walks a table of offsets made once, so it allocates nothing; <see cref="Version"/> moves when a cell is newly
/// explored, which is how the map knows to redraw its fog.
/// </summary>
public sealed class ExploredArea
{
    private readonly bool[] _cells;
    private readonly Point[] _sight;

    public ExploredArea(Vector2 origin, int columns, int rows, ExploringNumbers numbers)
    {
        Origin = origin;
        Columns = columns;
        Rows = rows;
        CellSize = numbers.CellSize;
        _cells = new bool[columns * rows];
        _sight = SightOffsets(numbers.Sight / numbers.CellSize);
    }

    /// <summary>A grid over a world of <paramref name="size"/> world units whose south-west corner is <paramref name="origin"/>.</summary>
    public static ExploredArea Over(Vector2 origin, Vector2 size, ExploringNumbers numbers) =>
        new(origin, (int)MathF.Ceiling(size.X / numbers.CellSize), (int)MathF.Ceiling(size.Y / numbers.CellSize), numbers);

    public Vector2 Origin { get; }
    public int Columns { get; }
    public int Rows { get; }
    /// <summary>World units.</summary>
    public float CellSize { get; }
    public int Version { get; private set; }

    /// <summary>The cell holding a world point (it may lie outside the grid).</summary>
    public Point CellOf(Vector2 at) =>
        new((int)MathF.Floor((at.X - Origin.X) / CellSize), (int)MathF.Floor((at.Y - Origin.Y) / CellSize));

    public bool IsExplored(int column, int row) =>
        column >= 0 && row >= 0 && column < Columns && row < Rows && _cells[row * Columns + column];

    public bool IsExplored(Vector2 at)
    {
        var cell = CellOf(at);
        return IsExplored(cell.X, cell.Y);
    }

    /// <summary>Explores every cell in sight of <paramref name="cell"/>; returns how many were new.</summary>
    public int MarkAround(Point cell)
    {
        int added = 0;
        for (int i = 0; i < _sight.Length; i++)
        {
            int x = cell.X + _sight[i].X, y = cell.Y + _sight[i].Y;
            if (x < 0 || y < 0 || x >= Columns || y >= Rows || _cells[y * Columns + x]) continue;
            _cells[y * Columns + x] = true;
            added++;
        }
        if (added > 0) Version++;
        return added;
    }

    /// <summary>Nothing explored (a new run, or a saved one that kept no explored area).</summary>
    public void Clear()
    {
        Array.Clear(_cells);
        Version++;
    }

    /// <summary>The explored cells, one bit each, row by row from the south-west, eight to a byte from its lowest bit.</summary>
    public byte[] ToBits()
    {
        var bits = new byte[(_cells.Length + 7) / 8];
        for (int i = 0; i < _cells.Length; i++)
            if (_cells[i]) bits[i >> 3] |= (byte)(1 << (i & 7));
        return bits;
    }

    /// <summary>Takes the cells of <see cref="ToBits"/>; false, leaving nothing explored, when they do not fit this grid.</summary>
    public bool FromBits(int columns, int rows, byte[] bits)
    {
        Clear();
        if (columns != Columns || rows != Rows || bits.Length != (_cells.Length + 7) / 8) return false;
        for (int i = 0; i < _cells.Length; i++) _cells[i] = (bits[i >> 3] & (1 << (i & 7))) != 0;
        return true;
    }

    private static Point[] SightOffsets(float radiusInCells)
    {
        int reach = (int)MathF.Floor(radiusInCells);
        var offsets = new List<Point>();
        for (int dy = -reach; dy <= reach; dy++)
            for (int dx = -reach; dx <= reach; dx++)
                if (dx * dx + dy * dy <= radiusInCells * radiusInCells) offsets.Add(new Point(dx, dy));
        return [.. offsets];
    }
}
