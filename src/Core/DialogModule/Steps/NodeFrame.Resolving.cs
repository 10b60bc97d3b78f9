/*
 * Chooses the next step of a dialog from its candidate lines, such as the children of the line
 * just shown. ResolveNodeFrame drops lines whose requirement fails, prunes "random" ones towards
 * three, and then picks a step by what is left: an NPC line, a quick decision, a player line that
 * is said by itself, or a choice. Null tells the caller that no step follows. The parser supplies
 * the participants for the requirements and is handed to the new step.
 */
using System.Linq;
using Core.DialogModule.Models;
using Core.Extension;

namespace Core.DialogModule;

public abstract partial class NodeFrame
{
    internal const string ReflectionTag = "reflection_node";
    internal const string QuickDecisionTag = "quick_decision";

    private const int DesiredAlternatives = 3;

    public static bool AutoProgressPlayerDialog => DialogSettings.AutoProgessPlayerDialog;

    public static bool IsReflectionNode(DialogNode node) => node.HasTag(ReflectionTag, caseSensitive: false);

    /// <summary>The step that the candidate lines make, or null when the dialog has nowhere to go.</summary>
    public static NodeFrame? ResolveNodeFrame(DialogParser parser, IReadOnlyList<DialogNode> nodes)
    {
        ArgumentNullException.ThrowIfNull(parser);
        if (nodes.Count == 0)
        {
            PlatformLog.Message("Nodes is empty");
            return null;
        }

        var eligible = FilterNodes(parser, nodes);
        // The first eligible line sets the kind of step: NPC A, player B, NPC C shows A or C by
        // chance, while player B, NPC C offers B alone. A single line that gets past the NPC arm
        // is the player's, and a quick decision is tested before auto-progress so that it is not
        // simply spoken.
        return eligible switch
        {
            [] => null,
            [{ IsPlayer: false }, ..] => new TextNodeFrame(
                parser,
                eligible.RandomElement(node => !node.IsPlayer)
            ),
            [var only] when only.HasTagStartingWith(QuickDecisionTag, caseSensitive: false) =>
                new QuickSelectNodeFrame(parser, eligible),
            [var only] when AutoProgressPlayerDialog || IsReflectionNode(only) => new TextNodeFrame(
                parser,
                only
            ),
            _ => ResolveChoice(parser, eligible),
        };
    }

    public static List<DialogNode> FilterNodes(DialogParser parser, IReadOnlyList<DialogNode> candidateNodes)
    {
        // Requirements go first, so that lines which cannot be used do not count towards the
        // three.
        var eligible = FilterByRequirements(parser, candidateNodes);
        PruneRandomNodes(eligible, DesiredAlternatives);
        return eligible;
    }

    public static List<DialogNode> FilterByRequirements(
        DialogParser parser,
        IReadOnlyList<DialogNode> nodeCandidates
    )
    {
        List<DialogNode> eligible = [];
        foreach (var node in nodeCandidates)
        {
            if (node.Requirement is { Value: { Length: > 0 } expression } requirement)
            {
                // A requirement on a role that no participant plays counts as unmet.
                if (
                    !parser.TryGetParticipant(node.NPC.Name, out var npc)
                    || !Requirement.IsMetFor(npc, expression)
                )
                    continue;
                // The first exclusive line whose requirement is met wins alone: lines gathered
                // before it are discarded and later ones are not tested.
                if (requirement.Exclusive)
                    return [node];
            }
            eligible.Add(node);
        }

        if (eligible.Count == 0)
        {
            var requirements = nodeCandidates.Select(node =>
                $"Node Id: {node.Id}Requirement : {node.Requirement?.Value}\n"
            );
            PlatformLog.Error(
                $"Found no suitable dialog-nodes. Dialog: {parser.GetCurrentDialog()?.Name}Requirements were:\n\n"
                    + string.Concat(requirements)
            );
        }
        return eligible;
    }

    /// <summary>Removes lines tagged "random", drawn by chance, until few enough are left.</summary>
    public static void PruneRandomNodes(List<DialogNode> eligibleNodes, int desiredNodeCount)
    {
        var optional = eligibleNodes
            .Where(node => node.HasTag("random", caseSensitive: false))
            .Randomized()
            .ToList();
        if (optional.Count == 0)
            return;

        // Five lines against a desired three give an excess of 2: with two random lines three
        // remain, with only one random line four do. NPC lines count too.
        var excess = eligibleNodes.Count - desiredNodeCount;
        if (excess <= 0)
        {
            PlatformLog.Warning(
                $"{optional.Count} 'random' nodes not pruned because the node count ({eligibleNodes.Count} "
                    + $"is already equal or less to the desired count of {desiredNodeCount}"
            );
            return;
        }

        var pruned = optional.Take(excess).ToList();
        // Removes from the caller's own list, which is possible because ToList has already
        // finished the query over it.
        pruned.ForEach(node => eligibleNodes.Remove(node));
        if (pruned.Count < excess)
            PlatformLog.Warning(
                $"Pruned all random nodes, but couldn't prune to the desired count of {desiredNodeCount} nodes"
            );
        PlatformLog.Warning(
            $"Pruned {pruned.Count} nodes with 'random' tag, total nodes now {eligibleNodes.Count}"
        );
    }

    private static SelectNodeFrame? ResolveChoice(DialogParser parser, List<DialogNode> eligible)
    {
        // Reflection lines are not offered in a choice. If nothing else came in, no alternative is
        // left and the result is null.
        var removed = eligible.RemoveAll(IsReflectionNode);
        var alternatives = eligible.FindAll(node => node.IsPlayer);
        if (alternatives.Count == 0)
        {
            PlatformLog.Error(
                $"No valid nodes after pruning {removed} reflection-nodes before player node selection"
            );
            return null;
        }

        if (removed > 0)
            PlatformLog.Warning($"Pruned {removed} reflection-nodes before player node selection");
        return new SelectNodeFrame(parser, alternatives);
    }
}
