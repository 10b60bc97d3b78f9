using System.Linq;

namespace Engine.Scenes;

/// <summary>The loaded scenes: loading, unloading, and searches across all of them.</summary>
public static class Stage
{
    private static readonly List<Scene> Loaded = [];
    private static readonly Queue<SceneOperation> Pending = [];
    private static Scene kept = NewKeptArea();

    static Stage() =>
        ProcessState.OnReset(() =>
        {
            Loaded.Clear();
            Pending.Clear();
            BuildOrder = [];
            ActiveScene = kept = NewKeptArea();
            SceneLoaded = null;
            SceneUnloaded = null;
        });

    /// <summary>Raised after the scene's creation and enable hooks, and before its start hooks.</summary>
    public static event Action<Scene, SceneLoadMode>? SceneLoaded;

    public static event Action<Scene>? SceneUnloaded;

    public static IReadOnlyList<SceneDefinition> BuildOrder { get; private set; } = [];

    /// <summary>In order of loading. The area that holds the kept roots is not among them.</summary>
    public static IReadOnlyList<Scene> Scenes => Loaded;

    /// <summary>Where new root objects go.</summary>
    public static Scene ActiveScene { get; set; } = kept;

    /// <summary>The roots of all loaded scenes, then the kept ones.</summary>
    public static IEnumerable<SceneObject> AllRoots => Loaded.Append(kept).SelectMany(scene => scene.Roots);

    public static SceneOperation Load(string nameOrPath, SceneLoadMode mode = SceneLoadMode.Single)
    {
        var index = BuildOrder
            .ToList()
            .FindIndex(scene => scene.Name == nameOrPath || $"Scenes/{scene.Name}" == nameOrPath);
        return index >= 0
            ? Load(index, mode)
            : throw new ArgumentException($"The build has no scene '{nameOrPath}'.", nameof(nameOrPath));
    }

    public static SceneOperation Load(int buildIndex, SceneLoadMode mode = SceneLoadMode.Single)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(buildIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(buildIndex, BuildOrder.Count);
        return Request(() => Enter(NewScene(buildIndex), mode));
    }

    public static SceneOperation Unload(Scene scene) => Request(() => Leave(scene));

    /// <summary>Lets the object's root survive scene loads.</summary>
    public static void KeepAcrossScenes(SceneElement element) => kept.Add(element.Transform.Root.SceneObject);

    /// <summary>The first active object of that name, or whose path ends with the given "/" path.</summary>
    public static SceneObject? Find(string name) =>
        ActiveObjects()
            .FirstOrDefault(candidate =>
                candidate.Name == name
                || (
                    name.Contains('/')
                    && $"/{candidate.Path}".EndsWith($"/{name.TrimStart('/')}", StringComparison.Ordinal)
                )
            );

    public static SceneObject? FindWithTag(string tag) =>
        ActiveObjects().FirstOrDefault(candidate => candidate.Tag == tag);

    public static List<SceneObject> FindAllWithTag(string tag) =>
        [.. ActiveObjects().Where(candidate => candidate.Tag == tag)];

    /// <summary>The first such component on an active object, or on any object when inactive ones are included.</summary>
    public static T? Find<T>(bool includeInactive = false)
        where T : class =>
        (includeInactive ? AllRoots : ActiveRoots())
            .Select(root => root.GetInChildren<T>(includeInactive))
            .FirstOrDefault(found => found is not null);

    public static List<T> FindAll<T>()
        where T : class => [.. ActiveRoots().SelectMany(root => root.GetAllInChildren<T>())];

    /// <summary>The first scene is active from here on, so that start-up hooks can create objects in it.</summary>
    internal static void Open(IReadOnlyList<SceneDefinition> buildOrder)
    {
        BuildOrder = buildOrder.Count > 0 ? buildOrder : [new("Empty", _ => { })];
        ActiveScene = NewScene(0);
        Loaded.Add(ActiveScene);
    }

    internal static void LoadFirst() => Populate(Loaded[0], SceneLoadMode.Single);

    internal static void ApplyLoads()
    {
        // Counted first: a load that a new scene asks for waits until that scene has had a frame.
        for (var left = Pending.Count; left > 0 && Pending.Peek().AllowActivation; left--)
            Pending.Dequeue().Run();
    }

    internal static void Notify(Action<Component> hook) => FindAll<Component>().ForEach(hook);

    internal static void Close()
    {
        Pending.Clear();
        foreach (var scene in Loaded.Append(kept).ToArray())
            scene.DestroyAll();
    }

    private static Scene NewScene(int buildIndex) => new(BuildOrder[buildIndex].Name, buildIndex);

    private static Scene NewKeptArea() => new("Kept", -1);

    private static IEnumerable<SceneObject> ActiveRoots() => AllRoots.Where(root => root.IsActiveInHierarchy);

    private static IEnumerable<SceneObject> ActiveObjects() =>
        FindAll<Transform>().Select(transform => transform.SceneObject);

    private static SceneOperation Request(Action work)
    {
        var operation = new SceneOperation(work);
        Pending.Enqueue(operation);
        return operation;
    }

    private static void Enter(Scene scene, SceneLoadMode mode)
    {
        if (mode == SceneLoadMode.Single)
        {
            foreach (var old in Loaded.ToArray())
                Leave(old);
            ActiveScene = scene;
            Clock.RestartSceneTime();
        }
        Loaded.Add(scene);
        Populate(scene, mode);
    }

    private static void Populate(Scene scene, SceneLoadMode mode)
    {
        scene.Build(BuildOrder[scene.BuildIndex].Build);
        foreach (var listener in Delegate.EnumerateInvocationList(SceneLoaded))
            PlatformLog.Guard(() => listener(scene, mode));
    }

    private static void Leave(Scene scene)
    {
        if (!Loaded.Contains(scene))
            return;
        scene.DestroyAll();
        Loaded.Remove(scene);
        if (ActiveScene == scene)
            ActiveScene = Loaded.FirstOrDefault() ?? kept;
        foreach (var listener in Delegate.EnumerateInvocationList(SceneUnloaded))
            PlatformLog.Guard(() => listener(scene));
    }
}
