using System.Runtime.InteropServices;

namespace Engine.Desktop.Web;

/// <summary>The process's file-creation mask, narrowed so that what a started program makes is its owner's alone.</summary>
internal static partial class OwnerOnlyMask
{
    // Group and others lose every right.
    private const uint OthersNothing = 0b000_111_111;

    /// <summary>Narrows the mask and gives the one before it, for <see cref="Restore"/>.</summary>
    public static uint Narrow()
    {
        var before = SetMask(OthersNothing);
        SetMask(before | OthersNothing);
        return before;
    }

    public static void Restore(uint before) => SetMask(before);

    [LibraryImport("libc", EntryPoint = "umask")]
    private static partial uint SetMask(uint mask);
}
