using System.Linq;

namespace Core.Extension;

/// <summary>Walks among a transform's ancestors, children and siblings.</summary>
public static class TransformExtensions
{
    public static bool IsRoot(this Transform transform) => transform.Parent is null;

    /// <summary>The number of ancestors.</summary>
    public static int GetHierarchyDepth(this Transform transform) =>
        transform.Parent is { } parent ? parent.GetHierarchyDepth() + 1 : 0;

    /// <summary>The direct children, read one by one, so that the walk survives changes to the hierarchy.</summary>
    public static IEnumerable<Transform> Children(this Transform transform)
    {
        for (var i = 0; i < transform.Children.Count; i++)
            yield return transform.Children[i];
    }

    /// <summary>The parent's other children. A root has none.</summary>
    public static IEnumerable<Transform> Siblings(this Transform transform)
    {
        foreach (var child in transform.Parent?.Children() ?? [])
        {
            if (child != transform)
                yield return child;
        }
    }

    /// <summary>Nearest first.</summary>
    public static IEnumerable<Transform> SiblingsBefore(this Transform transform) =>
        transform.Siblings().Where(sibling => sibling.SiblingIndex < transform.SiblingIndex).Reverse();

    public static IEnumerable<Transform> SiblingsAfter(this Transform transform) =>
        transform.Siblings().Where(sibling => sibling.SiblingIndex > transform.SiblingIndex);

    /// <summary>After the last child comes the first. A root gives itself.</summary>
    public static Transform NextSibling(this Transform transform) =>
        transform.Parent?.Children[transform.DeltaSiblingIndex(1)] ?? transform;

    /// <summary>Before the first child comes the last. A root gives itself.</summary>
    public static Transform PrecedingSibling(this Transform transform) =>
        transform.Parent?.Children[transform.DeltaSiblingIndex(-1)] ?? transform;

    /// <summary>The sibling index moved by <paramref name="delta"/>. Any step past one end lands on the other end.</summary>
    public static int DeltaSiblingIndex(this Transform transform, int delta)
    {
        var count =
            transform.Parent?.Children.Count
            ?? throw new ArgumentException($"'{transform.ObjectName}' has no parent.", nameof(transform));
        var index = transform.SiblingIndex + delta % count;
        if (index < 0)
            return count - 1;
        return index < count ? index : 0;
    }

    /// <summary>Takes over the target's world position and rotation.</summary>
    public static Transform CopyPlacement(this Transform transform, Transform target)
    {
        transform.Position = target.Position;
        transform.Rotation = target.Rotation;
        return transform;
    }
}
