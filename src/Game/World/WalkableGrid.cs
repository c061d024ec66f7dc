using Microsoft.Xna.Framework;

namespace Emberwild.Game.World;

/// <summary>
/// The world's unit cells (a map cell each), open to walking or not. Blocking ground (the water) closes a cell for
/// good; things standing on the blocking layer close theirs only while they stand, so that layer is cleared and
/// marked again by whoever needs it fresh. Cells are numbered row by row from the south-west corner.
/// </summary>
public sealed class WalkableGrid
{
    private readonly bool[] _ground;
    private readonly bool[] _things;

    /// <param name="origin">World cell of the south-west corner.</param>
    public WalkableGrid(Point origin, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"a grid of {width} × {height} cells");
        Origin = origin;
        Width = width;
        Height = height;
        _ground = new bool[width * height];
        _things = new bool[width * height];
    }

    public Point Origin { get; }
    public int Width { get; }
    public int Height { get; }
    public int Count => _ground.Length;

    /// <summary>Counts the cells the ground has closed: what was worked out over the ground is stale once this changes.</summary>
    public int GroundVersion { get; private set; }

    /// <summary>Which cells a thing closes now, by cell number.</summary>
    public ReadOnlySpan<bool> Things => _things;

    /// <summary>Closes the world cell (x, y) for good: ground nobody walks on. Outside the grid it does nothing.</summary>
    public void BlockGround(int x, int y)
    {
        int cell = CellAt(x, y);
        if (cell < 0 || _ground[cell]) return;
        _ground[cell] = true;
        GroundVersion++;
    }

    /// <summary>Opens every cell a thing closed: the things are about to be marked again.</summary>
    public void ClearThings() => Array.Clear(_things);

    /// <summary>Closes the cell under <paramref name="at"/> while a solid thing stands there.</summary>
    public void BlockThing(Vector2 at)
    {
        int cell = CellOf(at);
        if (cell >= 0) _things[cell] = true;
    }

    public bool IsOpen(int cell) => !_ground[cell] && !_things[cell];

    /// <summary>Whether the ground itself closes the cell (water), whatever stands on it or not.</summary>
    public bool IsBlockingGround(int cell) => _ground[cell];

    /// <summary>The cell holding the world point, or -1 outside the grid.</summary>
    public int CellOf(Vector2 at) => CellAt((int)MathF.Floor(at.X), (int)MathF.Floor(at.Y));

    /// <summary>The cell of world cell (x, y), or -1 outside the grid.</summary>
    public int CellAt(int x, int y)
    {
        x -= Origin.X;
        y -= Origin.Y;
        return x < 0 || y < 0 || x >= Width || y >= Height ? -1 : y * Width + x;
    }

    /// <summary>The world point in the middle of a cell.</summary>
    public Vector2 Centre(int cell) => new(Origin.X + cell % Width + 0.5f, Origin.Y + cell / Width + 0.5f);
}
