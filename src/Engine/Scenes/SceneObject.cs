namespace Engine.Scenes;

/// <summary>A node of the scene graph: a transform and the components that give it looks and behaviour.</summary>
public sealed class SceneObject : SceneElement
{
    /// <summary>Empty lists for <see cref="RefreshActivity"/>: several, because a hook may switch another object.</summary>
    private static readonly Stack<List<Component>> SpareLists = [];

    public const string Untagged = "Untagged";

    /// <summary>
    /// Makes a detached object. It gets no hook until it is put into a scene or under a live parent, so a
    /// whole tree can be wired first, or kept as a template.
    /// </summary>
    /// <param name="name">The name to find it by.</param>
    /// <param name="transform">A new transform, which may be posed already or be a layout rectangle.</param>
    public SceneObject(string name, Transform? transform = null)
    {
        Name = name;
        Holder = this;
        Attach(transform ?? new Transform());
    }

    public string Name { get; set; }

    [field: Stored]
    public string Tag { get; set; } = Untagged;

    [field: Stored]
    public int Layer { get; set; }

    public override string ObjectName => Name;

    /// <summary>The names from the root down, joined by "/".</summary>
    public string Path => Transform.Parent is { } parent ? $"{parent.SceneObject.Path}/{Name}" : Name;

    /// <summary>The object's own switch.</summary>
    public bool IsActive
    {
        get;
        set
        {
            field = value;
            RefreshActivity();
        }
    } = true;

    /// <summary>True when it and all its ancestors are switched on, in a loaded scene.</summary>
    public bool IsActiveInHierarchy { get; private set; }

    /// <summary>Null while the object is detached.</summary>
    public Scene? Scene => Transform.Root.SceneObject.RootOf;

    public IReadOnlyList<Component> Components => ComponentList;

    internal List<Component> ComponentList { get; } = [];

    /// <summary>The scene that lists this object among its roots.</summary>
    internal Scene? RootOf { get; set; }

    /// <summary>Makes an object that is live at once, as a root of the active scene.</summary>
    public static SceneObject Create(string name, Transform? transform = null) =>
        Stage.ActiveScene.Add(new SceneObject(name, transform));

    /// <summary>The method form of <see cref="IsActive"/>, for listeners.</summary>
    public void SetActive(bool isActive) => IsActive = isActive;

    /// <summary>On an active object, the creation and enable hooks run inside this call.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        if (component is Transform)
            throw new ArgumentException("An object gets its transform when it is made.", nameof(component));
        Attach(component);
        component.RefreshHooks();
        return component;
    }

    public T Add<T>()
        where T : Component => (T)Add(typeof(T));

    public Component Add(Type type) =>
        Add(
            Activator.CreateInstance(type, nonPublic: true) as Component
                ?? throw new ArgumentException($"{type.Name} is no component.", nameof(type))
        );

    /// <summary>Adds components and children (which keep their local pose), for building a tree in one expression.</summary>
    public SceneObject With(params ReadOnlySpan<SceneElement?> elements)
    {
        foreach (var element in elements)
        {
            if (element is Component component)
                Add(component);
            else
                element?.Transform.SetParent(Transform, keepWorldPose: false);
        }
        return this;
    }

    /// <summary>Adds a child, which keeps its local pose, and returns it.</summary>
    public SceneObject AddChild(SceneObject child)
    {
        With(child);
        return child;
    }

    internal void Attach(Component component)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        if (component.Holder is not null)
            throw new ArgumentException(
                $"The {component.GetType().Name} is on '{component.ObjectName}' already.",
                nameof(component)
            );
        component.Holder = this;
        ComponentList.Add(component);
    }

    /// <summary>Brings the subtree's activity and hooks in line with its switches and its place.</summary>
    internal void RefreshActivity()
    {
        var affected = SpareLists.TryPop(out var spare) ? spare : [];
        // All flags first, so that the first hook already sees the whole subtree as active.
        UpdateFlags(affected);
        RunHooks(affected);
        affected.Clear();
        SpareLists.Push(affected);
    }

    internal static void RunHooks(List<Component> components)
    {
        foreach (var component in components)
            component.RefreshHooks();
    }

    /// <summary>Returns the components whose object changed, appended to the given list; null for none.</summary>
    internal List<Component>? UpdateFlags(List<Component>? affected)
    {
        var isPlaceActive = Transform.Parent?.SceneObject.IsActiveInHierarchy ?? RootOf is { IsLoaded: true };
        var isActive = IsActive && isPlaceActive && !IsEnding;
        if (isActive == IsActiveInHierarchy)
            return affected;
        IsActiveInHierarchy = isActive;
        (affected ??= []).AddRange(ComponentList);
        foreach (var child in Transform.ChildList)
            child.SceneObject.UpdateFlags(affected);
        return affected;
    }

    private protected override void End()
    {
        RefreshActivity();
        foreach (var component in ComponentList[1..])
            component.DestroyNow();
        foreach (var child in Transform.ChildList.ToArray())
            child.SceneObject.DestroyNow();
        Transform.DestroyNow();
    }
}
