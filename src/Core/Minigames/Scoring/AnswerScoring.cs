/*
 * Decides which scoring definitions a pick earns and sends them out. Score looks for them from the
 * most specific source to the most general and hands the list to Publish, which raises one event
 * for each definition and, if the settings ask for it, one analytics report.
 */
using System.Linq;
using global::Backend;
using Core.Data.Model;
using Core.Events;
using Core.Scoring;

namespace Core.Minigames;

/// <summary>Turns one pick into score events.</summary>
internal static class AnswerScoring
{
    /// <summary>Scores by the first of answer, element, container and settings that has points of the right sign.</summary>
    public static void Score(
        MinigameElementBase element,
        CompetenceAnswer? answer,
        bool correct,
        EventLocation location,
        string? analyticsId = null
    )
    {
        var definitions =
            Offered(answer)
            ?? Offered(element)
            ?? Offered(element.Container)
            ?? [MinigameSettings.Current.GetDefinition(element, correct)];
        Publish(definitions, element, analyticsId ?? answer?.ResourceId, location);

        // Gives null, not an empty list, so that the chain above moves on. For a right pick,
        // values of 5 and -2 leave only the 5; a value of 0 counts for neither side.
        List<ScoringDefinition>? Offered(ResourceElement? source) =>
            source?.GetScoringDefinitions().Where(each => correct ? each.Value > 0 : each.Value < 0).ToList()
                is { Count: > 0 } found
                ? found
                : null;
    }

    public static void Publish(
        List<ScoringDefinition> definitions,
        MinigameElementBase element,
        string? analyticsId,
        EventLocation location
    )
    {
        foreach (var definition in definitions)
            EventBus.Publish(definition.CreateEvent(location));

        // Analytics hears of the first definition only, while the event bus gets them all.
        if (!MinigameSettings.Current.TrackMinigameSelections || definitions is not [var first, ..])
            return;

        var sign = first.Value < 1 ? Analytics.ValueTypes.Negative : Analytics.ValueTypes.Positive;
        Analytics.FireScoreEvent(
            analyticsId,
            first.Id,
            first.Value,
            sign,
            "Minigame",
            element.ResourceId,
            ""
        );
    }
}
