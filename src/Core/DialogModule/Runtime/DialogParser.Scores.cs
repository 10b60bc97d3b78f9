/*
 * Turns a line's scores into score events or property changes, at ProcessFor's request and before
 * the line's tags take effect. The UseLegacyScores setting picks one of two paths: the line's
 * named Scores, or its ScoreDefinitions by resource id. An unknown id stops the second path with
 * an exception, while an unknown legacy name gets a definition made on the spot.
 */
using Core.AI;
using Core.DialogModule.Models;
using Core.Events;
using Core.PlayerSystem;
using Core.Scoring;

namespace Core.DialogModule;

public partial class DialogParser
{
    private const string NpcPrefix = "npc:";
    private const string PlayerPrefix = "player:";

    /// <exception cref="MissingResourceException">The line names a definition that is not loaded.</exception>
    public void PublishScoresFor(DialogNode dialogNode)
    {
        if (Settings.Get<DialogSettings>().UseLegacyScores)
        {
            dialogNode.Scores.ForEach(PublishLegacyScore);
            return;
        }

        // Publishing goes id by id: given a known, an unknown and another known id, the first is
        // published, the second throws and the third is not reached. NodeFrame.Begin runs this
        // guarded, so the dialog goes on.
        foreach (var resourceId in dialogNode.ScoreDefinitions)
        {
            // A line that names no definition is as wrong as one naming an unknown one, and is reported alike.
            if (
                string.IsNullOrEmpty(resourceId)
                || !ScoringDefinition.TryGetByResourceId(resourceId, out var definition)
            )
                throw new MissingResourceException(
                    $"ScoringDefinition with resourceId {resourceId} not found"
                );
            if (App.DebugLevel == DebugLevel.Verbose)
                LogPublishing(definition);
            EventBus.Publish(definition.CreateEvent(EventLocation.ScreenClick()));
        }
    }

    /// <summary>A name with "npc:" or "player:" changes a property; any other is scored.</summary>
    public void PublishLegacyScore(DialogScore score)
    {
        // The prefix may stand anywhere in the name, and "npc:" is tested first. "npc:trust" with
        // value 5 passes "trust" and 5 to the NPC's agent, and is dropped when there is no current
        // NPC or no agent.
        if (score.Name.Contains(NpcPrefix))
        {
            CurrentNpc
                ?.Get<AIAgent>()
                ?.Properties.ModifyProperty(score.Name.Replace(NpcPrefix, ""), score.Value);
        }
        else if (score.Name.Contains(PlayerPrefix))
        {
            Player.Instance.Properties.ModifyProperty(score.Name.Replace(PlayerPrefix, ""), score.Value);
        }
        else
        {
            var definition = ScoringDefinition.TryGet(score.Name, out var known) ? known : Improvise(score);
            LogPublishing(definition);
            EventBus.Publish(definition.CreateEvent(EventLocation.World(SpeakerPosition())));
        }
    }

    private static void LogPublishing(ScoringDefinition definition) =>
        PlatformLog.Message($"Dialog Parser Publishing: {definition}");

    private static ScoringDefinition Improvise(DialogScore score)
    {
#pragma warning disable CS0618 // Legacy scores are the one use that it is kept for.
        // Has to come before the constructor call below, whose warning it is meant to quiet.
        ScoringDefinition.SuppressNextDefinitionCreationWarning();
#pragma warning restore CS0618
        var definition = new ScoringDefinition(score.Name, score.Name, score.Value);
        PlatformLog.Warning($"{nameof(ScoringDefinition)} created by {nameof(DialogParser)} :: {definition}");
        return definition;
    }

    private Vector3 SpeakerPosition()
    {
        if (CurrentNpc?.Head is { } head)
            return head.Position;
        // With no NPC head, the spot lies half a unit ahead of the player: from (0, 1.7, 0) facing
        // (0, 0, 1) it is (0, 1.7, 0.5).
        var eyes = Player.Instance.Head ?? Player.Instance.Transform;
        return eyes.Position + eyes.Forward * 0.5f;
    }
}
