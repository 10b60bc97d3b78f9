using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>Hands back to the system the memory that building a scene needed and playing it does not.</summary>
public static class SpareMemory
{
    /// <summary>The option of the GNU C library's allocator that caps its arenas.</summary>
    private const int ArenaLimitOption = -8;

    /// <summary>The main arena and one to spare for the threads that allocate at the same time.</summary>
    private const int Arenas = 1;

    /// <summary>The option that sets the size from which a block is mapped on its own instead of carved from an arena.</summary>
    private const int MapThresholdOption = -3;

    /// <summary>
    /// Left to itself, the allocator raises this threshold each time a mapped block is freed, up to 32 MB, after
    /// which the large buffers of decoders, downloads and the software renderer are carved from the arenas, whose
    /// holes are seldom given back. Fixed here, each such buffer goes back to the system as soon as it is freed.
    /// </summary>
    private const int MapThreshold = 256 * 1024;

    /// <summary>
    /// Keeps the GNU C library from giving each thread that allocates natively an arena of its own: every decoding,
    /// download and compiler thread would otherwise keep its freed memory apart. Call it first,
    /// before any thread starts, since it only holds for arenas made afterwards.
    /// </summary>
    public static unsafe void ShareArenas()
    {
        if (
            OperatingSystem.IsLinux()
            && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var option)
        )
        {
            ((delegate* unmanaged<int, int, int>)option)(ArenaLimitOption, Arenas);
            ((delegate* unmanaged<int, int, int>)option)(MapThresholdOption, MapThreshold);
        }
    }

    /// <summary>Takes a few frames' time, so it belongs where the screen is covered anyway.</summary>
    internal static unsafe void Release()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

        // The GNU C library keeps what the painter and the shader compiler have freed until it is asked.
        if (NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out var trim))
            ((delegate* unmanaged<nuint, int>)trim)(0);
    }
}
