using System.Globalization;
using System.Xml.Serialization;

namespace Core.Utilities;

/// <summary>One entry of a version list.</summary>
[XmlType("Version")]
public sealed class ResourceVersion
{
    [XmlAttribute("name")]
    public string? Name { get; set; }

    /// <summary>Versions have no order: any difference makes the store download.</summary>
    [XmlAttribute("versionnumber")]
    public int VersionNumber { get; set; }

    [XmlAttribute("incremental")]
    public bool Incremental { get; set; }

    [XmlAttribute("versionname")]
    public string? VersionName { get; set; }

    [XmlAttribute("time")]
    public string? Time { get; set; }

    /// <summary>Relative both to the content root and to the cache folder.</summary>
    [XmlAttribute("path")]
    public string? Path { get; set; }

    /// <summary>Null when the file serves every language.</summary>
    [XmlAttribute("language")]
    public string? Language { get; set; }

    [XmlAttribute("buildTarget")]
    public ContentBundleBuildTarget BuildTarget { get; set; }

    public int GetMajorVersion() => VersionPart(0);

    public int GetMinorVersion() => VersionPart(1);

    private int VersionPart(int index) =>
        VersionName?.Split('.') is { } parts
        && index < parts.Length
        && int.TryParse(parts[index], CultureInfo.InvariantCulture, out var number)
            ? number
            : -1;
}
