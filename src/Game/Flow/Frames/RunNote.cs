using System.Globalization;
using System.Linq;
using Core;

namespace _Zembl.Scripts.StoryboardFrames;

/// <summary>
/// One count of a run's report: a text token that takes the count (and, given, what it is out of), and whether the
/// count tells of something done well or of something to work on. A count of nothing is left out.
/// </summary>
public sealed record RunNote(string Token, int Count, bool IsGood, int? OutOf = null)
{
    private const string WentWell = "shift.report.went_well";
    private const string ToWorkOn = "shift.report.to_work_on";
    private const string NothingLeft = "shift.report.nothing_to_work_on";

    /// <summary>What went well, then what did not; empty when nothing was counted.</summary>
    public static string Write(IEnumerable<RunNote> notes)
    {
        var counted = notes.Where(note => note.Count > 0).ToList();
        if (counted.Count == 0)
            return "";

        var good = counted.FindAll(note => note.IsGood);
        var bad = counted.FindAll(note => !note.IsGood);
        List<string> lines = [];
        if (good.Count > 0)
            lines.AddRange([$"<b>{Texts.Get(WentWell)}</b>", .. good.Select(Line)]);
        if (bad.Count > 0)
            lines.AddRange([$"<b>{Texts.Get(ToWorkOn)}</b>", .. bad.Select(Line)]);
        else
            lines.Add(Texts.Get(NothingLeft));
        return string.Join('\n', lines);
    }

    private static string Line(RunNote note) =>
        string.Format(CultureInfo.CurrentCulture, Texts.Get(note.Token), note.Count, note.OutOf);
}
