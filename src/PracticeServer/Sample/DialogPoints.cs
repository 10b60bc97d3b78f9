using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace PracticeServer.Sample;

/// <summary>The most that a dialog of the course earns: its richest way through, with the processes that its lines start.</summary>
internal sealed partial class DialogPoints(XDocument? dialogs, ScoringTable scoring, ProcessPoints processes)
{
    /// <summary>The tag of a line that starts a process, followed by the process's name.</summary>
    private const string StartProcessTag = "start_process:";

    private readonly Dictionary<int, XElement> byId = (dialogs?.Root?.Elements("Dialog") ?? [])
        .Select(dialog => (Id: (int?)dialog.Attribute("id"), dialog))
        .Where(entry => entry.Id is not null)
        .DistinctBy(entry => entry.Id)
        .ToDictionary(entry => entry.Id!.Value, entry => entry.dialog);

    /// <summary>
    /// Nothing for a dialog that the course lacks: the game passes over such a step. Null for one with a way that
    /// comes back to a line on it, which can be walked again and again, each time paying its lines.
    /// </summary>
    public Earned? Of(int? dialogId)
    {
        if (dialogId is not { } id || !byId.TryGetValue(id, out var dialog))
            return default(Earned);
        Earned best = default;
        foreach (var root in dialog.Element("Roots")?.Elements("DialogNode") ?? [])
        {
            if (Best(root, []) is not { } way)
                return null;
            best = Earned.Most(best, way);
        }
        return best;
    }

    /// <summary>
    /// The richest way from a line to an end: what its lines pay, and the processes that they start, each time a
    /// line on it starts one. A line that links to another stands for it, as the game splices the linked line in.
    /// Null when the way can come back to a line already on it.
    /// </summary>
    private Earned? Best(XElement node, HashSet<XElement> onTheWay)
    {
        var line = Linked(node) ?? node;
        if (!onTheWay.Add(line))
            return null;
        Earned? after = default(Earned);
        foreach (var child in line.Element("Children")?.Elements("DialogNode") ?? [])
            after = Best(child, onTheWay) is { } way && after is { } sofar ? Earned.Most(sofar, way) : null;
        onTheWay.Remove(line);
        return after is { } rest ? new Earned(ScoreOf(line), 0) + Started(line) + rest : null;
    }

    private Earned Started(XElement line) =>
        Earned.Sum(
            (line.Element("Tags")?.Elements("Tag") ?? [])
                .Select(tag => (string?)tag.Attribute("name") ?? "")
                .Where(name => name.StartsWith(StartProcessTag, StringComparison.OrdinalIgnoreCase))
                .Select(name => processes.Named(name[StartProcessTag.Length..]))
        );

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
