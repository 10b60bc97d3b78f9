using System.Globalization;
using System.Linq;
using Core;

namespace _Zembl.Scripts.StoryboardFrames;

/// <summary>
/// One count of a run's report: a text token that takes the count (and, given, what it is out of), and whether the
/// count tells of something done well or of something to work on. A count of nothing is left out; every other note
/// is kept, for each tells the trainee something about the run.
/// </summary>
public sealed record RunNote(string Token, int Count, bool IsGood, int? OutOf = null)
{
    private const string WentWell = "shift.report.went_well";
    private const string ToWorkOn = "shift.report.to_work_on";
    private const string NothingLeft = "shift.report.nothing_to_work_on";

    // A line breaks only between notes, never inside one, and no line starts with the dot.
    private const string Separator = "\u00A0· ";
    private const char Unbroken = '\u00A0';

    /// <summary>What went well, then what did not, each in the order given; empty when nothing was counted.</summary>
    public static string Write(IEnumerable<RunNote> notes)
    {
        var counted = notes.Where(note => note.Count > 0).ToList();
        if (counted.Count == 0)
            return "";

        var good = counted.Where(note => note.IsGood).ToList();
        var bad = counted.Where(note => !note.IsGood).ToList();
        List<string> lines = [];
        if (good.Count > 0)
            lines.Add(Group(WentWell, good));
        lines.Add(bad.Count > 0 ? Group(ToWorkOn, bad) : Texts.Get(NothingLeft));
        return string.Join('\n', lines);
    }

    private static string Group(string heading, List<RunNote> notes) =>
        $"<b>{Texts.Get(heading)}</b> {string.Join(Separator, notes.Select(Line))}";

    private static string Line(RunNote note) =>
        string.Format(CultureInfo.CurrentCulture, Texts.Get(note.Token), note.Count, note.OutOf)
            .Replace(' ', Unbroken);
}
