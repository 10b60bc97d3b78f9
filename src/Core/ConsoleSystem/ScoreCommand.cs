using Core.Events;
using Core.Scoring;

namespace Core.ConsoleSystem;

/// <summary>Awards the points of a scoring definition, by its name.</summary>
public sealed class ScoreCommand() : ConsoleCommand("score:scoreDefinitionId", Score)
{
    private static bool Score(string id)
    {
        if (!ScoringDefinition.TryGet(id, out var definition))
            return false;
        EventBus.Publish(definition.CreateEvent());
        return true;
    }
}
