using Core.Characters;
using Game.Scenes.Shop;

namespace Game.Scenes.People;

/// <summary>Makes navigation nodes of the shop's marked places.</summary>
internal static class Waypoints
{
    /// <summary>Call it before the shop goes live.</summary>
    public static void Attach(Places places)
    {
        foreach (var place in places.Nodes.Transform.Children)
        {
            var alias = place.SceneObject.Name;
            var node = alias == NodeAliases.Queue ? new QueueNavigationNode() : new NavigationNode();
            // One visitor a node spreads the guests out; when all are taken, a queue grows backwards.
            (node.alias, node.maxVisitors) = (alias, 1);
            place.SceneObject.Add(node);
        }
        places.Nodes.Add(new NavigationNodes());
    }
}
