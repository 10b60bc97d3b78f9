using Core.Characters;
using Core.Events;
using Core.Events.Notifications;
using Core.Scoring;

namespace Core.AI.Tasks;

/// <summary>Scores points for the player, at the person's head.</summary>
public sealed class AITaskModifyScore : AIInstantTask
{
    /// <summary>The points, when the course defines no score of that name.</summary>
    public int Value { get; set; }

    public string ScoreName { get; set; } = "";

    public bool ShowCombatText { get; set; }

    protected override void Perform()
    {
        if (!ScoringDefinition.TryGet(ScoreName, out var definition))
            definition = new ScoringDefinition(ScoreName, ScoreName, Value);

        var score = definition.CreateEvent(
            EventLocation.World((Agent.Character.Head ?? Agent.Transform).Position)
        );
        EventBus.Publish(score);
        if (ShowCombatText)
            EventBus.Publish(new FloatyScoreNotification(score));
    }
}
