namespace Emberwild.Engine.Tests;

/// <summary>
/// Bytes a piece of work allocates on the test's thread, the least over a few rounds: an allocation in the code
/// shows in every round, while the runtime's own one-off work on a busy machine (a method tiering up, a
/// collection re-counting the allocation buffer) shows in one round only.
/// </summary>
internal static class AllocationMeter
{
    public static long Least(Action work, int rounds = 3)
    {
        long least = long.MaxValue;
        for (int r = 0; r < rounds; r++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
