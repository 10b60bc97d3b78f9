namespace Engine.Scenes;

public partial class Transform
{
    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    public IReadOnlyList<Transform> Children => ChildList;

    /// <summary>The place among the parent's children, or among the scene's roots. Later siblings draw on top.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings)
                return;
            var index = Math.Clamp(value, 0, siblings.Count - 1);
            if (siblings[index] == this)
                return;
            siblings.Remove(this);
            siblings.Insert(index, this);
            Moved();
            Parent?.AnnounceChildren();
        }
    }

    internal List<Transform> ChildList { get; } = [];

    private List<Transform>? Siblings => Parent?.ChildList ?? SceneObject.RootOf?.RootList;

    public void MakeFirstSibling() => SiblingIndex = 0;

    public void MakeLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Makes this the parent's last child. With no parent it becomes a root of the scene it is in.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent)
            return;
        if (parent?.IsWithin(this) == true)
            throw new ArgumentException($"'{ObjectName}' cannot be put below itself.", nameof(parent));
        Move(parent, parent is null ? SceneObject.Scene : null, keepWorldPose);
    }

    /// <summary>True for the ancestor itself and for anything below it.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>The first direct child of that name, or else the descendant at that "/" path. Finds inactive ones too.</summary>
    public Transform? Find(string path)
    {
        if (ChildList.Find(child => child.ObjectName == path) is { } direct)
            return direct;
        var slash = path.IndexOf('/');
        return slash < 0 ? null : Find(path[..slash])?.Find(path[(slash + 1)..]);
    }

    /// <summary>Moves this below a parent, or among the roots of a scene, or with neither out of all scenes.</summary>
    internal void Move(Transform? parent, Scene? scene, bool keepWorldPose)
    {
        var (position, rotation, scale) = keepWorldPose ? (Position, Rotation, WorldScale) : default;
        var oldParent = Parent;
        Link(parent, scene);
        if (keepWorldPose)
        {
            LocalScale = parent is null ? scale : scale * Reciprocal(parent.WorldScale);
            Rotation = rotation;
            Position = position;
        }

        var wasActive = SceneObject.IsActiveInHierarchy;
        SceneObject.RefreshActivity();
        if (wasActive && parent != oldParent)
        {
            foreach (var component in GetAllInChildren<Component>())
                component.RunParentHook();
        }
        oldParent?.AnnounceChildren();
        parent?.AnnounceChildren();
    }

    /// <summary>Changes the hierarchy without running a hook.</summary>
    internal void Link(Transform? parent, Scene? scene)
    {
        Siblings?.Remove(this);
        Parent = parent;
        SceneObject.RootOf = scene;
        Siblings?.Add(this);
        InvalidateWorld();
        Relinked();
    }

    /// <summary>Runs as soon as the parent has changed, on inactive objects too.</summary>
    private protected virtual void Relinked() { }

    private protected sealed override void End()
    {
        // A transform goes only with its object, and stays listed so that the last pose can still be read.
        Holder?.DestroyNow();
        if (Holder is null)
            return;
        var oldParent = Parent;
        Siblings?.Remove(this);
        SceneObject.RootOf = null;
        Parent = null;
        oldParent?.AnnounceChildren();
    }

    private void AnnounceChildren()
    {
        var components = SceneObject.ComponentList;
        for (var i = 0; i < components.Count; i++)
            components[i].RunChildrenHook();
    }
}
