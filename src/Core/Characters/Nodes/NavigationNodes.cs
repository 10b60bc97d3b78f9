using System.Linq;
using Core.AI;

namespace Core.Characters;

/// <summary>The register of the nodes below it. Its object must be named <see cref="ContainerName"/>.</summary>
public sealed class NavigationNodes : Component
{
    public const string ContainerName = "NavigationNodes";

    public List<NavigationNode> Nodes { get; } = [];

    public NavigationNode? FindNodeByAlias(string alias) => Nodes.Find(node => node.Alias == alias);

    public List<NavigationNode> FindNodesByAlias(string alias) => Nodes.FindAll(node => node.Alias == alias);

    /// <summary>Prefers a node that has room and that the agent does not visit yet; takes any when there is none.</summary>
    public NavigationNode? FindRandomNodeByAlias(string alias, AIAgent? agent)
    {
        var candidates = FindNodesByAlias(alias);
        if (candidates.Count == 0)
            return null;

        var start = Chance.Range(0, candidates.Count);
        for (var i = 0; i < candidates.Count; i++)
        {
            var node = candidates[(start + i) % candidates.Count];
            var isFull = node.MaxVisitors > 0 && node.GetNumVisitingAgents() >= node.MaxVisitors;
            if (!isFull && (agent is null || !node.HasAgent(agent)))
                return node;
        }
        return candidates[start];
    }

    protected override void WhenCreated()
    {
        Nodes.Clear();
        Nodes.AddRange(GetAllInChildren<NavigationNode>());
        foreach (var (number, node) in Nodes.Where(node => !node.SceneObject.Name.Contains("End")).Index())
            node.SceneObject.Name = $"NavigationNode_{number}";
    }
}
