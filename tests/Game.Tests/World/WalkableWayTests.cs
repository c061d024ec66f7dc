using Emberwild.Game.World;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Tests.World;

/// <summary>The walk to the nearest goal over a small drawn grid, and the straight first leg of it.</summary>
public sealed class WalkableWayTests
{
    /// <summary>
    /// A grid drawn as rows, north first: '~' water, 'T' a solid thing, 'P' the walker, 'G' a goal, anything else
    /// open ground. The south-west cell is world cell (0, 0).
    /// </summary>
    private sealed class Drawn
    {
        public readonly WalkableGrid Grid;
        public readonly WalkableWay Way;
        public readonly List<int> Goals = new();
        public int Start = -1;

        public Drawn(params string[] rows)
        {
            Grid = new WalkableGrid(Point.Zero, rows[0].Length, rows.Length);
            Way = new WalkableWay(Grid);
            for (int r = 0; r < rows.Length; r++)
                for (int x = 0; x < rows[r].Length; x++)
                {
                    int y = rows.Length - 1 - r, cell = Grid.CellAt(x, y);
                    switch (rows[r][x])
                    {
                        case '~': Grid.BlockGround(x, y); break;
                        case 'T': Grid.BlockThing(new Vector2(x + 0.5f, y + 0.5f)); break;
                        case 'P': Start = cell; break;
                        case 'G': Goals.Add(cell); break;
                    }
                }
        }

        public Vector2 StartSpot => Grid.Centre(Start);

        public bool Search()
        {
            Way.ClearGoals();
            foreach (var g in Goals) Way.AddGoal(g);
            return Way.Search(Start);
        }

        /// <summary>Whether the straight line between two spots stays on open cells (the ends aside).</summary>
        public bool Clear(Vector2 from, Vector2 to, int allowed)
        {
            for (int i = 1; i < 200; i++)
            {
                int cell = Grid.CellOf(Vector2.Lerp(from, to, i / 200f));
                if (cell != Start && cell != allowed && !Grid.IsOpen(cell)) return false;
            }
            return true;
        }
    }

    [Fact]
    public void A_lake_between_walker_and_goal_sends_the_first_leg_along_the_shore()
    {
        var d = new Drawn(
            "............",
            "....~~~~....",
            "P...~~~~...G",
            "....~~~~....",
            "....~~~~....",
            "............");
        int goal = d.Goals[0];
        Assert.False(d.Clear(d.StartSpot, d.Grid.Centre(goal), goal)); // the crow's line crosses the lake

        Assert.True(d.Search());
        Assert.Equal(goal, d.Way.Goal);
        var end = d.Way.FirstLegEnd(d.StartSpot);
        Assert.True(d.Clear(d.StartSpot, end, goal), $"the first leg to {end} crosses water");
        Assert.NotEqual(d.StartSpot, end);
        // The leg leads to a corner of the lake's shore, past its west side.
        Assert.InRange(end.X, 3f, 9f);
        Assert.True(end.Y is > 4f or < 2f, $"the leg ends at {end}, in the lake's rows");
    }

    [Fact]
    public void The_nearest_goal_is_the_nearest_by_the_way_walked()
    {
        // G1 is two cells off as the crow flies, but beyond a wall of water reaching the north and south edges
        // save one gap far away; G2 is further off but on the walker's side.
        var d = new Drawn(
            "..~.......",
            "..~.......",
            "G.~P.....G",
            "..~.......",
            "..........");
        Assert.True(d.Search());
        Assert.Equal(d.Goals[1], d.Way.Goal);
    }

    [Fact]
    public void A_goal_ringed_by_water_is_not_found_and_the_leg_goes_nowhere()
    {
        var d = new Drawn(
            "P...~~~",
            "....~G~",
            "....~~~");
        Assert.False(d.Search());
        Assert.Equal(-1, d.Way.Goal);
        Assert.Equal(d.StartSpot, d.Way.FirstLegEnd(d.StartSpot));
    }

    [Fact]
    public void Solid_things_close_the_way_while_they_stand_but_a_goal_under_one_is_reached()
    {
        var d = new Drawn(
            "~~~~~~~",
            "P..T..G",
            "~~~~~~~");
        d.Grid.BlockThing(d.Grid.Centre(d.Goals[0])); // the tree to fell stands on the goal
        Assert.False(d.Search()); // a rock fills the only way

        d.Grid.ClearThings(); // broken: the way is open again
        d.Grid.BlockThing(d.Grid.Centre(d.Goals[0]));
        Assert.True(d.Search());
        Assert.Equal(d.Goals[0], d.Way.Goal);
    }

    [Fact]
    public void A_tree_the_way_steps_round_does_not_bend_the_first_leg()
    {
        var d = new Drawn(
            "~~~~~~~",
            "P..T..G",
            "~~...~~");
        Assert.True(d.Search());
        Assert.Equal(d.Grid.Centre(d.Goals[0]), d.Way.FirstLegEnd(d.StartSpot));
    }

