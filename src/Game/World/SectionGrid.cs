using Microsoft.Xna.Framework;

namespace Emberwild.Game.World;

/// <summary>
/// Map section anchors bucketed in square cells as wide as the switch distance, so the sections that can be near
/// a point are those of its own cell and the eight around it, however many sections the world has.
/// </summary>
internal sealed class SectionGrid
{
    private readonly float _cell;
    private readonly Dictionary<(int, int), List<int>> _cells = new();

    public SectionGrid(float cell) => _cell = cell;

    public void Clear() => _cells.Clear();

    public void Add(int index, Vector2 anchor)
    {
        var key = Cell(anchor);
        if (!_cells.TryGetValue(key, out var list)) _cells[key] = list = new List<int>(4);
        list.Add(index);
    }

    /// <summary>Adds to <paramref name="found"/> every index whose anchor may lie within one cell width of the point.</summary>
    public void Near(Vector2 point, List<int> found)
    {
        var (cx, cy) = Cell(point);
        for (int x = cx - 1; x <= cx + 1; x++)
            for (int y = cy - 1; y <= cy + 1; y++)
                if (_cells.TryGetValue((x, y), out var list)) found.AddRange(list);
    }

    private (int, int) Cell(Vector2 p) => ((int)MathF.Floor(p.X / _cell), (int)MathF.Floor(p.Y / _cell));
}
