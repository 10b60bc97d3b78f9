/*
 * Searches outward from the start node along Links, with a queue ordered by cost and a set of
 * finished nodes. Cost and Parent are stored on the nodes themselves, so each search overwrites
 * what an earlier one left there, and two searches must not overlap on the same nodes. The
 * returned list is new and outlasts the next search.
 */
using Engine.Collections;

namespace Core.Characters;

/// <summary>Finds a cheap chain of linked nodes. Costs are squared distances, so it prefers short hops.</summary>
public sealed class NavigationPathFinder
{
    private readonly HashSet<NavigationNode> visited = [];
    private readonly StablePriorityQueue<NavigationNode> open = new();

    /// <summary>The chain from start to end, both included; null when there is none.</summary>
    public List<NavigationNode>? Search(NavigationNode start, NavigationNode end)
    {
        // A search that found its end may have left nodes in the queue.
        visited.Clear();
        open.Clear();
        (start.Cost, start.Parent) = (0, null);
        open.Enqueue(start, 0);
        while (open.Count > 0)
        {
            var node = open.Dequeue();
            visited.Add(node);
            if (node == end)
                return ChainTo(end);

            foreach (var next in node.Links)
            {
                if (next.IsAlive() && !visited.Contains(next))
                    Consider(node, next);
            }
        }
        return null;
    }

    private static List<NavigationNode> ChainTo(NavigationNode end)
    {
        List<NavigationNode> chain = [];
        // The start has no Parent, which ends the walk. It is marked visited before its links are
        // considered, so no link can give it one.
        for (var node = end; node is not null; node = node.Parent)
            chain.Add(node);
        chain.Reverse();
        return chain;
    }

    private void Consider(NavigationNode from, NavigationNode next)
    {
        // On a straight line of 10, one hop costs 100 and two hops of 5 cost 50.
        var cost = from.Cost + NavigationNode.CalcCost(from, next);
        var isQueued = open.Contains(next);
        if (isQueued && cost >= next.Cost)
            return;

        (next.Cost, next.Parent) = (cost, from);
        if (!isQueued)
            open.Enqueue(next, cost);
    }
}
