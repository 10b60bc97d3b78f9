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

    /// <summary>
    /// The catalogue's scenarios, timed and step-driven alike, with the ids that the catalogue gives them; one
    /// without an id is numbered by its place. A broken catalogue has none; the game reports it when it loads
    /// the file.
    /// </summary>
    public List<Scenario> Scenarios()
    {
        try
        {
            using var reader = XmlReader.Create(new MemoryStream(Read("Scenarios.xml") ?? []));
            return
            [
                .. from entry in XDocument
                    .Load(reader)
                    .Descendants("Scenario")
                    .Select((element, index) => (element, index))
                let token = entry.element.Element("ScenarioToken")?.Value.Trim()
                where !string.IsNullOrEmpty(token)
                select new Scenario(
                    (int?)entry.element.Element("Id") ?? entry.index + 1,
                    token,
                    (int?)entry.element.Element("MaxScore") ?? 0,
                    TitleOf(entry.element) ?? token
                )
                {
                    Bonuses = BonusFlags.Count(flag => (bool?)entry.element.Element(flag) == true),
                    Steps = entry.element.Element("Steps")?.Elements().Count() ?? 0,
                },
            ];
        }
        catch (Exception exception) when (exception is XmlException or FormatException or OverflowException)
        {
            return [];
        }
    }

    /// <summary>The flags of a step scenario that each add <see cref="Scenario.BonusPoints"/> to a run.</summary>
    private static readonly string[] BonusFlags =
    [
        "HasNoHelpBonus",
        "HasPerfectDialogBonus",
        "HasAllCorrectBonus",
        "HasQuickBonus",
    ];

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
    /// <param name="MaxScore">The most points a run can give.</param>
    /// <param name="Title">The name that the catalogue gives it first, or the token.</param>
    public sealed record Scenario(int Id, string Token, int MaxScore, string Title)
    {
        /// <summary>What the game adds for each bonus flag of a step scenario, and for each combo.</summary>
        public const int BonusPoints = 100;

        /// <summary>
        /// A run's total has no exact cap: a timed shift's guests keep coming until the clock runs out, so a good run
        /// goes past the MaxScore at which it earns every star, and a step scenario's combos come with every fifth
        /// answer in a row, of which an application step or a group of exercises holds more than the catalogue
        /// counts. The limit only keeps out what no run comes near.
        /// </summary>
        public const int Headroom = 10;

        /// <summary>The bonus flags that are set.</summary>
        public int Bonuses { get; init; }

        /// <summary>The steps of a step scenario; a timed shift has none.</summary>
        public int Steps { get; init; }

        /// <summary>
        /// The most points that a run can report, with <see cref="Headroom"/> over what the catalogue tells: a
        /// shift's MaxScore, or a step scenario's MaxScore (which leaves the bonuses out) with each bonus that it
        /// offers and a combo for each of its steps.
        /// </summary>
        public long Ceiling => (MaxScore + (long)BonusPoints * (Bonuses + Steps)) * Headroom;
    }
}
