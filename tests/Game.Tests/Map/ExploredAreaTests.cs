using Emberwild.Game.Map;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Tests.Map;

/// <summary>The explored grid on a small world: 20 × 10 units from (-10, -5), cells of 2 units, sight of 4 units.</summary>
public sealed class ExploredAreaTests
{
    private static ExploredArea Area() => ExploredArea.Over(new Vector2(-10, -5), new Vector2(20, 10), new ExploringNumbers(2f, 4f));

    [Theory]
    [InlineData(0.5f, 0.5f, true)]   // the player's own cell
    [InlineData(4.5f, 0.5f, true)]   // two cells east: within sight
    [InlineData(-1.5f, 2.5f, true)]  // one west and one north of it: within sight
    [InlineData(6.5f, 0.5f, false)]  // three cells east: out of sight
    [InlineData(4.5f, 4.5f, false)]  // two east and two north: a diagonal further than the sight
    [InlineData(-9.5f, -4.5f, false)] // the far corner
    public void Marking_explores_the_cells_in_sight_and_no_further(float x, float y, bool explored)
    {
        var area = Area();
        area.MarkAround(area.CellOf(new Vector2(0.5f, 0.5f)));

        Assert.Equal(explored, area.IsExplored(new Vector2(x, y)));
    }

    [Fact]
    public void Marking_at_an_edge_keeps_to_the_grid_without_wrapping_into_the_next_row()
    {
        var area = Area();
        int added = area.MarkAround(area.CellOf(new Vector2(-9.5f, 0.5f)));

        Assert.True(added > 0);
        // The cells just west of column 0 would be the last columns of a row if the grid wrapped.
        for (int row = 0; row < area.Rows; row++) Assert.False(area.IsExplored(area.Columns - 1, row), $"row {row}");
        Assert.False(area.IsExplored(new Vector2(-30f, 0.5f)));
    }

    [Fact]
    public void A_cell_explored_again_changes_nothing_so_the_map_is_not_redrawn()
    {
        var area = Area();
        area.MarkAround(new Point(4, 2));
        int version = area.Version;

        Assert.Equal(0, area.MarkAround(new Point(4, 2)));
        Assert.Equal(version, area.Version);
        Assert.True(area.MarkAround(new Point(8, 2)) > 0);
        Assert.NotEqual(version, area.Version);
    }

    [Fact]
    public void The_bits_carry_every_explored_cell_and_a_grid_of_another_size_is_refused()
    {
        var area = Area();
        area.MarkAround(new Point(1, 1));
        area.MarkAround(new Point(9, 4));
        var bits = area.ToBits();

        var back = Area();
        Assert.True(back.FromBits(area.Columns, area.Rows, bits));
        for (int row = 0; row < area.Rows; row++)
            for (int col = 0; col < area.Columns; col++)
                Assert.Equal(area.IsExplored(col, row), back.IsExplored(col, row));

        var other = Area();
        other.MarkAround(new Point(5, 2));
        Assert.False(other.FromBits(area.Columns + 1, area.Rows, bits));
        Assert.False(other.IsExplored(5, 2));
    }

    [Fact]
    public void Marking_allocates_nothing()
    {
        var area = ExploredArea.Over(new Vector2(-50, -35), new Vector2(100, 70), new ExploringNumbers(2f, 8f));
        area.MarkAround(new Point(0, 0)); // compiled before it is measured
        long least = long.MaxValue;
        for (int round = 0; round < 3; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int x = -5; x < area.Columns + 5; x++) area.MarkAround(new Point(x, (x * 7) % area.Rows));
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
    }
}
