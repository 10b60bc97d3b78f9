using System.Diagnostics.CodeAnalysis;

namespace Core.Utilities;

/// <summary>One request to the <see cref="VersionHandler"/>.</summary>
public abstract class VersionedResource(string name, string? language)
{
    /// <summary>The path of the server's entry, once that has been found.</summary>
    [AllowNull]
    public string VersionPath
    {
        get;
        set => field = value?.Replace('\\', '/') ?? "";
    } = "";

    public string Name => name;

    /// <summary>The language at the time of the request.</summary>
    public string? Language => language;

    public int VersionNumber { get; set; }

    internal bool IsSameRequest(VersionedResource other) => Name == other.Name && Language == other.Language;
}
