namespace Engine.Scenes;

/// <summary>An ordered set of root objects that are loaded and unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }
    public string Path => $"Scenes/{Name}";

    /// <summary>-1 for a scene that is not in the build order.</summary>
    public int BuildIndex { get; }

    /// <summary>False while the scene is being built, which is why its objects get no hook until all exist.</summary>
    public bool IsLoaded { get; private set; } = true;

    /// <summary>A snapshot of the root objects, in order.</summary>
    public List<SceneObject> Roots => RootList.ConvertAll(root => root.SceneObject);

    internal List<Transform> RootList { get; } = [];

    /// <summary>Makes the object the scene's last root, taking it from wherever it was.</summary>
    public SceneObject Add(SceneObject root)
    {
        root.Transform.Move(null, this, keepWorldPose: root.Transform.Parent is not null);
        return root;
    }

    public void Add(params ReadOnlySpan<SceneObject> roots)
    {
        foreach (var root in roots)
            Add(root);
    }

    public override string ToString() => Name;

    internal void Build(Action<Scene> addRoots)
    {
        IsLoaded = false;
        PlatformLog.Guard(this, addRoots);
        IsLoaded = true;
        var affected = new List<Component>();
        foreach (var root in RootList)
            root.SceneObject.UpdateFlags(affected);
        SceneObject.RunHooks(affected);
    }

    internal void DestroyAll()
    {
        foreach (var root in Roots)
            root.DestroyNow();
        // What the destroy hooks created goes too, now unloaded so that it cannot breed in turn.
        IsLoaded = false;
        while (Roots.Find(root => !root.IsEnding) is { } root)
            root.DestroyNow();
    }
}
