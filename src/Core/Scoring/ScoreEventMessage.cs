/*
 * Carries one scoring event: the rule behind it, the points, which start at the rule's value and
 * can be changed per message, and an optional place and text.
 */
using Core.Events;

namespace Core.Scoring;

/// <summary>What every source of points publishes.</summary>
public class ScoreEventMessage(
    ScoringDefinition definition,
    EventLocation? location,
    string? description = null
) : EventBus.EventMessage
{
    public ScoreEventMessage(ScoringDefinition definition, string? description = null)
        : this(definition, null, description) { }

    /// <summary>
    /// Initialised before Score, so a null definition throws here rather than failing on
    /// definition.Value.
    /// </summary>
    public ScoringDefinition Definition { get; } =
        definition ?? throw new ArgumentNullException(nameof(definition));

    public int Score { get; set; } = definition.Value;

    /// <summary>Where a floating text should appear.</summary>
    public EventLocation? Location { get; set; } = location;

    public string Description => string.IsNullOrEmpty(description) ? Definition.DisplayName : description;

    public override string ToString() => $"Score = [{Score} @ '{Definition.Category}'] ({Definition.Id})";
}
