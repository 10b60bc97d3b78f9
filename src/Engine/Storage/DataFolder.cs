using System.Diagnostics.CodeAnalysis;
using System.IO;
using Engine.Platform;

namespace Engine.Storage;

/// <summary>Where everything that outlives the process is kept: caches, preferences, results and the log.</summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "DUNMARROW_DATA";

    private const UnixFileMode OwnerOnly =
        UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    static DataFolder() => ProcessState.OnReset(() => (Root, PackagedFiles) = (null, null));

    /// <summary>The folder's full path; it exists unless it cannot be made. A host that wants another one sets it before anything is stored.</summary>
    [AllowNull]
    public static string Root
    {
        get => field ??= Prepare(DefaultRoot);
        set => field = value is null ? null : Prepare(value);
    }

    /// <summary>The read-only files that ship beside the program. A host that wants others sets it before anything reads them.</summary>
    [AllowNull]
    public static string PackagedFiles
    {
        get => field ??= Path.Combine(AppContext.BaseDirectory, "Files");
        set => field = value is null ? null : Path.GetFullPath(value);
    }

    private static string DefaultRoot =>
        Environment.GetEnvironmentVariable(EnvironmentVariable) is { Length: > 0 } chosen
            ? chosen
            : Path.Combine(
                Environment.GetFolderPath(
                    Environment.SpecialFolder.LocalApplicationData,
                    Environment.SpecialFolderOption.DoNotVerify
                ),
                Application.CompanyName,
                Application.ProductName
            );

    public static string PathOf(string fileName) => Path.Combine(Root, fileName);

    private static string Prepare(string folder)
    {
        try
        {
            // Only the owner may read what is kept there. On Windows the per-user folder sees to that.
            if (OperatingSystem.IsWindows())
                Directory.CreateDirectory(folder);
            else
            {
                Directory.CreateDirectory(folder, OwnerOnly);
                // A folder that was there before, made by hand or by an older game, is closed to others too.
                if (File.GetUnixFileMode(folder) != OwnerOnly)
                    File.SetUnixFileMode(folder, OwnerOnly);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Whatever stores something there copes with a failed write.
            PlatformLog.Warning($"The data folder cannot be made: {exception.Message}");
        }
        return Path.GetFullPath(folder);
    }
}
