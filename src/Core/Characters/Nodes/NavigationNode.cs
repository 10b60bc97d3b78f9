using Core.AI;
using Core.Utilities;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering.Materials;
using Engine.Rendering.Renderers;

namespace Core.Characters;

/// <summary>A place that people walk to. Places that serve the same purpose share an alias.</summary>
public class NavigationNode : Component
{
    [Stored]
    public string alias = "";

    /// <summary>0 for no limit.</summary>
    [Stored]
    public int maxVisitors;

    [Stored]
    public float radius = 1;

    [Stored]
    public float rayHeight = 0.2f;

    [Stored]
    public float rayHeight2 = 0.5f;

    [Stored]
    public bool stoppable;

    /// <summary>Nodes that are never linked to this one.</summary>
    [Stored]
    public NavigationNode?[] ignore = [];

    /// <summary>The marker's material where agents may not stop.</summary>
    [Stored]
    public Material? blue;

    /// <summary>The marker's material where agents may stop.</summary>
    [Stored]
    public Material? red;

    private readonly List<NavigationAgent> activeAgents = [];
    private readonly TagContainer tags = new();
    private Vector3[] corners = [];
    private int nextCorner;

    public string Alias
    {
        get => alias;
        set => alias = value;
    }

    public int MaxVisitors
    {
        get => maxVisitors;
        set => maxVisitors = value;
    }

    /// <summary>Those who stand here or are on their way, in order of coming.</summary>
    public List<AIAgent> VisitingAgents { get; } = [];

    /// <summary>The nodes in sight of this one.</summary>
    public HashSet<NavigationNode> Links { get; set; } = [];

    /// <summary>The node before this one in the latest search.</summary>
    public NavigationNode? Parent { get; set; }

    /// <summary>The cost of getting here in the latest search.</summary>
    public float Cost { get; set; }

    /// <summary>How many walks have ended here.</summary>
    public int CollisionCount { get; set; }

    /// <summary>Asks an authoring tool to draw the links. The game itself draws none.</summary>
    public bool DrawGrid { get; set; }

    public Renderer? Renderer => field ??= Get<Renderer>();

    public static float CalcCost(NavigationNode current, NavigationNode r) =>
        Vector3.DistanceSquared(current.Transform.Position, r.Transform.Position);

    /// <summary>Links the node to every node that it can see. In a running game it has to be forced.</summary>
    public static void Process(NavigationNode node, bool force)
    {
        if (!force)
            return;

        node.Transform.LocalScale = new Vector3(node.radius, node.rayHeight + 0.1f, node.radius);
        if (node is { Renderer: { } marker, red: not null, blue: not null })
            marker.SharedMaterial = node.stoppable ? node.red : node.blue;

        var container =
            Stage.Find(NavigationNodes.ContainerName)
            ?? throw new InvalidOperationException(
                $"Navigation nodes need an object named \"{NavigationNodes.ContainerName}\"."
            );
        foreach (var child in container.Transform.Children)
        {
            var place = child.Position;
            if (
                child.Get<NavigationNode>() is { } other
                && !node.Ignores(place)
                && node.IsSeenFrom(place, node.rayHeight)
                && node.IsSeenFrom(place, node.rayHeight2)
            )
                node.Links.Add(other);
        }
    }

    public void AddAgent(AIAgent agent)
    {
        if (!HasAgent(agent))
            VisitingAgents.Add(agent);
    }

    public void RemoveAgent(AIAgent agent) => VisitingAgents.Remove(agent);

    public bool HasAgent(AIAgent agent) => VisitingAgents.Contains(agent);

    public int GetNumVisitingAgents() => VisitingAgents.Count;

    public void AddAgent(NavigationAgent agent) => activeAgents.Add(agent);

    public void RemoveAgent(NavigationAgent agent) => activeAgents.Remove(agent);

    public bool HasAgent(NavigationAgent agent) => activeAgents.Contains(agent);

    public int GetNumAgents() => activeAgents.Count;

    public void AddTag(string tag) => tags.Add(tag);

    public void RemoveTag(string tag) => tags.Remove(tag);

    public bool HasTag(string tag) => tags.Contains(tag);

    /// <summary>The corners of the node's square, one after the other, at height 0.</summary>
    public Vector3 GetPosition()
    {
        var corner = corners[nextCorner];
        nextCorner = (nextCorner + 1) % corners.Length;
        return corner;
    }

    protected override void WhenStarted()
    {
        Links = [];
        Process(this, force: true);

        var (x, z, half) = (Transform.Position.X, Transform.Position.Z, radius / 2);
        corners =
        [
            new(x - half, 0, z - half),
            new(x - half, 0, z + half),
            new(x + half, 0, z - half),
            new(x + half, 0, z + half),
        ];
        Renderer?.IsEnabled = false;
    }

    private bool Ignores(Vector3 place) =>
        Array.Exists(ignore, other => other.IsAlive() && other.Transform.Position.IsNear(place));

    private bool IsSeenFrom(Vector3 place, float height)
    {
        var way = Transform.Position - place;
        return !PhysicsWorld.Raycast(
            place + Vector3.Up * height,
            way.Normalized,
            out _,
            MathF.Abs(way.Length() - radius)
        );
    }
}
