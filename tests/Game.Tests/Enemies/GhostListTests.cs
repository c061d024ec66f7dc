using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Game.Enemies;

namespace Emberwild.Game.Tests.Enemies;

/// <summary>The registry's list reads as a plain list whatever holes its removals leave.</summary>
[Collection("Runtime")] // its objects belong to a runtime of its own, made on this thread
public sealed class GhostListTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Any_mix_of_changes_leaves_the_same_entries_in_the_same_order_as_a_plain_list(int seed)
    {
        using var host = new HeadlessHost();
        var rng = new Random(seed);
        // Few transforms for many entries, so duplicates and removing what is not there both come up.
        var pool = Enumerable.Range(0, 8).Select(i => new GameObject("g" + i).transform).ToArray();
        var plain = new List<Transform>();
        var list = new GhostList();
        for (int step = 0; step < 600; step++)
        {
            var t = pool[rng.Next(pool.Length)];
            switch (rng.Next(7))
            {
                case 0 or 1 or 2: plain.Add(t); list.Add(t); break;
                case 3: Assert.Equal(plain.Remove(t), list.Remove(t)); break;
                case 4 when plain.Count > 0:
                    int at = rng.Next(plain.Count);
                    plain.RemoveAt(at);
                    list.RemoveAt(at);
                    break;
                case 5:
                    int to = rng.Next(plain.Count + 1);
                    plain.Insert(to, t);
                    list.Insert(to, t);
                    break;
                case 6 when plain.Count > 0:
                    int set = rng.Next(plain.Count);
                    plain[set] = t;
                    list[set] = t;
                    break;
            }
            Assert.Equal(plain, list);
            Assert.Equal(plain.Count, list.Count);
            Assert.Equal(plain.IndexOf(t), list.IndexOf(t));
            Assert.Equal(plain.Contains(t), list.Contains(t));
        }
        for (int i = 0; i < plain.Count; i++) Assert.Same(plain[i], list[i]);
        list.Clear();
        Assert.Empty(list);
        Assert.DoesNotContain(pool[0], list);
    }
}
