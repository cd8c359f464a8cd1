namespace Nivora.Testing;

public static class Allocations
{
    /// <summary>
    /// The bytes that a piece of work allocates on this thread, the least of a few runs of it. What the work itself allocates
    /// shows in every run; what the runtime does now and then on the same thread, such as making a method anew at a higher
    /// tier, lands in one run at most.
    /// </summary>
    public static long Least(Action work, int runs = 3)
    {
        var least = long.MaxValue;
        for (var i = 0; i < runs; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
