namespace Stickbow.Engine.Tests.Support;

/// <summary>Bytes a piece of work allocates on the calling thread.</summary>
internal static class Allocations
{
    /// <summary>
    /// Collects first: a collection that falls inside the measurement (other tests run in parallel)
    /// retires this thread's allocation buffer and counts its unused rest as allocated. Starting from
    /// an empty buffer, nothing is counted that was not allocated.
    /// </summary>
    public static long Of(Action work)
    {
        GC.Collect();
        var before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
