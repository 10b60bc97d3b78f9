using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace PracticeServer.Sample;

/// <summary>The most that a dialog of the course earns: its richest way through, and the processes its lines start.</summary>
internal sealed partial class DialogPoints(XDocument? dialogs, ScoringTable scoring, ProcessPoints processes)
{
    /// <summary>The tag of a line that starts a process, followed by the process's name.</summary>
    private const string StartProcessTag = "start_process:";

    private readonly Dictionary<int, XElement> byId = (dialogs?.Root?.Elements("Dialog") ?? [])
        .Select(dialog => (Id: (int?)dialog.Attribute("id"), dialog))
        .Where(entry => entry.Id is not null)
        .DistinctBy(entry => entry.Id)
        .ToDictionary(entry => entry.Id!.Value, entry => entry.dialog);

    /// <summary>Nothing for a dialog that the course lacks: the game passes over such a step.</summary>
    public Earned Of(int? dialogId)
    {
        if (dialogId is not { } id || !byId.TryGetValue(id, out var dialog))
            return default;
        var roots = dialog.Element("Roots")?.Elements("DialogNode").ToList() ?? [];
        var talk = roots.Count == 0 ? 0 : roots.Max(root => Best(root, []));
        var started = dialog
            .Descendants("Tag")
            .Select(tag => (string?)tag.Attribute("name") ?? "")
            .Where(name => name.StartsWith(StartProcessTag, StringComparison.OrdinalIgnoreCase))
            .Select(name => name[StartProcessTag.Length..])
            .Distinct(StringComparer.Ordinal);
        return new Earned(talk, 0) + Earned.Sum(started.Select(processes.Named));
    }

    /// <summary>
    /// The richest way from a line to an end. A line that links to another stands for it, as the game splices the
    /// linked line in; a line already on the way is not taken twice.
    /// </summary>
    private long Best(XElement node, HashSet<XElement> onTheWay)
    {
        var line = Linked(node) ?? node;
        if (!onTheWay.Add(line))
            return 0;
        var next = line.Element("Children")?.Elements("DialogNode").ToList() ?? [];
        var best = ScoreOf(line) + (next.Count == 0 ? 0 : next.Max(child => Best(child, onTheWay)));
        onTheWay.Remove(line);
        return best;
    }

    private long ScoreOf(XElement line) =>
        line.Element("ScoreDefinitions")
            ?.Elements("string")
            .Sum(reference => (long)(scoring.WithResourceId(reference.Value.Trim()) ?? 0))
        ?? 0;

    /// <summary>A tree link such as "D310F4" names line 4 of dialog 310.</summary>
    private XElement? Linked(XElement node)
    {
        if (
            node.Element("Links")?.Element("TreeLink")?.Value is not { } link
            || LinkPattern().Match(link) is not { Success: true } found
            || !byId.TryGetValue(int.Parse(found.Groups[1].ValueSpan), out var dialog)
        )
            return null;
        var lineId = found.Groups[2].Value;
        return dialog
            .Descendants("DialogNode")
            .FirstOrDefault(line => (string?)line.Attribute("id") == lineId);
    }

    [GeneratedRegex("^D(-?[0-9]{1,9})F([0-9]{1,9})$")]
    private static partial Regex LinkPattern();
}