    [Fact]
    public void A_walker_standing_on_a_goal_or_a_closed_cell_still_finds_its_way()
    {
        var d = new Drawn("G....P");
        d.Grid.BlockThing(d.StartSpot); // beside a tree, in its cell
        Assert.True(d.Search());
        Assert.Equal(d.Goals[0], d.Way.Goal);

        d.Goals.Add(d.Start);
        Assert.True(d.Search());
        Assert.Equal(d.Start, d.Way.Goal);
    }

    [Fact]
    public void A_new_search_forgets_the_last_one_goals_and_all()
    {
        var d = new Drawn("G....P....G");
        d.Goals.RemoveAt(1);
        Assert.True(d.Search());
        Assert.Equal(0, d.Way.Goal);

        d.Goals.Clear();
        d.Goals.Add(10);
        Assert.True(d.Search());
        Assert.Equal(10, d.Way.Goal);

        d.Goals.Clear();
        Assert.False(d.Search());
    }

    /// <summary>
    /// The plain search the kept spread must agree with: from all goals at once, in the order given, over open
    /// cells, stopping as soon as the start (open or not) is reached. The way's cells, start first; empty: none.
    /// </summary>
    private static int[] PlainWay(WalkableGrid grid, IReadOnlyList<int> goals, int start)
    {
        var next = new int[grid.Count];
        var seen = new bool[grid.Count];
        var queue = new Queue<int>();
        foreach (int g in goals)
            if (!seen[g])
            {
                seen[g] = true;
                next[g] = -1;
                queue.Enqueue(g);
            }
        while (!seen[start] && queue.Count > 0)
        {
            int cell = queue.Dequeue(), x = cell % grid.Width;
            foreach (int n in new[] { x > 0 ? cell - 1 : -1, x < grid.Width - 1 ? cell + 1 : -1, cell - grid.Width, cell + grid.Width })
            {
                if (n < 0 || n >= grid.Count || seen[n] || (n != start && !grid.IsOpen(n))) continue;
                seen[n] = true;
                next[n] = cell;
                queue.Enqueue(n);
                if (n == start) break;
            }
        }
        if (!seen[start]) return [];
        var way = new List<int>();
        for (int at = start; at != -1; at = next[at]) way.Add(at);
        return way.ToArray();
    }

    /// <summary>
    /// One way kept over a run of searches, as the arrow keeps it while the player walks: every cell of a seeded
    /// grid in turn as the start (open, under a thing, in the water), then again after things were felled and
    /// others put down, then with the goals in another order. Each way found is the plain search's, cell for cell:
    /// the same goal of several at the same distance, the same step round each tree.
    /// </summary>
    /// <remarks>The large grids with few goals put many starts beyond the reach of a search kept round the start.</remarks>
    [Theory]
    [InlineData(1, 23, 17, 7)]
    [InlineData(2, 23, 17, 7)]
    [InlineData(3, 23, 17, 7)]
    [InlineData(4, 23, 17, 7)]
    [InlineData(5, 90, 60, 3)]
    [InlineData(6, 90, 60, 12)]
    public void A_kept_spread_finds_the_way_a_fresh_plain_search_finds_from_every_start(int seed, int width, int height, int mostGoals)
    {
        var rng = new Random(seed);
        var grid = new WalkableGrid(new Point(-5, -3), width, height);
        for (int cell = 0; cell < grid.Count; cell++)
        {
            var at = grid.Centre(cell);
            double roll = rng.NextDouble();
            if (roll < 0.18) grid.BlockGround((int)MathF.Floor(at.X), (int)MathF.Floor(at.Y));
            else if (roll < 0.3) grid.BlockThing(at);
        }
        var goals = Enumerable.Range(0, rng.Next(1, mostGoals)).Select(_ => rng.Next(grid.Count)).ToList();
        var way = new WalkableWay(grid);
        var starts = Enumerable.Range(0, grid.Count).OrderBy(_ => rng.Next()).ToArray();

        void SearchEverywhere(string when)
        {
            foreach (int start in starts)
            {
                way.ClearGoals();
                foreach (int g in goals) way.AddGoal(g);
                var plain = PlainWay(grid, goals, start);
                Assert.Equal(plain.Length > 0, way.Search(start));
                Assert.True(plain.AsSpan().SequenceEqual(way.Cells()), $"{when}: from cell {start}");
                Assert.Equal(plain.Length > 0 ? plain[^1] : -1, way.Goal);
            }
        }

        SearchEverywhere("first");
        // Things are marked afresh before each search: some felled, some put down on open ground.
        var standing = Enumerable.Range(0, grid.Count).Where(c => !grid.IsBlockingGround(c) && !grid.IsOpen(c)).ToList();
        grid.ClearThings();
        foreach (int cell in standing.Where(_ => rng.Next(4) > 0)) grid.BlockThing(grid.Centre(cell));
        for (int i = 0; i < 8; i++) grid.BlockThing(grid.Centre(rng.Next(grid.Count)));
        SearchEverywhere("things changed");
        goals.Reverse();
        SearchEverywhere("goals in another order");
        goals.Add(rng.Next(grid.Count));
        SearchEverywhere("one goal more");
    }
}
