using System.Linq;
using Core.DialogModule.Models;
using Core.Events;
using AnalyticsClient = global::Backend.Analytics;

namespace Core.DialogModule.Analytics;

/// <summary>Reports each choice of the trainee, with the best that could have been chosen.</summary>
public static class DialogNodeSelectionTracking
{
    public const string EventName = "DialogNodeSelection";

    public static void AutoInit()
    {
        if (Settings.TryGet<DialogAnalyticsSettings>(out var settings) && settings.TrackDialogNodeSelection)
            SetActive(true);
    }

    public static void SetActive(bool isActive)
    {
        EventBus.SetSubscribed<DialogEvent.NodeSelected>(isActive, Report);
        EventBus.SetSubscribed<DialogEvent.Preparation>(isActive, Rehearse);
    }

    private static void Report(DialogEvent.NodeSelected selection)
    {
        if (selection.DialogNode.IsPlayer)
            AnalyticsClient.FireScheduleEvent(
                EventName,
                new DialogNodeSelectionEventData(selection.DialogNode)
            );
    }

    // While a dialog is made ready, so that the report of its first choice is not the serializer's first look at it.
    private static void Rehearse(DialogEvent.Preparation preparation)
    {
        if (preparation.Dialog?.GetAllNodes().FirstOrDefault(node => node.IsPlayer) is { } line)
            AnalyticsClient.Rehearse(new DialogNodeSelectionEventData(line));
    }

    /// <summary>The payload. Its member names and their order are the wire format.</summary>
    public sealed class DialogNodeSelectionEventData : AnalyticsClient.EventData
    {
        public DialogNodeSelectionEventData(DialogNode chosen)
        {
            var parent = chosen.Parent ?? chosen.Dialog.GetParent(chosen);
            var best = chosen;
            foreach (var sibling in chosen.Siblings ?? parent?.Children ?? chosen.Dialog.Roots)
            {
                if (PointsOf(sibling) > PointsOf(best))
                    best = sibling;
            }

            NodeId = chosen.GetName();
            ParentNodeId = parent?.GetName();
            Color = chosen.Meta.Color;
            Scores = ScoresOf(chosen);
            BestSiblingId = best.GetName();
            BestSiblingScores = ScoresOf(best);
        }

        public string NodeId { get; }

        public string? ParentNodeId { get; }

        public string? Color { get; }

        public List<DialogScore> Scores { get; }

        /// <summary>The chosen line itself when no sibling scores more.</summary>
        public string BestSiblingId { get; }

        public List<DialogScore> BestSiblingScores { get; }

        private static int PointsOf(DialogNode line) =>
            line.GetScoringDefinitions().Sum(definition => definition.Value);

        private static List<DialogScore> ScoresOf(DialogNode line) =>
            line.GetScoringDefinitions()
                .ConvertAll(definition => new DialogScore { Name = definition.Id, Value = definition.Value });
    }
}
