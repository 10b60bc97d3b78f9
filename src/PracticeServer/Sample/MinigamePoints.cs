using System.Xml.Linq;

namespace PracticeServer.Sample;

/// <summary>
/// The most that an exercise of the course earns, as the game scores each kind: a right pick pays the definitions of
/// its answer, else of its exercise, else of its container, else the course's default for that kind.
/// </summary>
internal sealed class MinigamePoints(IReadOnlyList<XDocument> containers, ScoringTable scoring)
{
    /// <summary>What the game pays for a right pick where the course defines nothing.</summary>
    private const int DefaultValue = 10;

    private IEnumerable<XElement> Elements =>
        containers.SelectMany(container => container.Root?.Element("Elements")?.Elements() ?? []);

    /// <summary>Nothing for an exercise that the course lacks: the game passes over such a step.</summary>
    public Earned Element(string? id) =>
        (
            Elements.FirstOrDefault(element => (string?)element.Element("ResourceId") == id)
            ?? Elements.FirstOrDefault(element => (string?)element.Element("UniqueName") == id)
        )
            is { } found
            ? new(Best(found), 0)
            : default;

    /// <summary>A container plays each of its exercises in turn.</summary>
    public Earned Container(string? id) =>
        containers.FirstOrDefault(container => (string?)container.Root?.Element("UniqueName") == id)?.Root
            is { } found
            ? new(found.Element("Elements")?.Elements().Sum(Best) ?? 0, 0)
            : default;

    private long Best(XElement element)
    {
        var answers = element.Element("Answers")?.Elements().ToList() ?? [];
        return Kind(element) switch
        {
            "MultipleChoice" => answers.Where(IsCorrect).Sum(answer => Pays(element, answer)),
            "Ranking" => answers.Sum(answer => Pays(element, answer)),
            // As many clicks as places, and each may land on the richest one.
            "Hotspot" => answers.Count
                * (answers.Count == 0 ? 0 : answers.Max(answer => Pays(element, answer))),
            "TrueFalse" => long.Max(
                TrueOrFalse(element, correct: true),
                TrueOrFalse(element, correct: false)
            ),
            "Info" => 0,
            _ => Pays(element, null),
        };
    }

    private static string Kind(XElement element) =>
        element.Name.LocalName.Replace("MinigameElement", "") switch
        {
            "MultipleChoiceText" or "MultipleChoiceImages" or "MultipleChoice" => "MultipleChoice",
            var kind => kind,
        };

    private static bool IsCorrect(XElement answer) => (bool?)answer.Element("IsCorrect") == true;

    /// <summary>A right pick: the positive definitions of the first of answer, exercise and container that has any.</summary>
    private long Pays(XElement element, XElement? answer)
    {
        foreach (var source in new[] { answer, element, element.Parent?.Parent })
        {
            var positive = Definitions(source).Where(definition => definition.Value > 0).ToList();
            if (positive.Count > 0)
                return positive.Sum(definition => (long)definition.Value);
        }
        return KindDefault(element, correct: true);
    }

    /// <summary>A true-or-false exercise pays its kind's definition and its own whose names end as the verdict.</summary>
    private long TrueOrFalse(XElement element, bool correct)
    {
        string[] endings = correct ? [".correct", ".gain"] : [".incorrect", ".loss"];
        var own = Definitions(element)
            .Where(definition =>
                endings.Any(ending =>
                    definition.Name?.EndsWith(ending, StringComparison.OrdinalIgnoreCase) == true
                )
            )
            .Sum(definition => (long)definition.Value);
        return KindDefault(element, correct) + own;
    }

    /// <summary>The course's definition for the kind, where the game has one for it, or else the made-up one.</summary>
    private long KindDefault(XElement element, bool correct) =>
        KindsWithDefinitions.Contains(Kind(element))
        && scoring.Named($"Minigames.{Kind(element)}.{(correct ? "Correct" : "Incorrect")}") is { } defined
            ? defined
        : correct ? DefaultValue
        : -DefaultValue;

    private static readonly string[] KindsWithDefinitions =
    [
        "MultipleChoice",
        "Hotspot",
        "Ranking",
        "TrueFalse",
    ];

    private IEnumerable<ScoringTable.Definition> Definitions(XElement? source) =>
        (source?.Element("OptionalData")?.Elements("OptionalDataScoreDefinition") ?? [])
            .Select(entry => scoring.Referenced(entry.Element("Value")?.Value.Trim()))
            .OfType<ScoringTable.Definition>();
}
