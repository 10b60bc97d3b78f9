using System.Xml.Linq;

namespace PracticeServer.Sample;

/// <summary>
/// The most points that one run of a step scenario can report, worked out from the course as the game scores a run:
/// the best of each step, a combo for every few right answers in a row, and each end-of-run bonus that the
/// scenario offers.
/// </summary>
internal sealed class BestRun(DialogPoints dialogs, MinigamePoints minigames, ProcessPoints processes)
{
    /// <summary>What the game pays for each bonus of a run, and for each combo.</summary>
    public const int BonusPoints = 100;

    /// <summary>The right answers in a row that pay a combo. Only the answers of recorded processes count.</summary>
    public const int ComboLength = 5;

    /// <summary>The flags of a step scenario that each offer a bonus.</summary>
    public static readonly string[] BonusFlags =
    [
        "HasNoHelpBonus",
        "HasPerfectDialogBonus",
        "HasAllCorrectBonus",
        "HasQuickBonus",
    ];

    /// <exception cref="System.Xml.XmlException">A file of the course is broken.</exception>
    /// <exception cref="System.Text.Json.JsonException">The scoring definitions are broken.</exception>
    public static BestRun Read(Course course)
    {
        var scoring = ScoringTable.Read(course.Read("ScoringDefinitions.json"));
        var processes = new ProcessPoints(course.Document("ApplicationSystems.xml"), scoring);
        return new(
            new DialogPoints(course.Document("Dialogs.xml"), scoring, processes),
            new MinigamePoints([.. course.DocumentsUnder("Minigames/")], scoring),
            processes
        );
    }

    /// <summary>
    /// Null when a step is of a kind whose points are not known here, or a dialog whose way can come back to a line
    /// on it, which can pay without end.
    /// </summary>
    /// <exception cref="FormatException">A step names its content with a malformed number.</exception>
    public long? Of(XElement scenario)
    {
        Earned steps = default;
        foreach (var step in scenario.Element("Steps")?.Elements() ?? [])
        {
            if (Step(step) is not { } earned)
                return null;
            steps += earned;
        }
        var bonuses = BonusFlags.Count(flag => (bool?)scenario.Element(flag) == true);
        return long.Max(0, steps.Points + (long)BonusPoints * (bonuses + steps.Answers / ComboLength));
    }

    private Earned? Step(XElement step) =>
        step.Name.LocalName switch
        {
            "DialogStep" => dialogs.Of((int?)step.Element("DialogId")),
            "MinigameElementStep" => minigames.Element((string?)step.Element("ElementId")),
            "MinigameContainerStep" => minigames.Container((string?)step.Element("ContainerId")),
            "ApplicationStep" => processes.Of(
                (string?)step.Element("SystemResourceId"),
                (string?)step.Element("ProcessResourceId")
            ),
            // A film asks nothing and pays nothing.
            "VideoStep" => default(Earned),
            _ => null,
        };
}
