namespace Engine.Scenes;

/// <summary>
/// Copies a scene object with everything below it. Stored fields are copied deeply; references and stored
/// listeners that point inside the subtree follow the copies. Cloning a component clones its whole object.
/// </summary>
public static class SceneCloning
{
    extension<T>(T original)
        where T : SceneElement
    {
        /// <summary>The copy keeps its local pose. Without a parent it becomes a root of the active scene.</summary>
        public T Clone(Transform? parent = null) => Place(original.CloneDetached(), parent);

        /// <summary>The copy has the given world pose before its first hook runs.</summary>
        public T Clone(Vector3 position, Quaternion rotation, Transform? parent = null)
        {
            var copy = original.CloneDetached();
            copy.Transform.Link(parent, null);
            copy.Transform.Position = position;
            copy.Transform.Rotation = rotation;
            copy.Transform.Link(null, null);
            return Place(copy, parent);
        }

        /// <summary>The copy is in no scene and has had no hook.</summary>
        public T CloneDetached()
        {
            ObjectDisposedException.ThrowIf(original.IsDestroyed, original);
            var copier = new StoredCopier();
            var links = new List<(Transform Child, Transform Parent)>();
            var root = MakeTwins(original.SceneObject, copier, links);
            copier.FillTwins();
            // Linked only now: a layout rectangle places itself by its parent's stored size.
            foreach (var (child, parent) in links)
                child.Link(parent, null);
            return root as T
                ?? (T)
                    (SceneElement)
                        root.Components[
                            original.SceneObject.ComponentList.FindIndex(component => component == original)
                        ];
        }
    }

    private static T Place<T>(T copy, Transform? parent)
        where T : SceneElement
    {
        copy.Transform.Move(parent, parent is null ? Stage.ActiveScene : null, keepWorldPose: false);
        return copy;
    }

    private static SceneObject MakeTwins(
        SceneObject original,
        StoredCopier copier,
        List<(Transform, Transform)> links
    )
    {
        var copy = copier.Pair(
            original,
            new SceneObject(original.Name, copier.Twin(original.Transform)) { IsActive = original.IsActive }
        );
        foreach (var component in original.ComponentList[1..])
            copy.Attach(copier.Twin(component));
        foreach (var child in original.Transform.ChildList)
            links.Add((MakeTwins(child.SceneObject, copier, links).Transform, copy.Transform));
        return copy;
    }
}
