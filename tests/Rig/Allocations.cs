using System.Runtime;

namespace Rig;

/// <summary>Counts the bytes that code allocates on the calling thread.</summary>
public static class Allocations
{
    public static long During(Action work)
    {
        // A background collection takes away the unused rest of each thread's allocation buffer, up to 8 KB, and
        // the runtime counts that as allocated, at a moment that depends on the machine's load.
        if (GCSettings.LatencyMode != GCLatencyMode.Batch)
            throw new RigException("Allocations can be counted only with ConcurrentGarbageCollection off.");

        var before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
