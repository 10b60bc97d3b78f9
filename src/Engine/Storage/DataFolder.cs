using System.Diagnostics.CodeAnalysis;
using System.IO;
using Engine.Platform;

namespace Engine.Storage;

/// <summary>Where everything that outlives the process is kept: caches, preferences, results and the log.</summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "DUNMARROW_DATA";

    static DataFolder() => ProcessState.OnReset(() => Root = null);

    /// <summary>The folder's full path; it exists. A host that wants another one sets it before anything is stored.</summary>
    [AllowNull]
    public static string Root
    {
        get => field ??= Directory.CreateDirectory(DefaultRoot).FullName;
        set => field = value is null ? null : Directory.CreateDirectory(value).FullName;
    }

    /// <summary>The read-only files that ship beside the program.</summary>
    public static string PackagedFiles => Path.Combine(AppContext.BaseDirectory, "Files");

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
}
