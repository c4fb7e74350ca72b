namespace Stickbow.Engine.Tests.Support;

/// <summary>Bytes a piece of work allocates on the calling thread.</summary>
internal static class Allocations
{
    private const int Tries = 5;

    /// <summary>
    /// A collection that falls inside the measurement (other tests run in parallel) retires this
    /// thread's allocation buffer and counts its unused rest as allocated. So it collects first, and
    /// when a collection still came in between, it measures the work again and keeps the smallest
    /// figure: real allocations show in every run, a retired buffer only in the run it hit. The work
    /// must therefore be repeatable (a warm loop), as every zero-allocation check here is.
    /// </summary>
    public static long Of(Action work)
    {
        var least = long.MaxValue;
        for (var attempt = 0; attempt < Tries; attempt++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            var collections = GC.CollectionCount(0);
            var before = GC.GetAllocatedBytesForCurrentThread();
            work();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            least = Math.Min(least, bytes);
            if (bytes == 0 || GC.CollectionCount(0) == collections) break;
        }
        return least;
    }
}
