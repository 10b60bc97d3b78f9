using System.IO;
using System.Security.Cryptography;
using System.Xml;
using System.Xml.Linq;

namespace PracticeServer.Sample;

/// <summary>The course folder, read afresh for each request so that an author's edits show.</summary>
internal sealed class Course(string folder)
{
    private static readonly EnumerationOptions PlainFiles = new()
    {
        RecurseSubdirectories = true,
        AttributesToSkip = FileAttributes.Hidden | FileAttributes.System | FileAttributes.ReparsePoint,
    };

    /// <summary>
    /// Null when the course has no such file. The path is looked up in the listing, never joined to the
    /// folder, so nothing outside can be named.
    /// </summary>
    public byte[]? Read(string path) =>
        Files().TryGetValue(path, out var file) ? File.ReadAllBytes(file) : null;

    /// <summary>Each file is named without its folder and extension, and numbered by its content.</summary>
    public XDocument VersionList() =>
        new(
            new XElement(
                "Versions",
                Files()
                    .Select(file => new XElement(
                        "Version",
                        new XAttribute("name", Path.GetFileNameWithoutExtension(file.Key)),
                        new XAttribute(
                            "versionnumber",
                            BitConverter.ToInt32(SHA256.HashData(File.ReadAllBytes(file.Value)))
                                & int.MaxValue
                        ),
                        new XAttribute("path", file.Key)
                    ))
            )
        );

    /// <summary>The catalogue's scenarios. A broken catalogue has none; the game reports it when it loads the file.</summary>
    public List<Scenario> Scenarios()
    {
        try
        {
            using var reader = XmlReader.Create(new MemoryStream(Read("Scenarios.xml") ?? []));
            return
            [
                .. from scenario in XDocument.Load(reader).Descendants("Scenario")
                let token = scenario.Element("ScenarioToken")?.Value.Trim()
                where !string.IsNullOrEmpty(token)
                select new Scenario(token, (int?)scenario.Element("MaxScore") ?? 0),
            ];
        }
        catch (Exception exception) when (exception is XmlException or FormatException or OverflowException)
        {
            return [];
        }
    }

    private SortedDictionary<string, string> Files() =>
        new(
            Directory
                .EnumerateFiles(folder, "*", PlainFiles)
                .ToDictionary(file => Path.GetRelativePath(folder, file).Replace('\\', '/')),
            StringComparer.Ordinal
        );

    public sealed record Scenario(string Token, int MaxScore);
}
