/*
 * Gathers every line to be spoken from the course's XML files, has Booth record them in parallel
 * and then deletes the clips no line owns any more. Each source method pairs a text with a speaker
 * and a target path, and that path is what ties a clip to its line. The list is complete before
 * recording starts, so a missing text or unknown speaker stops the run before any clip is touched.
 */
using System.IO;
using System.Linq;
using System.Text.RegularExpressions;
using System.Threading.Tasks;
using System.Xml.Linq;
using static Game.Art.Audio.Sounds;

namespace MediaMaker.Voices;

/// <summary>Speaks the course: the guests' lines, the reflections, the call-outs and what browsing guests murmur.</summary>
internal static partial class VoicesCommand
{
    private const string Folder = "course/Voices";
    private const string Language = "english";

    /// <summary>
    /// Removes what must not be spoken: "[sighs] &lt;b&gt;Hello&lt;/b&gt;" becomes " Hello". The
    /// lazy match ends at the first closing bracket, so words between two directions survive.
    /// </summary>
    [GeneratedRegex(@"\[.*?\]|<.*?>")]
    private static partial Regex DirectionsAndMarkup { get; }

    public static void Run()
    {
        var texts = XElement.Load("course/Texts.xml");
        List<Line> lines = [.. DialogLines(), .. Callouts(texts), .. Murmurs(texts)];
        // Lines are recorded at the same time, so no two may share a path. A failed recording
        // throws, and the clean-up below is then not reached.
        Parallel.ForEach(
            lines,
            line => Booth.Record(DirectionsAndMarkup.Replace(line.Text, ""), line.Speaker, line.Path)
        );

        // A clip left over from a line that is gone would be played for the next line that gets its id.
        var recorded = lines.Select(line => Path.GetFullPath(line.Path));
        // Both sides are full paths because Except compares plain strings. The murmurs lie outside
        // this folder and are left alone.
        foreach (
            var stale in Directory
                .GetFiles(Path.GetFullPath(Folder), "*.ogg", SearchOption.AllDirectories)
                .Except(recorded)
        )
            File.Delete(stale);
        Console.WriteLine($"{lines.Count} lines recorded");
    }

    /// <summary>
    /// A node without a player attribute counts as a guest's. Reflections skip the archetype
    /// lookup, which throws for an unknown role.
    /// </summary>
    private static IEnumerable<Line> DialogLines() =>
        from dialog in XElement.Load("course/Dialogs.xml").Elements("Dialog")
        from node in dialog.Descendants("DialogNode")
        where (bool?)node.Attribute("player") != true
        from texts in node.Elements("LanguageSpecifications").Elements()
        where (string?)texts.Attribute("language") == Language
        let role = (string?)node.Element("NPC")?.Attribute("name") ?? ""
        let isReflection = node.Elements("Tags")
            .Elements()
            .Any(tag => (string?)tag.Attribute("name") == "reflection_node")
        select new Line(
            (string?)texts.Element("Phrase") ?? "",
            isReflection ? Speaker.Narrator : Speaker.ByArchetype[role],
            $"{Folder}/{role}/D{dialog.Attribute("id")?.Value}F{node.Attribute("id")?.Value}.ogg"
        );

    /// <summary>
    /// Names appearing in several lists are recorded once.
    /// </summary>
    private static IEnumerable<Line> Callouts(XElement texts) =>
        XElement
            .Load("course/Scenarios.xml")
            .Descendants("OptionalDataString")
            .Where(value => (string?)value.Element("Name") is "MaleCallouts" or "FemaleCallouts")
            .Elements("Value")
            .SelectMany(names => names.Value.Split(',', StringSplitOptions.TrimEntries))
            .Distinct()
            .Select(name => new Line(
                Text(texts, "voice.callout").Replace("{0}", name),
                Speaker.Narrator,
                $"{Folder}/Callouts/{name}.ogg"
            ));

    /// <summary>These are built in, because a scene is given them as clips before anything is downloaded.</summary>
    private static IEnumerable<Line> Murmurs(XElement texts)
    {
        return
        [
            .. BrowsingMen.Select(name => Murmur(name, Speaker.AnyMan)),
            .. BrowsingWomen.Select(name => Murmur(name, Speaker.AnyWoman)),
        ];

        Line Murmur(string name, Speaker speaker) =>
            new(Text(texts, $"voice.{name}"), speaker, $"src/Game/Art/Audio/Clips/{name}.wav");
    }

    private static string Text(XElement texts, string token) =>
        (string?)
            texts.Elements().FirstOrDefault(text => (string?)text.Attribute("id") == token)?.Element(Language)
        ?? throw new KeyNotFoundException($"Texts.xml has no English text \"{token}\".");

    private sealed record Line(string Text, Speaker Speaker, string Path);
}
