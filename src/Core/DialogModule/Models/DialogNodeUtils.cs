using Core.Scoring;

namespace Core.DialogModule.Models;

/// <summary>Questions about a line and what lies below it.</summary>
public static class DialogNodeUtils
{
    public static int DecendantsDepth(this DialogNode? dn) => Deepest(dn, 0, []).Depth;

    /// <summary>The deepest line below this one; of equally deep lines, the last.</summary>
    public static DialogNode? LastDescendant(this DialogNode? dn) => Deepest(dn, 0, []).Node;

    /// <summary>The definitions that the line earns. Ids that have none are skipped.</summary>
    public static List<ScoringDefinition> GetScoringDefinitions(this DialogNode node)
    {
        List<ScoringDefinition> definitions = [];
        foreach (var resourceId in node.ScoreDefinitions)
        {
            if (
                !string.IsNullOrEmpty(resourceId)
                && ScoringDefinition.TryGetByResourceId(resourceId, out var definition)
            )
                definitions.Add(definition);
        }
        return definitions;
    }

    private static (DialogNode? Node, int Depth) Deepest(
        DialogNode? node,
        int depth,
        HashSet<DialogNode> seen
    )
    {
        if (node is null || !seen.Add(node))
            return (null, 0);
        if (node.Children.Count == 0)
            return (node, depth);

        (DialogNode? Node, int Depth) best = (node, depth + 1);
        foreach (var child in node.Children)
        {
            var found = Deepest(child, depth + 1, seen);
            if (found.Depth >= best.Depth)
                best = found;
        }
        return best;
    }
}
