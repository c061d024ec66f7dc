/*
 * Draws numbers from GameRandom while a HeadlessHost is alive and checks the range ends and the
 * effect of the seed. A whole-number range excludes its end, and one that is empty or reversed,
 * such as (5, 2), returns its start.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;

namespace Emberwild.Engine.Tests.Core;

/// <summary>The seeded random source: range ends and the same run from the same seed.</summary>
[Collection("Runtime")]
public sealed class GameRandomTests
{
    [Theory]
    [InlineData(3, 3)]
    [InlineData(5, 2)]
    public void An_empty_whole_number_range_gives_its_start(int a, int b)
    {
        using var host = new HeadlessHost();
        Assert.Equal(a, GameRandom.Range(a, b));
    }

    [Fact]
    public void Whole_numbers_never_reach_the_end_and_reals_stay_within_both_ends()
    {
        using var host = new HeadlessHost();
        // With 2000 draws over three values, missing one by chance is negligible, so the set shows
        // both that 0, 1 and 2 occur and that 3 does not.
        var ints = Enumerable.Range(0, 2000).Select(_ => GameRandom.Range(0, 3)).ToHashSet();
        Assert.Equal(new HashSet<int> { 0, 1, 2 }, ints);
        for (int i = 0; i < 2000; i++) Assert.InRange(GameRandom.Range(-1f, 1f), -1f, 1f);
        Assert.Equal(2f, GameRandom.Range(2f, 2f));
    }

    [Fact]
    public void The_same_seed_gives_the_same_run()
    {
        int[] Draw(int seed)
        {
            using var host = new HeadlessHost(seed);
            // ToArray forces the lazy draws to run before the host is disposed.
            return Enumerable.Range(0, 20).Select(_ => GameRandom.Range(0, 1000)).ToArray();
        }
        Assert.Equal(Draw(7), Draw(7));
        Assert.NotEqual(Draw(7), Draw(8));
    }
}
