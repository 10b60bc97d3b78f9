/*
 * Keeps one registered instance per concrete type T in a static field. Self returns the living
 * instance, or else looks for one in the loaded scenes, or else creates one. Components that
 * appear by themselves register in WhenCreated, where IsTransient settles what happens to a second
 * one: a transient newcomer replaces the old instance, otherwise the newcomer is destroyed. The
 * engine hooks are sealed here, so subclasses use OnAwake, OnStart, OnOnDestroy and OnMergeData
 * instead.
 */
using System.Linq;
using System.Threading;

namespace Core.Utilities;

/// <summary>A component of which only one may exist, and which keeps that instance to itself behind static members.</summary>
public abstract class Lowlander<T> : Landerbase
    where T : Lowlander<T>
{
    /// <summary>
    /// Static fields of a generic class exist once per T, so each type has its own lock and its own
    /// instance.
    /// </summary>
    private static readonly Lock Lock = new();
    private static T? s_instance;

    private bool internalIsInitialized;

    static Lowlander() => ProcessState.OnReset(() => s_instance = null);

    /// <summary>Whether a living instance is registered. Never searches and never creates.</summary>
    public static bool Exists => s_instance.IsAlive();

    /// <summary>The one instance. It is looked for in the loaded scenes and, failing that, created empty.</summary>
    protected static T Self
    {
        get
        {
            // The same thread can enter this lock again, which matters when a creation hook that
            // runs inside Create reads Self.
            lock (Lock)
                return s_instance.IsAlive() ? s_instance : Find() ?? Create();
        }
    }

    /// <summary>Whether replacing an older transient instance also destroys that one's scene object.</summary>
    protected virtual bool DestroySceneObjectOnDuplicate => false;

    private static string TypeName => typeof(T).Name;

    private bool IsDuplicateInstance => Exists && s_instance != this;

    protected virtual void OnAwake() { }

    protected virtual void OnStart() { }

    /// <summary>Runs when the registered instance is destroyed; never for a duplicate.</summary>
    protected virtual void OnOnDestroy() { }

    /// <summary>Lets a transient newcomer take over what it needs from the instance that it replaces.</summary>
    protected virtual void OnMergeData(T other) { }

    protected sealed override void WhenCreated()
    {
        if (Logs(DebugLevel.Verbose))
            PlatformLog.Message($"{TypeName}.{nameof(WhenCreated)}()");
        // Registers this component if the place is free. After that a living instance is
        // registered, so reading Self below neither searches nor creates.
        Initialize();
        if (IsDuplicateInstance)
            HandleDuplicateInstance(Self);
        OnAwake();
    }

    protected sealed override void WhenStarted() => OnStart();

    protected sealed override void WhenDestroyed()
    {
        // A replaced instance ends here too, since Replace has already registered its successor;
        // clearing the field would lose the new one.
        if (IsDuplicateInstance)
        {
            if (Logs(DebugLevel.Warning))
                PlatformLog.Warning($"Duplicate {TypeName} instance destroyed at runtime.", this);
            return;
        }

        if (!IsTransient)
            PlatformLog.Warning($"Non-transient singleton destroyed... ({TypeName})", this);
        s_instance = null;
        OnOnDestroy();
    }

    protected override void Initialize()
    {
        // Create calls this again after the creation hook has run; the flag makes the second call
        // do nothing.
        if (internalIsInitialized)
            return;
        if (Logs(DebugLevel.Verbose))
            PlatformLog.Message($"{TypeName}.Initialize()");

        // A living registration is left alone, even when this component is a duplicate;
        // WhenCreated settles that afterwards.
        if (!s_instance.IsAlive())
            s_instance = (T)this;
        if (!IsTransient)
            Immortalize(s_instance);
        internalIsInitialized = true;
    }

    /// <summary>
    /// DebugLevelGlobal tests Exists before it reads Instance, so logging does not create a
    /// HighlanderDebug component.
    /// </summary>
    private static bool Logs(DebugLevel level) => HighlanderDebug.DebugLevelGlobal.Allow(level);

    private static void Immortalize(T instance)
    {
        if (instance.Transform.Parent is not null)
        {
            var warning =
                $"{TypeName} is not on a root object; its root object is now kept across scene changes.";
            PlatformLog.Warning(Log.Method(instance, nameof(Immortalize)).Warning(warning), instance);
        }
        Stage.KeepAcrossScenes(instance);
    }

    private static T? Find()
    {
        var active = Stage.FindAll<T>();
        // Registered before the others are destroyed, so their WhenDestroyed sees them as
        // duplicates and leaves the field alone. If the found component's creation hook has yet to
        // run, it will find itself registered and not count as a duplicate.
        s_instance = active.FirstOrDefault() ?? FindInactive();
        if (active.Count > 1)
        {
            PlatformLog.Error(
                "[Highlander] Something went really wrong  - there should never be more than 1 Highlander!"
                    + "The others will be destroyed, but you probably did something wrong."
            );
            foreach (var other in active.Skip(1))
                other.Destroy();
        }
        return s_instance;
    }

    /// <summary>
    /// Several candidates are reported, but the first is still used and none is destroyed here.
    /// </summary>
    private static T? FindInactive()
    {
        var candidates = Stage
            .Scenes.SelectMany(scene => scene.Roots)
            .SelectMany(root => root.GetAllInChildren<T>(includeInactive: true))
            .ToList();
        if (candidates.Count > 1)
        {
            PlatformLog.Error($"Detected more than one {TypeName}!");
            foreach (var (index, candidate) in candidates.Index())
                PlatformLog.Error(
                    $"Instance nr. {index + 1} is attached to {candidate.SceneObject.Name}",
                    candidate
                );
        }

        var first = candidates.FirstOrDefault();
        if (first is { SceneObject.IsActiveInHierarchy: false })
            PlatformLog.Message($"[Highlander] Located {TypeName}. It is not active in hierarchy.", first);
        return first;
    }

    private static T Create()
    {
        var holder = SceneObject.Create(typeof(T).Name);
        var instance = (T)holder.Add(typeof(T));
        // Named after the creation hook has run, so the name holds even when that hook renames the object.
        holder.Name = $"[Highlander] {typeof(T).FullName}";
        PlatformLog.Message(
            $"[Highlander] An instance of {typeof(T).FullName} is needed in the scene,\nso '{holder.Name}' was created."
        );
        Initialize(instance);
        return instance;
    }

    private void HandleDuplicateInstance(T registered)
    {
        if (Logs(DebugLevel.Info))
            PlatformLog.Message($"{TypeName}.{nameof(HandleDuplicateInstance)}");

        if (IsTransient)
        {
            Replace(registered);
            return;
        }

        if (Logs(DebugLevel.Warning))
            PlatformLog.Warning(
                $"Non-transient {TypeName}s must be destroyed explicitly before spawning a new instance, "
                    + "the newly spawned instance will no self-destruct"
            );
        Destroy();
        SceneObject.Destroy();
    }

    private void Replace(T old)
    {
        // The order matters: with the newcomer registered first, destroying the old instance
        // leaves the field alone, and the data is merged before the old instance is destroyed.
        s_instance = (T)this;
        OnMergeData(old);
        if (Logs(DebugLevel.Verbose))
            PlatformLog.Message($"Destroying old highlander: {TypeName}");
        old.Destroy();
        // The newcomer's setting decides, not that of the replaced instance.
        if (DestroySceneObjectOnDuplicate)
            old.SceneObject.Destroy();
    }
}
