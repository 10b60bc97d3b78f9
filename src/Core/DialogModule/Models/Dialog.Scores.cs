/*
 * Finds the highest total a category can reach by walking the dialog depth first from each root.
 * The local function carries the running sum down and raises the shared best only at lines without
 * children, while ScoreOf prices a single line. Nothing is cached, so each call walks again.
 */
using Core.Scoring;

namespace Core.DialogModule.Models;

public partial class Dialog
{
    private const int MaxScoreDepth = 20;

    /// <summary>The most that any path through the dialog earns in a category; never below 0.</summary>
    public int GetMaxScoreByCategory(string scoreCategory)
    {
        var best = 0;
        HashSet<int> visited = [];
        foreach (var root in Roots)
        {
            // Cleared per root, so a line that two roots share is walked under both; within one
            // root the set keeps a cycle from being followed forever.
            visited.Clear();
            Walk(root, 0, 0);
        }
        return best;

        void Walk(DialogNode? node, int sum, int depth)
        {
            if (node is null)
                return;
            // Roots have depth 0, so a path counts at most 21 lines; a deeper branch is dropped
            // along with its sum.
            if (depth > MaxScoreDepth)
            {
                PlatformLog.Warning(
                    $"Max depth reached while calculating max score {scoreCategory} in {node.Dialog.Name}"
                );
                return;
            }

            sum += ScoreOf(node, scoreCategory);
            if (node.Children.Count == 0)
                best = int.Max(best, sum);
            foreach (var child in node.Children)
            {
                if (visited.Add(child.Id))
                    Walk(child, sum, depth + 1);
            }
        }
    }

    private static int ScoreOf(DialogNode node, string category)
    {
        // The first score with this exact name replaces the definitions, even at 0: a score of 4
        // beside definitions worth 2 and 3 gives 4, not 5 or 9.
        if (node.Scores.Find(score => score.Name == category) is { } legacy)
            return legacy.Value;

        var sum = 0;
        foreach (var resourceId in node.ScoreDefinitions)
        {
            if (!ScoringDefinition.TryGetByResourceId(resourceId, out var definition))
                PlatformLog.Warning(
                    $"Missing ScoringDefinition with resourceId {resourceId} in node {node.Id} of {node.Dialog.Name}"
                );
            else if (definition.Category == category)
                sum += definition.Value;
        }
        return sum;
    }
}
