using System.Runtime.InteropServices;
using System.Threading;

namespace Engine.Desktop;

/// <summary>Hands back to the system the memory that building a scene needed and playing it does not.</summary>
public static class SpareMemory
{
    /// <summary>The option of the GNU C library's allocator that caps its arenas.</summary>
    private const int ArenaLimitOption = -8;

    /// <summary>One arena, the main one, which every thread shares.</summary>
    private const int Arenas = 1;

    /// <summary>The option that sets the size from which a block is mapped on its own instead of carved from an arena.</summary>
    private const int MapThresholdOption = -3;

    /// <summary>
    /// Left to itself, the allocator raises this threshold each time a mapped block is freed, up to 32 MB, after
    /// which the large buffers of decoders, downloads and the software renderer are carved from the arenas, whose
    /// holes are seldom given back. Fixed here, each such buffer goes back to the system as soon as it is freed.
    /// </summary>
    private const int MapThreshold = 256 * 1024;

    /// <summary>The option that sets how much free memory at the top of the main arena makes a free give it back.</summary>
    private const int TrimThresholdOption = -1;

    /// <summary>
    /// Fixing the map threshold also fixes this one, at 128 KB: the top of the main arena was then given back and
    /// taken again many times a frame, each time with its pages faulted in anew. The trimmer below gives back what
    /// stays free instead.
    /// </summary>
    private const int TrimThreshold = 64 * 1024 * 1024;

    /// <summary>How often the arenas are looked at: trimming takes a millisecond or two and holds their lock.</summary>
    private static readonly TimeSpan TrimInterval = TimeSpan.FromSeconds(1);

    /// <summary>
    /// The memory freed in the arenas since the last trim that is worth a trim. Their free memory is counted whether
    /// or not it has been given back, so it is its growth that tells.
    /// </summary>
    private const long TrimGrowth = 2 * 1024 * 1024;

    private static Thread? trimmer;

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
            ((delegate* unmanaged<int, int, int>)option)(TrimThresholdOption, TrimThreshold);
        }
    }

    /// <summary>
    /// Gives back, on a thread of its own, the pages that the arenas' freed blocks leave between the live ones: the
    /// allocator itself only gives back the free end of an arena, and the many small blocks that a load frees
    /// between those that stay would otherwise stay resident too.
    /// </summary>
    public static unsafe void TrimArenasAsTheyFree()
    {
        if (
            trimmer is not null
            || !OperatingSystem.IsLinux()
            || !NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallinfo2", out var info)
            || !NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out var trim)
        )
            return;

        trimmer = new Thread(() =>
        {
            long trimmedAt = 0;
            while (true)
            {
                Thread.Sleep(TrimInterval);
                var free = (long)((delegate* unmanaged<ArenaInfo>)info)().FreeBytes;
                // Less free memory means blocks were reused; what is freed later is counted from there.
                if (free < trimmedAt)
                    trimmedAt = free;
                else if (free - trimmedAt >= TrimGrowth)
                {
                    ((delegate* unmanaged<nuint, int>)trim)(0);
                    trimmedAt = free;
                }
            }
        })
        {
            IsBackground = true,
            Name = "Arena trimmer",
            Priority = ThreadPriority.BelowNormal,
        };
        trimmer.Start();
    }

    /// <summary>Takes a few frames' time, so it belongs where the screen is covered anyway.</summary>
    public static unsafe void Release()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

        // The GNU C library keeps what the painter and the shader compiler have freed until it is asked.
        if (NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out var trim))
            ((delegate* unmanaged<nuint, int>)trim)(0);
    }

    /// <summary>The GNU C library's account of its arenas, as mallinfo2 gives it: ten words, of which one is read.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 10 * sizeof(ulong))]
    private struct ArenaInfo
    {
        /// <summary>The bytes of the free blocks in the arenas.</summary>
        [FieldOffset(8 * sizeof(ulong))]
        public nuint FreeBytes;
    }
}
