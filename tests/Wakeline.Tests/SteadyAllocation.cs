namespace Wakeline.Tests;

/// <summary>
/// Bytes a repeated stretch of work allocates once it runs steadily: the least over a few runs of
/// it in a row. Work done once (a cache filling, a callback an earlier test left on the shared
/// main-thread queue) shows in one run; garbage made every frame shows in all of them.
/// </summary>
public static class SteadyAllocation
{
    public static long Of(Action stretch, int runs = 3)
    {
        long least = long.MaxValue;
        for (int i = 0; i < runs; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            stretch();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
