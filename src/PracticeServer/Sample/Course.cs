using System.IO;
using System.Security.Cryptography;
using System.Text.Json;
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

    /// <summary>
    /// The catalogue's scenarios, timed and step-driven alike, with the ids that the catalogue gives them; one
    /// without an id is numbered by its place. A broken catalogue has none; the game reports it when it loads
    /// the file.
    /// </summary>
    public List<Scenario> Scenarios()
    {
        try
        {
            return
            [
                .. from entry in Catalogue().Select((element, index) => (element, index))
                let token = TokenOf(entry.element)
                where !string.IsNullOrEmpty(token)
                select new Scenario(
                    (int?)entry.element.Element("Id") ?? entry.index + 1,
                    token,
                    (int?)entry.element.Element("MaxScore") ?? 0,
                    TitleOf(entry.element) ?? token
                ),
            ];
        }
        catch (Exception exception) when (exception is XmlException or FormatException or OverflowException)
        {
            return [];
        }
    }

    /// <summary>
    /// The most points that a run of the scenario can report, or null when the catalogue has no such scenario. A
    /// step scenario's figure is what its best run earns. A timed shift's guests keep coming until the clock runs
    /// out, so a good run goes past the MaxScore at which it earns every star and there is no exact figure: the
    /// limit only keeps out what no run comes near. So it is for a step scenario whose content is broken, that holds
    /// a step of a kind whose points are not known here, or a dialog whose way can come back to a line on it.
    /// </summary>
    public long? Ceiling(string token)
    {
        try
        {
            if (Catalogue().FirstOrDefault(scenario => TokenOf(scenario) == token) is not { } scenario)
                return null;
            var steps = scenario.Element("Steps")?.Elements().Count() ?? 0;
            var loose =
                ((int?)scenario.Element("MaxScore") ?? 0)
                + (long)BestRun.BonusPoints
                    * (BestRun.BonusFlags.Count(flag => (bool?)scenario.Element(flag) == true) + steps);
            if (steps == 0)
                return loose * Headroom;
            try
            {
                return BestRun.Read(this).Of(scenario) ?? loose * Headroom;
            }
            catch (Exception exception)
                when (exception is XmlException or JsonException or FormatException or OverflowException)
            {
                return loose * Headroom;
            }
        }
        catch (Exception exception) when (exception is XmlException or FormatException or OverflowException)
        {
            return null;
        }
    }

    /// <summary>How far past what the catalogue tells a run may go where there is no exact figure.</summary>
    public const int Headroom = 10;

    /// <summary>Null when the course has no such file.</summary>
    /// <exception cref="XmlException">The file is broken.</exception>
    public XDocument? Document(string path) => Read(path) is { } bytes ? Parse(bytes) : null;

    /// <summary>The XML files below a folder of the course, in the order of their paths.</summary>
    /// <exception cref="XmlException">A file is broken.</exception>
    public IEnumerable<XDocument> DocumentsUnder(string folder) =>
        Files()
            .Where(file =>
                file.Key.StartsWith(folder, StringComparison.Ordinal)
                && file.Key.EndsWith(".xml", StringComparison.OrdinalIgnoreCase)
            )
            .Select(file => Parse(File.ReadAllBytes(file.Value)));

    private IEnumerable<XElement> Catalogue() =>
        (Document("Scenarios.xml") ?? throw new XmlException("The course has no catalogue.")).Descendants(
            "Scenario"
        );

    private static XDocument Parse(byte[] bytes)
    {
        // The reader's defaults refuse a document type, so no entity of the file reaches outside it.
        using var reader = XmlReader.Create(new MemoryStream(bytes));
        return XDocument.Load(reader);
    }

    private static string? TokenOf(XElement scenario) => scenario.Element("ScenarioToken")?.Value.Trim();

    private SortedDictionary<string, string> Files() =>
        new(
            Directory
                .EnumerateFiles(folder, "*", PlainFiles)
                .ToDictionary(file => Path.GetRelativePath(folder, file).Replace('\\', '/')),
            StringComparer.Ordinal
        );

    private static string? TitleOf(XElement scenario) =>
        scenario.Element("Name")?.Descendants("Value").FirstOrDefault()?.Value.Trim() is { Length: > 0 } title
            ? title
            : null;

    /// <param name="Id">The scenario's number, by which leaderboards are asked for.</param>
    /// <param name="Token">The scenario's token, by which playthroughs and progress name it.</param>
    /// <param name="MaxScore">The points that the catalogue gives as a run's best.</param>
    /// <param name="Title">The name that the catalogue gives it first, or the token.</param>
    public sealed record Scenario(int Id, string Token, int MaxScore, string Title);
}
