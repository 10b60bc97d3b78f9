using System.IO;

namespace Core.Tests;

/// <summary>The checkout that the tests were built from, for the tests that read its files.</summary>
internal static class SourceTree
{
    public static string Root
    {
        get
        {
            for (
                var folder = new DirectoryInfo(AppContext.BaseDirectory);
                folder is not null;
                folder = folder.Parent
            )
            {
                if (File.Exists(Path.Combine(folder.FullName, "Dunmarrow.slnx")))
                    return folder.FullName;
            }
            throw new DirectoryNotFoundException("The tests run outside the source tree.");
        }
    }
}
