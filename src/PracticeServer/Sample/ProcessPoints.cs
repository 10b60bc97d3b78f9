using System.Xml.Linq;

namespace PracticeServer.Sample;

/// <summary>
/// The most that a recorded process of the course earns: each right answer pays and counts towards a combo, those
/// of the popups that it opens included.
/// </summary>
internal sealed class ProcessPoints(XDocument? systems, ScoringTable scoring)
{
    /// <summary>What the game pays for a right answer where the course defines nothing.</summary>
    private const int RightValue = 10;

    private readonly int right = scoring.Named("ApplicationTraining.Correct") ?? RightValue;
    private readonly int rightCallout = scoring.Named("ApplicationTraining.Callout.Correct") ?? RightValue;

    /// <summary>Optional events pay only where the course defines what they pay.</summary>
    private readonly int optional = int.Max(scoring.Named("ApplicationTraining.Optional") ?? 0, 0);

    /// <summary>Nothing for a process that the course lacks: the game passes over such a step.</summary>
    public Earned Of(string? systemId, string? processId) =>
        (systems?.Root?.Elements("ApplicationSystem") ?? [])
            .Where(system => (string?)system.Element("ResourceId") == systemId)
            .SelectMany(system => system.Descendants("ApplicationProcess"))
            .FirstOrDefault(process => (string?)process.Element("ResourceId") == processId)
            is { } found
            ? Of(found)
            : default;

    /// <summary>The process that a dialog line starts by its name.</summary>
    public Earned Named(string name) =>
        systems
            ?.Descendants("ApplicationProcess")
            .FirstOrDefault(process => (string?)process.Element("Name") == name)
            is { } found
            ? Of(found)
            : default;

    private Earned Of(XElement process) => Earned.Sum(Children(process.Element("Steps")).Select(Step));

    /// <summary>
    /// An event beside the required ones that ends the step gives every answer that the step still asks for as a
    /// right click, whatever kind of phase would have asked it: so each answer of a callout or a drag may pay that.
    /// </summary>
    private Earned Step(XElement step) =>
        Earned.Sum(Children(step.Element("Phases")).Select(phase => Phase(step, phase)));

    private Earned Phase(XElement step, XElement phase) =>
        phase.Name.LocalName switch
        {
            "ApplicationProcessStepPhase" => Interactive(step, phase),
            // Each right place of a callout pays; the callout is one answer.
            "ApplicationProcessStepPhaseCallout" => new(
                long.Max((long)rightCallout * Children(phase.Element("CorrectControls")).Count(), right),
                1
            ),
            // A drag pays the fixed value, whatever the course defines.
            "ApplicationProcessStepPhaseDragDrop" => new(long.Max(RightValue, right), 1),
            "ApplicationProcessStepPhasePopup" => Popup(step, (string?)phase.Element("PopupStepResourceId")),
            _ => default,
        };

    /// <summary>
    /// Each required event is a right answer; optional ones pay without counting. Every popup that the phase can open
    /// is counted once, also one that only an optional event opens.
    /// </summary>
    private Earned Interactive(XElement step, XElement phase)
    {
        var required = Children(phase.Element("RequiredEvents")).ToList();
        var optionalEvents = Children(phase.Element("OptionalEvents")).ToList();
        var popups = Children(phase.Element("InitialActions"))
            .Concat(required.Concat(optionalEvents).SelectMany(each => Children(each.Element("Actions"))))
            .Where(action => (string?)action.Element("ActionType") == "ShowPopup")
            .Select(action => (string?)action.Element("Value"))
            .Distinct(StringComparer.Ordinal);
        return new Earned(
                (long)right * required.Count + (long)optional * optionalEvents.Count,
                required.Count
            ) + Earned.Sum(popups.Select(popup => Popup(step, popup)));
    }

    private Earned Popup(XElement step, string? popupId) =>
        Children(step.Element("Popups"))
            .FirstOrDefault(popup => (string?)popup.Element("ResourceId") == popupId)
            is { } shown
            ? Step(shown)
            : default;

    private static IEnumerable<XElement> Children(XElement? list) => list?.Elements() ?? [];
}
