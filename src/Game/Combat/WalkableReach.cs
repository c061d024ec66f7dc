using Emberwild.Engine.Physics;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Combat;

/// <summary>
/// Where the player can walk from where they stand: a flood fill over small square cells around the feet, each
/// open when nothing on the blocking layer overlaps it. A spot clear of the blocking layer may still lie beyond a
/// wall (water past a shore); a spot in a reached cell can be walked to. Filled once per throw, never per frame.
/// </summary>
public sealed class WalkableReach
{
    /// <summary>Side of a cell, in units.</summary>
    public const float Cell = 0.5f;
    /// <summary>Cells on each side of the feet: the fill covers ±4 units, more than any throw goes.</summary>
    public const int Half = 8;
    private const int Side = 2 * Half + 1;

    private readonly bool[] _reached = new bool[Side * Side];
    private readonly int[] _queue = new int[Side * Side];
    private Vector2 _feet;

    /// <summary>Fills the cells the player can walk to from <paramref name="feet"/>; the feet's own cell always counts.</summary>
    public void From(Vector2 feet, List<Collider2D> scratch)
    {
        _feet = feet;
        Array.Clear(_reached);
        int start = Half * Side + Half, head = 0, tail = 0;
        _reached[start] = true;
        _queue[tail++] = start;
        while (head < tail)
        {
            int cell = _queue[head++];
            int x = cell % Side, y = cell / Side;
            Visit(x - 1, y, scratch, ref tail);
            Visit(x + 1, y, scratch, ref tail);
            Visit(x, y - 1, scratch, ref tail);
            Visit(x, y + 1, scratch, ref tail);
        }
    }

    /// <summary>Whether <paramref name="spot"/> lies in a cell the last fill reached.</summary>
    public bool Reaches(Vector2 spot)
    {
        int x = (int)MathF.Round((spot.X - _feet.X) / Cell) + Half;
        int y = (int)MathF.Round((spot.Y - _feet.Y) / Cell) + Half;
        return x >= 0 && y >= 0 && x < Side && y < Side && _reached[y * Side + x];
    }

    private void Visit(int x, int y, List<Collider2D> scratch, ref int tail)
    {
        if (x < 0 || y < 0 || x >= Side || y >= Side) return;
        int cell = y * Side + x;
        if (_reached[cell]) return;
        var centre = new Vector2(_feet.X + (x - Half) * Cell, _feet.Y + (y - Half) * Cell);
        Physics2D.OverlapBoxAll(centre, new Vector2(Cell, Cell), 0f, scratch);
        if (!DropScatter.IsClear(scratch)) return;
        _reached[cell] = true;
        _queue[tail++] = cell;
    }
}
