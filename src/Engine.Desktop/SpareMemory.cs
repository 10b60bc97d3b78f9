using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>Hands back to the system the memory that building a scene needed and playing it does not.</summary>
internal static class SpareMemory
{
    /// <summary>Takes a few frames' time, so it belongs where the screen is covered anyway.</summary>
    public static unsafe void Release()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

        // The GNU C library keeps what the painter and the shader compiler have freed until it is asked.
        if (NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out var trim))
            ((delegate* unmanaged<nuint, int>)trim)(0);
    }
}
