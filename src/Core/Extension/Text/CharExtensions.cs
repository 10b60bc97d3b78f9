/*
 * Checks a character against Path's separators, so a backslash counts only on Windows.
 */
using System.IO;

namespace Core.Extension;

/// <summary>Tests on single characters.</summary>
public static class CharExtensions
{
    public static bool IsDirectorySeparator(this char c) =>
        c == Path.DirectorySeparatorChar || c == Path.AltDirectorySeparatorChar;
}
